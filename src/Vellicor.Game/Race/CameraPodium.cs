namespace Vellicor.Race;

/// <summary>A podium display camera: circles the touch area, swinging its yaw between 170 and 230 degrees.</summary>
public class CameraPodium : ShowroomOrbit
{
    const float SWING_LOW = 170f;
    const float SWING_HIGH = 230f;
    const float SWING_SPEED = 2f;

    protected override Vector3 orbitPivot => activeTarget != null ? activeTarget.position : Vector3.zero;

    protected override void UpdatePose()
    {
        base.UpdatePose();
        var yaw = cachedTransform.localEulerAngles.y;
        if (yaw > SWING_HIGH) autoRotationSpeed = -SWING_SPEED;
        else if (yaw < SWING_LOW) autoRotationSpeed = SWING_SPEED;
    }
}
