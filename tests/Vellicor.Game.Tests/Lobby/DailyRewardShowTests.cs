/*
 * Opens the daily reward popup in different saved states and checks what it shows, on which dates
 * it allows a claim, and what closing it sets off. ShowAndSettle is used where only the final
 * picture matters, while Show with short runs catches the animations midway. Closing can lead to
 * an interstitial or a rating prompt, so tests not concerned with adverts set removeAdvertise
 * first.
 */
namespace Vellicor.Game.Tests.Lobby;

/// <summary>The day cards and buttons as the popup opens, the calendar days it opens on, and its closing.</summary>
public class DailyRewardShowTests : DailyRewardTest
{
    [Fact]
    public void ClaimedDaysAreDimmedAndCheckedAndTheDueDayIsHighlighted()
    {
        Start();
        // Index 1 means days one and two are claimed, so cards 0 and 1 are dimmed and card 2 is
        // due.
        game.receiveRewardIndex = 1;
        ShowAndSettle();
        for (var k = 0; k < 7; k++)
        {
            var frame = popup.frames[k]!;
            var claimed = k < 2;
            var due = k == 2;
            Assert.Equal(claimed ? 0.5f : 1f, frame.checkedCanvasGroup!.alpha);
            Assert.Equal(claimed, frame.checkObject!.activeSelf);
            Assert.Equal(due, frame.selectedObject!.activeSelf);
            Assert.Equal(due ? ColorUtil.FromBytes(255, 228, 0) : ColorUtil.white, frame.imgDayTag!.color);
            Assert.Equal(due ? ColorUtil.FromBytes(119, 33, 17) : ColorUtil.black, frame.textDay!.color);
            // The entrance moves and fades the cards, so these three checks show that it ends
            // exactly at the laid-out state.
            Assert.Equal(frame.layoutPosition, frame.transform.localPosition);
            Assert.Equal(Vector3.one, frame.transform.localScale);
            Assert.Equal(1f, frame.canvasGroup!.alpha);
        }
        Assert.True(buttonsShown && popup.buttonOffer!.gameObject.activeSelf && popup.buttonOfferHand!.gameObject.activeSelf);
        Assert.Empty(missingSprites);
        Assert.Empty(missingKeys);
    }

