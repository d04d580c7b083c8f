namespace Vellicor.Engine;

/// <summary>Pixels the UI draws from: an atlas page, a font page or a texture. Rows run top to bottom.</summary>
public sealed class UIBitmap
{
    public int width { get; private set; }
    public int height { get; private set; }
    internal Color32[]? pixels;

    /// <summary>Set when the pixels are an engine texture's, which the drawing side uploads itself.</summary>
    internal readonly Texture2D? texture;

    /// <summary>Grows whenever the pixels change, so the drawing side uploads them again.</summary>
    internal int version;

    /// <summary>The drawing side's handle for the uploaded pixels.</summary>
    internal object? gpu;

    public UIBitmap(int width, int height, Color32[] pixels)
    {
        Replace(width, height, pixels);
    }

    internal UIBitmap(Texture2D texture)
    {
        this.texture = texture;
        width = texture.width;
        height = texture.height;
    }

    internal void Replace(int newWidth, int newHeight, Color32[] newPixels)
    {
        if (newPixels.Length != newWidth * newHeight) throw new ArgumentException("The pixel count does not match the size.");
        width = newWidth;
        height = newHeight;
        pixels = newPixels;
        version++;
    }

    public Color32 GetPixel(int x, int y) => pixels is null ? default : pixels[y * width + x];
}
