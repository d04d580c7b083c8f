using System.Text.Json.Serialization;

namespace Vellicor.Race;

/// <summary>
/// The race being started or run: which race, of which type and which follow it, filled by the lobby's screens and
/// read by the race scene. Starting a race checks and commits its entry, then loads its scene.
/// </summary>
public class GamePlaying : EasyDataAsset<GamePlaying>
{
    public const string ASSET_PATH = "Prefab/Manager/GamePlaying";
    public const string CONTENT_FILE = "data/game-playing.json";
    public const string HELMET_LOW_MESSAGE = "Helmet is low.";

    static GamePlaying()
    {
        if (!Resources.IsRegistered(ASSET_PATH)) Resources.RegisterDataAsset<GamePlaying>(ASSET_PATH, CONTENT_FILE);
    }

    /// <summary>The race context; a missing resource gives a new one with no race pending, so there is always one.</summary>
    public static GamePlaying instance
    {
        get => StoredOrLoad(ASSET_PATH) ?? (stored = CreateInstance<GamePlaying>());
        set => stored = value;
    }

    /// <summary>The player's motorbike of the race being run, set when it is set up for racing.</summary>
    [JsonIgnore] public MotorbikeController? currentMotorbike;
    public RaceType raceType;
    /// <summary>The asset's own copy of the race to start.</summary>
    public RaceData raceData = new();
    /// <summary>The catalogue record the copy was taken from; the result screen grants stars into it.</summary>
    [JsonIgnore] public RaceData? realRaceData;
    [JsonIgnore] public List<RaceData> nextRaceDatas = new();

    // Development switches kept with the asset; the game reads none of them.
    public bool lobbyIgnoreCheck;
    public bool inGameSkipIntro;
    public bool inGameSkipSignal;
    public bool inGameUserOnly;
    public bool inGameUserAI;
    public bool inGameAI_SameMotorbike;
    public bool inGameSkipItem;
    public bool inGameGUI;
    public bool setupEnviroment;
    public bool riderPositionSetup;
    public bool captureMode;
    public bool captureUIMode = true;

    bool hasRace => raceData != null && !string.IsNullOrEmpty(raceData.mapName);

    /// <summary>
    /// Starts the race in <see cref="raceData"/>. With consume set, a world-record race needs a daily try and every
    /// race needs its helmets; a refused start shows why and changes nothing else.
    /// </summary>
    public void StartRace(bool consume, Action? onStart)
    {
        if (!hasRace) return;
        if (consume && !TakeEntry()) return;
        if (onStart != null) onStart();
        ReadySelectedRider();
        SceneManager.LoadScene(SharedStringBuilder.Get().Append(GameScenes.IN_GAME_PREFIX).Append(raceData.mapName).ToString());
    }

    /// <summary>No race pending.</summary>
    public void ClearRace()
    {
        raceData ??= new RaceData();
        raceData.mapName = "";
    }

    /// <summary>The entry's change: a world-record race uses up today's try and starts the counter recharging.</summary>
    public bool SpendWorldRecordTry()
    {
        if (raceType != RaceType.WorldRecord) return true;
        var worldRecord = Data().worldRecord;
        worldRecord.value = 0;
        worldRecord.dayTry -= 1;
        worldRecord.CheckDayReset();
        return true;
    }

    /// <summary>The try is tested before the helmets; helmets are only compared, never taken.</summary>
    bool TakeEntry()
    {
        var data = Data();
        data.worldRecord.CheckDayReset();
        if (raceType == RaceType.WorldRecord && !data.worldRecord.isDayTry)
        {
            UI_Race_WorldRecordPopup.Show(null);
            return false;
        }
        data.helmet.UpdateCharge();
        if (data.helmet.value < raceData.helmet)
        {
            MessageRouting.ShowMessage(MessageRouting.DEFAULT_TITLE, HELMET_LOW_MESSAGE, OpenHelmetShop, true,
                MessageRouting.DEFAULT_AUTO_CLOSE_TIME);
            return false;
        }
        PrefsFacade.Batch(SpendWorldRecordTry);
        return true;
    }

    static void OpenHelmetShop() => UI.Show<UI_PurchaseHelmet>();

    static GameData Data() => GameData.instance ?? throw new InvalidOperationException($"No game data at {GameData.ASSET_PATH}.");

    static void ReadySelectedRider()
    {
        var data = GameData.instance;
        if (data == null || data!.selectRider == null) return;
        var rider = data.selectRider!.GetComponent<RiderController>();
        if (rider != null) rider!.ReadyPlayMotion();
    }
}
