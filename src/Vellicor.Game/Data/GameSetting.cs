/*
 * Keeps the player's settings in one asset reached through instance, and passes some of them on to
 * other systems. Load in the storage part calls ResetToDefaults and then reads the save file, and
 * the load flag keeps Save from writing before that has happened. Setting BGM, effect or language
 * acts at once on the sound categories, the game data and the localization links. The other
 * settings are plain fields, and graphics takes effect only through ApplyGraphics. Administrator
 * records add tuning offsets to a motorbike with a matching name.
 */
namespace Vellicor.Data;

/// <summary>The player's settings, stored under "[GameSetting] "; volumes, language and graphics apply when set.</summary>
public partial class GameSetting : EasyDataAsset<GameSetting>
{
    public const string ASSET_PATH = "Prefab/Manager/GameSetting";
    public const string PLAYER_PREFS_CATEGORY = "[GameSetting] ";
    public const string DEFAULT_LANGUAGE = "English";

    /// <summary>
    /// Runs before the first use of the type, so the path is registered before instance loads from
    /// it; an existing registration is kept.
    /// </summary>
    static GameSetting()
    {
        if (!Resources.IsRegistered(ASSET_PATH)) Resources.RegisterAsset(ASSET_PATH, CreateInstance<GameSetting>);
        InstallLinks();
    }

    /// <summary>The settings asset; a missing resource gives a new asset, so there is always one.</summary>
    public static GameSetting instance
    {
        // A newly created asset has load false, so Save writes nothing until Load has run on it.
        get => StoredOrLoad(ASSET_PATH) ?? (stored = CreateInstance<GameSetting>());
        set => stored = value;
    }

    /// <summary>
    /// Also called by GameRealtimeManager's static constructor, so the links exist whichever type
    /// is used first. Repeating it only assigns them again, and the save link looks up instance at
    /// call time, so it follows a replaced asset.
    /// </summary>
    internal static void InstallLinks()
    {
        GameDataLinks.saveSettings = static () => instance.Save();
        GameDataLinks.ensureLifecycle = EnsureLifecycle;
    }

    static void EnsureLifecycle()
    {
        // Reading instance creates the manager when there is none alive.
        var manager = GameRealtimeManager.instance;
        if (manager != null) manager!.Alive();
    }

    /// <summary>
    /// The initial values hold only until a reset or load. ResetToDefaults differs for some:
    /// controller becomes Button and automaticDriving false.
    /// </summary>
    public bool installRun = true;
    public int tutorial;
    public bool showTotalInformation = true;
    public int showTotalInformationTab;
    public GraphicsQuality graphics = GraphicsQuality.High;
    public CameraView camera = CameraView.Medium;
    public bool drivingGuide = true;
    public SpeedUnit speedUnit = SpeedUnit.KPH;
    public ControllerType controller = ControllerType.Touch2;
    public bool controllerGuide = true;
    public float buttonHandleSensitivity = 6f;
    public float buttonAcceleratorSensitivity = 6f;
    public float touchHandleSensitivity = 6f;
    public float touchAcceleratorSensitivity = 6f;
    public float accelerometerSensitivity = 2f;
    public bool controllerReverse;
    float _BGM = 1f;
    float _effect = 1f;
    string _language = DEFAULT_LANGUAGE;
    public string country = "";
    public bool gameServiceMenu;
    public bool starPointReviewMessage;
    public int[] setWorldRecordPublicProfileMessages = new int[2];
    public bool automaticDriving = true;
    public bool administratorMenu;
    public bool administratorUserAI;
    public bool adminRewardMessage;
    public List<AdminMotorbike> adminMotorbikes = new();
    public bool bugFix_160502_ModifyDataByGuestUserNameToDataByGuestID;
    public bool bugFix_160502_ModifyDataByUserNameToDataByID;
    public bool purchaseMotorbikeAdvertise;
    public bool downloadMillionBonus300Oil = true;
    public bool downloadTenMillionBonus1000Oil = true;

    /// <summary>
    /// True once Load has passed its reset; ResetToDefaults clears it, and Save depends on it.
    /// </summary>
    [NonSerialized] public bool load;
    /// <summary>
    /// -1 means not measured yet; the first ApplyResolution fills both sizes, and later calls reuse
    /// them.
    /// </summary>
    [NonSerialized] public int deviceResolutionWidth = -1;
    [NonSerialized] public int deviceResolutionHeight = -1;

    /// <summary>
    /// The in-game values are shifted from the stored ones: a touch setting of 6 gives 8.
    /// </summary>
    public float inGameTouchHandleSensitivity => touchHandleSensitivity + 2f;
    public float inGameTouchAcceleratorSensitivity => touchAcceleratorSensitivity + 2f;
    /// <summary>
    /// Compresses the setting around 1: 1 stays 1, and the default 2 gives 1.167.
    /// </summary>
    public float inGameAccelerometerSensitivity => (accelerometerSensitivity - 1f) * 0.167f + 1f;

