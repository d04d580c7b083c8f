namespace Vellicor.Content;

/// <summary>The pieces of the advertisement offers: the video mark on a watch button.</summary>
public static class OfferSprites
{
    /// <summary>White, to be tinted: a screen with a play mark cut out of it.</summary>
    public const string VIDEO = "Icon - Video (64)";

    const int SIZE = IconSprites.SIZE;

    public static void Add(SpriteBook book) =>
        book.Add(VIDEO, SIZE, SIZE, static c => c.Fill(Shapes.Subtract(Shapes.RoundRect(6, 13, 58, 51, 9),
            Shapes.Polygon(new(26, 21), new(44, 32), new(26, 43))), ColorUtil.white));
}
