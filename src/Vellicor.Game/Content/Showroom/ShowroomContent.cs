namespace Vellicor.Content;

/// <summary>
/// The camera rig the lobby, garage and shop place at the displayed motorbike's centre: the background camera
/// carrying the showroom orbit and the rig, the actor camera drawing the motorbike and rider sharp over it, both
/// blurs, and the touch area the player drags on.
/// </summary>
public static class ShowroomContent
{
    public const string RIG_PATH = "Prefab/Camera/LobbyCamera";
    public const string RIG_NAME = "Lobby Camera";
    public const string CAMERA_NAME = "Background Camera";
    public const string ACTOR_CAMERA_NAME = "Actor Camera";
    public const string TOUCH_AREA_NAME = "Touch Area";

    const int DEFAULT_LAYER = 0;
    /// <summary>Riders, helmets and shadows draw on the default layer; the motorbike on its own.</summary>
    public const int ACTOR_LAYER_MASK = 1 << GameLayers.MOTORBIKE | 1 << DEFAULT_LAYER;
    public const int ALL_LAYER_MASK = ~(1 << UIRoot.UI_LAYER);
    public const int BACKGROUND_ONLY_LAYER_MASK = ALL_LAYER_MASK & ~ACTOR_LAYER_MASK;

    public const float FIELD_OF_VIEW = 40f;
    public const float NEAR_CLIP_PLANE = 0.3f;
    public const float ACTOR_NEAR_CLIP_PLANE = 0.1f;
    /// <summary>The actor stands within a few metres of the camera at any zoom.</summary>
    public const float ACTOR_FAR_CLIP_PLANE = 30f;
    public const int ACTOR_DEPTH = 1;

    /// <summary>
    /// Rest pose: eye height, and the distance from the orbit axis before the camera turns round to face it; tilted
    /// down onto a motorbike standing with its middle on the axis.
    /// </summary>
    public static readonly Vector3 REST_POSITION = new(0f, 1.35f, 4.6f);
    public static readonly Vector3 REST_ROTATION = new(9f, 180f, 0f);
    public const float REST_BEGIN_ANGLE = -45f;

    /// <summary>One and a half turns for a drag across the screen.</summary>
    public const float ROTATION_SENSITIVITY = 540f;
    /// <summary>From about 45 degrees above the stand to a little below eye height; overhead shows only a tank.</summary>
    public const float PITCH_MIN = -45f;
    public const float PITCH_MAX = 8f;
    /// <summary>Negative: spreading the fingers brings the camera closer, to about half its rest distance.</summary>
    public const float TOUCH_ZOOM_MAX = -2.2f;
    /// <summary>Drops the camera as it closes in, so it travels along its tilted view and the motorbike stays put.</summary>
    public static readonly Vector3 TOUCH_ZOOM_POSITION_OFFSET =
        new(0f, TOUCH_ZOOM_MAX * MathF.Tan(REST_ROTATION.x * Mathf.DEG2RAD), 0f);

    /// <summary>Around a motorbike and its rider; small enough that the camera stays outside it at full zoom.</summary>
    public static readonly Vector3 TOUCH_AREA_CENTRE = new(0f, 1f, 0f);
    public static readonly Vector3 TOUCH_AREA_SIZE = new(2.4f, 2f, 2.6f);

    /// <summary>The backdrop behind the actor is softened, not smeared: it still shows the orbit turning.</summary>
    public const int BACKGROUND_BLUR_DOWNSAMPLE = 2;
    public const int BACKGROUND_BLUR_ITERATIONS = 1;

    public static void Register() => Resources.RegisterTemplate(RIG_PATH, BuildRig);

    static GameObject BuildRig()
    {
        var root = new GameObject(RIG_NAME);
        var area = BuildTouchArea(root.transform);
        var go = new GameObject(CAMERA_NAME) { tag = Camera.MAIN_CAMERA_TAG };
        go.transform.SetParent(root.transform, false);
        var background = AddCamera(go, NEAR_CLIP_PLANE, 0);
        background.clearFlags = CameraClearFlags.SolidColor;
        background.backgroundColor = ShowroomStage.BACKDROP_COLOR;
        var actorBlur = AddBlur(go, true);
        var allBlur = AddBlur(go, false);
        var orbit = BuildOrbit(go, area);
        var actor = BuildActorCamera(go.transform);
        var rig = go.AddComponent<LobbyCameraEffect>();
        rig.backgroundCamera = background;
        rig.actorCamera = actor;
        rig.backgruondOnlyLayerMask = BACKGROUND_ONLY_LAYER_MASK;
        rig.allLayerMask = ALL_LAYER_MASK;
        rig.autoTouchRotationZoom = orbit;
        rig.actorBackgroundBlur = actorBlur;
        rig.allBlur = allBlur;
        rig.fieldOfView = FIELD_OF_VIEW;
        rig.basePosition = REST_POSITION;
        rig.baseRotation = REST_ROTATION;
        rig.beginRotationAngle = REST_BEGIN_ANGLE;
        return root;
    }

    static Transform BuildTouchArea(Transform parent)
    {
        var go = new GameObject(TOUCH_AREA_NAME) { layer = GameLayers.TOUCH_AREA };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = TOUCH_AREA_CENTRE;
        go.AddComponent<BoxCollider>().size = TOUCH_AREA_SIZE;
        return go.transform;
    }

    static Camera AddCamera(GameObject go, float near, int depth)
    {
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = FIELD_OF_VIEW;
        camera.nearClipPlane = near;
        camera.depth = depth;
        return camera;
    }

    static BlurEffect AddBlur(GameObject go, bool enabled)
    {
        var blur = go.AddComponent<BlurEffect>();
        blur.material = new Material(CameraEffectShaders.Blur()) { name = "Blur" };
        blur.downsample = BACKGROUND_BLUR_DOWNSAMPLE;
        blur.iterations = BACKGROUND_BLUR_ITERATIONS;
        blur.enabled = enabled;
        return blur;
    }

    /// <summary>The orbit starts at its rest pose, so the first frame already frames the motorbike.</summary>
    static AutoTouchRotationZoom BuildOrbit(GameObject go, Transform area)
    {
        var orbit = go.AddComponent<AutoTouchRotationZoom>();
        orbit.activeTarget = area;
        orbit.rotationSensitivity = ROTATION_SENSITIVITY;
        orbit.touchZoomMax = TOUCH_ZOOM_MAX;
        orbit.touchRotationXLimit = new floatMinMax(PITCH_MIN, PITCH_MAX);
        orbit.touchZoomPositionOffset = TOUCH_ZOOM_POSITION_OFFSET;
        orbit.basePosition = REST_POSITION;
        orbit.baseRotation = REST_ROTATION;
        orbit.beginRotationAngle = REST_BEGIN_ANGLE;
        return orbit;
    }

    static Camera BuildActorCamera(Transform parent)
    {
        var go = new GameObject(ACTOR_CAMERA_NAME);
        go.transform.SetParent(parent, false);
        var actor = AddCamera(go, ACTOR_NEAR_CLIP_PLANE, ACTOR_DEPTH);
        actor.clearFlags = CameraClearFlags.Depth;
        actor.cullingMask = ACTOR_LAYER_MASK;
        actor.farClipPlane = ACTOR_FAR_CLIP_PLANE;
        return actor;
    }
}
