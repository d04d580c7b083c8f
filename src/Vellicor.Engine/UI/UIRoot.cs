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

    public static Vector2 screenSize => screenSource?.Invoke() ?? new Vector2(Screen.width, Screen.height);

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

    [NonSerialized] Camera? rootCamera;

    /// <summary>The camera that draws this root: its child named "Camera".</summary>
    public Camera? uiCamera
    {
        get
        {
            if (rootCamera == null) rootCamera = transform.Find("Camera")?.GetComponent<Camera>();
            return rootCamera;
        }
    }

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

    /// <summary>Gives the root its "Camera" child when it has none: orthographic, UI layer only, drawn over the
    /// 3D cameras, clearing depth only.</summary>
    void SetUpCamera()
    {
        gameObject.layer = UI_LAYER;
        if (uiCamera != null)
        {
            uiCamera!.drawsUI = true;
            return;
        }
        var go = new GameObject("Camera") { layer = UI_LAYER };
        go.transform.SetParent(transform, false);
        go.transform.localPosition = new Vector3(0f, 0f, -1000f);
        var cam = go.AddComponent<Camera>();
        cam.orthographic = true;
        cam.cullingMask = 1 << UI_LAYER;
        cam.clearFlags = CameraClearFlags.Depth;
        cam.depth = Camera.UI_DEPTH + roots.Count;
        cam.drawsUI = true;
        cam.nearClipPlane = 1f;
        cam.farClipPlane = 2000f;
        rootCamera = cam;
        FitCamera();
    }

    /// <summary>Keeps the camera's view on the visible area as the image size changes.</summary>
    internal void FitCamera()
    {
        var cam = uiCamera;
        if (cam == null || !cam!.orthographic) return;
        var half = visibleSize.y * 0.5f * transform.lossyScale.y;
        if (cam.orthographicSize != half) cam.orthographicSize = half;
    }

    float CameraDepth()
    {
        var cam = uiCamera;
        return cam != null ? cam!.depth : roots.IndexOf(this);
    }

    /// <summary>Calls the named method on every component under the active UI roots (the language change sends
    /// "OnLocalize").</summary>
    public static void Broadcast(string methodName)
    {
        var snapshot = roots.ToArray();
        foreach (var r in snapshot) if (r != null && r.isActiveAndEnabled) r.gameObject.BroadcastMessage(methodName);
    }

    internal static void ResetRoots() => roots.Clear();
}
