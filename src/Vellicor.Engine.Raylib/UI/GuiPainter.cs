/*
 * Records immediate GUI calls during a frame and draws them later in one go. FillRect and DrawText
 * append to one list, Sign folds that list into a hash by which frames can be compared, and Flush
 * paints it through Fill and Text. Flush or Discard has to end each frame, or its calls carry over
 * into the next.
 */
using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using static Vellicor.Engine.RaylibBackend.GlConstants;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>The immediate GUI pass in the frame image, with the UI's regular font. The calls are kept and drawn when
/// the image is finished, after the cameras, so that an unchanged frame need not be drawn at all.</summary>
internal sealed class GuiPainter : IGuiPainter
{
    internal static readonly GuiPainter instance = new();

    /// <summary>
    /// A null text marks a filled rectangle. As a record struct it hashes by its field values,
    /// which Sign relies on.
    /// </summary>
    readonly record struct Call(Rect rect, Color color, string? text, int fontSize, bool centred);

    /// <summary>
    /// Kept in call order, which is also painting order: later calls cover earlier ones.
    /// </summary>
    readonly List<Call> calls = new(16);

    public void FillRect(Rect rect, Color color) => calls.Add(new Call(rect, color, null, 0, false));

    public void DrawText(Rect rect, string text, Color color, int fontSize, bool centred)
    {
        // Empty text would draw nothing, so it is not recorded and leaves the hash unchanged.
        if (text.Length > 0) calls.Add(new Call(rect, color, text, fontSize, centred));
    }

    /// <summary>
    /// Mixes in the count, then the calls in order, so a change of position, colour, wording or
    /// sequence feeds the hash differently.
    /// </summary>
    internal void Sign(ref HashCode hash)
    {
        hash.Add(calls.Count);
        foreach (var c in calls) hash.Add(c);
    }

    /// <summary>Draws the calls of this frame into the bound image and forgets them.</summary>
    internal void Flush()
    {
        foreach (var c in calls)
        {
            if (c.text is null) Fill(c.rect, c.color);
            else Text(c.rect, c.text, c.color, c.fontSize, c.centred);
        }
        calls.Clear();
    }

    internal void Discard() => calls.Clear();

    /// <summary>
    /// Puts (0, 0) at the top left with y growing downwards, one unit to a screen pixel.
    /// </summary>
    static void Pixels()
    {
        Rlgl.SetMatrixProjection(GpuState.ToNumerics(Matrix4x4.Ortho(0f, Screen.width, Screen.height, 0f, -1f, 1f)));
        Rlgl.SetMatrixModelView(GpuState.ToNumerics(Matrix4x4.identity));
    }

    static void Fill(Rect rect, Color color)
    {
        UIDraw.Begin();
        Pixels();
        Color32 c = color;
        // The casts cut fractions off, so x = 10.9 starts at pixel 10.
        RL.DrawRectangle((int)rect.x, (int)rect.y, (int)rect.width, (int)rect.height, new Raylib_cs.Color(c.r, c.g, c.b, c.a));
        UIDraw.End();
    }

    static void Text(Rect rect, string text, Color color, int fontSize, bool centred)
    {
        var atlas = UIFont.defaultFont.GetAtlas(UIFontStyle.Normal, fontSize);
        // Characters are requested before their advances are measured and the bitmap is read.
        atlas.Request(text);
        var width = 0f;
        foreach (var ch in text) width += atlas.Advance(ch);
        // Text 40 wide centred in a rect at x = 10 of width 100 starts at 10 + 30 = 40. Vertically
        // the font size serves as the line's height.
        var x = centred ? rect.x + (rect.width - width) * 0.5f : rect.x;
        var y = centred ? rect.y + (rect.height - fontSize) * 0.5f : rect.y;
        var bmp = atlas.bitmap;
        UIDraw.Begin();
        Pixels();
        Rlgl.SetTexture(UIDraw.TextureOf(bmp).Id);
        Rlgl.Begin(GL_QUADS);
        Color32 c = color;
        foreach (var ch in text)
        {
            // A character without a glyph is skipped and does not move the pen; one of zero width
            // draws nothing but still advances it.
            if (!atlas.TryGetGlyph(ch, out var g)) continue;
            if (g.width > 0)
            {
                // Only the drawn position is rounded to whole pixels; x keeps its fraction, so
                // rounding errors do not add up along the line.
                float x0 = MathF.Round(x) + g.offsetX, y0 = MathF.Round(y) + g.offsetY;
                float u0 = g.x / (float)bmp.width, v0 = g.y / (float)bmp.height;
                float u1 = (g.x + g.width) / (float)bmp.width, v1 = (g.y + g.height) / (float)bmp.height;
                // Makes room for the quad's four vertices before the first is sent, so a full
                // batch cannot split it.
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Color4ub(c.r, c.g, c.b, c.a);
                // Corners run from bottom left to bottom right, top right and top left,
                // counter-clockwise on screen.
                Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(x0, y0 + g.height);
                Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(x0 + g.width, y0 + g.height);
                Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(x0 + g.width, y0);
                Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(x0, y0);
            }
            x += g.advance;
        }
        Rlgl.End();
        UIDraw.End();
    }
}
