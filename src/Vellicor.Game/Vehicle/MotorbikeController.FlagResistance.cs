namespace Vellicor.Vehicle;

public partial class MotorbikeController
{
    /// <summary>
    /// A surface resistance that is on or off (the curb), and the frame's sum over every surface. The bases are the
    /// full-strength values; the offsets are what the drive reads.
    /// </summary>
    [Serializable]
    public class FlagResistance
    {
        public float resistance;
        public float brakeResistance = 0.3f;
        public float brakeResistanceOffset;
        public float handleResistance = -0.3f;
        public float handleResistanceOffset;
        public float moveResistance = 0.01f;
        public float moveResistanceOffset;
        public float curveMoveResistance = 0.0026316f;
        public float curveMoveResistanceOffset;
        public float curveResistance = 150f;
        public float curveResistanceOffset;

        /// <summary>On at up to full strength for a value above 0, else off; true while on.</summary>
        public bool SetResistance(float value)
        {
            resistance = value;
            if (value <= 0f)
            {
                Reset();
                resistance = value;
                return false;
            }
            var r = Math.Min(value, 1f);
            brakeResistanceOffset = r * brakeResistance;
            handleResistanceOffset = r * handleResistance;
            moveResistanceOffset = r * moveResistance;
            curveMoveResistanceOffset = r * curveMoveResistance;
            curveResistanceOffset = r * curveResistance;
            return true;
        }

        public void Reset()
        {
            resistance = 0f;
            brakeResistanceOffset = 0f;
            handleResistanceOffset = 0f;
            moveResistanceOffset = 0f;
            curveMoveResistanceOffset = 0f;
            curveResistanceOffset = 0f;
        }
    }
}
