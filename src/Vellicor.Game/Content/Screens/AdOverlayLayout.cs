/*
 * Builds the widget trees for a full-screen ad card and a banner strip. BuildCard makes the card's
 * root and frame, then Media, Countdown and Footer add their parts and store the ones that change
 * later in the LocalAdCard's fields; only then is the root activated. Buttons are tied to the
 * card's handlers by method name. BuildBanner is independent of the card and returns a hidden
 * strip. Positions are offsets from the parent's centre, so edges are written as plus or minus
 * half a size.
 */
namespace Vellicor.Content;

/// <summary>
/// What the ad stand-in draws on the hub's overlay: the full-screen advertisement card, over a dark cover that takes
/// every touch, and the 320 x 50 banner strip at an edge of the screen.
/// </summary>
public static class AdOverlayLayout
{
    public const string CARD_NAME = "Advertisement";
    public const string BANNER_NAME = "Banner Advertisement";
    public const string TITLE = "ADVERTISEMENT";
    public const int BANNER_WIDTH = 320;
    public const int BANNER_HEIGHT = 50;

    const int CARD_WIDTH = 760;
    const int CARD_HEIGHT = 460;
    const int SHADOW = 28;
    const int EDGE = 40;
    const int MEDIA_WIDTH = 680;
    const int MEDIA_HEIGHT = 210;
    const int MEDIA_ICON = 84;
    const int BAR_HEIGHT = 14;
    const int BADGE = 56;
    const int MARK = 30;
    const int SKIP_WIDTH = 160;
    const int SKIP_HEIGHT = 56;
    const int TAG_WIDTH = 46;
    const int TAG_HEIGHT = 28;
    const int NETWORK_WIDTH = 160;
    static readonly Color COVER = new(0f, 0f, 0f, 0.85f);
    static readonly Color BANNER_PAPER = ColorUtil.FromBytes(0xee, 0xf1, 0xf6);
    static readonly Vector2 MEDIA_AT = new(0f, 35f);
    static readonly Vector2 BAR_AT = new(0f, -100f);
    /// <summary>
    /// Works out to (332, 182) in the frame. The countdown badge and the close button share this
    /// spot, and the title takes its height from it.
    /// </summary>
    static readonly Vector2 CORNER_AT = new(CARD_WIDTH / 2f - EDGE - 8f, CARD_HEIGHT / 2f - EDGE - 8f);
    /// <summary>
    /// 60 above the frame's lower edge, at -170; the check mark, status text and skip button line
    /// up on it.
    /// </summary>
    static readonly float bottomRow = -CARD_HEIGHT / 2f + 60f;

    /// <summary>
    /// A closeAfter of positive infinity is kept as it is, because Math.Min would turn it into the
    /// countdown. A finite one is capped: 10 with a countdown of 5 becomes 5.
    /// </summary>
    public static LocalAdCard BuildCard(UIPanel layer, AdKind kind, AdImpression info, float countdown, float closeAfter)
    {
        var go = Layout.Child(layer, CARD_NAME);
        // Built inactive, so the anchors and the card wake with their fields set.
        go.SetActive(false);
        var card = go.AddComponent<LocalAdCard>();
        card.kind = kind;
        card.countdown = countdown;
        // Closing early ends before the countdown would pay.
        card.closeAfter = float.IsPositiveInfinity(closeAfter) ? closeAfter : Math.Min(closeAfter, countdown);

        var cover = Layout.Sprite(go.transform, "Cover", FrameSprites.WHITE, 4, 4, Vector2.zero, COVER);
        Layout.Cover(cover);
        cover.gameObject.AddComponent<UIBoxCollider>().autoResize = true;
        // Reaches 28 beyond the frame on each side, 816 x 516, and sits 6 lower.
        Layout.Sprite(go.transform, "Shadow", FrameSprites.SHADOW, CARD_WIDTH + 2 * SHADOW, CARD_HEIGHT + 2 * SHADOW,
            new Vector2(0f, -6f), ColorUtil.white);
        var frame = Layout.Sprite(go.transform, "Frame", FrameSprites.ROUND, CARD_WIDTH, CARD_HEIGHT, Vector2.zero, Palette.slate);
        Layout.Label(frame, "Title", TITLE, TextStyle.title.With(Palette.gold), new Vector2(-CARD_WIDTH / 2f + EDGE, CORNER_AT.y),
            UIPivot.Left);
        // These calls fill the card's fields, so they have to come before the root is activated.
        Media(card, frame, kind, info);
        Countdown(card, frame);
        Footer(card, frame, kind);
        go.SetActive(true);
        return card;
    }

    static void Media(LocalAdCard card, UIWidget frame, AdKind kind, AdImpression info)
    {
        var media = Layout.Button(frame, "Media", FrameSprites.DEEP, MEDIA_WIDTH, MEDIA_HEIGHT, MEDIA_AT, Palette.navy,
            card, nameof(LocalAdCard.UI_OnMediaClick));
        // Any kind other than Rewarded gets the interstitial's icon and caption.
        var rewarded = kind == AdKind.Rewarded;
        Layout.Sprite(media, "Icon", rewarded ? IconSprites.COIN : IconSprites.FLAG, MEDIA_ICON, MEDIA_ICON,
            new Vector2(0f, 45f), ColorUtil.white);
        Layout.Label(media, "Format", rewarded ? "REWARDED VIDEO" : "INTERSTITIAL", TextStyle.title, new Vector2(0f, -25f));
        Layout.Label(media, "Network", info.networkName + "  /  " + info.networkPlacement, TextStyle.small, new Vector2(0f, -70f));
    }

