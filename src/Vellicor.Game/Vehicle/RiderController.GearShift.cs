using System.Collections;

namespace Vellicor.Vehicle;

public partial class RiderController
{
    public const float GEAR_SHIFT_POSE_TIME = 0.1f;

    /// <summary>A gear change pulls the clutch and kicks the lever: toe down to shift down, up to shift up.</summary>
    IEnumerator GearShiftFootLoop()
    {
        var wait = new GameClockWait();
        while (true)
        {
            gearInput.now = motorbike!.gearPosition;
            if (gearInput.isChanged && (gearInput.now < gearInput.before || gearInput.now >= 2))
            {
                leftFinger1Angles.z = 30f;
                leftFinger11Angles.z = 54f;
                leftFootAngles.z = gearInput.now < gearInput.before ? 20f : -20f;
                yield return wait.For(GEAR_SHIFT_POSE_TIME);
                leftFinger1Angles.z = 0f;
                leftFinger11Angles.z = 0f;
                leftFootAngles.z = 0f;
            }
            yield return null;
        }
    }
}
