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
