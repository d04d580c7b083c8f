namespace Vellicor.Vehicle;

public partial class MotorbikeController
{
    /// <summary>The steering: a target from -1 (left) to 1 (right) that the handle follows at a limited rate.</summary>
    [Serializable]
    public class Handle
    {
        public float fade = 3f;
        public float target;
        public float now;
        public float uNow;
        public float showNow;
        public float nowAngle;
        public float maxAngle = 45f;
        public float showMaxAngle = 22f;
        public float sign = 1f;

        public void SetNow(float value)
        {
            now = value;
            uNow = AbsUtil.Abs(value);
            nowAngle = value * maxAngle;
            sign = value >= 0f ? 1f : -1f;
        }

        /// <summary>Follows the target by at most fade + extra per second; loose ground makes extra negative.</summary>
        public void Steer(float extra, float dt) => SetNow(FloatMath.MoveTowards(now, target, (fade + extra) * dt));

        public void Reset()
        {
            target = 0f;
            SetNow(0f);
            showNow = 0f;
        }
    }
}
