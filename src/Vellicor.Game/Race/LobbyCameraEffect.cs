/*
 * Holds target values for the showroom view and moves the live cameras and the touch controller
 * towards them a little each frame. Awake publishes the static instance and runs Initialize, which
 * picks one or two cameras and a draw distance from the graphics level. Callers then write the
 * target fields: Update eases towards them, while UpdateNow copies them across at once. The touch
 * properties hold nothing themselves and pass straight through to autoTouchRotationZoom.
 */
namespace Vellicor.Race;

/// <summary>
/// The lobby-side camera rig: splits background and actor cameras by graphics level, and eases the showroom
/// camera towards the view the screens ask for.
/// </summary>
public class LobbyCameraEffect : GameBehaviour
{
    /// <summary>
    /// Shares of the remaining gap closed per second, multiplied by the frame time. At 60 frames a
    /// second 6 closes a tenth per frame, so a field of view going from 60 to 40 reads 58, then
    /// 56.2.
    /// </summary>
    public const float FOV_FOLLOW = 6f;
    public const float POSITION_FOLLOW = 6f;
    public const float ROTATION_FOLLOW = 6f;

    public static LobbyCameraEffect? instance;

    public Camera backgroundCamera = null!;
    public Camera? actorCamera;
    public int backgruondOnlyLayerMask;
    /// <summary>
    /// All bits set, so the culling mask lets every layer through.
    /// </summary>
    public int allLayerMask = -1;
    public AutoTouchRotationZoom autoTouchRotationZoom = null!;
    public Behaviour? actorBackgroundBlur;
    public Behaviour? allBlur;
    public float fieldOfView = 40f;
    public Vector3 basePosition;
    public Vector3 baseRotation;
    public float beginRotationAngle = -45f;
    /// <summary>
    /// While true, Update keeps pulling the touch pitch and zoom back to zero, so what a touch adds
    /// there fades out again.
    /// </summary>
    public bool noneRotationXZoom = true;

    public bool touchRotation
    {
        get => autoTouchRotationZoom.rotation;
        set => autoTouchRotationZoom.rotation = value;
    }

    public bool touchZoom
    {
        get => autoTouchRotationZoom.zoom;
        set => autoTouchRotationZoom.zoom = value;
    }

    public Vector3 touchZoomPositionOffset
    {
        get => autoTouchRotationZoom.touchZoomPositionOffset;
        set => autoTouchRotationZoom.touchZoomPositionOffset = value;
    }

    public Transform? touchRotationArea => autoTouchRotationZoom.activeTarget;

    /// <summary>The range object itself, so callers change it in place.</summary>
    public floatMinMax touchRotationXLimit => autoTouchRotationZoom.touchRotationXLimit;

    public bool autoRotation
    {
        set => autoTouchRotationZoom.SetAutoRotation(value);
    }

    /// <summary>True shows the single blurred picture; only Medium and High split the picture at all.</summary>
    public bool blurEnable
    {
        get => actorBackgroundBlur != null && actorBackgroundBlur.enabled;
        set
        {
            // The test relies on the quality levels being ordered from low to high. Below Medium
            // the request is dropped and the picture stays as Initialize left it.
            if (GameSetting.instance.graphics < GraphicsQuality.Medium) return;
            if (value)
            {
                Split(false);
                SetEnabled(actorBackgroundBlur, false);
            }
            else
            {
                Split(true);
                SetEnabled(allBlur, false);
            }
        }
    }

    protected override void Awake()
    {
        base.Awake();
        instance = this;
        Initialize();
    }

    /// <summary>
    /// Running it again re-reads the graphics level and turns allBlur off. Without an actor camera
    /// the culling mask and the blurs keep their present state.
    /// </summary>
    public void Initialize()
    {
        var level = GameSetting.instance.graphics;
        var split = level >= GraphicsQuality.Medium;
        if (actorCamera != null)
        {
            Split(split);
            SetEnabled(allBlur, false);
            if (!split) SetEnabled(actorBackgroundBlur, false);
        }
        RenderSettings.fog = true;
        var own = GetComponent<Camera>();
        if (own != null) own.farClipPlane = FarClip(level);
    }

    static float FarClip(GraphicsQuality level) => level switch
    {
        GraphicsQuality.VeryLow or GraphicsQuality.Low => 750f,
        GraphicsQuality.Medium => 1000f,
        _ => 1500f,
    };

    /// <summary>
    /// The mask and the actor camera's object switch together, so the wide mask goes with one
    /// camera and the narrow mask with two.
    /// </summary>
    void Split(bool split)
    {
        backgroundCamera.cullingMask = split ? backgruondOnlyLayerMask : allLayerMask;
        if (actorCamera != null) actorCamera.gameObject.SetActive(split);
    }

    static void SetEnabled(Behaviour? effect, bool on)
    {
        if (effect != null) effect.enabled = on;
    }

    protected override void Update()
    {
        base.Update();
        var dt = CTime.deltaTime;
        backgroundCamera.fieldOfView = FloatMath.Lerp(backgroundCamera.fieldOfView, fieldOfView, FOV_FOLLOW * dt);
        // Copies the value just eased instead of easing on its own, so both pictures keep the same
        // perspective and line up.
        if (actorCamera != null) actorCamera.fieldOfView = backgroundCamera.fieldOfView;
        var show = autoTouchRotationZoom;
        show.basePosition = Vector3Math.Lerp(show.basePosition, basePosition, POSITION_FOLLOW * dt);
        // Euler components ease one by one, as the screens' presets are written.
        show.baseRotation = Vector3Math.Lerp(show.baseRotation, baseRotation, ROTATION_FOLLOW * dt);
        show.beginRotationAngle = FloatMath.Lerp(show.beginRotationAngle, beginRotationAngle, ROTATION_FOLLOW * dt);
        if (!noneRotationXZoom) return;
        show.touchRotation.x = FloatMath.Lerp(show.touchRotation.x, 0f, ROTATION_FOLLOW * dt);
        show.touchZoomRatio = FloatMath.Lerp(show.touchZoomRatio, 0f, POSITION_FOLLOW * dt);
    }

    /// <summary>
    /// Meant for after the targets are written, when the view should jump. Touch pitch and zoom
    /// ratio are left as they are.
    /// </summary>
    public void UpdateNow()
    {
        backgroundCamera.fieldOfView = fieldOfView;
        if (actorCamera != null) actorCamera.fieldOfView = fieldOfView;
        var show = autoTouchRotationZoom;
        show.basePosition = basePosition;
        show.baseRotation = baseRotation;
        show.beginRotationAngle = beginRotationAngle;
    }
}
