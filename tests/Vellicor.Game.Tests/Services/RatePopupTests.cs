/*
 * Drives the rating popup inside a hub scene, from opening it to the notice, the saved rated flag
 * and the store line in the log. Open writes the review settings first, then builds the hub and
 * shows the popup; SettleReview then carries the review's worker answers back into the popup's
 * routine. Low ratings end at once with thanks, high ones go through the review and fall back to
 * the store page when it fails. The tests tell these paths apart by the rated flag, the log, the
 * notice and whether the popup is still active.
 */
namespace Vellicor.Game.Tests.Services;

/// <summary>The rating popup made from the hub's template, with the review stand-in answering as each test says.</summary>
public class RatePopupTests : ServiceTest
{
    const float STEP = 0.05f;
    const string STORE = LocalReview.STORE_PREFIX + "com.vellicor.motoracing";

    RateGamePopup popup = null!;

    /// <summary>
    /// The settings have to be written before the scene and popup exist, because the review service
    /// reads them when first used. The default has no delays, so only tests about timing or failure
    /// pass their own.
    /// </summary>
    RateGamePopup Open(string review = """{ "requestDelay": 0, "launchDelay": 0 }""")
    {
        WriteServices($$"""{ "review": {{review}} }""");
        host.LoadScene(SceneOf(static () => BootScenes.PlaceHub()));
        host.RunFrames(2);
        popup = RateGamePopup.Open()!;
        host.RunFrames(2);
        return popup;
    }

    static string noticeText => KelvoManager.Instance!.tempText!.GetComponent<UILabel>()!.text;

    int GoldStars() => popup.imagesStarGold.Count(s => s!.gameObject.activeSelf);

    int GreyStars() => popup.imagesStarGray.Count(s => s!.gameObject.activeSelf);

    /// <summary>The review's answers arrive on workers; the routine picks them up between frames.</summary>
    void SettleReview()
    {
        // A review has a request and a launch, and the second can only begin after the routine has
        // seen the first end. Each pass therefore waits for idle workers and then runs frames in
        // which the routine may start the next job.
        for (var i = 0; i < 4; i++)
        {
            Assert.True(ServiceWorker.WaitIdle(TimeSpan.FromSeconds(10)));
            host.RunFrames(2);
        }
    }

    [Fact]
    public void EveryShowStartsAtFiveGoldStarsAndFadesIn()
    {
        Open();
        Assert.Same(HubOverlay.instance!.popups!.transform, popup.transform.parent);
        // Choosing two stars before closing makes the later check for five meaningful: the choice
        // must not survive into the next show.
        popup.SelectStar(2);
        Assert.Equal((2, 3), (GoldStars(), GreyStars()));
        popup.Close();
        popup = RateGamePopup.Open()!;
        Assert.Equal(0f, popup.canvasGroup!.alpha);
        Assert.Equal((5, 0), (GoldStars(), GreyStars()));
        host.RunSeconds(0.35f, STEP);
        Assert.Equal(1f, popup.canvasGroup.alpha);
        Assert.Empty(missingKeys);
        Assert.Empty(missingSprites);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void ALowRatingThanksAndLeavesTheGameUnrated(int stars)
    {
        Open();
        var closed = 0;
        popup.CloseAction = () => closed++;
        popup.SelectStar(stars);
        Assert.Equal((stars, 5 - stars), (GoldStars(), GreyStars()));
        popup.Submit();
        Assert.False(popup.gameObject.activeSelf);
        Assert.Equal(1, closed);
        Assert.Equal(RateGamePopup.THANK_YOU, noticeText);
        Assert.False(data.isRated);
    }

    [Fact]
    public void FourStarsRateAtOnceAndAFailingReviewOpensTheStore()
    {
        Open("""{ "requestDelay": 0, "request": "Error" }""");
        popup.SelectStar(4);
        popup.Submit();
        // The flag is set within Submit itself, before any answer from the review, so a failing
        // request does not undo it.
        Assert.True(data.isRated);
        SettleReview();
        Assert.False(popup.gameObject.activeSelf);
        Assert.Equal(1, LinesContaining("Show store"));
        Assert.Equal(1, LinesContaining(STORE));
    }

    [Fact]
    public void ASuccessfulReviewShowsItsCardAndClosesASecondAfterItEnds()
    {
        Open("""{ "requestDelay": 0, "launchDelay": 0.3 }""");
        popup.Submit();
        SettleReview();
        Assert.NotNull(HubOverlay.instance!.adOverlay!.transform.Find(ReviewCardLayout.NAME));
        // The popup stays for about a second after the review, and the two checks bracket that
        // moment: still open 0.8 s after settling, closed with the thanks at 1.1 s.
        host.RunSeconds(0.8f, STEP);
        Assert.True(popup.gameObject.activeSelf);
        Assert.NotEqual(RateGamePopup.THANK_YOU, noticeText);
        host.RunSeconds(0.3f, STEP);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Equal(RateGamePopup.THANK_YOU, noticeText);
        Assert.Equal(0, LinesContaining(STORE));
    }

    /// <summary>
    /// Here a failing launch leads to the store page and marks the game rated, while a successful
    /// review leaves the flag unset and logs no store line.
    /// </summary>
    [Theory]
    [InlineData("""{ "requestDelay": 0, "launchDelay": 0, "launch": "Error" }""", true)]
    [InlineData("""{ "requestDelay": 0, "launchDelay": 0 }""", false)]
    public void RateAndReviewRatesOnlyThroughTheStorePage(string review, bool rated)
    {
        Open(review);
        popup.RateAndReview();
        // Unlike Submit with four stars, this path does not set the flag at once; it waits for the
        // outcome.
        Assert.False(data.isRated);
        SettleReview();
        host.RunSeconds(1.2f, STEP);
        Assert.Equal(rated, data.isRated);
        Assert.Equal(rated ? 1 : 0, LinesContaining(STORE));
        Assert.Null(HubOverlay.instance!.adOverlay!.transform.Find(ReviewCardLayout.NAME));
    }

    [Fact]
    public void TheControlsChooseConfirmAndClose()
    {
        Open();
        // The fade-in is complete by now, so the taps land on a fully shown popup.
        host.RunSeconds(0.35f, STEP);
        var stars = popup.GetComponentsInChildren<RateStar>();
        Tap(PixelOf(stars[1].GetComponentInChildren<UIButton>()!));
        Assert.Equal(2, popup.starCount);
        var confirm = popup.GetComponentsInChildren<UIButton>().First(b => b.name == "Confirm");
        Tap(PixelOf(confirm));
        Assert.False(popup.gameObject.activeSelf);

        // The reopened popup is back at five stars, so a Close button that submitted the rating
        // would set the rated flag and fail the last check.
        popup = RateGamePopup.Open()!;
        host.RunSeconds(0.35f, STEP);
        Tap(PixelOf(popup.GetComponentsInChildren<UIButton>().First(b => b.name == "Close")));
        Assert.False(popup.gameObject.activeSelf);
        Assert.False(data.isRated);
    }
}
