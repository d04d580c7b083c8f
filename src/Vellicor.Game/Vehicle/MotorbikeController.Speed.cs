namespace Vellicor.Vehicle;

public partial class MotorbikeController
{
    /// <summary>The speed of one motorbike in km/h with its derived forms and the offsets on its top speed.</summary>
    [Serializable]
    public class Speed
    {
        public float top;
        public float topOffset1;
        public float topOffset2;
        public float topSubOffset1;
        public float before;
        public float now;
        public float uNow;
        public float now_ms;
        public float uNow_ms;
        public float now_mms;
        public float uNow_mms;
        public float reduce;
        public int int_before;
        public int int_now;
        public int int_uNow;
        public bool int_isDiff;

        public float totalTop => top + topOffset1 + topOffset2;

        public float totalTopSub => totalTop + topSubOffset1;

        /// <summary>Takes the new speed less the pending loss; the loss is spent.</summary>
        public void UpdateSpeed(float value, float dt)
        {
            before = now;
            now = value - reduce;
            uNow = AbsUtil.Abs(now);
            now_ms = GameEnvironment.instance.KphToMetresPerSecond(now);
            uNow_ms = AbsUtil.Abs(now_ms);
            uNow_mms = uNow_ms * dt;
            now_mms = now_ms * dt;
            reduce = 0f;
            int_before = int_now;
            int_now = TruncateToInt(now);
            int_uNow = AbsUtil.Abs(int_now);
            int_isDiff = int_before != int_now;
        }

        /// <summary>A speed loss taken off at the next update (a wall contact).</summary>
        public void AddReduce(float loss) => reduce += loss;

        public void Reset()
        {
            reduce = 0f;
            UpdateSpeed(0f, 0f);
            int_isDiff = false;
        }

        /// <summary>
        /// Cut toward zero; a value no int holds (infinities, NaN, out of range) gives the smallest int, the same on
        /// every processor, so the gear changes that follow it never depend on the machine.
        /// </summary>
        public static int TruncateToInt(float value)
        {
            if (!(value >= -2147483648f && value < 2147483648f)) return int.MinValue;
            return (int)value;
        }
    }
}
