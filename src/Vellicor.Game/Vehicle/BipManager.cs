namespace Vellicor.Vehicle;

/// <summary>
/// The rider's skeleton: 31 bones in the depth-first order of the model's hierarchy, and a two-frame motion that
/// takes snapshots of the live pose.
/// </summary>
[Serializable]
public class BipManager
{
    public const int BIP_SIZE = 31;
    public const int CAPTURE_MOTION_SIZE = 2;

    public const int BIP = 0;
    public const int BIP_PELVIS = 1;
    public const int BIP_SPINE = 2;
    public const int BIP_L_THIGH = 3;
    public const int BIP_L_CALF = 4;
    public const int BIP_L_FOOT = 5;
    public const int BIP_L_TOE0 = 6;
    public const int BIP_R_THIGH = 7;
    public const int BIP_R_CALF = 8;
    public const int BIP_R_FOOT = 9;
    public const int BIP_R_TOE0 = 10;
    public const int BIP_SPINE1 = 11;
    public const int BIP_SPINE2 = 12;
    public const int BIP_NECK = 13;
    public const int BIP_HEAD = 14;
    public const int BIP_L_CLAVICLE = 15;
    public const int BIP_L_UPPERARM = 16;
    public const int BIP_L_FOREARM = 17;
    public const int BIP_L_HAND = 18;
    public const int BIP_L_FINGER0 = 19;
    public const int BIP_L_FINGER01 = 20;
    public const int BIP_L_FINGER1 = 21;
    public const int BIP_L_FINGER11 = 22;
    public const int BIP_R_CLAVICLE = 23;
    public const int BIP_R_UPPERARM = 24;
    public const int BIP_R_FOREARM = 25;
    public const int BIP_R_HAND = 26;
    public const int BIP_R_FINGER0 = 27;
    public const int BIP_R_FINGER01 = 28;
    public const int BIP_R_FINGER1 = 29;
    public const int BIP_R_FINGER11 = 30;

    public Transform[] bips = new Transform[BIP_SIZE];
    public BipMotion capturedMotion = new("", CAPTURE_MOTION_SIZE);
    public float frameRatePerSec = 1f / 60f;
    public int frameRate = 60;

    /// <summary>The frame a ratio from 0 to 1 falls on, truncated: 0.99 of 11 frames is frame 9.</summary>
    public static int FrameOfRatio(BipMotion motion, float ratio) =>
        (int)(Mathf.Clamp01(ratio) * (motion.bipFrames.Length - 1));

    /// <summary>Copies the live local pose of every bone into a frame of the captured motion.</summary>
    public void CapturePose(int frame)
    {
        var entries = capturedMotion.bipFrames[frame].bipDatas;
        for (var i = 0; i < BIP_SIZE; i++)
        {
            var bone = bips[i];
            entries[i].position = bone.localPosition;
            entries[i].rotation = bone.localRotation;
        }
    }
}
