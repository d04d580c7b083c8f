namespace Vellicor.UIFramework;

/// <summary>A sprite that shows a magenta placeholder in its rect, and records the name, when its atlas has no
/// sprite of that name; a plain sprite would draw nothing. Every sprite of the layout helpers is one.</summary>
public class CheckedSprite : UISprite
{
    /// <summary>The atlas sprite drawn in place of a missing one.</summary>
    public const string PLACEHOLDER = "Placeholder - Missing";

    protected override void OnFill(UIGeometry g)
    {
        if (isValid || atlas == null || string.IsNullOrEmpty(spriteName))
        {
            base.OnFill(g);
            return;
        }
        MissingSprites.Record(spriteName);
        var placeholder = atlas!.GetSprite(PLACEHOLDER);
        if (placeholder is null) return;
        var b = atlas.bitmap;
        var d = drawingDimensions;
        // Rows run top to bottom in the atlas, so the rect's bottom takes the larger v; never tinted, so it stays
        // magenta whatever colour the sprite was given.
        var uv0 = new Vector2(placeholder.x / (float)b.width, (placeholder.y + placeholder.height) / (float)b.height);
        var uv1 = new Vector2((placeholder.x + placeholder.width) / (float)b.width, placeholder.y / (float)b.height);
        g.AddQuad(d.x, d.y, d.z, d.w, uv0, uv1, new Color32(255, 255, 255, 255), false);
    }
}
