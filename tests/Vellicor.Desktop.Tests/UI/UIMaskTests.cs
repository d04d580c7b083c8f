/*
 * Checks UIMask by reading pixels from a rendered frame. Scene builds a backdrop, a round mask and
 * an oversized bar as the mask's child; the test then samples points given in the mask's own
 * coordinates. Because At sends them through the mask's transform, the same points serve the
 * rotated case.
 */
using Vellicor.Desktop.Tests.Rendering;

namespace Vellicor.Desktop.Tests.UI;

public class UIMaskTests
{
    static readonly Color background = new(0.1f, 0.1f, 0.1f, 1f);

    /// <summary>A round mask of 200 units, its own image hidden or drawn in blue, over a white bar covering its right
    /// half and reaching past it.</summary>
    static (UIRoot root, UISprite mask) Scene(bool showMaskGraphic, float angle)
    {
        var atlas = SamplePanel.Atlas();
        var root = new GameObject("UI Root (2D)").AddComponent<UIRoot>();
        var panel = new GameObject("Panel");
        panel.transform.SetParent(root.transform, false);
        panel.AddComponent<UIPanel>();
        // The backdrop fills the 1280 by 720 view, so a masked-out pixel has a known colour to be
        // compared with.
        var back = Sprite(panel.transform, atlas, "White", 1280, 720, background, 0);
        back.name = "Background";
        var mask = Sprite(panel.transform, atlas, "Dot", 200, 200, new Color(0.2f, 0.3f, 1f, 1f), 1);
        mask.transform.localRotation = Quaternion.Euler(0f, 0f, angle);
        mask.gameObject.AddComponent<UIMask>().showMaskGraphic = showMaskGraphic;
        // In mask units the bar covers x from 0 to 200 and y from -200 to 200, so it passes the
        // mask's edge at 100 to the right, above and below.
        Sprite(mask.transform, atlas, "White", 200, 400, Color.white, 2).transform.localPosition = new Vector3(100f, 0f, 0f);
        return (root, mask);
    }

    static UISprite Sprite(Transform parent, UIAtlas atlas, string name, int w, int h, Color color, int depth)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var s = go.AddComponent<UISprite>();
        s.atlas = atlas;
        s.spriteName = name;
        s.SetDimensions(w, h);
        s.color = color;
        s.depth = depth;
        return s;
    }

    /// <summary>
    /// Goes from mask units to world to screen, then truncates to a pixel. Sample points should
    /// therefore stay clear of edges.
    /// </summary>
    static Color32 At(Texture2D frame, UIRoot root, Transform mask, float x, float y)
    {
        var p = root.WorldToScreen(mask.TransformPoint(new Vector3(x, y, 0f)));
        return frame.GetPixel((int)p.x, (int)p.y);
    }

    /// <summary>
    /// Allows a difference of under 12 out of 255 in each colour channel; alpha is ignored.
    /// </summary>
    static bool Near(Color32 a, Color b) =>
        Math.Abs(a.r - b.r * 255f) < 12f && Math.Abs(a.g - b.g * 255f) < 12f && Math.Abs(a.b - b.b * 255f) < 12f;

    [SkippableTheory]
    [InlineData(false, 0f)]
    [InlineData(false, 30f)]
    [InlineData(true, 0f)]
    public void MaskedWidgetsShowOnlyWhereTheMaskImageIsOpaque(bool showMaskGraphic, float angle)
    {
        var host = TestScenes.Host(1280, 720);
        var (root, mask) = Scene(showMaskGraphic, angle);
        host.RunFrames(2);
        var frame = ScreenCapture.ReadFrame();
        var m = mask.transform;
        // Inside the circle, the bar; beside it the mask's own image or nothing.
        Assert.True(Near(At(frame, root, m, 30f, 0f), Color.white), $"centre {At(frame, root, m, 30f, 0f)}");
        // This point is about 85 from the centre, inside the radius of 100.
        Assert.True(Near(At(frame, root, m, 60f, -60f), Color.white), $"inner {At(frame, root, m, 60f, -60f)}");
        var beside = At(frame, root, m, -60f, 0f);
        // The Dot's gradient darkens the blue by an amount that varies with height, so a visible
        // mask is recognised by blue well above red, not by an exact colour.
        Assert.True(showMaskGraphic ? beside.b > beside.r + 120 : Near(beside, background), $"beside {beside}");
        // On the bar, inside the mask's rectangle but outside its round image, and beyond the rectangle.
        Assert.True(Near(At(frame, root, m, 92f, 92f), background), $"corner {At(frame, root, m, 92f, 92f)}");
        Assert.True(Near(At(frame, root, m, 150f, 0f), background), $"beyond {At(frame, root, m, 150f, 0f)}");
        Assert.True(Near(At(frame, root, m, -150f, -150f), background), $"beyond {At(frame, root, m, -150f, -150f)}");
    }
}
