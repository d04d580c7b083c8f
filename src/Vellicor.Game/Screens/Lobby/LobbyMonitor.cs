namespace Vellicor.Screens.Lobby;

/// <summary>
/// The lobby's flags for the whole run, carried across scene changes: whether the daily reward has shown by
/// itself, whether the shop asked for the race list, lobby or race, and the repair hints. Nothing is stored, so a
/// new run starts afresh. No rule of the game raises the repair or explain hints; their fields stay at their start
/// values until one does.
/// </summary>
public sealed class LobbyMonitor : SingletonBehaviour<LobbyMonitor>
{
    public const float EXPLAIN_MESSAGE_REFRESH_TIME = 60f;
    public const float REPAIR_RATIO = 0.7f;
    public const float REPAIR_MESSAGE_REFRESH_TIME = 180f;
    public const string REPAIR_ICON = "Image - Tools (128)";
    public const string REPAIR_MESSAGE = "The performance of the motorbike has been dropped.\nPlease click the Repair button to repair!";

    public bool pause;
    public bool lobby = true;
    public bool isNewSession = true;
    public bool shopRace;
    public bool ingameBackRace;
    [NonSerialized] public GameData? gameData;
    [NonSerialized] public GameSetting? gameSetting;
    bool explainMessage;
    public TimeCount explainMessageTime = new(EXPLAIN_MESSAGE_REFRESH_TIME, false);
    public string? classCampaignEnabled;
    public int lastEngineOilID = -1;
    public int lastEngineOilMileage = -1;
    public float lastEngineOilRatio = 1f;
    public bool isMotorbikeEngineOilRepair;
    public int lastTireID = -1;
    public int lastTireMileage = -1;
    public float lastTireRatio = 1f;
    public bool isMotorbikeTireRepair;
    /// <summary>1 to 3 show the repair hints (2 the second alone); nothing sets it yet.</summary>
    public int repair;
    /// <summary>The open repair hints; an entry is none when the balloon operation gave none.</summary>
    public readonly List<UI_Message?> repairMessages = new();
    public TimeCount repairMessageTime = new(REPAIR_MESSAGE_REFRESH_TIME, false);
    public bool isRepairMessageUserClose;

    public static LobbyMonitor? instance
    {
        get
        {
            if (!IsAlive(stored)) stored = NewInstance(true);
            return stored;
        }
    }

    public bool isExplainMessage
    {
        get => explainMessage;
        set
        {
            explainMessage = value;
            explainMessageTime.Reset(false);
        }
    }

    /// <summary>An entry counts as open even when its balloon is none, so hints are not asked for again and again.</summary>
    public bool isRepairMessagesClose => repairMessages.Count == 0;

    protected override void InitializeInstance()
    {
        gameData = GameData.instance;
        gameSetting = GameSetting.instance;
    }

    public UI_Message? ShowRepairMessage(Component parent, MessageAnchor side, float arrowPosition)
    {
        var message = UI_Message.Show(parent, REPAIR_ICON, UI_Message.ICON_HEIGHT, REPAIR_MESSAGE, side, arrowPosition,
            (_, _) => CloseRepairMessages(true), -1, 0f);
        repairMessages.Add(message);
        return message;
    }

    public void CloseRepairMessages(bool closedByPlayer)
    {
        foreach (var message in repairMessages)
            if (message != null) message.Close();
        repairMessages.Clear();
        repairMessageTime.Reset(false);
        isRepairMessageUserClose = closedByPlayer;
    }
}
