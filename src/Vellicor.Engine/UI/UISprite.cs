/*
 * Draws one named region of an atlas into a widget's rect. The setters store through SetAndMark,
 * and a change of atlas or name also drops the cached region, which GetAtlasSprite looks up again
 * when next asked. OnFill takes that region and hands it, with the drawing rect and the settings,
 * to the UISpriteFill method for the sprite's type, then mirrors the result. Without an atlas or a
 * matching region it adds no quads.
 */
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

    /// <summary>
    /// Holds the region only once it is found: a null result is looked up again on the next call,
    /// so a failed lookup is not remembered.
    /// </summary>
    [NonSerialized] UISpriteData? cached;

    public UIAtlas? atlas
    {
        get => spriteAtlas;
        set { if (SetAndMark(ref spriteAtlas, value)) cached = null; }
    }

    public string? spriteName
    {
        get => sprite;
        set { if (SetAndMark(ref sprite, value)) cached = null; }
    }

    public UISpriteType type { get => spriteType; set => SetAndMark(ref spriteType, value); }
    public UIFlip flip { get => spriteFlip; set => SetAndMark(ref spriteFlip, value); }

    public UIFillDirection fillDirection
    {
        get => direction;
        set => SetAndMark(ref direction, value);
    }

    public UIFillOrigin360 fillOrigin { get => origin; set => SetAndMark(ref origin, value); }

    public float fillAmount
    {
        get => amount;
        // Clamped before the comparison, so setting 1.5 on a sprite already at 1 stores the same
        // amount.
        set => SetAndMark(ref amount, Mathf.Clamp01(value));
    }

    /// <summary>Fills from the other side (linear) or counter-clockwise (radial).</summary>
    public bool invert { get => inverted; set => SetAndMark(ref inverted, value); }

    public bool fillCenter { get => center; set => SetAndMark(ref center, value); }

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
        // With no region there is no size to take, so whatever the base call did stands.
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
        // Mirroring runs last and moves the finished quads, so it also moves a partial fill: a
        // quarter filled from the left ends up on the right when flipped horizontally.
        UISpriteFill.Mirror(g, d, spriteFlip);
    }
}
