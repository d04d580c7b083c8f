using System.Collections;

namespace Vellicor.Data;

/// <summary>
/// Reacts to the application as a whole: collects memory at an interval, saves settings and progress in one write
/// when the application goes to the background or quits, mutes outside a race while in the background, and quits
/// in order on request.
/// </summary>
public sealed class GameRealtimeManager : SingletonBehaviour<GameRealtimeManager>
{
    public const string IN_GAME_SCENE_MARK = "InGame";
    public static int GARBAGE_COLLECT_TIME = 5;

    static GameRealtimeManager() => GameSetting.InstallLinks();

    public Thread? mainThread;
    public bool applicationPause;
    public bool applicationQuit;

    /// <summary>Memory collections forced so far by this manager.</summary>
    public int garbageCollections { get; private set; }

    public static GameRealtimeManager? instance
    {
        get
        {
            if (!IsAlive(stored)) stored = NewInstance(true);
            return stored;
        }
    }

    public bool currentThreadIsMainThread
    {
        get
        {
            try
            {
                return mainThread is not null && Thread.CurrentThread == mainThread;
            }
            catch (Exception)
            {
                return false;
            }
        }
    }

    protected override void Awake()
    {
        try
        {
            mainThread = Thread.CurrentThread;
        }
        catch (Exception)
        {
            mainThread = null;
        }
    }

    protected override void Start() =>
        InvokeRepeating(nameof(CollectGarbage), GARBAGE_COLLECT_TIME, GARBAGE_COLLECT_TIME);

    void CollectGarbage()
    {
        GC.Collect();
        garbageCollections++;
    }

    protected override void OnApplicationPause(bool pause)
    {
        Screen.sleepTimeout = SleepTimeout.NEVER_SLEEP;
        if (pause == applicationPause) return;
        applicationPause = pause;
        if (!SceneManager.GetActiveScene().name.Contains(IN_GAME_SCENE_MARK, StringComparison.Ordinal))
        {
            var sound = AudioController.instance;
            if (sound != null) sound!.allVolume = pause ? 0f : 1f;
        }
        if (pause) SaveSettingsAndData();
    }

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        SaveSettingsAndData();
    }

    /// <summary>Settings, then progress, reaching the save file in one write.</summary>
    public static void SaveSettingsAndData() => PrefsFacade.Batch(SaveBoth);

    static bool SaveBoth()
    {
        GameSetting.instance.Save();
        if (GameData.hasInstance) GameData.Save();
        return true;
    }

    /// <summary>Shows the wait overlay for one frame, then quits; the quit saves.</summary>
    public void ApplicationQuit()
    {
        if (applicationQuit) return;
        applicationQuit = true;
        StartCoroutine(QuitAfterOneFrame());
    }

    IEnumerator QuitAfterOneFrame()
    {
        SettingLinks.showWait?.Invoke();
        yield return null;
        Application.Quit();
    }
}
