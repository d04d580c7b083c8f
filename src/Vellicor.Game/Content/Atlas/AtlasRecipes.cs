namespace Vellicor.Content;

/// <summary>Every recipe file of the atlas, one line each. A screen's issue adds its own file of recipes (a static
/// Add(SpriteBook) next to the names as constants) and one line here.</summary>
public static class AtlasRecipes
{
    public static void AddAll(SpriteBook book)
    {
        FrameSprites.Add(book);
        IconSprites.Add(book);
        OverlaySprites.Add(book);
        PromptSprites.Add(book);
        OfferSprites.Add(book);
        FlagSprites.Add(book);
        DailyRewardSprites.Add(book);
    }
}
