using System.Globalization;

namespace Vellicor.Content;

/// <summary>
/// The daily reward popup's template, which the lobby's layout places (inactive) and which tests and pictures
/// place on their own: a dim cover, the window with the title, seven day cards (tag and label, the day's item or
/// coins, the coins, a check mark once claimed, a glow while due), the claim and doubling buttons with the pointing
/// hand, the close control and an input blocker. The root fades out as a whole; the cover and the window fade in.
/// </summary>
public static class DailyRewardLayout
{
    public const string NAME = "DailyRewardPopup";
    public const string PATH = UI.ASSET_PATH + NAME;
    public const string TITLE = "DAILY REWARD";
    public const string LINE = "Come back every day for a new reward!";
    public const string CLAIM = "CLAIM";
    public const string CLAIM_DOUBLE = "CLAIM x2";
    public const string DAY_PREFIX = "DAY ";

    const int WINDOW_WIDTH = 1160;
    const int WINDOW_HEIGHT = 600;
    const int CARD_WIDTH = 140;
    const int CARD_HEIGHT = 224;
    const int CARD_GAP = 14;
    const float CARD_ROW = 10f;
    const int GLOW = 36;
    const int TAG_WIDTH = 124;
    const int TAG_HEIGHT = 38;
    const int PICTURE = 100;
    const int COIN = 30;
    const int CHECK = 60;
    const int CLOSE = 52;
    const int CLAIM_WIDTH = 260;
    const int OFFER_WIDTH = 300;
    const int BUTTON_HEIGHT = 76;
    const float BUTTON_ROW = -200f;
    const float BUTTON_SPREAD = 170f;
    const int HAND = 84;
    const int BADGE = 30;
    const float SHOW_FADE = 0.3f;
    const float HIDE_FADE = 0.3f;
    const int GLOW_DEPTH = 4;
    const int CARD_DEPTH = 5;
    const int CHECK_DEPTH = 20;
    const int HAND_DEPTH = 30;
    const int BLOCKER_DEPTH = 500;

    static readonly Color claimColor = ColorUtil.FromBytes(0x6f, 0x86, 0xb0);

    public static void Register() => Resources.RegisterTemplate(PATH, Build);

    /// <summary>A copy of the template under the parent, inactive until it is shown.</summary>
    public static DailyRewardPopup Place(Component parent)
    {
        var go = EngineObject.Instantiate(Resources.Load<GameObject>(PATH)!, parent.transform);
        go.name = NAME;
        return go.GetComponent<DailyRewardPopup>()!;
    }

    public static GameObject Build()
    {
        var go = new GameObject(NAME) { layer = UIRoot.UI_LAYER };
        var popup = go.AddComponent<DailyRewardPopup>();
        popup.buttonOfferHighlightCurve = WobbleCurve();
        popup.fadeOutAnimation = Fade(go, Layout.CanvasGroup(go), 1f, 0f, HIDE_FADE);

        var dim = Layout.Child(go.transform, "Dim");
        PopupChrome.TouchCover(dim.transform);
        var dimFade = Fade(dim, Layout.CanvasGroup(dim), 0f, 1f, SHOW_FADE);
        dimFade.disableTouch = false;

        var window = Layout.Child(go.transform, "Window");
        popup.showAnimations = [dimFade, Fade(window, Layout.CanvasGroup(window), 0f, 1f, SHOW_FADE)];
        var frame = PopupChrome.Panel(window.transform, WINDOW_WIDTH, WINDOW_HEIGHT);
        Layout.Label(frame, "Title", TITLE, TextStyle.title.With(Palette.gold), new Vector2(0f, WINDOW_HEIGHT / 2f - 48f));
        Layout.Label(frame, "Text", LINE, TextStyle.small.With(Palette.textDim), new Vector2(0f, WINDOW_HEIGHT / 2f - 92f));
        for (var i = 0; i < GameData.DAILY_REWARD_DAYS; i++) popup.frames.Add(Card(window.transform, i));
        Buttons(popup, frame);
        var close = Layout.Button(frame, "Close", FrameSprites.CIRCLE, CLOSE, CLOSE,
            new Vector2(WINDOW_WIDTH / 2f - CLOSE / 2f - 16f, WINDOW_HEIGHT / 2f - CLOSE / 2f - 16f), Palette.slateLight, popup,
            nameof(DailyRewardPopup.OnClickClose));
        Layout.Sprite(close, "Icon", IconSprites.CLOSE, CLOSE / 2, CLOSE / 2, Vector2.zero, Palette.text);

        popup.blocker = Blocker(go);
        go.SetActive(false);
        return go;
    }

