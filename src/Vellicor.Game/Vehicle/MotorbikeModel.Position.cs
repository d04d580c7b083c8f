namespace Vellicor.Vehicle;

public partial class MotorbikeModel
{
    /// <summary>Marker points of the model.</summary>
    [Serializable]
    public class Position
    {
        public Transform? bottom;

        /// <summary>Where the forward ray starts.</summary>
        public Transform? front;

        public Transform? frontWheel;

        /// <summary>The front tyre's contact point: pivot of a wall kick and of a sliding turn.</summary>
        public Transform? frontWheelBottom;

        public Transform? rearWheel;
        public Transform? rearWheelBottom;

        /// <summary>The body's centre, from which distances between motorbikes are measured.</summary>
        public Transform? bodyBoxColiderCenter;
    }
}
