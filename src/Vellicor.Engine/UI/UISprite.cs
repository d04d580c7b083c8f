namespace Vellicor.Engine;

public enum UISpriteType { Simple, Sliced, Tiled, Filled }
public enum UIFlip { Nothing, Horizontally, Vertically, Both }
public enum UIFillDirection { Horizontal, Vertical, Radial90, Radial180, Radial360 }
public enum UIFillOrigin360 { Bottom, Right, Top, Left }

/// <summary>A sprite of an atlas, found by its exact name: plain, nine-sliced, tiled or filled, optionally mirrored.</summary>
public class UISprite : UIWidget
{
    UIAtlas? spriteAtlas;
    string? sprite;
    UISpriteType spriteType = UISpriteType.Simple;
    UIFlip spriteFlip = UIFlip.Nothing;
    UIFillDirection direction = UIFillDirection.Radial360;
    UIFillOrigin360 origin = UIFillOrigin360.Top;
    float amount = 1f;
    bool inverted;
    bool center = true;

    [NonSerialized] UISpriteData? cached;

    public UIAtlas? atlas
    {
        get => spriteAtlas;
        set { if (!ReferenceEquals(spriteAtlas, value)) { spriteAtlas = value; cached = null; MarkAsChanged(); } }
    }

    public string? spriteName
    {
        get => sprite;
        set { if (sprite != value) { sprite = value; cached = null; MarkAsChanged(); } }
    }

    public UISpriteType type { get => spriteType; set { if (spriteType != value) { spriteType = value; MarkAsChanged(); } } }
    public UIFlip flip { get => spriteFlip; set { if (spriteFlip != value) { spriteFlip = value; MarkAsChanged(); } } }

    public UIFillDirection fillDirection
    {
        get => direction;
        set { if (direction != value) { direction = value; MarkAsChanged(); } }
    }

    public UIFillOrigin360 fillOrigin { get => origin; set { if (origin != value) { origin = value; MarkAsChanged(); } } }

    public float fillAmount
    {
        get => amount;
        set
        {
            var v = Mathf.Clamp01(value);
            if (amount != v) { amount = v; MarkAsChanged(); }
        }
    }

    /// <summary>Fills from the other side (linear) or counter-clockwise (radial).</summary>
    public bool invert { get => inverted; set { if (inverted != value) { inverted = value; MarkAsChanged(); } } }

    public bool fillCenter { get => center; set { if (center != value) { center = value; MarkAsChanged(); } } }

    public UISpriteData? GetAtlasSprite()
    {
        if (cached is null && spriteAtlas != null) cached = spriteAtlas!.GetSprite(sprite);
        return cached;
    }

    public bool isValid => GetAtlasSprite() is not null;

    public override UIBitmap? bitmap => spriteAtlas != null ? spriteAtlas!.bitmap : null;

    public override void MakePixelPerfect()
    {
        base.MakePixelPerfect();
        var s = GetAtlasSprite();
        if (s is null) return;
        // A sliced or tiled sprite keeps its size unless it has no border to stretch by.
        if (spriteType is UISpriteType.Simple or UISpriteType.Filled || !s.hasBorder) SetDimensions(s.width, s.height);
    }

    protected override void OnFill(UIGeometry g)
    {
        var s = GetAtlasSprite();
        if (s is null) return;
        var bmp = spriteAtlas!.bitmap;
        var d = drawingDimensions;
        var white = new Color32(255, 255, 255, 255);
        switch (spriteType)
        {
            case UISpriteType.Sliced: UISpriteFill.Sliced(g, d, s, bmp, center, white); break;
            case UISpriteType.Tiled: UISpriteFill.Tiled(g, d, s, bmp, white); break;
            case UISpriteType.Filled: UISpriteFill.Filled(g, d, s, bmp, direction, origin, amount, inverted, white); break;
            default: UISpriteFill.Simple(g, d, s, bmp, white); break;
        }
        UISpriteFill.Mirror(g, d, spriteFlip);
    }
}
