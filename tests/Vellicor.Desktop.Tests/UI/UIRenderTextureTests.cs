/*
 * Tests UITexture widgets that show what a second camera rendered into a RenderTexture. MapScene
 * sets up the cameras and coloured boxes, Widget puts the texture on screen, and Shows samples the
 * captured frame above, below and at the widget's middle. The map objects sit on their own layer,
 * which the main camera does not draw, so any red, blue or green in the frame came through the
 * texture.
 */
using Vellicor.Desktop.Tests.Rendering;

namespace Vellicor.Desktop.Tests.UI;

public class UIRenderTextureTests
{
    /// <summary>
    /// Shared by the boxes and the map camera's culling mask; the two must agree or the texture
    /// shows plain green.
    /// </summary>
    const int MAP_LAYER = 12;
    static readonly Color background = new(0.1f, 0.1f, 0.1f, 1f);
    static readonly Color green = new(0f, 1f, 0f, 1f);

    static Material Unlit(Color c) => new(Shader.UNLIT) { color = c };

    /// <summary>A map camera off to the side draws a red box above a blue one on a green ground into a texture twice
    /// as wide as high.</summary>
    static (RenderTexture texture, Camera map, GameObject red, GameObject blue) MapScene()
    {
        // Draws layer 0 and nothing else, which excludes the boxes on MAP_LAYER.
        TestScenes.MakeCamera(Vector3.zero, new Vector3(0f, 0f, 10f), background).cullingMask = 1 << 0;
        var texture = new RenderTexture(128, 64, 24);
        var map = TestScenes.MakeCamera(new Vector3(100f, 0f, 0f), new Vector3(100f, 0f, 10f), green);
        // Keeps this camera from being taken for the main camera by its tag.
        map.gameObject.tag = "Untagged";
        map.targetTexture = texture;
        map.cullingMask = 1 << MAP_LAYER;
        var red = Box("Red", Color.red, 2f);
        var blue = Box("Blue", Color.blue, -2f);
        // At heights of 2 and -2 and two units tall, the boxes cover y from 1 to 3 and from -3 to
        // -1. The gap between them is what shows green in the middle.
        red.transform.localScale = blue.transform.localScale = new Vector3(4f, 2f, 1f);
        return (texture, map, red, blue);
    }

    static GameObject Box(string name, Color color, float y) =>
        TestScenes.Draw(name, TestScenes.Cube(Color.white), Unlit(color), new Vector3(100f, y, 10f), MAP_LAYER);

    /// <summary>A 400 by 200 widget left of the centre showing the texture, itself or through a material, plainly or
    /// inside a round mask the size of its height.</summary>
    static (UIRoot root, UITexture widget) Widget(RenderTexture texture, bool viaMaterial, bool masked)
    {
        var root = new GameObject("UI Root (2D)").AddComponent<UIRoot>();
        Transform parent = root.transform;
        if (masked)
        {
            var frame = new GameObject("Mask");
            frame.transform.SetParent(root.transform, false);
            frame.transform.localPosition = new Vector3(-200f, 50f, 0f);
            var shape = frame.AddComponent<UISprite>();
            shape.atlas = SamplePanel.Atlas();
            shape.spriteName = "Dot";
            // The mask is 200 wide and the widget 400, so the mask cuts off the widget's left and
            // right parts.
            shape.SetDimensions(200, 200);
            frame.AddComponent<UIMask>().showMaskGraphic = false;
            parent = frame.transform;
        }
        var go = new GameObject("Map");
        go.transform.SetParent(parent, false);
        if (!masked) go.transform.localPosition = new Vector3(-200f, 50f, 0f);
        var widget = go.AddComponent<UITexture>();
        widget.SetDimensions(400, 200);
        widget.depth = 1;
        // Here the widget's own mainTexture stays unset, so the picture can come only from the
        // material.
        if (viaMaterial) widget.material = new Material(Shader.UNLIT) { mainTexture = texture };
        else widget.mainTexture = texture;
        return (root, widget);
    }

    static Color32 At(Texture2D frame, UIRoot root, UITexture widget, float x, float y)
    {
        var p = root.WorldToScreen(widget.transform.TransformPoint(new Vector3(x, y, 0f)));
        return frame.GetPixel((int)p.x, (int)p.y);
    }

    /// <summary>
    /// Compares red, green and blue with a margin of under 12 out of 255, and ignores alpha.
    /// </summary>
    static bool Near(Color32 a, Color b) =>
        Math.Abs(a.r - b.r * 255f) < 12f && Math.Abs(a.g - b.g * 255f) < 12f && Math.Abs(a.b - b.b * 255f) < 12f;

