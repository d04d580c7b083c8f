namespace Vellicor.Content;

/// <summary>
/// The one sprite atlas of the screens, drawn in code from the recipes of <see cref="AtlasRecipes"/>. The drawing
/// happens once per run, at start-up; each world packs the drawn images into its own atlas.
/// </summary>
public static class GameAtlas
{
    public const string ASSET_PATH = "Prefab/UI/Atlas";
    public const string NAME = "Game";

    static UIAtlasImage[]? drawn;

    public static void Load() => _ = instance;

    public static void Register() => Resources.RegisterAsset(ASSET_PATH, static () => UIAtlas.Build(NAME, images));

    /// <summary>The atlas of the current world.</summary>
    public static UIAtlas instance =>
        Resources.Load<UIAtlas>(ASSET_PATH) ?? throw new InvalidOperationException("The game atlas is not registered.");

    public static IReadOnlyList<UIAtlasImage> images => drawn ??= DrawAll();

    public static bool Has(string spriteName) => instance.HasSprite(spriteName);

    static UIAtlasImage[] DrawAll()
    {
        var book = new SpriteBook();
        AtlasRecipes.AddAll(book);
        return book.Draw();
    }
}
