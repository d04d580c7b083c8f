namespace Vellicor.Screens.Lobby;

/// <summary>
/// Offers free coins for a rewarded advertisement when the player is short of coins. Each caller makes a new copy
/// from the hub's template; closing it or earning the reward only switches it off, and it goes with the scene.
/// </summary>
public sealed class PopupOfferCash : GameBehaviour
{
    public const float FADE_TIME = 0.3f;
    /// <summary>Where the coins were won, as the cash event reports it.</summary>
    public const string CASH_POSITION = "get_offer_cash_ads";
    public const string REASON_UPGRADE = "UPGRADE";
    public const string REASON_SHOPPING = "SHOPPING";

    public UICanvasGroup? canvasGroup;
    public UILabel? textFreeCash;
    public UILabel? textContent;
    public UIButton? buttonWatchAds;

    /// <summary>A new popup from the hub's template on the hub's overlay, shown with the reason; none while there
    /// is no hub.</summary>
    public static PopupOfferCash? Open(string reason)
    {
        var hub = KelvoManager.Instance;
        var layer = HubOverlay.instance == null ? null : HubOverlay.instance!.popups;
        if (hub == null || hub!.popupOfferCash == null || layer == null) return null;
        var popup = Instantiate(hub.popupOfferCash!, layer!.transform).GetComponent<PopupOfferCash>()!;
        popup.Show(reason);
        return popup;
    }

    protected override void Start() =>
        textFreeCash!.text = Constant.FREE_CASH_ADS.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void Show(string reason)
    {
        gameObject.SetActive(true);
        var group = canvasGroup!;
        group.DOKill();
        group.alpha = 0f;
        group.DOFade(1f, FADE_TIME);
        textContent!.text = Localization.Get(reason);
    }

    public void OnClickGetCash() =>
        AdManager.Instance.ShowRewardedAd(GrantCash, AdManager.PLACEMENT_CASH_OFFER_POPUP);

    public void Close() => gameObject.SetActive(false);

    /// <summary>The coins fly from the watch button into the title bar's coin counter, or burst where they were
    /// won when there is no title bar; the hub adds them a moment later.</summary>
    void GrantCash()
    {
        var hub = KelvoManager.Instance;
        if (hub != null)
        {
            var from = buttonWatchAds!.transform;
            var top = UI_Top.Instance;
            var counter = top == null || top!.UI_informationCoinLabel == null ? null : top.UI_informationCoinLabel!.transform.parent;
            hub!.PlayFxCashBlast(counter != null ? counter! : from, from.position, CASH_POSITION);
        }
        gameObject.SetActive(false);
    }
}