    static void Looks(Texture2D frame, UIRoot root, UITexture widget, float x, float y, Color expected, string where)
    {
        var seen = At(frame, root, widget, x, y);
        Assert.True(Near(seen, expected), $"{where}: {seen}");
    }

    /// <summary>
    /// The widget is 200 high, so 45 units either way lands within the boxes. An upside-down
    /// texture would swap the two colours and fail both of the first checks.
    /// </summary>
    static void Shows(Texture2D frame, UIRoot root, UITexture widget, Color above, Color below)
    {
        Looks(frame, root, widget, 0f, 45f, above, "above the middle");
        Looks(frame, root, widget, 0f, -45f, below, "below the middle");
        Looks(frame, root, widget, 0f, 0f, green, "the middle");
    }

    [SkippableTheory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AWidgetShowsWhatAnotherCameraDrewThisFrameUpright(bool viaMaterial, bool masked)
    {
        var host = TestScenes.Host(1280, 720);
        var (texture, _, red, blue) = MapScene();
        var (root, widget) = Widget(texture, viaMaterial, masked);
        host.RunFrames(2);
        var frame = ScreenCapture.ReadFrame();
        Shows(frame, root, widget, Color.red, Color.blue);
        // The texture's sides, and outside the widget the main camera's background.
        Assert.Equal(masked, Near(At(frame, root, widget, -180f, 0f), background));
        // 120 is beyond the widget's half height of 100.
        Looks(frame, root, widget, 0f, 120f, background, "over the widget");

        // At its default depth the map camera draws before the UI's: the frame after the boxes swap shows them swapped.
        (red.transform.position, blue.transform.position) = (blue.transform.position, red.transform.position);
        host.RunFrames(1);
        Shows(ScreenCapture.ReadFrame(), root, widget, Color.blue, Color.red);
    }

    [SkippableFact]
    public void AGameCameraAtAUIDepthIsWarnedAboutOnce()
    {
        var host = TestScenes.Host(1280, 720);
        var (texture, map, _, _) = MapScene();
        Widget(texture, viaMaterial: false, masked: false);
        // A second root checks that the warnings are not repeated for each UI root.
        new GameObject("Second UI Root").AddComponent<UIRoot>();
        map.gameObject.name = "Map Camera";
        // The two cameras cover both cases, above the UI depth and exactly at it. Distinct names
        // let the assertions tell the warnings apart.
        map.depth = Camera.UI_DEPTH + 1;
        var overlay = TestScenes.MakeCamera(Vector3.zero, Vector3.forward, background);
        overlay.gameObject.name = "Overlay";
        overlay.depth = Camera.UI_DEPTH;
        // Drops anything logged during setup, so the count below covers the three frames alone.
        Debug.ClearLines();
        host.RunFrames(3);
        var warnings = Debug.lines.Where(l => l.level == LogLevel.Warning).Select(l => l.text).ToList();
        // Two warnings after three frames means one per camera, not one per frame.
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("Map Camera"));
        Assert.Contains(warnings, w => w.Contains("Overlay"));
    }

    [SkippableFact]
    public void AMaterialsNewTextureShowsInTheNextFrameAndItsLossFallsBackToTheWidgetsOwn()
    {
        var host = TestScenes.Host(1280, 720);
        var (texture, map, _, _) = MapScene();
        var (root, widget) = Widget(texture, viaMaterial: true, masked: false);
        var own = new Texture2D(4, 4);
        own.SetPixels(Enumerable.Repeat(Color.white, 16).ToArray());
        own.Apply();
        // White appears nowhere in the map, so it shows which texture is in use. While the
        // material has a texture, that one must win over this.
        widget.mainTexture = own;
        host.RunFrames(2);
        Shows(ScreenCapture.ReadFrame(), root, widget, Color.red, Color.blue);

        // Replaced the way a resized map replaces its texture: the camera draws into the new one from now on.
        var bigger = new RenderTexture(256, 128, 24);
        map.targetTexture = bigger;
        widget.material!.mainTexture = bigger;
        // Released once the camera and the material have both moved to the new texture, so neither
        // still refers to it.
        texture.Release();
        host.RunFrames(1);
        Shows(ScreenCapture.ReadFrame(), root, widget, Color.red, Color.blue);

        // The material itself stays in place; just its texture goes, which is the case that must
        // fall back to the white one.
        widget.material.mainTexture = null;
        host.RunFrames(1);
        Looks(ScreenCapture.ReadFrame(), root, widget, 0f, 45f, Color.white, "the widget's own texture");
    }
}
