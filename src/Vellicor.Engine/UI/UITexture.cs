namespace Vellicor.Engine;

/// <summary>A plain texture as a widget, with the part of it to show and the sprite kinds' fill.</summary>
public class UITexture : UIWidget
{
    Texture2D? texture;
    Rect uv = new(0f, 0f, 1f, 1f);

    [NonSerialized] UIBitmap? wrapper;

    public Texture2D? mainTexture
    {
        get => texture;
        set
        {
            if (ReferenceEquals(texture, value)) return;
            texture = value;
            wrapper = null;
            MarkAsChanged();
        }
    }

    /// <summary>The shown part of the texture in texture coordinates, origin bottom left.</summary>
    public Rect uvRect { get => uv; set { if (uv != value) { uv = value; MarkAsChanged(); } } }

    public override UIBitmap? bitmap
    {
        get
        {
            if (texture == null) return null;
            return wrapper ??= new UIBitmap(texture!);
        }
    }

    public override void MakePixelPerfect()
    {
        base.MakePixelPerfect();
        if (texture != null) SetDimensions((int)(texture!.width * uv.width), (int)(texture.height * uv.height));
    }

    protected override void OnFill(UIGeometry g)
    {
        if (texture == null) return;
        var d = drawingDimensions;
        // Texture rows run top to bottom in the drawing bitmap, so v counts down from the top.
        g.AddQuad(d.x, d.y, d.z, d.w, new Vector2(uv.xMin, 1f - uv.yMin), new Vector2(uv.xMax, 1f - uv.yMax),
            new Color32(255, 255, 255, 255));
    }
}
