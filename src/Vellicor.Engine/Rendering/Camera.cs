namespace Vellicor.Engine;

public enum CameraClearFlags { Skybox = 1, SolidColor = 2, Depth = 3, Nothing = 4 }

/// <summary>
/// A post-image hook: turns the camera's drawn image (source) into what the frame shows (destination). An effect that
/// is a behaviour runs only while it is active and enabled, so switching the behaviour switches the effect.
/// </summary>
public interface IImageEffect
{
    void OnRenderImage(RenderTexture source, RenderTexture destination);
}

/// <summary>An image effect whose result follows from the image it is given and from what it adds to the frame's
/// signature alone, so that a still frame it runs on need not be drawn again. Effects that are not say every frame
/// is new.</summary>
public interface ISignedImageEffect : IImageEffect
{
    void Sign(ref HashCode hash);
}

/// <summary>Draws the layers of its culling mask, by depth, into the frame image or its target texture.</summary>
public sealed partial class Camera : Behaviour, IRegistryItem
{
    public const string MAIN_CAMERA_TAG = "MainCamera";

    /// <summary>UI roots draw with cameras from this depth up (plus the root's index); game cameras stay below.</summary>
    public const float UI_DEPTH = 10f;

    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public bool orthographic;
    public float orthographicSize = 5f;
    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;
    public Color backgroundColor = new(0.19215687f, 0.3019608f, 0.4745098f, 0f);
    public int cullingMask = -1;
    public float depth;
    public RenderTexture? targetTexture;
    public bool allowHDR;
    public bool allowMSAA;
    public bool useOcclusionCulling;

    Rect viewportRect = new(0f, 0f, 1f, 1f);
    float aspectOverride;
    bool hasCustomProjection;
    Matrix4x4 customProjection;
    bool hasCustomWorldToCamera;
    Matrix4x4 customWorldToCamera;

    [NonSerialized] int index = -1;
    [NonSerialized] internal bool drawsUI;
    [NonSerialized] bool warnedAboutDepth;
    [NonSerialized] internal readonly List<IImageEffect> imageEffects = new();
    int IRegistryItem.registryIndex { get => index; set => index = value; }

    /// <summary>Raised for this camera before it culls (oblique near planes replace the projection here).</summary>
    public event Action<Camera>? PreCull;

    public static event Action<Camera>? AnyPreCull;
    public static event Action<Camera>? AnyPreRender;
    public static event Action<Camera>? AnyPostRender;

    /// <summary>The camera being drawn, while the renderer draws it.</summary>
    public static Camera? current { get; internal set; }

    internal override void EngineEnable() => RenderRegistry.cameras.Add(this);

    /// <summary>Warns once when a game camera sits at a UI depth: it would paint over the UI, or, drawing into a
    /// texture a widget shows, be drawn after that widget and show last frame's image.</summary>
    internal void WarnIfAmongTheUI()
    {
        if (depth < UI_DEPTH || drawsUI || warnedAboutDepth) return;
        warnedAboutDepth = true;
        Debug.LogWarning($"Camera {name} has depth {depth}: game cameras need depths below {UI_DEPTH}, where the UI draws.", this);
    }
    internal override void EngineDisable() => RenderRegistry.cameras.Remove(this);

    public Rect rect
    {
        get => viewportRect;
        set => viewportRect = value;
    }

    /// <summary>The viewport in pixels of the target (its render texture, else the frame image).</summary>
    public Rect pixelRect
    {
        get
        {
            float w = targetWidth, h = targetHeight;
            var x0 = Mathf.Clamp01(viewportRect.x);
            var y0 = Mathf.Clamp01(viewportRect.y);
            var x1 = Mathf.Clamp01(viewportRect.x + viewportRect.width);
            var y1 = Mathf.Clamp01(viewportRect.y + viewportRect.height);
            return new Rect(x0 * w, y0 * h, (x1 - x0) * w, (y1 - y0) * h);
        }
        set
        {
            float w = targetWidth, h = targetHeight;
            viewportRect = new Rect(value.x / w, value.y / h, value.width / w, value.height / h);
        }
    }

    public int pixelWidth => (int)pixelRect.width;
    public int pixelHeight => (int)pixelRect.height;

    int targetWidth => IsAlive(targetTexture) ? targetTexture.width : Screen.width;
    int targetHeight => IsAlive(targetTexture) ? targetTexture.height : Screen.height;

    public float aspect
    {
        get
        {
            if (aspectOverride > 0f) return aspectOverride;
            var r = pixelRect;
            return r.height <= 0f ? 1f : r.width / r.height;
        }
        set => aspectOverride = value;
    }

    public void ResetAspect() => aspectOverride = 0f;

    public void AddImageEffect(IImageEffect effect)
    {
        if (!imageEffects.Contains(effect)) imageEffects.Add(effect);
    }

    public void RemoveImageEffect(IImageEffect effect) => imageEffects.Remove(effect);

    internal bool hasImageEffects
    {
        get
        {
            for (var i = 0; i < imageEffects.Count; i++)
                if (Runs(imageEffects[i])) return true;
            return false;
        }
    }

    /// <summary>Adds the running effects to a frame's signature; false when one of them cannot say what it draws from.</summary>
    internal bool SignImageEffects(ref HashCode hash)
    {
        for (var i = 0; i < imageEffects.Count; i++)
        {
            var effect = imageEffects[i];
            if (!Runs(effect)) continue;
            if (effect is not ISignedImageEffect signed) return false;
            hash.Add(i);
            signed.Sign(ref hash);
        }
        return true;
    }

    internal static bool Runs(IImageEffect effect) => effect is not Behaviour b || b.isActiveAndEnabled;

    internal void RaisePreCull()
    {
        PreCull?.Invoke(this);
        AnyPreCull?.Invoke(this);
    }

    internal void RaisePreRender() => AnyPreRender?.Invoke(this);
    internal void RaisePostRender() => AnyPostRender?.Invoke(this);

    internal static void ResetStatics()
    {
        AnyPreCull = null;
        AnyPreRender = null;
        AnyPostRender = null;
        current = null;
    }

    /// <summary>The first enabled camera tagged "MainCamera", by creation order.</summary>
    public static Camera? main
    {
        get
        {
            Camera? best = null;
            var list = RenderRegistry.cameras;
            for (var i = 0; i < list.count; i++)
            {
                var c = list[i];
                if (c.gameObject.tag != MAIN_CAMERA_TAG) continue;
                if (best is null || c.creationOrder < best.creationOrder) best = c;
            }
            return best;
        }
    }

    public static int allCamerasCount => RenderRegistry.cameras.count;

    public static Camera[] allCameras
    {
        get
        {
            var result = new Camera[RenderRegistry.cameras.count];
            GetAllCameras(result);
            return result;
        }
    }

    public static int GetAllCameras(Camera[] cameras)
    {
        var n = Math.Min(cameras.Length, RenderRegistry.cameras.count);
        for (var i = 0; i < n; i++) cameras[i] = RenderRegistry.cameras[i];
        return n;
    }
}
