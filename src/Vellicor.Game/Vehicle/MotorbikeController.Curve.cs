namespace Vellicor.Vehicle;

public partial class MotorbikeController
{
    /// <summary>The turning angle actually ridden and the part of the steering angle the grip did not allow.</summary>
    [Serializable]
    public class Curve
    {
        public float nowAngle;
        public float uNowAngle;
        public float losingAngle;
        public float uLosingAngle;

        public void SetAngles(float steeringAngle, float ridden)
        {
            nowAngle = ridden;
            uNowAngle = AbsUtil.Abs(ridden);
            losingAngle = steeringAngle - ridden;
            uLosingAngle = AbsUtil.Abs(losingAngle);
        }

        public void Reset()
        {
            nowAngle = 0f;
            uNowAngle = 0f;
            losingAngle = 0f;
            uLosingAngle = 0f;
        }
    }
}
