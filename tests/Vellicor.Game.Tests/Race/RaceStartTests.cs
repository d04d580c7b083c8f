/*
 * Checks what GamePlaying.StartRace tests, spends, saves and opens before a race scene is loaded.
 * The constructor registers an empty scene for the map, catches notices in a list and puts helmets
 * and tries back to their defaults; Given then sets the race type, stock and cost for one case.
 * StartRace only asks for the scene, so sceneAsked tells whether the race was allowed, and a later
 * host.Step carries out the load. The last two tests look at the context itself, after the boot
 * steps and as read from its content file.
 */
using Vellicor.Game.Tests.Data;

namespace Vellicor.Game.Tests.Race;

/// <summary>
/// Starting a race from its context with the small test tables: helmets default 5 (their charge limit), world-record
/// tries 3 a day. A request for a screen that has no template yet reaches the log; a notice reaches the handler here.
/// </summary>
public sealed class RaceStartTests : DataTest
{
    const string MAP = "Test Start Ring";
    const string WORLD_RECORD_POPUP = "No screen template for UI_Race_WorldRecordPopup";
    const string HELMET_SHOP = "No screen template for UI_PurchaseHelmet";

    readonly List<(string title, string message, Action? onClose, bool shadow, float autoClose)> notices = new();
    readonly GamePlaying playing;

    public RaceStartTests()
    {
        // The context is a shared instance, so the constructor gives it a new RaceData and the
        // tests set the race type and cost themselves.
        playing = GamePlaying.instance;
        // The scene needs a registered builder under its full name, and an empty one is enough
        // because only the request and the name are checked.
        SceneManager.Register(GameScenes.IN_GAME_PREFIX + MAP, static () => { });
        LoadEmptyScene();
        MessageRouting.showMessage = (title, message, onClose, shadow, autoClose) =>
            notices.Add((title, message, onClose, shadow, autoClose));
        data.helmet.Reset();
        data.worldRecord.Reset();
        playing.raceData = new RaceData { mapName = MAP, helmet = 3 };
    }

    /// <summary>
    /// True from the request until a step performs the load, so it has to be read before host.Step.
    /// </summary>
    static bool sceneAsked => SceneManager.loadPending;

    /// <summary>
    /// Sets stock directly, past the defaults of the constructor. The cost goes to raceData.helmet
    /// and the stock to data.helmet.value.
    /// </summary>
    void Given(RaceType type, int tries, int helmets, int cost)
    {
        playing.raceType = type;
        playing.raceData.helmet = cost;
        data.worldRecord.dayTry = tries;
        data.helmet.value = helmets;
    }

