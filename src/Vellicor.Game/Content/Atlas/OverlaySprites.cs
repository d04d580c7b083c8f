namespace Vellicor.Content;

/// <summary>The pieces of the popup, the wait overlay and the title bar: the band under a popup's buttons, the
/// spinning ring, the title frames that hang from the top edge, and the bar's own icons.</summary>
public static class OverlaySprites
{
    /// <summary>Rounded at the bottom only, so it closes the bottom of a panel of the same width.</summary>
    public const string BAND = "Frame - Round Rectangle Bottom (32)";
    public const string SPINNER = "Progress - Ring (64)";
    /// <summary>Grey, for a frame tinted by a colour.</summary>
    public const string TITLE_FRAME = "Rectangle Top Frame (White)";
    public const string TITLE_FRAME_PURPLE = "Rectangle Top Frame (Purple)";
    public const string TITLE_FRAME_RED = "Rectangle Top Frame (Red)";
    public const string TITLE_FRAME_BLUE = "Rectangle Top Frame (Blue)";
    public const string USER = "Icon - User (64)";
    public const string CAMERA = "Icon - Camera (64)";
    public const string EXIT = "Icon - Exit (64)";

    const int SIZE = IconSprites.SIZE;
    const float C = SIZE / 2f;
    const int RADIUS = 8;
    const int BAND_BORDER = 10;
    const int TITLE_WIDTH = 128;
    const int TITLE_HEIGHT = 64;
    /// <summary>How far the frame's lower edge falls short of its upper one on the right: a slanted end.</summary>
    const float TITLE_SLANT = 22f;
    const int TITLE_BORDER = 30;
    const float TOP_EDGE = 2f;

    public static void Add(SpriteBook book)
    {
        book.Add(BAND, 32, 32, static c => c.Fill(Shapes.Union(Shapes.RoundRect(0, 0, 32, 32, RADIUS), Shapes.Rect(0, 0, 32, 16)),
            ColorUtil.white), BAND_BORDER);
        book.Add(SPINNER, SIZE, SIZE, static c => Spinner(c));
        book.Add(TITLE_FRAME, TITLE_WIDTH, TITLE_HEIGHT, static c => TitleFrame(c, Grey(0.97f), Grey(0.78f), ColorUtil.white), TITLE_BORDER);
        book.Add(TITLE_FRAME_PURPLE, TITLE_WIDTH, TITLE_HEIGHT, static c => TitleFrame(c, ColorUtil.FromBytes(0x8a, 0x5c, 0xff),
            ColorUtil.FromBytes(0x5b, 0x2e, 0xc9), ColorUtil.FromBytes(0xb9, 0x9c, 0xff)), TITLE_BORDER);
        book.Add(TITLE_FRAME_RED, TITLE_WIDTH, TITLE_HEIGHT, static c => TitleFrame(c, ColorUtil.FromBytes(0xff, 0x5c, 0x5c),
            ColorUtil.FromBytes(0xc8, 0x26, 0x36), ColorUtil.FromBytes(0xff, 0x9e, 0x9e)), TITLE_BORDER);
        book.Add(TITLE_FRAME_BLUE, TITLE_WIDTH, TITLE_HEIGHT, static c => TitleFrame(c, ColorUtil.FromBytes(0x4c, 0xb2, 0xff),
            ColorUtil.FromBytes(0x1c, 0x68, 0xd0), ColorUtil.FromBytes(0x9c, 0xd6, 0xff)), TITLE_BORDER);
        book.Add(USER, SIZE, SIZE, static c => c.Fill(User(), ColorUtil.white));
        book.Add(CAMERA, SIZE, SIZE, static c => c.Fill(Camera(), ColorUtil.white));
        book.Add(EXIT, SIZE, SIZE, static c => c.Fill(Exit(), ColorUtil.white));
    }

    static Color Grey(float v) => new(v, v, v, 1f);

    /// <summary>A ring whose tail fades out behind its head, so turning it reads as spinning.</summary>
    static void Spinner(SpriteCanvas c)
    {
        var ring = Shapes.Ring(C, C, 25f, 7f);
        c.Fill(ring, static (x, y) =>
        {
            // 0 at the head (straight up), growing clockwise round to 1 just behind it.
            var turn = MathF.Atan2(x - C, C - y) / (2f * MathF.PI);
            var t = turn < 0f ? turn + 1f : turn;
            return new Color(1f, 1f, 1f, MathF.Pow(t, 1.6f));
        });
    }

    /// <summary>Square at its top and left, which lie on the screen's edges; slanted at its right end; its gradient
    /// runs down with the lighter edge along the top.</summary>
    static void TitleFrame(SpriteCanvas c, Color top, Color bottom, Color edge)
    {
        float w = c.width, h = c.height;
        var body = Shapes.Polygon(new(0, 0), new(w, 0), new(w - TITLE_SLANT, h), new(0, h));
        c.Fill(body, Paints.Vertical(top, bottom, 0, h));
        c.Fill(Shapes.Intersect(body, Shapes.Above(TOP_EDGE)), edge);
    }

    static Shape User()
    {
        var head = Shapes.Circle(C, 22, 11);
        var shoulders = Shapes.Intersect(Shapes.RoundRect(12, 38, 52, 70, 18), (_, y) => y - 56);
        return Shapes.Union(head, shoulders);
    }

    static Shape Camera()
    {
        var body = Shapes.RoundRect(6, 18, 58, 54, 6);
        var hump = Shapes.RoundRect(20, 11, 40, 22, 3);
        var lens = Shapes.Ring(C, 36, 10, 4);
        var hole = Shapes.Circle(C, 36, 12);
        return Shapes.Union(Shapes.Subtract(Shapes.Union(body, hump), hole), lens, Shapes.Circle(49, 26, 2.5f));
    }

    /// <summary>A door frame open on its right, with an arrow leaving through it.</summary>
    static Shape Exit()
    {
        var frame = Shapes.Subtract(Shapes.RoundRect(8, 8, 38, 56, 4), Shapes.RoundRect(14, 14, 32, 50, 2));
        var opening = Shapes.Rect(30, 22, 40, 42);
        var arrow = Shapes.Polygon(new(22, 28), new(42, 28), new(42, 19), new(58, 32), new(42, 45), new(42, 36), new(22, 36));
        return Shapes.Union(Shapes.Subtract(frame, opening), arrow);
    }
}
