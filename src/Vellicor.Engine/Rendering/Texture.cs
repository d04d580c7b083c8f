namespace Vellicor.Engine;

public enum FilterMode { Point, Bilinear, Trilinear }

public enum TextureWrapMode { Repeat, Clamp, Mirror }

public enum TextureFormat { RGBA32, ARGB32, RGB24, Alpha8 }

/// <summary>Base of 2D images and render targets. Rows count from the bottom.</summary>
public abstract class Texture : EngineObject
{
    FilterMode filter = FilterMode.Bilinear;
    TextureWrapMode wrap = TextureWrapMode.Clamp;

    public virtual int width { get; protected set; }
    public virtual int height { get; protected set; }

    /// <summary>Grows when sampling settings change, so the backend re-applies them.</summary>
    internal int settingsVersion { get; private set; }

    public FilterMode filterMode
    {
        get => filter;
        set { if (filter != value) { filter = value; settingsVersion++; } }
    }

    public TextureWrapMode wrapMode
    {
        get => wrap;
        set { if (wrap != value) { wrap = value; settingsVersion++; } }
    }

    public int anisoLevel { get; set; } = 1;

    /// <summary>The backend's GPU image for this texture.</summary>
    [NonSerialized] internal object? backendData;

    /// <summary>The UI's bitmap of this texture, shared by all widgets that show it so they batch together.</summary>
    [NonSerialized] internal UIBitmap? uiBitmap;

    public Vector2 texelSize => new(width == 0 ? 0f : 1f / width, height == 0 ? 0f : 1f / height);

    internal override void OnDestroyedByEngine() => RenderBackend.current?.ReleaseTexture(this);
}
