using System.Text.Json.Serialization;

namespace Vellicor.Race;

/// <summary>
/// The race camera rig: follows the player's motorbike with one of five modes, three chase views the player cycles
/// through and two fixed views for the finish, and sways or spreads the HUD's action panel with the ride.
/// </summary>
public partial class MotorbikeCamera : TuneUpBehaviour
{
    public const float INITIALIZE_X_ANGLE = 4f;
    public const int DEFAULT_CAMERA_INDEX = (int)CameraView.Medium;

    // One rig runs at a time; the modes read the rig's state from here.
    public static Transform? UI_Default_action;
    public static Transform? UI_Default_actionLeft;
    public static Transform? UI_Default_actionRight;
    public static TransformPRS UI_Default_actionRecord = new();
    public static TransformPRS UI_Default_actionLeftRecord = new();
    public static TransformPRS UI_Default_actionRightRecord = new();
    public static Transform? cachedTransform;
    public static MotorbikeController? targetMotorbike;
    public static Camera? rigCamera;
    public static Transform? cameraTarget;
    public static float initialXAngle = INITIALIZE_X_ANGLE;
    public static float deltaTime;

    static MotorbikeCamera() => EngineWorld.AfterReset += ResetClassState;

    public ThirdPersonCamera2 thirdPersonCamera1 = new();
    public ThirdPersonCamera1 thirdPersonCamera2 = new();
    public ThirdPersonCamera1 thirdPersonCamera3 = new();
    public ThirdPersonFixCamera1 thirdPersonFixCamera1 = new();
    public ThirdPersonFixCamera2 thirdPersonFixCamera2 = new();
    [JsonIgnore] public DefaultCamera[] cameras = new DefaultCamera[5];
    public int selectCameraIndex = DEFAULT_CAMERA_INDEX;
    [JsonIgnore] public DefaultCamera? currentCamera;
    [JsonIgnore] public LensFlareHelper? lensFlare;

    static void ResetClassState()
    {
        UI_Default_action = UI_Default_actionLeft = UI_Default_actionRight = null;
        UI_Default_actionRecord = new TransformPRS();
        UI_Default_actionLeftRecord = new TransformPRS();
        UI_Default_actionRightRecord = new TransformPRS();
        cachedTransform = cameraTarget = null;
        targetMotorbike = null;
        rigCamera = null;
        initialXAngle = INITIALIZE_X_ANGLE;
        deltaTime = 0f;
    }

    protected override void Start()
    {
        base.Start();
        lensFlare = ObjectUtility.Find<LensFlareHelper>(RaceCameraBuilder.LENS_FLARE_NAME);
    }

    /// <summary>Binds the rig to the motorbike and enters the selected mode; -1 keeps the selected mode.</summary>
    public void Initialize(MotorbikeController motorbike, RiderController? rider, int cameraIndex, Transform action,
        Transform actionLeft, Transform actionRight)
    {
        cachedTransform = transform;
        targetMotorbike = motorbike;
        rigCamera = camera != null ? camera : GetComponent<Camera>();
        if (cameraTarget != null) ObjectUtility.Destroy(cameraTarget.gameObject);
        cameraTarget = new GameObject("Camera Target").transform;
        cameras[0] = thirdPersonCamera1;
        cameras[1] = thirdPersonCamera2;
        cameras[2] = thirdPersonCamera3;
        cameras[3] = thirdPersonFixCamera1;
        cameras[4] = thirdPersonFixCamera2;
        foreach (var mode in cameras) mode.SetupCamera();
        if (cameraIndex != -1) selectCameraIndex = cameraIndex;
        // A stored view that names no mode falls back to the default one.
        if (selectCameraIndex < 0 || selectCameraIndex >= cameras.Length) selectCameraIndex = DEFAULT_CAMERA_INDEX;
        initialXAngle = INITIALIZE_X_ANGLE;
        // The active mode has scaled or spread the panel: put it back before it is captured again.
        currentCamera?.ExitCamera();
        currentCamera = null;
        UI_Default_action = action;
        UI_Default_actionLeft = actionLeft;
        UI_Default_actionRight = actionRight;
        UI_Default_actionRecord = new TransformPRS(action);
        UI_Default_actionLeftRecord = new TransformPRS(actionLeft);
        UI_Default_actionRightRecord = new TransformPRS(actionRight);
        ChangeCamera(selectCameraIndex);
    }

    /// <summary>The player's cycle: the next mode after the selected one, skipping system modes unless asked not to.</summary>
    public void ChangeCamera(bool includeSystem)
    {
        var i = selectCameraIndex;
        for (var tried = 0; tried < cameras.Length; tried++)
        {
            i = i + 1 >= cameras.Length ? 0 : i + 1;
            if (!includeSystem && cameras[i].system) continue;
            selectCameraIndex = i;
            ChangeCamera(i);
            return;
        }
        // Every mode is a system one: the view stays as it is.
    }

    /// <summary>Switches to a mode by index, leaving the player's selection as it is.</summary>
    public void ChangeCamera(int index)
    {
        currentCamera?.ExitCamera();
        var mode = cameras[index];
        currentCamera = mode;
        mode.EnterCamera();
        mode.FollowCamera();
    }

    protected override void LateUpdate()
    {
        var motorbike = targetMotorbike;
        if (motorbike == null || motorbike.model == null || currentCamera == null) return;
        deltaTime = CTime.deltaTime;
        currentCamera.FollowCamera();
        if (lensFlare != null) lensFlare.UpdatePlacement();
    }

    /// <summary>Parents the target to the motorbike's rendered body at the mode's offset from the bike's middle.</summary>
    static void PlaceTarget(Vector3 basePositionOffset)
    {
        var target = cameraTarget!;
        var motorbike = targetMotorbike!;
        target.SetParent(motorbike.model!.render, false);
        target.localPosition = Vector3Math.zero;
        target.localEulerAngles = Vector3Math.zero;
        target.Translate(basePositionOffset.x, basePositionOffset.y, basePositionOffset.z - motorbike.rearWheelPosition.z, Space.Self);
    }

    static void RestorePart(Transform? part, TransformPRS record)
    {
        if (part != null) record.ApplyTo(part);
    }

    static void ScalePart(Transform? part, float ratio)
    {
        if (part != null) part.localScale *= ratio;
    }

    static void ShiftPart(Transform? part, float dx)
    {
        if (part == null) return;
        var p = part.localPosition;
        part.localPosition = new Vector3(p.x + dx, p.y, p.z);
    }
}
