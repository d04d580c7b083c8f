namespace Vellicor.Vehicle;

public partial class MotorbikeController
{
    /// <summary>A surface resistance that builds up with the distance ridden on the surface and fades after it.</summary>
    [Serializable]
    public class RoadDistanceResistance
    {
        public float resistance;
        public float distance;
        public float overflowDistance = 5f;
        public float limitDistance = 10f;
        public float reduce = 1f;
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

        /// <summary>
        /// The distance ridden on the surface grows with this frame's travel times the factor, or shrinks by it
        /// <see cref="reduce"/> times faster when leaving; the strength follows it up to full at the overflow.
        /// </summary>
        public void Advance(Speed speed, float factor, bool leaving)
        {
            var travel = speed.uNow_mms * factor;
            distance = leaving ? distance - travel * reduce : distance + travel;
            if (distance <= 0f)
            {
                Reset();
                return;
            }
            distance = Math.Min(distance, limitDistance);
            var r = Math.Min(distance / overflowDistance, 1f);
            resistance = r;
            brakeResistanceOffset = r * brakeResistance;
            handleResistanceOffset = r * handleResistance;
            moveResistanceOffset = r * moveResistance;
            curveMoveResistanceOffset = r * curveMoveResistance;
            curveResistanceOffset = r * curveResistance;
        }

        public void Reset()
        {
            resistance = 0f;
            distance = 0f;
            brakeResistanceOffset = 0f;
            handleResistanceOffset = 0f;
            moveResistanceOffset = 0f;
            curveMoveResistanceOffset = 0f;
            curveResistanceOffset = 0f;
        }
    }
}
