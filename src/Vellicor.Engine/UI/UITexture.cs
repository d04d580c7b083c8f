namespace Vellicor.Engine;

/// <summary>A plain texture as a widget, with the part of it to show. A render texture shows what its camera drew
/// this frame.</summary>
public class UITexture : UIWidget
{
    Texture? texture;
    Rect uv = new(0f, 0f, 1f, 1f);

    public Texture? mainTexture
    {
        get => texture;
        set => SetAndMark(ref texture, value);
    }

    /// <summary>The shown part of the texture in texture coordinates, origin bottom left.</summary>
    public Rect uvRect { get => uv; set => SetAndMark(ref uv, value); }

    public override UIBitmap? bitmap => IsAlive(texture) ? UIBitmap.Of(texture) : null;

    public override void MakePixelPerfect()
    {
        base.MakePixelPerfect();
        if (drawnBitmap is { } b) SetDimensions((int)(b.width * uv.width), (int)(b.height * uv.height));
    }

    // The quad is there with or without a texture: a material's texture may come and go without a rebuild, and
    // nothing draws while there is none.
    protected override void OnFill(UIGeometry g)
    {
        var d = drawingDimensions;
        // Texture rows run top to bottom in the drawing bitmap, so v counts down from the top.
        g.AddQuad(d.x, d.y, d.z, d.w, new Vector2(uv.xMin, 1f - uv.yMin), new Vector2(uv.xMax, 1f - uv.yMax),
            new Color32(255, 255, 255, 255));
    }
}
