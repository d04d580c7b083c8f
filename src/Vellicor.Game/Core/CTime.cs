namespace Vellicor.Core;

/// <summary>The game's clock: engine frame time scaled by the game's time scale and capped, plus the lap clock.</summary>
public sealed class CTime : SingletonBehaviour<CTime>
{
    public const float DEFAULT_MAXIMUM_TIMESTEP = 0.017f;

    /// <summary>Factor on the engine's frame time; 0 pauses everything that reads the game clock.</summary>
    public static float timeScale = 1f;

    /// <summary>Upper bound of one frame step.</summary>
    public static float maximumAllowedTimestep = DEFAULT_MAXIMUM_TIMESTEP;

    static float lapClock;

    static CTime()
    {
        EngineWorld.AfterReset += static () =>
        {
            timeScale = 1f;
            maximumAllowedTimestep = DEFAULT_MAXIMUM_TIMESTEP;
            lapClock = 0f;
        };
    }

    public static CTime? instance
    {
        get
        {
            if (!IsAlive(stored)) stored = NewInstance(true);
            return stored;
        }
    }

    /// <summary>Scaled, capped game time since the last scene load; the race's lap clock.</summary>
    public static float realtimeSinceStartup
    {
        get
        {
            EnsureInstance();
            return lapClock;
        }
        set => lapClock = value;
    }

    /// <summary>The frame step for game code: engine frame time times the scale, capped from above only.</summary>
    public static float deltaTime
    {
        get
        {
            EnsureInstance();
            return Step();
        }
    }

    public static float fixedDeltaTime => Time.fixedDeltaTime * timeScale;

    public static float frameRateLimit
    {
        get => 1f / maximumAllowedTimestep;
        set => maximumAllowedTimestep = 1f / value;
    }

    static float Step()
    {
        var step = Time.deltaTime * timeScale;
        return maximumAllowedTimestep < step ? maximumAllowedTimestep : step;
    }

    static void EnsureInstance()
    {
        if (!IsAlive(stored)) stored = NewInstance(true);
    }

    protected override void OnEnable() => SceneManager.sceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => SceneManager.sceneLoaded -= OnSceneLoaded;

    protected override void Update() => lapClock += Step();

    void OnSceneLoaded(Scene scene, LoadSceneMode mode) => lapClock = 0f;
}
