/*
 * Checks when the internet gate refuses the player and how its panel opens, arms its retry button
 * and closes. StartGate sets the remote values and the network, loads the hub and fetches the
 * gate; the tests then call Show, Retry or OnClickClose and move time on with Run. Two layers are
 * watched apart: popup, the overlay that fades and blocks touches, and canvasGroup with panelY,
 * the panel inside it. A recheck once a second closes a shown gate when the network is back,
 * provided that the requirement was on when the gate started.
 */
namespace Vellicor.Game.Tests.Services;

/// <summary>The gate on the hub's overlay, with the reachability forced and time in steps of 50 ms.</summary>
public class InternetGateTests : ServiceTest
{
    const float STEP = 0.05f;
    const int LEVEL = 3;

    InternetConnectionManager gate = null!;

    /// <summary>The hub in a fresh scene with the gate as the remote values stand when it starts.</summary>
    void StartGate(int requireInternet, int unlocked, bool online)
    {
        // Must be set before the scene loads, because the gate decides at its start whether it
        // will recheck at all.
        RemoteConfigControl.require_internet = requireInternet;
        RemoteConfigControl.level_require_internet = LEVEL;
        SetOnline(online);
        host.LoadScene(SceneOf(static () => BootScenes.PlaceHub()));
        host.RunFrames(2);
        // Set once the gate is running; the count is read when a check is made.
        data.numLevelUnlock = unlocked;
        gate = KelvoManager.Instance!.internetRequire!;
    }

    static void SetOnline(bool online) => Network.reachabilityOverride =
        online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    void Run(float seconds) => host.RunSeconds(seconds, STEP);

    /// <summary>
    /// The panel's present height, compared with restPosition and hiddenPosition to follow the
    /// slide.
    /// </summary>
    float panelY => gate.rectTransform!.localPosition.y;

    /// <summary>
    /// The gate refuses in one case: required, offline and at exactly 3 unlocked. Counts of 2 and 4
    /// pass even offline, so the comparison is for equality and not a minimum.
    /// </summary>
    [Theory]
    [InlineData(0, 3, false, true)]
    [InlineData(1, 2, false, true)]
    [InlineData(1, 4, false, true)]
    [InlineData(1, 3, false, false)]
    [InlineData(1, 3, true, true)]
    public void RefusesOnlyOfflineAtExactlyTheConfiguredCount(int requireInternet, int unlocked, bool online, bool passes)
    {
        StartGate(requireInternet, unlocked, online);
        Assert.Equal(passes, gate.HasInternetConnection());
        Assert.True(LinesContaining("numLevelUnlock " + unlocked) > 0);
    }

    [Fact]
    public void StartsInvisibleAndLettingTouchesThrough()
    {
        StartGate(1, LEVEL, online: false);
        Assert.Same(HubOverlay.instance!.popups!.transform, gate.transform.parent);
        Assert.Equal(0f, gate.popup!.alpha);
        Assert.False(gate.popup.blocksRaycasts);
        Assert.False(gate.isShown);
        // The hidden panel waits 100 units above its resting place, the distance it slides when
        // shown.
        Assert.Equal(gate.restPosition.y + 100f, gate.hiddenPosition.y);
    }

    [Fact]
    public void ShowFadesAndSlidesInOverThreeHundredFiftyMillisecondsAndOnlyThenArms()
    {
        StartGate(1, LEVEL, online: false);
        gate.Show();
        // Nothing has moved yet right after Show, but touches are already blocked, so none gets
        // through during the fade.
        Assert.Equal(gate.hiddenPosition.y, panelY, 0.01f);
        Assert.True(gate.popup!.blocksRaycasts);
        Run(0.2f);
        Assert.False(gate.isShown);
        // 0.2 of 0.35 seconds is about 0.57 of the way: the alpha is near 0.57 and the panel still
        // about 43 of its 100 units above the rest.
        Assert.InRange(gate.canvasGroup!.alpha, 0.5f, 0.65f);
        Assert.InRange(panelY, gate.restPosition.y + 35f, gate.restPosition.y + 50f);
        Run(0.2f);
        Assert.True(gate.isShown);
        Assert.True(gate.canRetry);
        Assert.Equal(1f, gate.canvasGroup.alpha);
        Assert.Equal(1f, gate.popup.alpha);
        Assert.Equal(gate.restPosition.y, panelY, 0.01f);
    }

    [Fact]
    public void ClosesByItselfWithinASecondOfTheNetworkReturning()
    {
        StartGate(1, LEVEL, online: false);
        gate.Show();
        // Long enough for several rechecks, which must leave the gate open while the device is
        // offline.
        Run(3f);
        Assert.True(gate.isShown);
        SetOnline(true);
        // One second covers a whole recheck interval. isShown falls as soon as the closing begins,
        // whereas the fade and slide need the further 0.4 seconds below.
        Run(1f);
        Assert.False(gate.isShown);
        Run(0.4f);
        Assert.Equal(0f, gate.popup!.alpha);
        Assert.False(gate.popup.blocksRaycasts);
        Assert.Equal(gate.hiddenPosition.y, panelY, 0.01f);
    }

