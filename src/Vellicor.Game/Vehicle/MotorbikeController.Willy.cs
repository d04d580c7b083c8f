namespace Vellicor.Vehicle;

public partial class MotorbikeController
{
    /// <summary>The wheelie state. Nothing in the game starts a wheelie, so it stays at rest and reads zero.</summary>
    [Serializable]
    public class Willy
    {
        public float targetAngle;
        public float nowAngle;
        public float nowRatio;
        public float minAngle = 20f;
        public float maxAngle = 30f;
        public float offReduceAngle;

        public void Reset()
        {
            targetAngle = 0f;
            nowAngle = 0f;
            nowRatio = 0f;
            offReduceAngle = 0f;
        }
    }
}