    [Fact]
    public void TheCardsComeInOneAfterAnotherAndTheOfferWobblesFromRest()
    {
        Start();
        // Not settled on purpose: the cards must be seen at their starting offset, still
        // transparent.
        popup.Show();
        var first = popup.frames[0]!;
        var last = popup.frames[6]!;
        Assert.Equal(0f, first.canvasGroup!.alpha);
        Assert.Equal(first.layoutPosition + new Vector3(15f, 60f, 0f), first.transform.localPosition);
        Assert.True(popup.blocker!.activeSelf);
        Run(0.3f + 0.2f);
        // Half a second in, the first card must be ahead of the last, which proves that they are
        // staggered.
        Assert.True(first.canvasGroup.alpha > last.canvasGroup!.alpha);
        Assert.False(popup.blocker.activeSelf);
        Run(1f);
        Assert.Equal(1f, last.canvasGroup.alpha);
        var angles = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            Run(STEP);
            // Turns the engine's 0 to 360 degrees into a signed angle, so that 355 reads as -5 and
            // a swing to either side stays near zero.
            angles.Add(Mathf.DeltaAngle(0f, popup.buttonOffer!.localEulerAngles.z));
        }
        Assert.InRange(angles.Max(), 5f, 10.01f);
        // The last sample must be close to upright, so the wobble has come back to rest.
        Assert.InRange(Math.Abs(angles[^1]), 0f, 0.5f);
    }

    /// <summary>
    /// The date decides, not the hours passed: twelve hours over New Year allow a claim, while
    /// nearly 24 hours within one day do not. The last row has the same day and month a year later,
    /// so the year must count as well.
    /// </summary>
    public static TheoryData<DateTime, DateTime, bool> days => new()
    {
        { new DateTime(2025, 12, 31, 20, 0, 0), new DateTime(2026, 1, 1, 8, 0, 0), true },
        { new DateTime(2025, 12, 31, 0, 5, 0), new DateTime(2025, 12, 31, 23, 55, 0), false },
        { new DateTime(2026, 1, 31, 22, 0, 0), new DateTime(2026, 2, 1, 7, 0, 0), true },
        { new DateTime(2024, 2, 28, 12, 0, 0), new DateTime(2024, 2, 29, 12, 0, 0), true },
        { new DateTime(2025, 4, 30, 12, 0, 0), new DateTime(2026, 4, 30, 11, 0, 0), true },
    };

    [Theory]
    [MemberData(nameof(days))]
    public void OneClaimPerCalendarDateAlsoAcrossMonthsAndYears(DateTime claimed, DateTime next, bool again)
    {
        Start(today: claimed);
        ShowAndSettle();
        popup.OnClickClaim();
        Run(1f);
        Assert.False(game.IsDailyRewardAvailable);
        ShowAndSettle();
        Assert.False(buttonsShown);
        // Bypasses the hidden buttons to show that the grant itself also refuses a second claim on
        // one date.
        popup.ReceiveReward(1);
        Assert.Equal(0, game.receiveRewardIndex);

        Restart(next);
        Assert.Equal(again, game.IsDailyRewardAvailable);
        ShowAndSettle();
        Assert.Equal(again, buttonsShown);
        Assert.Equal(again, popup.frames[1]!.isSelected);
        // Pressed even when no claim is due, in which case the index must stay at 0.
        popup.OnClickClaim();
        Run(1f);
        Assert.Equal(again ? 1 : 0, game.receiveRewardIndex);
    }

    [Fact]
    public void WithAllSevenClaimedNoButtonsShowAndClosingStillAsksForTheInterstitial()
    {
        Start();
        game.receiveRewardIndex = 6;
        // An old last claim date, so that the seven finished days and not a claim made today are
        // what makes the reward unavailable.
        game.dailyRewardLastDate = 20200101;
        Run(31f); // past the interval before the first interstitial
        ShowAndSettle();
        Assert.False(game.IsDailyRewardAvailable);
        Assert.False(buttonsShown || popup.buttonOffer!.gameObject.activeSelf || popup.buttonOfferHand!.gameObject.activeSelf);
        Assert.All(popup.frames, f => Assert.True(f!.isChecked && !f.isSelected));

        popup.OnClickClose();
        Run(1f);
        Assert.NotNull(mediation.card);
        // The popup stays open beneath the advert and hides only after the card is closed, which
        // is done here once the countdown has run.
        Assert.True(popup.IsActive());
        Run(defaults.countdown);
        mediation.card!.UI_OnCloseClick();
        Run(1f);
        Assert.True(mediation.card == null, "card still up");
        Assert.False(popup.IsActive());
        var status = Assert.Single(Sent("ad_status"));
        Assert.Equal(("exit_dailybonus", "_succeed"), (Value(status, "status_Ad_position"), Value(status, "status_result")));
        Assert.False(popup.dailyRewardButtonWarningObject != null && popup.dailyRewardButtonWarningObject.activeSelf);
    }

    [Fact]
    public void TheLobbyButtonOpensThePopupAndItsBadgeFollowsTheClaim()
    {
        Start();
        // Without the interstitial, closing leads straight to the hidden popup expected below.
        game.removeAdvertise = true;
        var button = DailyRewardLayout.LobbyButton(HubOverlay.instance!.popups!, popup, new Vector2(-500f, -250f));
        var badge = popup.dailyRewardButtonWarningObject!;
        // Gives the new button time to be laid out before its screen position is worked out for
        // the tap.
        Run(0.2f);
        Tap(PixelOf(button));
        Run(1.5f);
        Assert.True(popup.IsActive());
        popup.OnClickClaim();
        Run(1f);
        Assert.False(popup.IsActive());
        Assert.False(badge.activeSelf);
        // A day later a reward is due again, and closing without claiming must leave the badge
        // lit.
        Restart(clock.now.AddDays(1));
        Tap(PixelOf(button));
        Run(1.5f);
        popup.OnClickClose();
        Assert.True(badge.activeSelf);
    }

    [Fact]
    public void ClosingRunsOnHideFadesOutAndCanBeShownAgain()
    {
        Start();
        game.removeAdvertise = true;
        ShowAndSettle();
        var hides = 0;
        popup.OnHide = () => hides++;
        popup.OnClickClose();
        // The second press comes during the fade and must not run OnHide again.
        popup.OnClickClose();
        Assert.Equal(1, hides);
        var root = popup.fadeOutAnimation!.canvasGroup!;
        Assert.False(root.interactable);
        // Partway through the fade the popup is still active and its alpha lies between the two
        // ends.
        Run(0.15f);
        Assert.True(popup.IsActive());
        Assert.InRange(root.alpha, 0.1f, 0.9f);
        Run(0.5f);
        Assert.False(popup.IsActive());
        // Input was turned off for the fade and has to be back on, or the popup would not respond
        // when next shown.
        Assert.True(root.interactable);
        ShowAndSettle();
        Assert.True(popup.IsActive());
        Assert.Equal(1f, root.alpha);
    }

    /// <summary>
    /// The columns are days online, session, session today, already rated and prompts expected. On
    /// the first day session 3 prompts but 2 and 4 do not. On day two the first session of the day
    /// prompts, while the second one on day three does not. Having rated suppresses the prompt in
    /// both cases.
    /// </summary>
    public static TheoryData<int, int, int, bool, int> ratings => new()
    {
        { 1, 3, 2, false, 1 },
        { 1, 2, 2, false, 0 },
        { 1, 4, 4, false, 0 },
        { 2, 9, 1, false, 1 },
        { 3, 9, 2, false, 0 },
        { 2, 9, 1, true, 0 },
        { 1, 3, 3, true, 0 },
    };

    [Theory]
    [MemberData(nameof(ratings))]
    public void ClosingAsksForARatingOnTheSessionsTheRuleNames(int daysOnline, int session, int sessionToday, bool rated, int prompts)
    {
        Start();
        game.removeAdvertise = true;
        (game.totalDayOnline, game.session, game.sessionToday, game.isRated) = (daysOnline, session, sessionToday, rated);
        ShowAndSettle();
        popup.OnClickClose();
        Run(1f);
        Assert.Equal(prompts, RatePopups());
    }
}