    [Fact]
    public void TheRecheckOfAHiddenGateAllocatesNothing()
    {
        // It runs once a second all game long, through every race.
        StartGate(1, LEVEL + 1, online: true);
        // A first call outside the measurement takes any one-time allocation, so the hundred that
        // follow are measured alone.
        gate.CheckAndClose();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) gate.CheckAndClose();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(gate.isShown);
    }

    [Fact]
    public void AGateStartedWhileNotRequiredNeverRechecksEvenOnceRequired()
    {
        StartGate(0, LEVEL, online: false);
        RemoteConfigControl.require_internet = 1;
        // The requirement itself is read afresh and now refuses; only the recheck was settled at
        // the start.
        Assert.False(gate.HasInternetConnection());
        gate.Show();
        Run(1f);
        SetOnline(true);
        // Three seconds would be enough for a recheck to close the gate if one were running.
        Run(3f);
        Assert.True(gate.isShown);
        Assert.Equal(1f, gate.popup!.alpha);
    }

    [Fact]
    public void RetryDuringTheShowDoesNothingAndOfflineItClosesAndDisarmsUntilTheNextShow()
    {
        StartGate(1, LEVEL, online: false);
        gate.Show();
        // At 0.1 of 0.35 seconds the gate is not armed, so this retry is ignored and the show runs
        // to its end.
        Run(0.1f);
        gate.Retry();
        Run(0.4f);
        Assert.True(gate.isShown);

        // Retry closes the gate even though the device is still offline. isShown changes at once,
        // and the alpha reaches 0 after the fade.
        gate.Retry();
        Assert.False(gate.isShown);
        Run(0.4f);
        Assert.False(gate.canRetry);
        Assert.False(gate.popup!.blocksRaycasts);
        Assert.Equal(0f, gate.popup.alpha);

        // A second show arms the button again, and again only at its end: not after 0.2 seconds,
        // but after 0.4.
        gate.Show();
        Run(0.2f);
        Assert.False(gate.canRetry);
        Run(0.2f);
        Assert.True(gate.canRetry);
        Assert.Equal(1f, gate.popup.alpha);
    }

    [Fact]
    public void TheCloseButtonHidesOnlyTheOverlayAndACloseLaterStillRuns()
    {
        StartGate(1, LEVEL, online: false);
        gate.Show();
        Run(0.4f);
        // Closing by the button fades popup alone. The gate still counts as shown, with its panel
        // opaque and at rest inside the invisible overlay.
        gate.OnClickClose();
        Run(0.4f);
        Assert.Equal(0f, gate.popup!.alpha);
        Assert.False(gate.popup.blocksRaycasts);
        Assert.True(gate.isShown);
        Assert.Equal(1f, gate.canvasGroup!.alpha);
        Assert.Equal(gate.restPosition.y, panelY, 0.01f);

        // Because isShown stayed true, the recheck still sees an open gate and closes the panel
        // too once the network is back.
        SetOnline(true);
        Run(1.5f);
        Assert.False(gate.isShown);
        Assert.Equal(0f, gate.canvasGroup.alpha);
    }

    [Fact]
    public void TheButtonsRetryAndDismissAndEveryTextIsTranslated()
    {
        StartGate(1, LEVEL, online: false);
        gate.Show();
        Run(0.4f);
        var close = gate.GetComponentsInChildren<UIButton>(true).First(b => b.name == "Close");
        Tap(PixelOf(close));
        Run(0.4f);
        Assert.Equal(0f, gate.popup!.alpha);
        // The dismissed gate still counts as shown, yet Show must bring its overlay back so that
        // Retry can be tapped.
        gate.Show();
        Run(0.4f);
        var retry = gate.GetComponentsInChildren<UIButton>(true).First(b => b.name == "Retry");
        Tap(PixelOf(retry));
        Assert.False(gate.isShown);
        Assert.Empty(missingKeys);
        Assert.Empty(missingSprites);
    }

    [Theory]
    [InlineData("online", NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData("offline", NetworkReachability.NotReachable)]
    public void TheNetworkSectionForcesTheReachability(string reachability, NetworkReachability expected)
    {
        WriteServices($$"""{ "network": { "reachability": "{{reachability}}" } }""");
        // Apply carries the section just written into the reachability that the game reads, so the
        // file must be written first.
        PlatformServices.network.Apply();
        Assert.Equal(expected, Application.internetReachability);
    }
}
