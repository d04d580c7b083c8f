namespace Vellicor.Vehicle;

public partial class MotorbikeController
{
    /// <summary>A speed that rises with the motorbike at once and falls by at most <see cref="force"/> per second.</summary>
    [Serializable]
    public class FollowSpeed
    {
        public float force = 500f;
        public float now;
        public float diff;

        public void Follow(float target, float dt)
        {
            // A frame with no time (the game paused) has no rate of change.
            diff = dt > 0f ? (target - now) / dt : 0f;
            if (target >= 0f)
            {
                if (now < target) now = target;
                else if (now > target) now = Math.Max(target, now - force * dt);
            }
            else
            {
                if (now > target) now = target;
                else if (now < target) now = Math.Min(target, now + force * dt);
            }
        }

        public void Reset()
        {
            now = 0f;
            diff = 0f;
        }
    }
}
