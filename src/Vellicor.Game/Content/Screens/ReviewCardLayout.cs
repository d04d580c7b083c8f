namespace Vellicor.Content;

/// <summary>What the review stand-in draws while a launched flow runs: a small card low on the screen, in the
/// platform's words rather than the game's.</summary>
public static class ReviewCardLayout
{
    public const string NAME = "Review";
    const int WIDTH = 360;
    const int HEIGHT = 120;
    const int STAR = 30;
    static readonly Vector2 POSITION = new(0f, -250f);
    static readonly Color PAPER = ColorUtil.FromBytes(0xee, 0xf1, 0xf6);

    public static GameObject Build(UIPanel layer)
    {
        var card = Layout.Sprite(layer, NAME, FrameSprites.ROUND, WIDTH, HEIGHT, POSITION, PAPER);
        Layout.Label(card, "Caption", "review", TextStyle.title.With(Palette.slate), new Vector2(0f, 22f), localize: false);
        for (var i = 0; i < RateGamePopup.STAR_COUNT; i++)
            Layout.Sprite(card, "Star", IconSprites.STAR, STAR, STAR, new Vector2((i - 2) * (STAR + 6f), -25f), ColorUtil.white);
        return card.gameObject;
    }
}
