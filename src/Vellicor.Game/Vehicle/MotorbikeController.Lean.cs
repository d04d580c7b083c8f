/*
 * Keeps the current lean in four matching forms, signed and unsigned, as degrees and as a share of
 * maxAngle, for the pose stage to read.
 */
namespace Vellicor.Vehicle;

public partial class MotorbikeController
{
    /// <summary>The lean into a turn, in degrees; positive leans right.</summary>
    [Serializable]
    public class Lean
    {
        public float fade = 4f;
        public float targetAngle;
        public float nowAngle;
        public float nowRatio;
        public float uNowAngle;
        public float uNowRatio;
        public float maxAngle = 60f;
        public float limitAngleRatio = 0.015f;
        public float tireHeightOffset = 0.045f;

        /// <summary>
        /// Angles past maxAngle are not clamped: -30 with maxAngle 60 gives nowRatio -0.5 and
        /// uNowRatio 0.5, but 90 gives 1.5.
        /// </summary>
        public void SetAngle(float angle)
        {
            nowAngle = angle;
            nowRatio = angle / maxAngle;
            uNowAngle = AbsUtil.Abs(angle);
            uNowRatio = AbsUtil.Abs(nowRatio);
        }

        public void Reset()
        {
            nowAngle = 0f;
            nowRatio = 0f;
            uNowAngle = 0f;
            uNowRatio = 0f;
        }
    }
}
