/*
 * Checks the tracker's life from creation to readiness: what it drops, when it runs the registered
 * actions, and how it survives scene changes as the one instance. StartTracker places it and,
 * unless told otherwise, lets the frames pass that make the services ready. Readiness also starts
 * the fetch of the remote configuration, so several tests look at RemoteConfigControl as well.
 * Service settings, stored values and ready actions must be in place before the tracker starts,
 * since they are used on its way to readiness.
 */
namespace Vellicor.Game.Tests.Services;

public class AnalyticsTrackerTests : ServiceTest
{
    [Fact]
    public void EventsBeforeTheServicesAreReadyAreDroppedNotQueued()
    {
        data.numLevelUnlock = 4;
        var tracker = StartTracker(settle: false);
        // One frame lets the tracker begin its work without finishing it; the IsReady check below
        // confirms that both calls fell into that gap.
        host.Step();
        AnalyticsEvents.LogClickButton("early");
        AnalyticsEvents.SetLevelUnlockProperty(2);
        Assert.False(AnalyticsTracker.IsReady);
        Settle();
        Assert.True(tracker.serviceReady);
        AnalyticsEvents.LogClickButton("late");
        Assert.Equal([[("position", "late"), ("level", "4")]], Sent("click_button"));
        Assert.DoesNotContain(analytics.records, r => r.kind == AnalyticsRecordKind.UserProperty);
        // The user id is the first record, ahead of the events.
        Assert.Equal(GameData.deviceUniqueID, analytics.records[0].name);
        Assert.Equal(AnalyticsRecordKind.UserId, analytics.records[0].kind);
    }

    [Fact]
    public void TheBootScenePlacesTheTrackerWhichCarriesOnAndStartsTheRunsOneFetch()
    {
        // Clears the player's data set up for the test, so the boot scene starts without it.
        GameData.instance = null;
        host.LoadScene(GameScenes.BOOT);
        var tracker = Analytics.TrackerController.Instance!;
        Settle();
        Assert.Equal(GameScenes.INITIALIZE, SceneManager.GetActiveScene().name);
        // The active scene has changed since the tracker was fetched, so the same instance here
        // means it was carried over.
        Assert.Same(tracker, Analytics.TrackerController.Instance);
        Assert.True(AnalyticsTracker.IsReady);
        Assert.True(RemoteConfigControl.Instance.isDataFetched);
        // The file holds this single line, so the boot sends the user id and no event.
        Assert.Equal(["{\"userId\":\"" + GameData.deviceUniqueID + "\"}"],
            File.ReadAllLines(Path.Combine(dataFolder, LocalAnalytics.FILE_NAME)));
    }

    [Fact]
    public void ReadyActionsRunOnceInOrderAndLaterOnesNever()
    {
        var ran = new List<string>();
        AnalyticsTracker.AddOnReady(() => ran.Add("a"));
        // The failing action stands between two good ones, to show that its exception neither
        // stops "b" nor prevents the fetch checked at the end.
        AnalyticsTracker.AddOnReady(() => throw new InvalidOperationException("broken action"));
        AnalyticsTracker.AddOnReady(() => ran.Add("b"));
        // Announces the one exception this test causes on purpose.
        expectedExceptions = 1;
        StartTracker();
        Assert.Equal(["a", "b"], ran);
        // The tracker is ready by now, so this action only joins the list; the frames that follow
        // do not run it.
        AnalyticsTracker.AddOnReady(() => ran.Add("late"));
        Settle();
        Assert.Equal(["a", "b"], ran);
        // Run by hand, the list holds only what came after: each action runs once.
        AnalyticsTracker.RunReadyActions();
        Assert.Equal(["a", "b", "late"], ran);
        Assert.True(RemoteConfigControl.Instance.isDataFetched);
    }

