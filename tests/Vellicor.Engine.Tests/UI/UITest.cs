/*
 * Builds the scene pieces and scripted input that UI tests work on. Root makes the UI root, Add
 * hangs a component under a parent and Sprite goes through Add to make a sized atlas sprite. Tap
 * writes to the pointers field and steps the host, and UIEvents reads that same object as its
 * pointer source. The public classes after the base class stand in for the pointer device and
 * record which button handlers ran.
 */
using Vellicor.Engine.Tests.Core;

namespace Vellicor.Engine.Tests.UI;

/// <summary>A UI root at the design size, text measured by the fixed-width stand-in (every glyph half its size wide).</summary>
public abstract class UITest : EngineTest
{
    protected readonly FakePointers pointers = new();

    protected UITest()
    {
        // Both settings are static and outlive a test, so the constructor sets them again before
        // the test body makes a label or steps a frame. A test may swap the rasterizer for its own
        // without restoring it.
        UIFont.rasterizer = FixedWidthRasterizer.instance;
        UIEvents.pointerSource = pointers;
    }

    protected static UIRoot Root(string name = "UI Root (2D)") => new GameObject(name).AddComponent<UIRoot>();

    protected static T Add<T>(Component parent, string name, Vector3 position = default) where T : Component, new()
    {
        var go = new GameObject(name);
        // The parent and local position are set before the component is added, so the component
        // starts life already in its place in the hierarchy.
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = position;
        return go.AddComponent<T>();
    }

    protected static UISprite Sprite(Component parent, string name, int width, int height, Vector3 position = default,
        int depth = 0)
    {
        var s = Add<UISprite>(parent, name, position);
        s.atlas = atlas;
        s.spriteName = "White";
        s.SetDimensions(width, height);
        s.depth = depth;
        return s;
    }

    static UIAtlas? cachedAtlas;

    /// <summary>
    /// Built on first use and then shared by later tests, so tests must not change it. Each pixel
    /// array has to match its image: 4 x 4 takes 16, 8 x 8 takes 64, 6 x 6 takes 36.
    /// </summary>
    protected static UIAtlas atlas => cachedAtlas ??= UIAtlas.Build("Test", [
        new UIAtlasImage("White", 4, 4, Fill(16, new Color32(255, 255, 255, 255)), Vector4.zero),
        new UIAtlasImage("Frame", 8, 8, Fill(64, new Color32(200, 100, 50, 255)), new Vector4(2, 2, 2, 2)),
        new UIAtlasImage("Frame (Small)", 6, 6, Fill(36, new Color32(10, 20, 30, 255)), Vector4.zero),
    ]);

    static Color32[] Fill(int n, Color32 c)
    {
        var p = new Color32[n];
        Array.Fill(p, c);
        return p;
    }

    /// <summary>Presses and releases at a frame position over two frames.</summary>
    protected void Tap(Vector2 at)
    {
        pointers.Set(new UIPointer(0, at, UITouchPhase.Began));
        host.Step();
        pointers.Set(new UIPointer(0, at, UITouchPhase.Ended));
        host.Step();
        pointers.Clear();
        host.Step();
    }

    /// <summary>A frame position over a point of the root's space (the root sits at the origin).</summary>
    protected static Vector2 Screen(float x, float y) => new(x + UIRoot.DESIGN_WIDTH / 2f, y + UIRoot.DESIGN_HEIGHT / 2f);
}

public sealed class FakePointers : IUIPointerSource
{
    readonly List<UIPointer> list = new();

    public int pointerCount => list.Count;
    public UIPointer GetPointer(int index) => list[index];
    public bool mousePresent { get; set; }
    public Vector2 mousePosition { get; set; }
    public float scrollDelta { get; set; }
    public string typedText { get; set; } = "";

    /// <summary>
    /// Replaces the whole set of pointers; one left out of the call is simply gone on the next
    /// frame, without an Ended phase.
    /// </summary>
    public void Set(params UIPointer[] pointers)
    {
        list.Clear();
        list.AddRange(pointers);
    }

    public void Clear() => list.Clear();
}

/// <summary>Counts clicks and keeps the object each handler was given.</summary>
public sealed class ClickLog : GameBehaviour
{
    public readonly List<string> clicks = new();
    public void OnButton(GameObject sender) => clicks.Add(sender.name);
    public void OnPlain() => clicks.Add("plain");
}
