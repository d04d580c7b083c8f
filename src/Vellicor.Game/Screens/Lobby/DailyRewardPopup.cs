/*
 * Show resets the per-opening flags, redraws the calendar from the saved reward index, and starts
 * the entrance tweens and the offer button's wobble. Hide only asks for the interstitial; the ad
 * manager's callback then runs Close, which fades the popup out and may open the rating prompt.
 * The day cells and the claim buttons both read the shared GameData, so that instance must exist
 * before the popup is shown.
 */
namespace Vellicor.Screens.Lobby;

/// <summary>
/// The seven-day login calendar of the lobby: once per calendar day the next day's coins, and on days 2 to 7 an item
/// too, claimed plainly or doubled by a rewarded video. Closing offers an interstitial and, at some session counts,
/// the rating prompt.
/// </summary>
public sealed partial class DailyRewardPopup : BaseUIController
{
    public const string INTERSTITIAL_PLACEMENT = "exit_dailybonus";
    public const string CLICK_CLAIM = "claim_daily_reward_day_";
    public const string CLICK_CLAIM_ADS = "claim_daily_reward_ads_day_";
    public const string CASH_CLAIM = "claim_daily_reward";
    public const string CASH_CLAIM_ADS = "claim_daily_reward_ads";
    public const float WOBBLE_DELAY = 0.75f;
    public static readonly Vector3 wobbleRotation = new(0f, 0f, 10f);

    public Transform? buttonOffer;
    public Transform? buttonOfferHand;
    public Transform? buttonClaim;
    public GameObject? dailyRewardButtonWarningObject;
    public List<DailyBonusFrame?> frames = new();
    /// <summary>Up to 1 and back to 0 over one wobble, so the restart of the loop does not jump.</summary>
    public AnimationCurve buttonOfferHighlightCurve = AnimationCurve.Linear(0f, 0f, 1f, 0f);
    public float buttonOfferHighlightDuration = 1.4f;
    public List<UIAnimationBase?> showAnimations = new();
    public UIAnimationCanvasGroup? fadeOutAnimation;
    public float frameDelay = 0.25f;
    public float frameDuration = 0.4f;
    public float frameInterval = 0.05f;
    public float frameScale = 1.15f;
    public Ease ease = Ease.OutBack;
    public Vector2 frameTranslation = new(15f, 60f);
    /// <summary>What the claim button and the doubling button pass to <see cref="ReceiveReward"/>.</summary>
    public int claimMultiplier = 1;
    public int offerMultiplier = 2;

    // One grant per opening; presses while a grant or its video is under way do nothing.
    bool granted;
    /// <summary>
    /// Set by Hide and cleared by Show, so it spans the wait for the interstitial as well as the
    /// fade.
    /// </summary>
    bool closing;

    static GameData data => GameData.instance!;

    public override void Show()
    {
        // A fade still running from the last closing would otherwise go on dimming the reopened
        // popup and could switch it off at its end.
        if (fadeOutAnimation != null) fadeOutAnimation!.StopTween();
        gameObject.SetActive(true);
        granted = closing = false;
        EndVideo();
        RefreshFrames();
        if (fadeOutAnimation != null && fadeOutAnimation!.canvasGroup != null) fadeOutAnimation.canvasGroup!.alpha = 1f;
        RunOnce(ref OnShow);
        BlockInput(showBlockDuration);
        foreach (var animation in showAnimations)
            if (animation != null) animation!.PlayTween();
        // Starts are staggered by list position, and an empty slot still uses up its turn. With
        // the default timings the first frame starts at 0.25 s and the seventh at 0.25 + 6 × 0.05
        // = 0.55 s.
        for (var i = 0; i < frames.Count; i++)
            if (frames[i] != null) PlayEntrance(frames[i]!, frameDelay + frameInterval * i);
        RefreshButtons();
    }

    /// <summary>
    /// The saved index is the zero-based position of the last day taken. With index 2, frames 0 to
    /// 2 are checked, and frame 3 is selected if today's reward is still open.
    /// </summary>
    void RefreshFrames()
    {
        var available = data.IsDailyRewardAvailable;
        var index = data.receiveRewardIndex;
        for (var k = 0; k < frames.Count; k++)
        {
            var frame = frames[k];
            if (frame == null) continue;
            frame!.SetChecked(index >= k);
            frame.SetSelected(available && k == index + 1);
        }
    }