    [Fact]
    public void ASecondTrackerDestroysItselfAndTheFirstIsKeptAcrossScenes()
    {
        var first = StartTracker();
        Analytics.TrackerController? second = null;
        // The second tracker arrives with a new scene, so the first has to outlive its own scene
        // and still win.
        host.LoadScene(SceneOf(() => second = new GameObject("Another").AddComponent<Analytics.TrackerController>()));
        Settle();
        // Compared with == because the variable was assigned and still refers to an object; the
        // engine's comparison treats a destroyed one as null, which Assert.Null would not.
        Assert.True(second == null);
        Assert.True(first != null);
        Assert.Same(first, Analytics.TrackerController.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<Analytics.TrackerController>());
        // One line in the log means the second tracker started no fetch of its own before it went.
        Assert.Equal(1, LinesContaining("Fetching data..."));
    }

    [Fact]
    public void AnUnavailableCheckStartsNoRemoteConfigurationAndTheDefaultsHold()
    {
        WriteServices("""{ "analytics": { "status": "missing_update", "delay": 0 }, "remoteConfig": { "delay": 0 } }""");
        // The stored levels (7 and 8) and the server's (9) both differ from the defaults 2, 6 and
        // 13, so reading either source would show in rateLevels.
        KeyValueStore.SetString("levelRateData", "7|8");
        WriteServerFile("""{ "levelRateData": "9" }""");
        var ran = false;
        AnalyticsTracker.AddOnReady(() => ran = true);
        var tracker = StartTracker();
        AnalyticsEvents.LogCash(Analytics.CashType._in, 5, "x");
        Assert.False(tracker.serviceReady || ran);
        Assert.Empty(EngineObject.FindObjectsOfType<RemoteConfigControl>());
        Assert.Equal([2, 6, 13], RemoteConfigControl.rateLevels);
        Assert.Empty(analytics.Events("cash"));
        Assert.Single(Debug.lines, l => l.level == LogLevel.Error && l.text.Contains("missing_update"));
    }

    /// <summary>
    /// Each row holds a sending action, the event's name and the pairs expected. Fields left unset
    /// do not appear, but an enum field has a value even when unset, which is why the cash row
    /// sends type "_in". The marker is matched by case: "NONE" is left out, while "none" is sent as
    /// ordinary text.
    /// </summary>
    public static TheoryData<Action, string, (string, string)[]> partialRecords => new()
    {
        {
            () => AnalyticsTracker.LogEvent(new Analytics.Feature_AD_STATUS
            {
                action_name = Analytics.AdAction._ads_reward, status_Ad_position = "x2_daily_reward", status_result = Analytics.AdResult._fail,
            }),
            "ad_status", [("action_name", "_ads_reward"), ("status_Ad_position", "x2_daily_reward"), ("status_result", "_fail")]
        },
        { () => AnalyticsTracker.LogEvent(new Analytics.Feature_CLICK_BUTTON { level = "3" }), "click_button", [("level", "3")] },
        {
            () => AnalyticsTracker.LogEvent(new Analytics.Feature_CLICK_BUTTON { position = "", level = "3" }),
            "click_button", [("position", ""), ("level", "3")]
        },
        {
            () => AnalyticsTracker.LogEvent(new Analytics.Feature_CASH { position = "NONE", cost = "none", level = "3" }),
            "cash", [("cost", "none"), ("type", "_in"), ("level", "3")]
        },
    };

    [Theory]
    [MemberData(nameof(partialRecords))]
    public void AMissingValueOrTheNoneMarkerIsLeftOutAndAnEmptyTextIsSent(Action send, string name, (string, string)[] expected)
    {
        StartTracker();
        send();
        Assert.Equal([expected], Sent(name));
    }

    [Fact]
    public void ASimpleEventGoesStraightToTheServiceByName()
    {
        // Not settled on purpose: a simple event does not wait for the tracker.
        StartTracker(settle: false);
        // The enum member's name is sent as the event's name, so renaming the member would change
        // the event.
        AnalyticsEvents.LogSimpleEvent(SimpleEventName.feature_selecterd_level_fail_01);
        var sent = Assert.Single(analytics.Events("feature_selecterd_level_fail_01"));
        Assert.Empty(sent.parameters);
    }
}
