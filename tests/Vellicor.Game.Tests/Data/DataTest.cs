/*
 * Gives data tests an isolated game state and a small GameData built by hand. The constructor
 * swaps the static clock, preference store, settings and GameData.instance for test ones, and
 * Dispose gives back the clock, the store and the material copy hook. Nothing is loaded on
 * construction, so a test can write preferences or alter templates first and then call
 * GameData.Load. Relaunch imitates a restart by rebuilding the tables and loading from the same
 * folder. Because this state is static, two such tests must not run at the same time in one
 * process.
 */
namespace Vellicor.Game.Tests.Data;

/// <summary>A game-data test: its own save folder, a manual clock and a small game data built in code.</summary>
public abstract class DataTest : GameTest
{
    protected readonly string folder = Path.Combine(Path.GetTempPath(), "vellicor-data-" + Guid.NewGuid().ToString("N"));
    protected readonly ManualClock clock = new(new DateTime(2025, 3, 10, 12, 0, 0, DateTimeKind.Utc));
    protected GameData data;
    /// <summary>
    /// Keeps the hook found at construction, because a test may put its own recorder in
    /// SharedMaterials.copy and Dispose has to restore this one.
    /// </summary>
    readonly Action<GameObject, GameObject>? installedCopy;

    protected DataTest()
    {
        installedCopy = SharedMaterials.copy;
        Clock.current = clock;
        FilePrefs.ResetForTests(folder);
        PrefsFacade.ResetForTests();
        GameData.ResetCategoryForTests();
        GameSetting.instance = DataAsset.CreateInstance<GameSetting>();
        // Built after the clock, store and settings are replaced, so anything the build reaches
        // through those statics already belongs to the test.
        data = TestTables.Build();
        GameData.instance = data;
    }

    /// <summary>Forgets the store in memory and reads it again from the file, as a new run would.</summary>
    protected GameData Relaunch()
    {
        // The folder stays the same, so values saved to the file survive while values only set in
        // memory are lost. The data field then points at a new object, and references taken from
        // the old one are stale.
        FilePrefs.ResetForTests(folder);
        PrefsFacade.ResetForTests();
        data = TestTables.Build();
        GameData.instance = data;
        GameData.Load();
        return data;
    }

    /// <summary>
    /// Gives 1 when the save file exists and 0 otherwise. Ten saves still give 1, so it shows that
    /// something was written, not how often.
    /// </summary>
    protected int SaveCount() => File.Exists(Path.Combine(folder, FilePrefs.FILE_NAME)) ? 1 : 0;

    public override void Dispose()
    {
        Clock.current = SystemClock.instance;
        FilePrefs.ResetForTests(null);
        PrefsFacade.ResetForTests();
        SharedMaterials.copy = installedCopy;
        // A test that never saved may have no folder, so only its absence is accepted; other
        // failures still surface.
        try { Directory.Delete(folder, true); } catch (DirectoryNotFoundException) { }
        base.Dispose();
    }
}

/// <summary>A rider model with a suit object and a helmet slot.</summary>
public class TestRiderModel : GameBehaviour, IRiderModel
{
    public GameObject? suit;
    public GameObject? helmetSlot;
    public Transform? head;

    public GameObject? suitObject => suit;
    public GameObject? helmet { get => helmetSlot; set => helmetSlot = value; }
    public Transform? helmetPosition => head;
}

/// <summary>Small tables: the level-map layout of the campaign, a few items of each kind, events and offers.</summary>
public static class TestTables
{
    public static readonly string[] CLASSES = ["C", "B", "A", "S", "SS"];

