/*
 * Stores an image as one row-major Color32 array, bottom row first, whatever format was asked for.
 * Index turns (x, y) into an array position and applies the wrap mode, so single pixels, blocks
 * and bilinear reads accept coordinates outside the image. The pixel setters change only this
 * array; contentVersion grows in Apply and Reinitialize, so edits need an Apply after them to be
 * noticed. Encoding and reading back drawn pixels are handed to ImageCodec and FrameReadback.
 */
namespace Vellicor.Engine;

/// <summary>An image in memory; <see cref="Apply"/> marks its pixels for upload.</summary>
public sealed class Texture2D : Texture, ICloneableAsset
{
    Color32[] pixels;
    static Texture2D? white, black;

    public TextureFormat format { get; }
    public bool mipChain { get; }

    /// <summary>Grows on every Apply; the backend uploads when it differs from what it holds.</summary>
    internal int contentVersion { get; private set; } = 1;

    public Texture2D(int width, int height) : this(width, height, TextureFormat.RGBA32, false) { }

    public Texture2D(int width, int height, TextureFormat format, bool mipChain)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        this.width = width;
        this.height = height;
        this.format = format;
        this.mipChain = mipChain;
        pixels = new Color32[width * height];
        name = "Texture2D";
    }

    /// <summary>A shared 4x4 opaque white texture (the default of unset texture properties).</summary>
    public static Texture2D whiteTexture => Solid(ref white, new Color32(255, 255, 255, 255), "White");

    public static Texture2D blackTexture => Solid(ref black, new Color32(0, 0, 0, 255), "Black");

    /// <summary>
    /// The cache is passed by ref so that both colours share this code. A destroyed texture fails
    /// IsAlive and is replaced on the next read.
    /// </summary>
    static Texture2D Solid(ref Texture2D? cache, Color32 value, string label)
    {
        if (IsAlive(cache)) return cache;
        var t = new Texture2D(4, 4) { name = label };
        Array.Fill(t.pixels, value);
        return cache = t;
    }

    internal static void ResetShared()
    {
        white = null;
        black = null;
    }

    internal ReadOnlySpan<Color32> pixelSpan => pixels;
    /// <summary>
    /// A span taken here still points at the old array after Reinitialize, so fetch it again then.
    /// </summary>
    internal Span<Color32> pixelBuffer => pixels;

    public Color GetPixel(int x, int y) => pixels[Index(x, y)];

    /// <summary>The colour at normalised (u, v), blended between the four nearest texel centres.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        // Texel centres lie at half positions, hence the 0.5. At width 4, u = 0.5 gives fx = 1.5,
        // an even mix of columns 1 and 2; u = 0 gives -0.5, which mixes columns 3 and 0 under
        // Repeat but reads column 0 twice otherwise.
        var fx = u * width - 0.5f;
        var fy = v * height - 0.5f;
        int x = (int)MathF.Floor(fx), y = (int)MathF.Floor(fy);
        float tx = fx - x, ty = fy - y;
        var bottom = Color.Lerp(GetPixel(x, y), GetPixel(x + 1, y), tx);
        var top = Color.Lerp(GetPixel(x, y + 1), GetPixel(x + 1, y + 1), tx);
        return Color.Lerp(bottom, top, ty);
    }

    public void SetPixel(int x, int y, Color color) => pixels[Index(x, y)] = color;

    public Color[] GetPixels()
    {
        var result = new Color[pixels.Length];
        for (var i = 0; i < pixels.Length; i++) result[i] = pixels[i];
        return result;
    }

    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    public void SetPixels(Color[] colors)
    {
        if (colors.Length != pixels.Length) throw new ArgumentException("The colours do not match the texture's size.");
        for (var i = 0; i < pixels.Length; i++) pixels[i] = colors[i];
    }

    public void SetPixels32(Color32[] colors)
    {
        if (colors.Length != pixels.Length) throw new ArgumentException("The colours do not match the texture's size.");
        colors.CopyTo(pixels, 0);
    }

    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] colors)
    {
        // Colours run row by row from the bottom of the block. When clamping, columns past the
        // right edge land on the last one and the latest write wins. A colours array that is too
        // short throws after earlier pixels were written.
        for (var row = 0; row < blockHeight; row++)
            for (var col = 0; col < blockWidth; col++)
                pixels[Index(x + col, y + row)] = colors[row * blockWidth + col];
    }

    public void Apply(bool updateMipmaps = true, bool makeNoLongerReadable = false) => contentVersion++;

    /// <summary>
    /// Existing pixels are lost and the new ones start at zero. A bad size returns false and
    /// changes nothing, where the constructor throws.
    /// </summary>
    public bool Reinitialize(int newWidth, int newHeight)
    {
        if (newWidth <= 0 || newHeight <= 0) return false;
        width = newWidth;
        height = newHeight;
        pixels = new Color32[newWidth * newHeight];
        contentVersion++;
        return true;
    }

    public bool Resize(int newWidth, int newHeight) => Reinitialize(newWidth, newHeight);

    /// <summary>Copies a rectangle of the active render target (the frame image when none) to (destX, destY).</summary>
    public void ReadPixels(Rect source, int destX, int destY, bool recalculateMipMaps = true)
    {
        // The casts cut fractions off, so x = 10.9 starts at column 10.
        var area = new RectInt((int)source.x, (int)source.y, (int)source.width, (int)source.height);
        FrameReadback.Read(RenderTexture.active, area, this, destX, destY);
    }

    public byte[] EncodeToPNG() => ImageCodec.EncodePng(this);

    public byte[] EncodeToJPG(int quality = 75) => ImageCodec.EncodeJpg(this, quality);

    int Index(int x, int y)
    {
        // The remainder keeps the sign of x, so the width is added and taken off again: at width
        // 4, x = -1 gives -1, then 3. Mirror is clamped just like Clamp.
        x = wrapMode == TextureWrapMode.Repeat ? ((x % width) + width) % width : Math.Clamp(x, 0, width - 1);
        y = wrapMode == TextureWrapMode.Repeat ? ((y % height) + height) % height : Math.Clamp(y, 0, height - 1);
        return y * width + x;
    }

    public EngineObject CloneAsset()
    {
        var copy = new Texture2D(width, height, format, mipChain) { filterMode = filterMode, wrapMode = wrapMode };
        pixels.CopyTo(copy.pixels, 0);
        return copy;
    }
}
