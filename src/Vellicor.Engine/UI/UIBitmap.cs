namespace Vellicor.Engine;

/// <summary>Pixels the UI draws from: an atlas page, a font page or a texture. Rows run top to bottom.</summary>
public sealed class UIBitmap
{
    int ownWidth, ownHeight;

    public int width => texture?.width ?? ownWidth;
    public int height => texture?.height ?? ownHeight;
    internal Color32[]? pixels;

    /// <summary>Set when the pixels are an engine texture's (a render texture included), which the drawing side
    /// binds itself.</summary>
    internal readonly Texture? texture;

    /// <summary>Grows whenever the pixels change, so the drawing side uploads them again.</summary>
    internal int version;

    /// <summary>The drawing side's handle for the uploaded pixels.</summary>
    internal object? gpu;

    public UIBitmap(int width, int height, Color32[] pixels)
    {
        Replace(width, height, pixels);
    }

    UIBitmap(Texture texture) => this.texture = texture;

    /// <summary>The bitmap that shows an engine texture, made once per texture.</summary>
    internal static UIBitmap Of(Texture texture) => texture.uiBitmap ??= new UIBitmap(texture);

    internal void Replace(int newWidth, int newHeight, Color32[] newPixels)
    {
        if (newPixels.Length != newWidth * newHeight) throw new ArgumentException("The pixel count does not match the size.");
        ownWidth = newWidth;
        ownHeight = newHeight;
        pixels = newPixels;
        version++;
    }

    public Color32 GetPixel(int x, int y) => pixels is null ? default : pixels[y * width + x];
}
