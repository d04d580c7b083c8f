namespace Vellicor.Content;

/// <summary>The recipes of the game atlas: a name, a size, a nine-slice border and the drawing. Each name is drawn
/// once; a layout that needs a sprite already here reuses it.</summary>
public sealed class SpriteBook
{
    readonly record struct Recipe(string name, int width, int height, int border, Action<SpriteCanvas> draw);

    readonly List<Recipe> recipes = new();
    readonly HashSet<string> names = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> spriteNames => names;

    /// <summary>Adds a sprite; <paramref name="border"/> pixels on every side stay unstretched when it is sliced.</summary>
    public void Add(string name, int width, int height, Action<SpriteCanvas> draw, int border = 0)
    {
        if (!names.Add(name)) throw new InvalidOperationException($"The atlas already has a recipe for '{name}'.");
        recipes.Add(new Recipe(name, width, height, border, draw));
    }

    public UIAtlasImage[] Draw()
    {
        var images = new UIAtlasImage[recipes.Count];
        for (var i = 0; i < recipes.Count; i++)
        {
            var r = recipes[i];
            var canvas = new SpriteCanvas(r.width, r.height);
            r.draw(canvas);
            images[i] = new UIAtlasImage(r.name, r.width, r.height, canvas.ToPixels(), new Vector4(r.border, r.border, r.border, r.border));
        }
        return images;
    }
}
