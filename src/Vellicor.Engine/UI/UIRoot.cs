namespace Vellicor.Engine;

/// <summary>The top of a UI: a 1280x720 design space, origin at the centre, y up, one UI pixel per world unit,
/// fitted to the frame image with the aspect kept.</summary>
public sealed partial class UIRoot : Behaviour
{
    public const int DESIGN_WIDTH = 1280;
    public const int DESIGN_HEIGHT = 720;
    public const int UI_LAYER = 5;

    public int manualWidth = DESIGN_WIDTH;
    public int manualHeight = DESIGN_HEIGHT;

    static readonly List<UIRoot> roots = new();

    public static IReadOnlyList<UIRoot> list => roots;

    /// <summary>Size of the frame image in pixels; the rendering side keeps it current.</summary>
    internal static Func<Vector2>? screenSource;

    public static Vector2 screenSize => screenSource?.Invoke() ?? new Vector2(DESIGN_WIDTH, DESIGN_HEIGHT);

    /// <summary>Frame pixels per UI pixel: the design space fits inside the image.</summary>
    public float pixelScale
    {
        get
        {
            var s = screenSize;
            var scale = MathF.Min(s.x / manualWidth, s.y / manualHeight);
            return scale > 0f ? scale : 1f;
        }
    }

    public float pixelSizeAdjustment => 1f / pixelScale;

    /// <summary>The part of the root's space that the image shows: the design space plus any extra width or height.</summary>
    public Vector2 visibleSize
    {
        get
        {
            var s = screenSize;
            var k = pixelScale;
            return new Vector2(s.x / k, s.y / k);
        }
    }

    public float activeHeight => visibleSize.y;

    /// <summary>A frame-image position (pixels, origin bottom left) in the root's own space.</summary>
    public Vector2 ScreenToLocal(Vector2 pixel)
    {
        var s = screenSize;
        var k = pixelScale;
        return new Vector2((pixel.x - s.x * 0.5f) / k, (pixel.y - s.y * 0.5f) / k);
    }

    public Vector2 LocalToScreen(Vector3 local)
    {
        var s = screenSize;
        var k = pixelScale;
        return new Vector2(local.x * k + s.x * 0.5f, local.y * k + s.y * 0.5f);
    }

    public Vector3 ScreenToWorld(Vector2 pixel)
    {
        var l = ScreenToLocal(pixel);
        return transform.TransformPoint(new Vector3(l.x, l.y, 0f));
    }

    public Vector2 WorldToScreen(Vector3 world) => LocalToScreen(transform.InverseTransformPoint(world));

    /// <summary>Order among roots for touches: a root drawn later is hit first.</summary>
    public float drawOrder => CameraDepth();

    internal override void EngineAwake()
    {
        if (gameObject.GetComponent<UIPanel>() == null) gameObject.AddComponent<UIPanel>();
        SetUpCamera();
    }

    internal override void EngineEnable()
    {
        if (!roots.Contains(this)) roots.Add(this);
    }

    internal override void EngineDisable() => roots.Remove(this);

    void SetUpCamera() { }

    float CameraDepth() => roots.IndexOf(this);

    /// <summary>Calls the named method on every component under the active UI roots (the language change sends
    /// "OnLocalize").</summary>
    public static void Broadcast(string methodName)
    {
        var snapshot = roots.ToArray();
        foreach (var r in snapshot) if (r != null && r.isActiveAndEnabled) r.gameObject.BroadcastMessage(methodName);
    }

    internal static void ResetRoots() => roots.Clear();
}