    /// <summary>Music volume; the sound manager's category 0 follows.</summary>
    public float BGM
    {
        get => _BGM;
        set
        {
            _BGM = value;
            SetCategoryVolume(0, value);
        }
    }

    /// <summary>Effect volume; the sound manager's category 1 follows.</summary>
    public float effect
    {
        get => _effect;
        set
        {
            _effect = value;
            SetCategoryVolume(1, value);
        }
    }

    /// <summary>
    /// Without a sound manager, or with too few categories, nothing is applied and the setting
    /// keeps only its stored value.
    /// </summary>
    static void SetCategoryVolume(int index, float value)
    {
        var sound = AudioController.instance;
        if (sound == null || sound!.categorys.Count <= index) return;
        sound.categorys[index].volume = value;
    }

    /// <summary>Selects the language everywhere; the speed unit becomes that language's unit.</summary>
    public string language
    {
        get => _language;
        set
        {
            _language = value ?? "";
            var data = GameData.instance;
            if (data != null)
            {
                // Must precede the next two lines, which take the unit and font from the game data
                // after the selection. Without game data both stay unchanged.
                data!.SelectLocalizeData(_language);
                speedUnit = data.speedUnit;
                SettingLinks.setLocalizationFont?.Invoke(data.defaultFont);
            }
            SettingLinks.setLocalizationLanguage?.Invoke(_language);
        }
    }

    /// <summary>True when the stage had not been shown before; marks it (saved with the next settings save).</summary>
    public bool MarkTutorialShown(TutorialStage stage)
    {
        // The stage number serves as a bit mask: with tutorial at 1, a stage of value 2 gives 3
        // and true, and a second call gives false.
        var bit = (int)stage;
        if ((tutorial & bit) != 0) return false;
        tutorial |= bit;
        return true;
    }

    /// <summary>
    /// Returns the first record whose name matches exactly, case included, or null.
    /// </summary>
    public AdminMotorbike? FindAdminMotorbike(string companyModelName)
    {
        foreach (var record in adminMotorbikes)
            if (string.Equals(record.companyModelName, companyModelName, StringComparison.Ordinal)) return record;
        return null;
    }

    /// <summary>
    /// Does nothing when the motorbike has no data or no record bears its name.
    /// </summary>
    public void ApplyAdminMotorbike(IAdminTunable motorbike)
    {
        var data = motorbike.data;
        if (data is null) return;
        var record = FindAdminMotorbike(data.companyModelName);
        if (record is null) return;
        // Converts shown cornering back to internal units: a stored 1.5 adds 15.
        motorbike.AddTuningOffsets(record.speed, record.torque, record.curve * UI_SHOP_SHOW_CURVE_DIV, record.brake);
    }

    // The shop shows cornering divided by this; the stored override is in those shown units.
    const float UI_SHOP_SHOW_CURVE_DIV = 10f;

    /// <summary>Every stored setting to its reset value; also brings the lifecycle manager into existence.</summary>
    public void ResetToDefaults()
    {
        // Blocks Save, so reset values cannot overwrite the file before Load has read it.
        load = false;
        EnsureLifecycle();
        installRun = true;
        tutorial = 0;
        showTotalInformation = true;
        showTotalInformationTab = 0;
        graphics = GraphicsQuality.High;
        camera = CameraView.Medium;
        drivingGuide = true;
        // Stands only when there is no game data; otherwise the language assignment below replaces
        // it.
        speedUnit = SpeedUnit.KPH;
        controller = ControllerType.Button;
        controllerGuide = true;
        buttonHandleSensitivity = 6f;
        buttonAcceleratorSensitivity = 6f;
        touchHandleSensitivity = 6f;
        touchAcceleratorSensitivity = 6f;
        accelerometerSensitivity = 2f;
        controllerReverse = false;
        // The volumes go through their properties, so the sound follows the reset.
        BGM = 1f;
        effect = 1f;
        var data = GameData.instance;
        language = data != null ? data!.systemLanguage : DEFAULT_LANGUAGE;
        country = "";
        gameServiceMenu = false;
        starPointReviewMessage = false;
        // Load and Save index elements 0 and 1, so an array of another length is replaced.
        if (setWorldRecordPublicProfileMessages.Length != 2) setWorldRecordPublicProfileMessages = new int[2];
        setWorldRecordPublicProfileMessages[0] = 0;
        setWorldRecordPublicProfileMessages[1] = 0;
        automaticDriving = false;
        administratorMenu = false;
        administratorUserAI = false;
        adminRewardMessage = false;
        adminMotorbikes.Clear();
        bugFix_160502_ModifyDataByGuestUserNameToDataByGuestID = false;
        bugFix_160502_ModifyDataByUserNameToDataByID = false;
        purchaseMotorbikeAdvertise = false;
        downloadMillionBonus300Oil = true;
        downloadTenMillionBonus1000Oil = true;
    }
}
