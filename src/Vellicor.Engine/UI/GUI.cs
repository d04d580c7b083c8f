namespace Vellicor.Engine;

/// <summary>Draws the immediate GUI pass; the drawing side supplies it. Rectangles are frame pixels, origin top left.</summary>
public interface IGuiPainter
{
    void FillRect(Rect rect, Color color);
    void DrawText(Rect rect, string text, Color color, int fontSize, bool centred);
}

/// <summary>The immediate GUI for OnGUI: labels and buttons in frame-pixel rectangles (origin top left).</summary>
public static class GUI
{
    public static Color color = Color.white;
    public static Color backgroundColor = new(0.2f, 0.24f, 0.32f, 0.9f);
    public static int fontSize = 20;
    public static bool enabled = true;

    internal static IGuiPainter? painter;

    public static void Label(Rect position, string? text) =>
        painter?.DrawText(position, text ?? "", color, fontSize, false);

    public static void Box(Rect position, string? text)
    {
        painter?.FillRect(position, backgroundColor);
        painter?.DrawText(position, text ?? "", color, fontSize, true);
    }

    /// <summary>Draws a button; true in the frame a finger is released over it.</summary>
    public static bool Button(Rect position, string? text)
    {
        var over = PointerOver(position, out var released);
        var shade = over ? backgroundColor * 1.25f : backgroundColor;
        painter?.FillRect(position, new Color(shade.r, shade.g, shade.b, backgroundColor.a));
        painter?.DrawText(position, text ?? "", color, fontSize, true);
        return enabled && released;
    }

    static bool PointerOver(Rect r, out bool released)
    {
        released = false;
        var source = UIEvents.activeSource;
        if (source is null) return false;
        var h = UIRoot.screenSize.y;
        var over = false;
        if (source.mousePresent)
        {
            var m = source.mousePosition;
            over = r.Contains(new Vector2(m.x, h - m.y));
        }
        for (var i = 0; i < source.pointerCount; i++)
        {
            var p = source.GetPointer(i);
            if (!r.Contains(new Vector2(p.position.x, h - p.position.y))) continue;
            over = true;
            if (p.phase == UITouchPhase.Ended) released = true;
        }
        return over;
    }

    internal static void Reset()
    {
        color = Color.white;
        backgroundColor = new Color(0.2f, 0.24f, 0.32f, 0.9f);
        fontSize = 20;
        enabled = true;
    }
}
