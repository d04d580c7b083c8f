namespace Vellicor.Race;

/// <summary>What the race screens do to the camera rig: bind it, change the view on the player's key, and the finish view.</summary>
public partial class RaceStandIn
{
    public const int FINISH_SIDE_VIEW = 3, FINISH_FRONT_VIEW = 4;

    /// <summary>Stand-ins for the HUD's action panel: its root and its left and right parts.</summary>
    public Transform? action, actionLeft, actionRight;
    public MotorbikeCamera? rig;
    /// <summary>The side view's offset as authored, for a rider heading along +z.</summary>
    Vector3 sideViewOffset;

    void BindCamera(RiderLink user)
    {
        var effect = InGameCameraEffect.instance;
        rig = effect == null ? null : effect.motorbikeCamera;
        if (rig == null) return;
        action ??= Part("Action", transform);
        actionLeft ??= Part("Action Left", action);
        actionRight ??= Part("Action Right", action);
        sideViewOffset = rig.thirdPersonFixCamera1.positionOffset;
        rig.enabled = true;
        rig.Initialize(user.motorbike, user.rider, (int)GameSetting.instance.camera, action, actionLeft, actionRight);
    }

    static Transform Part(string name, Transform parent)
    {
        var part = new GameObject(name).transform;
        part.SetParent(parent, false);
        return part;
    }

    void PollCameraKey()
    {
        if (rig == null || finished || !UI.keysFree || !Input.GetButtonDown(Input.CHANGE_CAMERA)) return;
        rig.ChangeCamera(false);
        GameSetting.instance.camera = (CameraView)rig.selectCameraIndex;
    }

    /// <summary>
    /// A view from ahead or behind at a random height and side, or from the side. The side view's offset is a world
    /// one, so it is turned to the rider's heading at the line, where the rider rides on straight for a while.
    /// </summary>
    void FinishCamera(MotorbikeController motorbike)
    {
        if (rig == null) return;
        rig.thirdPersonFixCamera2.translatePositionOffset1 =
            new Vector3(Random.Range(-1f, 1f), Random.Range(0.5f, 2f), Random.value < 0.5f ? -3f : 3f);
        var heading = motorbike.model!.root!.forward;
        heading.y = 0f;
        if (heading.sqrMagnitude > 1e-6f) rig.thirdPersonFixCamera1.positionOffset = Quaternion.LookRotation(heading.normalized) * sideViewOffset;
        rig.ChangeCamera(Random.value < 0.5f ? FINISH_SIDE_VIEW : FINISH_FRONT_VIEW);
    }
}