    static UIAnimationCanvasGroup Fade(GameObject on, UICanvasGroup group, float from, float to, float duration)
    {
        var fade = on.AddComponent<UIAnimationCanvasGroup>();
        fade.canvasGroup = group;
        fade.startValue = from;
        fade.endValue = to;
        fade.duration = duration;
        return fade;
    }

    /// <summary>Out to the full turn and back within the first half, then still: a nudge, a rest, a nudge.</summary>
    static AnimationCurve WobbleCurve() => new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.12f, 1f, 0f, 0f),
        new Keyframe(0.24f, -0.6f, 0f, 0f), new Keyframe(0.36f, 0.3f, 0f, 0f), new Keyframe(0.48f, 0f, 0f, 0f),
        new Keyframe(1f, 0f, 0f, 0f));

    /// <summary>The card of day i + 1; its own object is what the entrance moves, so it takes no anchors.</summary>
    static DailyBonusFrame Card(Transform window, int i)
    {
        var x = (i - (GameData.DAILY_REWARD_DAYS - 1) / 2f) * (CARD_WIDTH + CARD_GAP);
        var position = new Vector2(x, CARD_ROW);
        var day = i + 1;
        var go = Layout.Child(window, "Day " + day.ToString(CultureInfo.InvariantCulture), position);
        var card = go.AddComponent<DailyBonusFrame>();
        card.rectTransform = go.transform;
        card.layoutPosition = go.transform.localPosition;
        card.canvasGroup = Layout.CanvasGroup(go);

        var glow = Layout.Sprite(go.transform, "Selected", DailyRewardSprites.DAY_SELECTED, CARD_WIDTH + GLOW, CARD_HEIGHT + GLOW,
            Vector2.zero, Palette.gold, GLOW_DEPTH);
        glow.gameObject.SetActive(false);
        card.selectedObject = glow.gameObject;

        var dimmed = Layout.Child(go.transform, "Checked");
        card.checkedCanvasGroup = Layout.CanvasGroup(dimmed);
        var body = Layout.Sprite(dimmed.transform, "Body", DailyRewardSprites.DAY_FRAME, CARD_WIDTH, CARD_HEIGHT, Vector2.zero,
            ColorUtil.white, CARD_DEPTH);
        card.imgDayTag = Layout.Sprite(body, "Tag", DailyRewardSprites.DAY_TAG, TAG_WIDTH, TAG_HEIGHT,
            new Vector2(0f, CARD_HEIGHT / 2f - 30f), ColorUtil.white);
        card.textDay = Layout.Label(body, "Day", DAY_PREFIX + day.ToString(CultureInfo.InvariantCulture),
            TextStyle.small.With(ColorUtil.black), new Vector2(0f, CARD_HEIGHT / 2f - 29f));
        Reward(body, DailyRewards.Of(day));

        // At the picture's corner, so the claimed item still shows under its mark.
        var check = Layout.Sprite(go.transform, "Check", DailyRewardSprites.CHECK, CHECK, CHECK, new Vector2(38f, -22f),
            ColorUtil.white, CHECK_DEPTH);
        check.gameObject.SetActive(false);
        card.checkObject = check.gameObject;
        return card;
    }

    /// <summary>The day's item picture (the coin pile on a coins-only day) and its coins under it.</summary>
    static void Reward(UIWidget body, DailyRewards rewards)
    {
        Layout.Sprite(body, "Picture", PictureOf(rewards), PICTURE, PICTURE, new Vector2(0f, 8f), ColorUtil.white);
        var amount = Layout.Label(body, "Coins", rewards.coins.ToString("N0", CultureInfo.InvariantCulture),
            TextStyle.number.With(Palette.gold), new Vector2(COIN / 2f + 2f, -CARD_HEIGHT / 2f + 34f), localize: false);
        amount.fontSize = TextStyle.BODY;
        Layout.Sprite(body, "Coin", IconSprites.COIN, COIN, COIN, new Vector2(-40f, -CARD_HEIGHT / 2f + 34f), ColorUtil.white);
    }

    /// <summary>The catalogue's picture of the day's item.</summary>
    static string PictureOf(DailyRewards rewards)
    {
        var data = GameData.instance!;
        if (rewards.helmet > 0) return data.helmetDatas[rewards.helmet].preshotSpriteName;
        if (rewards.suit > 0) return data.suitDatas[rewards.suit].preshotSpriteName;
        if (rewards.moto > 0) return data.motorbikeDatas[rewards.moto].preshotSpriteName;
        return DailyRewardSprites.COIN_PILE;
    }

    static void Buttons(DailyRewardPopup popup, UIWidget frame)
    {
        var claim = Layout.TextButton(frame, "Claim", CLAIM, FrameSprites.BUTTON_PLAIN, CLAIM_WIDTH, BUTTON_HEIGHT,
            new Vector2(-BUTTON_SPREAD, BUTTON_ROW), claimColor, popup, nameof(DailyRewardPopup.OnClickClaim));
        popup.buttonClaim = claim.transform;
        var offer = Layout.TextButton(frame, "Offer", CLAIM_DOUBLE, FrameSprites.BUTTON, OFFER_WIDTH, BUTTON_HEIGHT,
            new Vector2(BUTTON_SPREAD, BUTTON_ROW), ColorUtil.white, popup, nameof(DailyRewardPopup.OnClickOffer));
        popup.buttonOffer = offer.transform;
        var hand = Layout.Sprite(frame, "Hand", DailyRewardSprites.HAND, HAND, HAND,
            new Vector2(BUTTON_SPREAD + OFFER_WIDTH / 2f + 6f, BUTTON_ROW - 30f), ColorUtil.white, HAND_DEPTH);
        popup.buttonOfferHand = hand.transform;
    }

    /// <summary>Draws nothing and catches every touch while the popup animates.</summary>
    static GameObject Blocker(GameObject root)
    {
        var area = Layout.Child(root.transform, "Blocker").AddComponent<UIWidget>();
        area.SetDimensions(4, 4);
        area.depth = BLOCKER_DEPTH;
        Layout.Cover(area);
        area.gameObject.AddComponent<UIBoxCollider>().autoResize = true;
        area.gameObject.SetActive(false);
        return area.gameObject;
    }

    /// <summary>The lobby's button that opens the popup, with the badge the popup keeps up to date.</summary>
    public static UIButton LobbyButton(Component parent, DailyRewardPopup popup, Vector2 position)
    {
        const int SIZE = 96;
        var button = Layout.Button(parent, "Daily Reward", FrameSprites.ROUND, SIZE, SIZE, position, Palette.slateLight, popup,
            nameof(DailyRewardPopup.Show));
        Layout.Sprite(button, "Icon", DailyRewardSprites.COIN_PILE, SIZE - 20, SIZE - 20, Vector2.zero, ColorUtil.white);
        var badge = Layout.Sprite(button, "Badge", FrameSprites.CIRCLE, BADGE, BADGE, new Vector2(SIZE / 2f - 8f, SIZE / 2f - 8f),
            Palette.warning, HAND_DEPTH);
        Layout.Label(badge, "Mark", "!", TextStyle.small, Vector2.zero, localize: false);
        popup.dailyRewardButtonWarningObject = badge.gameObject;
        return button;
    }
}