    public static GameData Build()
    {
        var d = DataAsset.CreateInstance<GameData>();
        Stored(d);
        for (var i = 0; i < 5; i++)
        {
            // The class follows the ID, so each class has exactly one motorbike: ID 2 is class A
            // with torque 20 + 10 * 2 = 40. Tests that ask for a class rely on this to know which
            // record they get.
            d.motorbikeDatas.Add(new MotorbikeData
            {
                ID = i, templatePath = "Test/Motorbike" + i, class_ = CLASSES[i], torque = 20 + 10 * i, speed = 150,
                usableTireIDs = [0, 1], usableEngineOilIDs = [0], defaultTireID = 0, defaultEngineOilID = 0,
            });
        }
        for (var i = 0; i < 2; i++)
        {
            d.engineOilDatas.Add(new PerformanceData { ID = i, templatePath = "Test/Oil" + i, class_ = CLASSES[i], mileage = 10000 });
            d.tireDatas.Add(new PerformanceData { ID = i, templatePath = "Test/Tire" + i, class_ = CLASSES[i], mileage = 10000 });
            d.riderDatas.Add(new RiderData { ID = i, templatePath = "Test/Rider" + i });
        }
        for (var i = 0; i < 4; i++) d.suitDatas.Add(new SuitData { ID = i, templatePath = "Test/Suit" + i });
        // Helmet 0 has no restriction, 1 and 3 are bound to a platform, and 2 carries the model
        // name Droid. The selection tests depend on this mix and on the IDs matching the list
        // positions.
        d.helmetDatas.Add(new HelmetData { ID = 0, templatePath = "Test/Helmet0" });
        d.helmetDatas.Add(new HelmetData { ID = 1, templatePath = "Test/Helmet1", platform = ContentPlatform.iOS });
        d.helmetDatas.Add(new HelmetData { ID = 2, templatePath = "Test/Helmet2", modelName = "Droid" });
        d.helmetDatas.Add(new HelmetData { ID = 3, templatePath = "Test/Helmet3", platform = ContentPlatform.Android });
        // The groups must exist before the loop over the level map, which indexes them by group
        // number.
        for (var g = 0; g < 5; g++) d.campaignGroupDatas.Add(new CampaignGroupData { class_ = CLASSES[g] });
        foreach (var (group, tier, count) in GameDataCheck.LEVEL_MAP)
            for (var i = 0; i < count; i++)
                d.campaignGroupDatas[group].Tier(tier).Add(new CampaignData { mapName = $"Map{group}{tier}{i}", AIClass = "C" });
        d.levelExperienceDatas = [0, 100, 250, 500];
        d.gameSpeedData = new GameSpeedData { torqueRange = new floatMinMax(100, 200), maxTimeScale = 1.5f };
        // Runs last because it works on the filled tables; a record added after it would not have
        // been seen by it.
        GameDataContent.Prepare(d);
        return d;
    }

    static void Stored(GameData d)
    {
        d.level = new intItemData { key = "level", default_ = 1, max = 4 };
        d.experience = new intItemData { key = "experience", max = -1 };
        // A max of -1 is not an ordinary cap, since the coins already start at 2000 with it.
        d.coin = new intItemData { key = "coin", default_ = 2000, max = -1 };
        d.oil = new intItemData { key = "oil", default_ = 10, max = -1 };
        d.mileage = new intItemData { key = "mileage", max = -1 };
        d.upgradeSpeedPiece = new intItemData { key = "upgradeSpeedPiece", max = -1 };
        d.upgradeTorquePiece = new intItemData { key = "upgradeTorquePiece", max = -1 };
        d.upgradeCurvePiece = new intItemData { key = "upgradeCurvePiece", max = -1 };
        d.upgradeBrakePiece = new intItemData { key = "upgradeBrakePiece", max = -1 };
        d.helmet = new TimeItemData { key = "helmet", default_ = 5, max = 99, chargeTime = 600, maxCharge = 5 };
        d.worldRecord = new TimeItemData { key = "worldRecord", default_ = 3, max = 3, dayMaxTry = 3 };
        d.oil_UpgradePieceAdvertise = new TimeItemData { key = "oil_UpgradePieceAdvertise", max = 3 };
        d.helmetAdvertise = new TimeItemData { key = "helmetAdvertise", max = 3 };
        d.engineOilAdvertise = new TimeItemData { key = "engineOilAdvertise", max = 3 };
        d.iOS_engineOilAdvertise = new TimeItemData { key = "iOS_engineOilAdvertise", max = 3 };
        d.tireAdvertise = new TimeItemData { key = "tireAdvertise", max = 3 };
        d.iOS_tireAdvertise = new TimeItemData { key = "iOS_tireAdvertise", max = 3 };
        d.worldRecordAdvertise = new TimeItemData { key = "worldRecordAdvertise", max = 3 };
    }
}
