namespace Vellicor.Content;

/// <summary>
/// The race camera object of every race scene: the camera, its effects in the order they run on the picture (motion
/// blur, blur, bloom), the lens flare drawing and the scene's "Lens Flare" object that keeps the sun's direction.
/// </summary>
public static class RaceCameraBuilder
{
    public const string CAMERA_NAME = "Race Camera";
    public const string LENS_FLARE_NAME = "Lens Flare";
    public const float FIELD_OF_VIEW = 65f;
    public const float NEAR_CLIP_PLANE = 0.3f;
    /// <summary>Until a rig moves it, the camera looks down the grid from behind the start point.</summary>
    public const float START_VIEW_BACK = 9f;
    public const float START_VIEW_HEIGHT = 2.6f;
    /// <summary>
    /// The layers whose colliders stand where they are drawn, between the camera and the sun: the road's surfaces.
    /// The limits' colliders reach metres above the barriers that show, so they would hide a flare in plain view.
    /// </summary>
    const int FLARE_OCCLUDERS = GameLayers.SURFACES;

    /// <summary>
    /// Whether the race scenes run the bloom at High. Off: in the race camera benchmark at 1280x720 on software GL it
    /// added about 25 ms of rendering work a frame beside the motion blur and mostly took the frame past 60 Hz.
    /// </summary>
    public const bool BLOOM_AT_HIGH = false;

    /// <summary>Makes the camera object; its effects wake first in the scene, so they publish before anything starts.</summary>
    public static InGameCameraEffect BuildCamera()
    {
        var go = new GameObject(CAMERA_NAME) { tag = Camera.MAIN_CAMERA_TAG };
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = FIELD_OF_VIEW;
        camera.nearClipPlane = NEAR_CLIP_PLANE;
        camera.clearFlags = CameraClearFlags.SolidColor;
        var motionBlur = go.AddComponent<MobileMotionBlur>();
        motionBlur.motionBlurMaterial = new Material(CameraEffectShaders.MotionBlur()) { name = "Motion blur" };
        var blur = go.AddComponent<BlurEffect>();
        blur.material = new Material(CameraEffectShaders.Blur()) { name = "Blur" };
        blur.enabled = false;
        var bloom = go.AddComponent<FastBloom>();
        bloom.material = new Material(CameraEffectShaders.Bloom()) { name = "Bloom" };
        bloom.enabled = BLOOM_AT_HIGH && GameSetting.instance.graphics == GraphicsQuality.High;
        var flares = go.AddComponent<FlareLayer>();
        flares.occluders = FLARE_OCCLUDERS;
        var effect = go.AddComponent<InGameCameraEffect>();
        effect.motorbikeCamera = BuildRig(go);
        effect.camera = camera;
        effect.motionBlur = motionBlur;
        effect.blur = blur;
        effect.fastBloom = bloom;
        effect.flareLayer = flares;
        return effect;
    }

    /// <summary>The rig stays off until the race's screen binds it to the player's motorbike.</summary>
    static MotorbikeCamera BuildRig(GameObject go)
    {
        var rig = go.AddComponent<MotorbikeCamera>();
        RaceCameraTuning.Load().ApplyTo(rig);
        rig.enabled = false;
        return rig;
    }

    /// <summary>Ties the camera to the compiled circuit: its sky, the start view, and the flare from the circuit's sun.</summary>
    public static void Attach(InGameCameraEffect effect, CompiledCircuit circuit)
    {
        var camera = effect.camera!;
        var atmosphere = circuit.root.GetComponent<CircuitAtmosphere>();
        if (atmosphere != null) atmosphere.ApplySky(camera);
        var start = circuit.startPosition;
        camera.transform.SetPositionAndRotation(start.position - start.forward * START_VIEW_BACK + Vector3.up * START_VIEW_HEIGHT,
            Quaternion.LookRotation(start.forward + Vector3.down * 0.08f));
        var helper = BuildLensFlare(camera.transform, atmosphere == null ? null : atmosphere.sun);
        var flares = camera.GetComponent<FlareLayer>()!;
        flares.source = helper.transform;
        flares.terrain = circuit.terrain;
    }

    /// <summary>A root object, so that its local position is the camera's plus the offset worked out here.</summary>
    static LensFlareHelper BuildLensFlare(Transform camera, Light? sun)
    {
        var helper = new GameObject(LENS_FLARE_NAME).AddComponent<LensFlareHelper>();
        helper.target = camera;
        helper.updateLight = sun == null ? null : sun.transform;
        helper.update = true;
        helper.ApplyUpdateRequest();
        helper.UpdatePlacement();
        return helper;
    }
}
