namespace Vellicor.Vehicle;

/// <summary>
/// The ground and pose stages. Still to come with the race set-up: the two ground rays, the wheel contact, falling
/// and landing, the placement on the slope and the surface under the motorbike (ground stage); the lean roll,
/// wheel spin, fork and handle bars, the two-piece shadow, the suspension, the speed-change pitch and the smoothed
/// visible body (pose stage). Until then the wheel contact, the ground frame and the pose stay as they were set.
/// </summary>
public partial class MotorbikeController
{
    void UpdateGround()
    {
    }

    void UpdatePose()
    {
        UpdatePositionValue();
    }
}
