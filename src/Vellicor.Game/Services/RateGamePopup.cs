using System.Collections;

namespace Vellicor.Services;

/// <summary>
/// Asks for a rating of one to five stars. Four or five lead into the platform's in-app review, or to the store page
/// when the review cannot run, and mark the game as rated; fewer only thank the player.
/// </summary>
public sealed class RateGamePopup : GameBehaviour
{
    public const int STAR_COUNT = 5;
    public const int GOOD_RATING = 4;
    public const float FADE_TIME = 0.3f;
    public const float THANKS_DELAY = 1f;
    public const string THANK_YOU = "THANK YOU FOR RATING US!";

    public UICanvasGroup? canvasGroup;
    [NonSerialized] public Action? CloseAction;
    public UISprite?[] imagesStarGray = new UISprite?[STAR_COUNT];
    public UISprite?[] imagesStarGold = new UISprite?[STAR_COUNT];
    public int starCount;
    [NonSerialized] public IReviewService? reviewService;

    bool reviewing;

    /// <summary>A new popup from the hub's template on the hub's overlay, shown; null while there is no hub.</summary>
    public static RateGamePopup? Open()
    {
        var hub = KelvoManager.Instance;
        var layer = HubOverlay.instance == null ? null : HubOverlay.instance!.popups;
        if (hub == null || hub!.popupRate == null || layer == null) return null;
        var popup = Instantiate(hub.popupRate!, layer!.transform).GetComponent<RateGamePopup>()!;
        popup.Show();
        return popup;
    }

    public void Show()
    {
        starCount = STAR_COUNT;
        RefreshStars();
        gameObject.SetActive(true);
        var group = canvasGroup!;
        group.DOKill();
        group.alpha = 0f;
        group.DOFade(1f, FADE_TIME);
    }

    public void SelectStar(int count)
    {
        starCount = Math.Clamp(count, 0, STAR_COUNT);
        RefreshStars();
    }

    public void Submit()
    {
        if (starCount < GOOD_RATING)
        {
            Close();
            Thank();
            return;
        }
        RateAndReview();
        SetRated();
    }

    public void RateAndReview()
    {
        // A second tap while the review runs would start a second flow and could open the store twice.
        if (reviewing) return;
        StartCoroutine(StartTheReview());
    }

    public void ShowStore()
    {
        Debug.Log("Show store");
        SetRated();
        Application.OpenURL(PlatformServices.review.storeUrl);
        Close();
    }

    public void Close()
    {
        reviewing = false;
        gameObject.SetActive(false);
        CloseAction?.Invoke();
    }

    public IEnumerator StartTheReview()
    {
        reviewing = true;
        reviewService = PlatformServices.review;
        var request = reviewService.RequestReviewFlow();
        yield return new WaitUntil(() => request.IsCompleted);
        var flow = Reply(request);
        if (flow.isError || flow.info == null)
        {
            ShowStore();
            yield break;
        }
        var launch = reviewService.LaunchReviewFlow(flow.info!);
        yield return new WaitUntil(() => launch.IsCompleted);
        if (Reply(launch).isError)
        {
            ShowStore();
            yield break;
        }
        yield return new WaitForSeconds(THANKS_DELAY);
        Thank();
        Close();
    }

    public void UI_OnSubmitClick() => Submit();

    public void UI_OnCloseClick() => Close();

    static ReviewReply Reply(Task<ReviewReply> task) =>
        task.IsCompletedSuccessfully ? task.Result : ReviewReply.Failure(task.Exception?.GetBaseException().Message ?? "canceled");

    static void Thank()
    {
        if (KelvoManager.Instance != null) KelvoManager.Instance!.ShowText(Localization.Get(THANK_YOU));
    }

    static void SetRated()
    {
        if (GameData.hasInstance) GameData.instance!.isRated = true;
    }

    void RefreshStars()
    {
        for (var k = 0; k < STAR_COUNT; k++)
        {
            var gray = imagesStarGray[k];
            var gold = imagesStarGold[k];
            if (gray != null) gray!.gameObject.SetActive(k >= starCount);
            if (gold != null) gold!.gameObject.SetActive(k < starCount);
        }
    }
}
