namespace Vellicor.Vehicle;

public partial class MotorbikeModel
{
    /// <summary>The brake skid-mark writers; the race set-up takes them out of the model into the world.</summary>
    public FrontRearTireSkidController? frontRearTireSkid;

    /// <summary>Tyre smoke of a skid or a slip at the start.</summary>
    public ParticleController? roadSkidDust;

    public ParticleController? roadNormalDirtDust;
    public ParticleController? roadDirtDust;
    public ParticleController? roadGrassDust;
}
