namespace Vellicor.Engine;

public enum RenderTextureFormat { ARGB32, Default, Depth }

/// <summary>An image a camera or a blit draws into. The GPU side is made on first use or by <see cref="Create"/>.</summary>
public sealed class RenderTexture : Texture
{
    // A pooled image not taken again for this many frames is freed: after a resolution change the old sizes would
    // otherwise hold their GPU memory for the rest of the run.
    internal const int UNUSED_FRAMES = 30;

    static readonly List<RenderTexture> pool = new();
    bool created;
    [NonSerialized] int releasedFrame;
    [NonSerialized] internal bool temporary;
    [NonSerialized] internal bool inPool;

    public int depth { get; }
    public RenderTextureFormat format { get; }
    public int antiAliasing { get; set; } = 1;

    /// <summary>Where ReadPixels reads from; null is the frame image.</summary>
    public static RenderTexture? active { get; set; }

    public RenderTexture(int width, int height, int depth = 24, RenderTextureFormat format = RenderTextureFormat.ARGB32)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A render texture needs a positive size.");
        this.width = width;
        this.height = height;
        this.depth = depth;
        this.format = format;
        name = "RenderTexture";
    }

    public bool Create()
    {
        created = true;
        return true;
    }

    public bool IsCreated() => created && !destroyed;

    /// <summary>Frees the GPU image; the next use makes it again.</summary>
    public void Release()
    {
        created = false;
        RenderBackend.current?.ReleaseTexture(this);
    }

    public void DiscardContents() { }

    internal void MarkUsed() => created = true;

    /// <summary>A pooled image of this size and depth; give it back with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBuffer = 0,
        RenderTextureFormat format = RenderTextureFormat.ARGB32)
    {
        for (var i = pool.Count - 1; i >= 0; i--)
        {
            var rt = pool[i];
            if (rt.destroyed) { pool.RemoveAt(i); continue; }
            if (rt.width != width || rt.height != height || rt.depth != depthBuffer || rt.format != format) continue;
            pool.RemoveAt(i);
            rt.inPool = false;
            return rt;
        }
        return new RenderTexture(width, height, depthBuffer, format) { temporary = true, name = "TempBuffer" };
    }

    public static void ReleaseTemporary(RenderTexture? texture)
    {
        if (!IsAlive(texture) || !texture.temporary || texture.inPool) return;
        texture.inPool = true;
        texture.releasedFrame = Time.frameCount;
        pool.Add(texture);
    }

    /// <summary>Frees the pooled images no one has taken for a while; once a frame, after the cameras drew.</summary>
    internal static void DropUnused()
    {
        var frame = Time.frameCount;
        for (var i = pool.Count - 1; i >= 0; i--)
        {
            var rt = pool[i];
            if (!rt.destroyed && frame - rt.releasedFrame <= UNUSED_FRAMES) continue;
            pool.RemoveAt(i);
            DestroyImmediate(rt);
        }
    }

    internal static int pooledCount => pool.Count;

    internal static void ResetPool()
    {
        foreach (var rt in pool) RenderBackend.current?.ReleaseTexture(rt);
        pool.Clear();
        active = null;
    }
}
