/*
 * Holds the merged design tables and the player's stored values in one asset that static members
 * reach through instance. The static constructor registers the loader under ASSET_PATH before a
 * static member is first used, so reading instance can build the asset from the content files.
 * Static code that needs the asset goes through current, which throws when loading yields nothing.
 * The device identifier and the lap-time builder live outside the asset and are cleared after a
 * world reset.
 */
using System.Text;
using System.Text.Json.Serialization;

namespace Vellicor.Data;

/// <summary>The design tables and the player's progress, loaded once from its resource path.</summary>
public partial class GameData : EasyDataAsset<GameData>
{
    public const string ASSET_PATH = "Prefab/Manager/GameData";
    public const int MAX_MILEAGE = 2000000000;
    public const int LAP_TIME_MAX_COUNT = 10;
    public const int PLAYER_MAX_COUNT = 10;
    public const int GET_RANDOM_UPGRADE_PIECES_ONE_TIME_ADD_LIMIT = 10;

    static string? _deviceUniqueID;
    static readonly StringBuilder lapTimeBuilder = new();

    /// <summary>
    /// Runs just before the first use of a static member or the first construction, once the static
    /// field initialisers are done. Reading a constant such as ASSET_PATH does not trigger it.
    /// </summary>
    static GameData()
    {
        GameDataContent.Register();
        EngineWorld.AfterReset += static () =>
        {
            _deviceUniqueID = null;
            lapTimeBuilder.Clear();
        };
    }

    /// <summary>The single asset; reading it loads it from its path when it is empty.</summary>
    public static GameData? instance
    {
        get => StoredOrLoad(ASSET_PATH);
        set => stored = value;
    }

    static GameData current => instance ?? throw new InvalidOperationException($"No game data at {ASSET_PATH}.");

    /// <summary>
    /// Looks at the stored asset alone, so unlike instance it does not start a load.
    /// </summary>
    public static bool hasInstance => IsAlive(stored);

    public static string userName = "Guest";
    public static object? userImage;

    public bool viewDefaultInspector;
    public bool setupView;
    [JsonIgnore] public bool load;
    public string version = "0.0.0";
    public int versionCode;
    public string note = "";
    public float baseSpeedPointDiv = 150f;
    public float baseTorquePointDiv = 20f;
    public float baseCurvePointDiv = 50f;
    public float baseBrakePointDiv = 20f;

    public intItemData level = new();
    public intItemData experience = new();
    /// <summary>
    /// GameDataCheck stops the load unless this list is non-empty and strictly rising.
    /// </summary>
    public List<int> levelExperienceDatas = new();
    public intItemData coin = new();
    public intItemData oil = new();
    public TimeItemData helmet = new();
    public intItemData mileage = new();
    public intItemData upgradeSpeedPiece = new();
    public intItemData upgradeTorquePiece = new();
    public intItemData upgradeCurvePiece = new();
    public intItemData upgradeBrakePiece = new();
    public TimeItemData worldRecord = new();
    [JsonIgnore] public bool removeAdvertise;
    public TimeItemData oil_UpgradePieceAdvertise = new();
    public TimeItemData helmetAdvertise = new();
    public TimeItemData engineOilAdvertise = new();
    public TimeItemData iOS_engineOilAdvertise = new();
    public TimeItemData tireAdvertise = new();
    public TimeItemData iOS_tireAdvertise = new();
    public TimeItemData worldRecordAdvertise = new();

    /// <summary>
    /// The defaults give "v0.0.0 (0)"; the invariant culture keeps the number's format independent
    /// of the device's region.
    /// </summary>
    public string version_versionCode => string.Concat("v", version, " (", versionCode.ToString(System.Globalization.CultureInfo.InvariantCulture), ")");

    /// <summary>The device identifier, kept under a bare key that no sign-in changes.</summary>
    public static string deviceUniqueID
    {
        get
        {
            if (!string.IsNullOrEmpty(_deviceUniqueID)) return _deviceUniqueID;
            _deviceUniqueID = FilePrefs.GetString(DEVICE_UNIQUE_ID_KEY, "");
            // Nothing cached and nothing stored: a new identifier is made, written and saved
            // before it is returned, so a later read finds the same one even after a reset has
            // emptied the cache.
            if (string.IsNullOrEmpty(_deviceUniqueID))
            {
                _deviceUniqueID = RandomIdentifier.Get();
                FilePrefs.SetString(DEVICE_UNIQUE_ID_KEY, _deviceUniqueID);
                FilePrefs.Save();
            }
            return _deviceUniqueID;
        }
    }

    const string DEVICE_UNIQUE_ID_KEY = "deviceUniqueID";

    /// <summary>Last-change amounts of the values the result and reward screens look at.</summary>
    public static void ClearDifferences()
    {
        var d = current;
        d.level.different = d.experience.different = d.coin.different = d.oil.different = 0;
        d.helmet.different = d.mileage.different = 0;
        d.upgradeSpeedPiece.different = d.upgradeTorquePiece.different = 0;
        d.upgradeCurvePiece.different = d.upgradeBrakePiece.different = 0;
    }

    /// <summary>
    /// Tests for non-zero, so a loss counts as a change too. Mileage is reset by ClearDifferences
    /// but not looked at here: a change in mileage alone leaves this false.
    /// </summary>
    public static bool isDifferent
    {
        get
        {
            var d = current;
            return d.level.different != 0 || d.experience.different != 0 || d.coin.different != 0
                || d.oil.different != 0 || d.helmet.different != 0 || d.upgradeSpeedPiece.different != 0
                || d.upgradeTorquePiece.different != 0 || d.upgradeCurvePiece.different != 0
                || d.upgradeBrakePiece.different != 0;
        }
    }

    /// <summary>
    /// Records that already have a template are skipped by Attach, so running this after
    /// LoadFromContent has prepared the asset does not move them again.
    /// </summary>
    protected override void OnLoaded() => GameDataContent.Prepare(this);
}
