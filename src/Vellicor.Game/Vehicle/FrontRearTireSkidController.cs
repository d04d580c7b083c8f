namespace Vellicor.Vehicle;

/// <summary>A motorbike's brake skid marks: one writer under the front tyre, one under the rear.</summary>
public class FrontRearTireSkidController : GameBehaviour
{
    public TireSkidController? frontTireBrakeSkid;
    public TireSkidController? rearTireBrakeSkid;

    /// <summary>Sideways offset of both strips; reading gives the front one's.</summary>
    public float brakeRightOffset
    {
        get => frontTireBrakeSkid == null ? 0f : frontTireBrakeSkid!.rightOffset;
        set
        {
            if (frontTireBrakeSkid != null) frontTireBrakeSkid!.rightOffset = value;
            if (rearTireBrakeSkid != null) rearTireBrakeSkid!.rightOffset = value;
        }
    }

    /// <summary>Half width of both strips; reading gives the front one's.</summary>
    public float brakeWidth
    {
        get => frontTireBrakeSkid == null ? 0f : frontTireBrakeSkid!.width;
        set
        {
            if (frontTireBrakeSkid != null) frontTireBrakeSkid!.width = value;
            if (rearTireBrakeSkid != null) rearTireBrakeSkid!.width = value;
        }
    }

    /// <summary>
    /// At race set-up: the pair leaves the model for the world's origin, the writers follow the front tyre's contact
    /// point and the root, and switching the pair on gives them their blocks.
    /// </summary>
    public void Initialize(MotorbikeModel model)
    {
        var t = transform;
        t.SetParent(null, false);
        t.localPosition = Vector3.zero;
        t.localRotation = Quaternion.identity;
        t.localScale = Vector3.one;
        if (frontTireBrakeSkid != null) frontTireBrakeSkid!.source = model.position.frontWheelBottom;
        if (rearTireBrakeSkid != null) rearTireBrakeSkid!.source = model.root;
        gameObject.SetActive(true);
    }

    public void AddBrake()
    {
        if (frontTireBrakeSkid != null) frontTireBrakeSkid!.AddSkid();
        if (rearTireBrakeSkid != null) rearTireBrakeSkid!.AddSkid();
    }

    public void UnactiveBrake()
    {
        if (frontTireBrakeSkid != null) frontTireBrakeSkid!.Unactive();
        if (rearTireBrakeSkid != null) rearTireBrakeSkid!.Unactive();
    }
}