    void PlayEntrance(DailyBonusFrame frame, float delay)
    {
        var t = frame.rectTransform != null ? frame.rectTransform! : frame.transform;
        // The target is the layout position, not the current one, because a reopening in
        // mid-entrance would find the frame displaced and settle it in the wrong place.
        var home = frame.layoutPosition;
        t.DOKill();
        if (frame.canvasGroup != null)
        {
            var group = frame.canvasGroup!;
            group.DOKill();
            // Alpha, scale and offset are set at once while their tweens wait for the delay, so
            // the frame stays unseen until its turn.
            group.alpha = 0f;
            group.DOFade(1f, frameDuration).SetDelay(delay);
        }
        t.localScale = new Vector3(frameScale, frameScale, 1f);
        t.DOScale(Vector3.one, frameDuration).SetDelay(delay).SetEase(ease);
        t.localPosition = home + new Vector3(frameTranslation.x, frameTranslation.y, 0f);
        t.DOLocalMove(home, frameDuration).SetDelay(delay).SetEase(ease);
    }

    void RefreshButtons()
    {
        // An index of DAILY_REWARD_DAYS - 1 means the last day is taken, so there is nothing left
        // to claim even on a new calendar day.
        var due = data.IsDailyRewardAvailable && data.receiveRewardIndex < GameData.DAILY_REWARD_DAYS - 1;
        Shown(buttonClaim, due);
        Shown(buttonOffer, due);
        Shown(buttonOfferHand, due);
        if (due && buttonOffer != null) Wobble(buttonOffer!);
    }

    static void Shown(Transform? t, bool shown)
    {
        if (t != null) t!.gameObject.SetActive(shown);
    }

    void Wobble(Transform offer)
    {
        // The wobble loops without end, so the old one must go before a new one starts, and the
        // rotation is reset because the kill can leave the button tilted.
        offer.DOKill();
        offer.localRotation = Quaternion.identity;
        offer.DOLocalRotate(wobbleRotation, buttonOfferHighlightDuration).SetEase(buttonOfferHighlightCurve)
            .SetDelay(WOBBLE_DELAY).SetLoops(-1, LoopType.Restart);
    }

    /// <summary>Asks for the interstitial first; the popup closes when that is over, shown or not.</summary>
    public override void Hide()
    {
        // A second press while the advertisement or the fade is under way must not ask for another
        // interstitial.
        if (closing) return;
        closing = true;
        if (dailyRewardButtonWarningObject != null) dailyRewardButtonWarningObject!.SetActive(data.IsDailyRewardAvailable);
        AdManager.Instance.ShowInterstitialAd(Close,
            static () => AnalyticsEvents.LogInterstitialStatus(INTERSTITIAL_PLACEMENT, true),
            static () => AnalyticsEvents.LogInterstitialStatus(INTERSTITIAL_PLACEMENT, false));
    }

    public void OnClickClose() => Hide();

    void Close()
    {
        RunOnce(ref OnHide);
        BlockInput(hideBlockDuration);
        var group = fadeOutAnimation != null ? fadeOutAnimation!.canvasGroup : null;
        if (group == null) gameObject.SetActive(false);
        else
        {
            group!.interactable = true;
            // The object stays active until the fade completes; without a canvas group there is
            // nothing to fade, so it is switched off at once.
            fadeOutAnimation!.PlayTween().OnComplete(() =>
            {
                gameObject.SetActive(false);
                group.interactable = true;
            });
        }
        OfferRating();
    }

    static void OfferRating()
    {
        var d = data;
        if (d.isRated) return;
        // On the first day online only the third session asks; from the second day on, the first
        // session of each day does, until the game is rated.
        if ((d.totalDayOnline == 1 && d.session == 3) || (d.totalDayOnline > 1 && d.sessionToday == 1)) RateGamePopup.Open();
    }

    protected override void OnDestroy()
    {
        EndVideo();
        base.OnDestroy();
    }
}
