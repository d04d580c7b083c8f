namespace Vellicor.Race;

/// <summary>
/// Keeps the scene's lens flare at a fixed offset from the race camera, so the flare keeps its direction from the
/// camera wherever the camera goes. The offset is worked out once from the sun light when the scene is built.
/// </summary>
public class LensFlareHelper : GameBehaviour
{
    public Transform? target;
    public Vector3 offset;
    public Transform? updateLight;
    public float updateDistance = 30f;
    public float updateHeight = 5f;
    public bool update;

    Transform? cachedTransform;

    protected override void Awake() => cachedTransform = transform;

    protected override void LateUpdate() => UpdatePlacement();

    /// <summary>Places the flare against the target's pose of now; the camera rig calls it again after it moves.</summary>
    public void UpdatePlacement()
    {
        if (target == null) return;
        (cachedTransform ?? transform).localPosition = target.localPosition + offset;
    }

    /// <summary>
    /// When asked through <see cref="update"/>: sets <see cref="offset"/> to a point <see cref="updateDistance"/>
    /// towards the light and <see cref="updateHeight"/> above the target.
    /// </summary>
    public void ApplyUpdateRequest()
    {
        if (!update) return;
        update = false;
        if (target == null || updateLight == null) return;
        var own = transform;
        own.localPosition = target.localPosition;
        own.rotation = Quaternion.LookRotation(-updateLight.forward);
        own.Translate(0f, 0f, updateDistance, Space.Self);
        own.rotation = Quaternion.FromToRotation(own.up, Vector3.up) * own.rotation;
        TransformUtil.SetLocalPositionY(own, target.localPosition.y + updateHeight);
        offset = own.localPosition - target.localPosition;
    }
}
