namespace Vellicor.Content;

/// <summary>The toast's template: a rounded slate frame low in its owner's area with the text centred on it; the pill
/// takes the text's size plus its margins when the toast starts.</summary>
public static class ToastLayout
{
    static readonly Vector2 POSITION = new(0f, -230f);
    static readonly Color FRAME = new(Palette.slateLight.r, Palette.slateLight.g, Palette.slateLight.b, 0.96f);

    public static void Build(UI_Toast s)
    {
        s.FRAME_WIDTH_SPACE = 36f;
        s.FRAME_HEIGHT_SPACE = 14f;
        // Shown once the frame fits its text.
        s.GetComponent<UIPanel>()!.alpha = 0f;
        s.UI_frame = Layout.Sprite(s, "Frame", FrameSprites.ROUND, 200, 56, POSITION, FRAME);
        s.UI_contents = Layout.Label(s.UI_frame, "Text", "", TextStyle.body, Vector2.zero);
    }
}
