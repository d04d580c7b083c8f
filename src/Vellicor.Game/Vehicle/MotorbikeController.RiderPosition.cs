/*
 * Holds one offset vector per bone of the spine, arms and legs as plain serialized data without
 * logic, each zero until a motorbike sets it.
 */
namespace Vellicor.Vehicle;

public partial class MotorbikeController
{
    /// <summary>Per-motorbike offsets of the rider's bones, read only by the rider.</summary>
    [Serializable]
    public class RiderPosition
    {
        public Vector3 BIP_SPINE1 = Vector3Math.zero;
        public Vector3 BIP_SPINE2 = Vector3Math.zero;
        public Vector3 BIP_L_UPPERARM = Vector3Math.zero;
        public Vector3 BIP_L_FOREARM = Vector3Math.zero;
        public Vector3 BIP_R_UPPERARM = Vector3Math.zero;
        public Vector3 BIP_R_FOREARM = Vector3Math.zero;
        public Vector3 BIP_L_THIGH = Vector3Math.zero;
        public Vector3 BIP_L_CALF = Vector3Math.zero;
        public Vector3 BIP_R_THIGH = Vector3Math.zero;
        public Vector3 BIP_R_CALF = Vector3Math.zero;
        /// <summary>
        /// A second pair for the right leg, separate from BIP_R_THIGH and BIP_R_CALF; the left leg
        /// has none.
        /// </summary>
        public Vector3 BIP_STOP_R_THIGH = Vector3Math.zero;
        public Vector3 BIP_STOP_R_CALF = Vector3Math.zero;
    }
}
