namespace Vellicor.Race;

/// <summary>
/// The race camera's effects and the way the rest of the race reaches the camera: fog, view distance and flares by
/// graphics level, the wind streaks under the camera, the motion blur and the switchable blur.
/// </summary>
public class InGameCameraEffect : GameBehaviour
{
    /// <summary>What one graphics level sets on the race camera.</summary>
    public readonly record struct GraphicsRow(bool fog, float farClipPlane, bool flares);

    static readonly GraphicsRow[] graphicsRows =
    [
        new(false, 500f, false),
        new(true, 750f, false),
        new(true, 1000f, true),
        new(true, 1500f, true),
    ];

    public static InGameCameraEffect? instance;

    static InGameCameraEffect() => EngineWorld.AfterReset += static () => instance = null;

    public Camera? camera;
    /// <summary>The camera rig on the same object, through which the race's screens reach it.</summary>
    public MotorbikeCamera? motorbikeCamera;
    public Behaviour? flareLayer;
    public Behaviour? fastBloom;
    public Behaviour? blur;
    public MobileMotionBlur? motionBlur;
    public ParticleSystem? fx_wind;

    /// <summary>The row of a graphics level; anything outside VeryLow..Medium is High, as the settings read it.</summary>
    public static GraphicsRow RowOf(GraphicsQuality level) =>
        level is >= GraphicsQuality.VeryLow and <= GraphicsQuality.Medium ? graphicsRows[(int)level] : graphicsRows[^1];

    static bool BlurAllowed(GraphicsQuality level) => level is GraphicsQuality.Medium or GraphicsQuality.High;

    /// <summary>Whether the blur runs; a write takes effect only at Medium and High, where image effects run.</summary>
    public bool blurEnable
    {
        get => blur != null && blur.enabled;
        set
        {
            if (blur == null || !BlurAllowed(GameSetting.instance.graphics)) return;
            blur.enabled = value;
        }
    }

    protected override void Awake()
    {
        instance = this;
        Initialize();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void Initialize()
    {
        var row = RowOf(GameSetting.instance.graphics);
        RenderSettings.fog = row.fog;
        if (camera != null) camera.farClipPlane = row.farClipPlane;
        if (flareLayer != null) flareLayer.enabled = row.flares;
        MakeWind();
    }

    void MakeWind()
    {
        var hub = KelvoManager.Instance;
        var template = hub == null ? null : hub.fx_wind_speed;
        if (template == null)
        {
            Debug.LogWarning("The race camera has no wind: the hub holds no wind template.");
            return;
        }
        var wind = Instantiate(template!, transform);
        fx_wind = wind.GetComponent<ParticleSystem>();
    }
}
