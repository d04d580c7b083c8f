using Vellicor.Data;

// The game has one engine world and one save store; tests that touch them must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Vellicor.Game.Tests;

/// <summary>
/// A fresh engine world per test with the game's scenes and templates registered, a seeded random source and an
/// empty data folder of its own, so no test reads or writes a real save; a logged exception fails the test unless
/// it expects one.
/// </summary>
public abstract class GameTest : IDisposable
{
    public const int SEED = 20240611;

    protected readonly HeadlessHost host;
    protected readonly string dataFolder;
    protected int expectedExceptions;

    protected GameTest()
    {
        Debug.echoToConsole = false;
        GameScenes.RegisterAll();
        host = HeadlessHost.Create();
        Random.InitState(SEED);
        dataFolder = Directory.CreateTempSubdirectory("vellicor-game-").FullName;
        DataFolder.SetOverride(dataFolder);
        ResetSaveStatics(dataFolder);
    }

    protected static int ExceptionCount() => Debug.lines.Count(l => l.level == LogLevel.Exception);

    protected static int LinesContaining(string fragment) => Debug.lines.Count(l => l.text.Contains(fragment));

    public virtual void Dispose()
    {
        var exceptions = Debug.lines.Where(l => l.level == LogLevel.Exception).Select(l => l.text).ToList();
        EngineWorld.Reset();
        ResetSaveStatics(null);
        DataFolder.SetOverride(null);
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
        Assert.True(exceptions.Count == expectedExceptions,
            $"Expected {expectedExceptions} logged exceptions, got {exceptions.Count}:\n" + string.Join("\n", exceptions));
        GC.SuppressFinalize(this);
    }

    /// <summary>Gives the player a motorbike of the catalogue and the first rider, kept across scene loads as the
    /// garage keeps its selection.</summary>
    protected static void SelectRacer(int motorbikeIndex = 0)
    {
        var data = GameData.instance!;
        data.selectMotorbike = data.InstantiateMotorbike(data.motorbikeDatas[motorbikeIndex].ID, MotorbikeModel.DEFAULT_TIRE_ID);
        data.selectRider = data.InstantiateRider(data.riderDatas[0].ID);
        ObjectUtility.KeepAcrossScenes(data.selectMotorbike!);
        ObjectUtility.KeepAcrossScenes(data.selectRider!);
    }

    /// <summary>Registers a scene built by the action under a unique name and returns the name.</summary>
    protected static string SceneOf(Action build, string? name = null)
    {
        name ??= "Test" + Guid.NewGuid().ToString("N");
        SceneManager.Register(name, build);
        return name;
    }

    /// <summary>Opens the screen of class T (under the parent, else the current root) in the scene loaded now, or in
    /// a fresh empty one, and runs the frames so it has started and laid out. Sprite names its layout asks for that
    /// the atlas lacks are in <see cref="missingSprites"/>.</summary>
    protected T OpenScreen<T>(Component? parent = null, int frames = 2) where T : UI
    {
        if (string.IsNullOrEmpty(SceneManager.GetActiveScene().name)) LoadEmptyScene();
        var screen = UI.Show<T>(parent) ?? throw new InvalidOperationException($"No screen template for {typeof(T).Name}.");
        host.RunFrames(frames);
        return screen;
    }

    protected static IReadOnlyList<string> missingSprites => MissingSprites.all;

    /// <summary>The screen pixel at the centre of the component's widget.</summary>
    protected static Vector2 PixelOf(Component c)
    {
        var corners = c.GetComponent<UIWidget>()!.worldCorners;
        var centre = (corners[0] + corners[2]) * 0.5f;
        return c.GetComponentInParent<UIRoot>()!.WorldToScreen(centre);
    }

    /// <summary>A finger down and up again at a screen pixel, two frames each.</summary>
    protected void Tap(Vector2 pixel)
    {
        InputFeed.TouchDown(1, pixel);
        host.RunFrames(2);
        InputFeed.TouchUp(1);
        host.RunFrames(2);
    }

    /// <summary>Texts looked up in the localization table that it lacks; a screen's flows should leave this empty.</summary>
    protected static IReadOnlyList<string> missingKeys => Localization.missingKeys;

    /// <summary>Runs the boot screen of the loaded "Initialize" through its data steps, up to its wait before the
    /// next scene.</summary>
    protected void RunBootThroughItsDataSteps() =>
        Assert.True(host.RunUntil(static () => EngineObject.FindObjectOfType<UI_Initialize>() is { sequence.step: 3 }, 1000),
            "the boot screen did not reach its data steps");

    /// <summary>Loads a fresh empty scene at once, so objects made afterwards live in it.</summary>
    protected void LoadEmptyScene() => host.LoadScene(SceneOf(() => { }));

    static void ResetSaveStatics(string? folder)
    {
        FilePrefs.ResetForTests(folder);
        PrefsFacade.ResetForTests();
        GameData.ResetCategoryForTests();
        GameSetting.instance = DataAsset.CreateInstance<GameSetting>();
        // As in the game: the stored values' notices open the popup.
        UI_Popup.InstallLinks();
        // The boot scene links the game data to the game-service facade.
        GameDataLinks.gameServicePlatform = null;
        GameDataLinks.signOut = null;
        GameDataLinks.reportAchievement = null;
    }
}