    static void Countdown(LocalAdCard card, UIWidget frame)
    {
        var bar = Layout.Sprite(frame, "Progress", FrameSprites.DEEP, MEDIA_WIDTH, BAR_HEIGHT, BAR_AT, Palette.navy);
        // Four less in both directions leaves a border of 2 around the fill.
        card.progress = Layout.Filled(bar, "Fill", FrameSprites.ACCENT, MEDIA_WIDTH - 4, BAR_HEIGHT - 4, Vector2.zero,
            ColorUtil.white, UIFillDirection.Horizontal, 1f);
        var badge = Layout.Sprite(frame, "Countdown", FrameSprites.CIRCLE, BADGE, BADGE, CORNER_AT, Palette.navy);
        card.badge = badge.gameObject;
        card.countdownLabel = Layout.Label(badge, "Seconds", "", TextStyle.number, Vector2.zero);
        // Lies exactly over the badge, at the same place and size, and starts hidden so that the
        // seconds are seen first. The card holds both objects, to swap one for the other.
        var close = Layout.Button(frame, "Close", FrameSprites.CIRCLE, BADGE, BADGE, CORNER_AT, Palette.slateLight, card,
            nameof(LocalAdCard.UI_OnCloseClick));
        Layout.Sprite(close, "Icon", IconSprites.CLOSE, BADGE / 2, BADGE / 2, Vector2.zero, Palette.text);
        card.closeButton = close.gameObject;
        card.closeButton.SetActive(false);
    }

    static void Footer(LocalAdCard card, UIWidget frame, AdKind kind)
    {
        // The left margin, -340. The mark covers -340 to -310, so a rewarded card's status starts
        // at -298, 12 clear of it; otherwise it starts at the margin itself.
        var left = -CARD_WIDTH / 2f + EDGE;
        var mark = Layout.Sprite(frame, "Reward Mark", IconSprites.CHECK, MARK, MARK, new Vector2(left + MARK / 2f, bottomRow),
            Palette.success);
        card.rewardMark = mark.gameObject;
        card.rewardMark.SetActive(false);
        // A rewarded video's status leaves room for the mark it shows once it paid.
        var statusX = kind == AdKind.Rewarded ? left + MARK + 12f : left;
        card.status = Layout.Label(frame, "Status", "", TextStyle.body.With(Palette.textDim), new Vector2(statusX, bottomRow),
            UIPivot.Left);
        // For other kinds skipButton is not assigned here, so code that uses it must allow for a
        // card without one.
        if (kind != AdKind.Rewarded) return;
        var skip = Layout.TextButton(frame, "Skip", "SKIP", FrameSprites.BUTTON_PLAIN, SKIP_WIDTH, SKIP_HEIGHT,
            new Vector2(CARD_WIDTH / 2f - EDGE - SKIP_WIDTH / 2f, bottomRow), Palette.slateLight, card,
            nameof(LocalAdCard.UI_OnSkipClick));
        card.skipButton = skip.gameObject;
    }

    /// <summary>The strip is built hidden; the stand-in shows it while the banner is asked for.</summary>
    public static GameObject BuildBanner(UIPanel layer, BannerPosition position, string network)
    {
        var strip = Layout.Sprite(layer, BANNER_NAME, FrameSprites.WHITE, BANNER_WIDTH, BANNER_HEIGHT, Vector2.zero, BANNER_PAPER);
        strip.gameObject.SetActive(false);
        // Any position other than TopCenter ends up at the bottom.
        Layout.AnchorToRoot(strip, position == BannerPosition.TopCenter ? UIPivot.Top : UIPivot.Bottom);
        // A real banner takes the touches that land on it.
        strip.gameObject.AddComponent<UIBoxCollider>().autoResize = true;
        // Puts the 2 high accent line on the side facing the screen's middle: centred at -24 for a
        // top banner and at 24 for a bottom one, flush with the strip's border.
        var edge = position == BannerPosition.TopCenter ? -BANNER_HEIGHT / 2f + 1f : BANNER_HEIGHT / 2f - 1f;
        Layout.Sprite(strip, "Edge", FrameSprites.ACCENT, BANNER_WIDTH, 2, new Vector2(0f, edge), ColorUtil.white);
        // The row is laid out from the left: the tag covers -150 to -104, and after a gap of 10
        // the caption runs from -94 to 66. A longer network name is cut with an ellipsis, which
        // keeps it off the size label at the right.
        var tagX = -BANNER_WIDTH / 2f + 10f + TAG_WIDTH / 2f;
        var tag = Layout.Sprite(strip, "Tag", FrameSprites.ROUND, TAG_WIDTH, TAG_HEIGHT, new Vector2(tagX, 0f), Palette.gold);
        Layout.Label(tag, "Text", "AD", TextStyle.small with { bold = true, color = Palette.navy }, Vector2.zero);
        var captionLeft = tagX + TAG_WIDTH / 2f + 10f;
        Layout.Text(strip, "Network", network, TextStyle.small with { bold = true, color = Palette.slate },
            NETWORK_WIDTH, BANNER_HEIGHT - 10, new Vector2(captionLeft + NETWORK_WIDTH / 2f, 0f), UILabelOverflow.Ellipsis)
            .alignment = UITextAlignment.Left;
        // The text is fixed, so it has to be changed along with BANNER_WIDTH and BANNER_HEIGHT.
        Layout.Label(strip, "Size", "320 x 50", TextStyle.small.With(Palette.slateLight), new Vector2(BANNER_WIDTH / 2f - 10f, 0f),
            UIPivot.Right);
        return strip.gameObject;
    }
}