    /// <summary>
    /// Helmets after equal helmets before in these rows: a start compares them with the cost but
    /// takes none. Only a consumed world-record start lowers the tries, as in 2 to 1, and the first
    /// row starts with nothing in stock because it does not consume.
    /// </summary>
    public static TheoryData<bool, RaceType, int, int, int, bool, int, int> Starts() => new()
    {
        // consume, type, tries, helmets, cost -> started, tries after, helmets after
        { false, RaceType.WorldRecord, 0, 0, 3, true, 0, 0 },
        { true, RaceType.WorldRecord, 2, 5, 3, true, 1, 5 },
        { true, RaceType.WorldRecord, 1, 3, 3, true, 0, 3 },
        { true, RaceType.Campaign, 0, 3, 3, true, 0, 3 },
        { true, RaceType.Practice, 3, 5, 1, true, 3, 5 },
        { true, RaceType.Campaign, 3, 2, 3, false, 3, 2 },
        { true, RaceType.WorldRecord, 0, 5, 3, false, 0, 5 },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void TheEntryIsCheckedAndSpentOnlyWhenConsumed(bool consume, RaceType type, int tries, int helmets, int cost,
        bool started, int triesAfter, int helmetsAfter)
    {
        Given(type, tries, helmets, cost);
        playing.StartRace(consume, null);
        Assert.Equal(started, sceneAsked);
        Assert.Equal(triesAfter, data.worldRecord.dayTry);
        Assert.Equal(helmetsAfter, data.helmet.value);
        // The record's value stands at 3 after Reset and falls to 0 when a try is spent, whatever
        // number of tries is left.
        var trySpent = consume && started && type == RaceType.WorldRecord;
        Assert.Equal(trySpent ? 0 : 3, data.worldRecord.value);
    }

    [Fact]
    public void RestartsSpendATryEachUntilNoneIsLeftThenOnlyTheWorldRecordPopupOpens()
    {
        Given(RaceType.WorldRecord, 2, 1, 3);
        // A cost of 0 lets the first two starts pass with one helmet, so that they use up the
        // tries, 2 to 1 to 0.
        playing.raceData.helmet = 0;
        playing.StartRace(true, null);
        playing.StartRace(true, null);
        Assert.Equal(0, data.worldRecord.dayTry);
        // The step performs the pending load. Without it sceneAsked would still be true from the
        // second start and say nothing about the third.
        host.Step();

        // Now both conditions fail, with no tries left and 1 helmet against a cost of 3. Only the
        // popup may open, which shows that a lack of tries ends the start before the helmet
        // notice.
        playing.raceData.helmet = 3;
        playing.StartRace(true, null);
        Assert.False(sceneAsked);
        Assert.Equal(1, LinesContaining(WORLD_RECORD_POPUP));
        Assert.Empty(notices);
        Assert.Equal(0, LinesContaining(HELMET_SHOP));
    }

    [Fact]
    public void TooFewHelmetsShowTheNoticeWhoseClosingOpensTheHelmetShop()
    {
        Given(RaceType.Campaign, 3, 2, 3);
        playing.StartRace(true, null);
        var notice = Assert.Single(notices);
        Assert.Equal((MessageRouting.DEFAULT_TITLE, "Helmet is low.", true, MessageRouting.DEFAULT_AUTO_CLOSE_TIME),
            (notice.title, notice.message, notice.shadow, notice.autoClose));
        // The shop must wait for the notice to close, so its log line is counted before and after
        // onClose is called by hand.
        Assert.Equal(0, LinesContaining(HELMET_SHOP));
        notice.onClose!();
        Assert.Equal(1, LinesContaining(HELMET_SHOP));
        Assert.Equal(0, LinesContaining(WORLD_RECORD_POPUP));
        Assert.Empty(missingKeys);
        // The notice text is also looked up as a key, which must leave nothing in missingKeys.
        Localization.Get("Helmet is low.");
        Assert.Empty(missingKeys);
    }

    [Theory]
    [InlineData(RaceType.WorldRecord)]
    [InlineData(RaceType.Campaign)]
    [InlineData(RaceType.Practice)]
    public void AConsumedStartWritesTheSaveFileOnce(RaceType type)
    {
        // Three tries and five helmets against a cost of 3 let all three types start. Campaign and
        // practice spend no try, yet they too write once.
        Given(type, 3, 5, 3);
        var before = FilePrefs.writeCount;
        playing.StartRace(true, null);
        Assert.True(sceneAsked);
        Assert.Equal(before + 1, FilePrefs.writeCount);
    }

    [Fact]
    public void ANewDayRefillsTheTriesBeforeTheyAreTested()
    {
        // With no tries left the start can pass only if the new day is noticed first. The refill
        // and the spent try then leave one less than the daily maximum, 2 of 3.
        Given(RaceType.WorldRecord, 0, 5, 3);
        clock.Advance(TimeSpan.FromDays(1));
        playing.StartRace(true, null);
        Assert.True(sceneAsked);
        Assert.Equal(data.worldRecord.dayMaxTry - 1, data.worldRecord.dayTry);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData(null, true)]
    [InlineData("", false)]
    public void NoMapDoesNothingAtAll(string? map, bool consume)
    {
        Given(RaceType.WorldRecord, 0, 0, 3);
        // A day passes and the stock is empty, so a refill, a popup or a notice would show if
        // StartRace went further than the map name. The tries staying at 0 proves that not even
        // the refill ran.
        clock.Advance(TimeSpan.FromDays(1));
        playing.raceData.mapName = map!;
        var before = FilePrefs.writeCount;
        var called = false;
        playing.StartRace(consume, () => called = true);
        Assert.False(called);
        Assert.False(sceneAsked);
        Assert.Equal(0, data.worldRecord.dayTry);
        Assert.Equal(before, FilePrefs.writeCount);
        Assert.Empty(notices);
        Assert.Equal(0, LinesContaining(WORLD_RECORD_POPUP));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnStartRunsBeforeTheRiderIsReadiedAndTheSceneIsAsked(bool consume)
    {
        var rider = ObjectUtility.LoadAndInstantiate<RiderController>("Prefab/Rider/Rider00")!;
        data.selectRider = rider.gameObject;
        var clips = rider.modelOriginal!.subRoot!.GetComponent<Animation>()!;
        Given(RaceType.Campaign, 3, 5, 3);
        (bool scene, bool start)? seen = null;
        // The callback records the state at the moment it runs. The value stays null if it is
        // never called, which also fails the comparison with (false, false).
        playing.StartRace(consume, () => seen = (sceneAsked, clips.IsPlaying(RiderController.START_ANIMATION)));
        Assert.Equal((false, false), seen);
        Assert.True(clips.IsPlaying(RiderController.START_ANIMATION));
        Assert.True(sceneAsked);
        host.Step();
        Assert.Equal(GameScenes.IN_GAME_PREFIX + MAP, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void TheBootStepsLeaveNoRacePending()
    {
        playing.raceData.mapName = "Harbour";
        host.LoadScene(GameScenes.INITIALIZE);
        RunBootThroughItsDataSteps();
        Assert.Equal("", GamePlaying.instance.raceData.mapName);
        // The boot clears the pending map in the existing object, so references taken earlier,
        // such as playing, stay valid.
        Assert.Same(playing, GamePlaying.instance);
    }

    [Fact]
    public void TheShippedContextHasNoRacePendingAndTheDevelopmentSwitchesAtTheirDefaults()
    {
        // Read anew from the content file, because the shared instance has been changed by the
        // constructor.
        var shipped = ContentReader.Read<GamePlaying>(GamePlaying.CONTENT_FILE);
        Assert.Equal("", shipped.raceData.mapName);
        Assert.Equal(RaceType.Campaign, shipped.raceType);
        Assert.Empty(shipped.nextRaceDatas);
        Assert.True(shipped.captureUIMode);
        Assert.False(shipped.lobbyIgnoreCheck || shipped.inGameAI_SameMotorbike || shipped.captureMode);
    }
}
