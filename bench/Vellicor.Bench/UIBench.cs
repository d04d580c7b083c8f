/*
 * Measures a host's frame before and after a widget screen is built in it, then the layout and
 * draw-list build by itself. With a display the frame includes drawing; without one a headless
 * host stands in and the frame covers update and layout only, so frame figures from the two kinds
 * of run are not comparable. The empty loop has to run before the screen is built, since nothing
 * removes the widgets until the final reset.
 */
using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Bench;

/// <summary>A screen of 400 widgets (200 sprites, 200 labels) with 50 running tweens and a map drawn by a second camera
/// into a render texture: frame time with drawing under a display (Xvfb), the layout and draw-list build alone, and
/// bytes allocated per frame after warm-up.</summary>
public static class UIBench
{
    const int PAIRS = 200;
    const int TWEENS = 50;
    const int FRAMES = 600;

    public static void Run()
    {
        var window = StepHost.Create(1280, 720);
        if (window is null) Console.WriteLine("no display: drawing skipped, layout measured headless");
        // Created only when there is no window, so exactly one of the two hosts exists and the
        // step below drives that one.
        var headless = window is null ? HeadlessHost.Create() : null;
        UIDraw.Install();
        Action step = window is not null ? () => window.Step() : () => headless!.Step();
        var empty = Measure.Loop(60, FRAMES, step);
        Build();
        var frame = Measure.Loop(120, FRAMES, step);
        // Calls the rebuild directly without stepping the host, which leaves out drawing and the
        // rest of the frame.
        var layout = Measure.Loop(30, FRAMES, UIRenderer.Rebuild);
        Console.WriteLine($"widgets: {UIRenderer.drawOrder.Count} ({PAIRS} labels), running tweens: {TWEENS}, batches: {UIRenderer.drawList.batchCount}");
        Console.WriteLine($"per frame ({(window is null ? "update and layout, headless" : "update and draw")}): {frame.microsecondsSummary} (us)");
        Console.WriteLine($"per frame of the same host with no UI: {empty.microsecondsSummary} (us)");
        Console.WriteLine($"per layout and draw-list build: {layout.microsecondsSummary} (us)");
        Console.WriteLine($"bytes allocated per frame after warm-up: {frame.bytesPerIteration:F1}");
        Console.WriteLine($"bytes allocated per layout build: {layout.bytesPerIteration:F1}");
        Report.Times("frame", frame);
        Report.Times("frame without UI", empty);
        Report.Times("layout and draw-list build", layout);
        Report.Bytes("allocated per frame", frame.bytesPerIteration);
        Report.Bytes("allocated per layout build", layout.bytesPerIteration);
        EngineWorld.Reset();
    }

    /// <summary>
    /// Lays out the cells under one panel, with the map as a further widget. The first TWEENS cells
    /// each get one endless tween, so the number running stays the same through all the measured
    /// frames.
    /// </summary>
    static void Build()
    {
        var images = new[]
        {
            new UIAtlasImage("White", 4, 4, Enumerable.Repeat(new Color32(255, 255, 255, 255), 16).ToArray(), Vector4.zero),
        };
        var atlas = UIAtlas.Build("Bench", images);
        var root = new GameObject("UI Root (2D)").AddComponent<UIRoot>();
        var panel = new GameObject("Screen");
        panel.transform.SetParent(root.transform, false);
        panel.AddComponent<UIPanel>();
        Map(panel.transform);
        for (var i = 0; i < PAIRS; i++)
        {
            var cell = new GameObject("Cell " + i);
            cell.transform.SetParent(panel.transform, false);
            // Ten columns 120 apart and twenty rows 34 apart, with i / 10 as an integer division.
            // Cell 37 is column 7 of row 3, at x = -600 + 840 = 240 and y = 330 - 102 = 228.
            // Sprites of 110 by 30 leave gaps of 10 and 4.
            cell.transform.localPosition = new Vector3(-600f + i % 10 * 120f, 330f - i / 10 * 34f, 0f);
            var s = cell.AddComponent<UISprite>();
            s.atlas = atlas;
            s.spriteName = "White";
            s.SetDimensions(110, 30);
            s.color = new Color(0.12f, 0.15f, 0.22f, 1f);
            var labelObject = new GameObject("Label");
            labelObject.transform.SetParent(cell.transform, false);
            var label = labelObject.AddComponent<UILabel>();
            label.fontSize = 20;
            label.overflowMethod = UILabelOverflow.ResizeFreely;
            label.text = "Item " + i;
            label.depth = 1;
            // Cells from TWEENS on stay still, so the screen mixes moving and static widgets.
            if (i >= TWEENS) continue;
            // Even cells fade the sprite and odd cells move the label, 25 of each, so both tween
            // systems and both kinds of change are exercised. A loop count of -1 repeats without
            // end.
            if (i % 2 == 0) s.DOFade(0.2f, 1f).SetLoops(-1, LoopType.Yoyo);
            else
            {
                var tw = labelObject.AddComponent<TweenPosition>();
                tw.from = Vector3.zero;
                tw.to = new Vector3(0f, 6f, 0f);
                tw.style = UITweenStyle.PingPong;
            }
        }
    }

    /// <summary>A camera drawing a square into a texture that a widget shows through a material, as the race map does.</summary>
    static void Map(Transform parent)
    {
        // Shared by the camera's mask and the square: 1 << 12 selects this layer alone, so the map
        // camera draws the square and not the widgets. Changing one without the other would leave
        // the map empty.
        const int layer = 12;
        var texture = new RenderTexture(256, 256, 24);
        var cam = new GameObject("Map Camera").AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 50f, 0f);
        // Pitched 90 degrees to look straight down at the square from 50 units above.
        cam.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
        cam.orthographic = true;
        // Half the height of the view, so 30 units are visible and the 10-unit square spans a
        // third of the texture, about 85 of 256 pixels.
        cam.orthographicSize = 15f;
        cam.cullingMask = 1 << layer;
        cam.targetTexture = texture;
        var square = new GameObject("Map Square") { layer = layer };
        // A square facing up, wound clockwise as seen from the camera above.
        square.AddComponent<MeshFilter>().sharedMesh = new Mesh
        {
            vertices = [new Vector3(-5f, 0f, -5f), new Vector3(-5f, 0f, 5f), new Vector3(5f, 0f, 5f), new Vector3(5f, 0f, -5f)],
            triangles = [0, 1, 2, 0, 2, 3],
        };
        square.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.UNLIT) { color = Color.red };
        var map = new GameObject("Map");
        map.transform.SetParent(parent, false);
        map.transform.localPosition = new Vector3(500f, -250f, 0f);
        var widget = map.AddComponent<UITexture>();
        widget.SetDimensions(200, 200);
        // Above the labels' depth of 1, because the map overlaps cells at the lower right.
        widget.depth = 2;
        // The same texture the camera renders into, which is what links the second camera's
        // picture to the widget.
        widget.material = new Material(Shader.UNLIT) { mainTexture = texture };
    }
}
