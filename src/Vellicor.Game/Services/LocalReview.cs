namespace Vellicor.Services;

/// <summary>
/// The review stand-in: each operation answers after its delay as its settings say; a launch that will succeed shows
/// a small review card on the hub's overlay for as long as the flow runs.
/// </summary>
public sealed class LocalReview(ReviewSettings settings) : IReviewService
{
    public const string STORE_PREFIX = "market://details?id=";

    int flows;

    public string storeUrl => STORE_PREFIX + settings.applicationId;

    public Task<ReviewReply> RequestReviewFlow()
    {
        var answer = settings.request;
        var id = "flow-" + (++flows).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return ServiceWorker.After(settings.requestDelay, () => answer == ReviewAnswer.Success
            ? new ReviewReply(new ReviewInfo(id), null)
            : ReviewReply.Failure("The review flow could not be requested."));
    }

    public Task<ReviewReply> LaunchReviewFlow(ReviewInfo info)
    {
        var answer = settings.launch;
        if (answer == ReviewAnswer.Success) ShowCard();
        return ServiceWorker.After(settings.launchDelay, () => answer == ReviewAnswer.Success
            ? new ReviewReply(null, null)
            : ReviewReply.Failure("The review flow could not be launched."));
    }

    void ShowCard()
    {
        var layer = HubOverlay.instance == null ? null : HubOverlay.instance!.adOverlay;
        if (layer == null) return;
        var card = ReviewCardLayout.Build(layer!);
        EngineObject.Destroy(card, ServiceWorker.Seconds(settings.launchDelay));
    }
}
