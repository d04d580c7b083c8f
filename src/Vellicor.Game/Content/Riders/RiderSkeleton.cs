namespace Vellicor.Content;

/// <summary>
/// The one skeleton every rider shares, in the bone table's order, standing in its bind pose with the feet on the
/// model's origin. Every bone's x axis runs along the bone towards its child. Spine, neck and head turn forward about
/// +z; thighs and calves swing forward about +z (so a knee bends with -z); a foot points its toe down with +z;
/// upper arms and forearms swing forward about +z; fingers curl towards the palm with +z. Left and right bones are
/// mirror images, so a mirrored offset is (-x, -y, z).
/// </summary>
public static class RiderSkeleton
{
    public const string PREFIX = "Bip";
    public const string HELMET_POSITION_NAME = "Helmet Position";

    /// <summary>Names after the prefix, in table order; the left side's "L " becomes "R " on the right.</summary>
    public static readonly string[] NAMES =
    [
        "", "Pelvis", "Spine", "L Thigh", "L Calf", "L Foot", "L Toe0", "R Thigh", "R Calf", "R Foot", "R Toe0",
        "Spine1", "Spine2", "Neck", "Head", "L Clavicle", "L UpperArm", "L Forearm", "L Hand", "L Finger0",
        "L Finger01", "L Finger1", "L Finger11", "R Clavicle", "R UpperArm", "R Forearm", "R Hand", "R Finger0",
        "R Finger01", "R Finger1", "R Finger11",
    ];

    public static readonly int[] PARENTS =
    [
        -1, 0, 1, 2, 3, 4, 5, 2, 7, 8, 9, 2, 11, 12, 13, 13, 15, 16, 17, 18, 19, 18, 21, 13, 23, 24, 25, 26, 27, 26, 29,
    ];

    enum Frame { Sagittal, Limb, Foot, Finger }

    // Joint positions of the right side and the middle, in metres on a 1.78 m rider; the left side mirrors them.
    static readonly (Vector3 at, Frame frame)[] JOINTS =
    [
        (new(0f, 0.97f, 0f), Frame.Sagittal),
        (new(0f, 0.97f, 0f), Frame.Sagittal),
        (new(0f, 1.03f, -0.01f), Frame.Sagittal),
        (new(0.09f, 0.95f, 0f), Frame.Limb),
        (new(0.095f, 0.52f, 0.015f), Frame.Limb),
        (new(0.1f, 0.09f, -0.005f), Frame.Foot),
        (new(0.105f, 0.02f, 0.125f), Frame.Foot),
        (new(0.09f, 0.95f, 0f), Frame.Limb),
        (new(0.095f, 0.52f, 0.015f), Frame.Limb),
        (new(0.1f, 0.09f, -0.005f), Frame.Foot),
        (new(0.105f, 0.02f, 0.125f), Frame.Foot),
        (new(0f, 1.16f, -0.015f), Frame.Sagittal),
        (new(0f, 1.29f, -0.02f), Frame.Sagittal),
        (new(0f, 1.465f, -0.03f), Frame.Sagittal),
        (new(0f, 1.56f, -0.01f), Frame.Sagittal),
        (new(0.025f, 1.445f, -0.02f), Frame.Limb),
        (new(0.185f, 1.43f, -0.03f), Frame.Limb),
        (new(0.225f, 1.14f, -0.04f), Frame.Limb),
        (new(0.25f, 0.87f, -0.03f), Frame.Limb),
        (new(0.232f, 0.845f, 0f), Frame.Finger),
        (new(0.228f, 0.805f, 0.014f), Frame.Finger),
        (new(0.256f, 0.78f, -0.03f), Frame.Finger),
        (new(0.257f, 0.735f, -0.03f), Frame.Finger),
        (new(0.025f, 1.445f, -0.02f), Frame.Limb),
        (new(0.185f, 1.43f, -0.03f), Frame.Limb),
        (new(0.225f, 1.14f, -0.04f), Frame.Limb),
        (new(0.25f, 0.87f, -0.03f), Frame.Limb),
        (new(0.232f, 0.845f, 0f), Frame.Finger),
        (new(0.228f, 0.805f, 0.014f), Frame.Finger),
        (new(0.256f, 0.78f, -0.03f), Frame.Finger),
        (new(0.257f, 0.735f, -0.03f), Frame.Finger),
    ];

    /// <summary>Where each end bone's length runs to: fingertips, toe tips and the top of the head.</summary>
    static readonly Dictionary<int, Vector3> TIPS = new()
    {
        [BipManager.BIP_R_TOE0] = new(0.107f, 0.015f, 0.19f),
        [BipManager.BIP_R_FINGER01] = new(0.226f, 0.775f, 0.022f),
        [BipManager.BIP_R_FINGER11] = new(0.258f, 0.695f, -0.03f),
        [BipManager.BIP_HEAD] = new(0f, 1.78f, 0.01f),
    };

    /// <summary>The helmet's centre, from which the helmet is modelled with y up and z forward.</summary>
    public static readonly Vector3 HELMET_CENTRE = new(0f, 1.665f, 0.015f);

    public static readonly Vector3[] bindPositions = new Vector3[BipManager.BIP_SIZE];
    public static readonly Quaternion[] bindRotations = new Quaternion[BipManager.BIP_SIZE];
    public static readonly Vector3[] bindLocalPositions = new Vector3[BipManager.BIP_SIZE];
    public static readonly Quaternion[] bindLocalRotations = new Quaternion[BipManager.BIP_SIZE];

    static RiderSkeleton()
    {
        for (var i = 0; i < BipManager.BIP_SIZE; i++) bindPositions[i] = Sided(i, JOINTS[i].at);
        for (var i = 0; i < BipManager.BIP_SIZE; i++) bindRotations[i] = FrameOf(i);
        for (var i = 0; i < BipManager.BIP_SIZE; i++)
        {
            var p = PARENTS[i];
            var parentRotation = p < 0 ? Quaternion.identity : bindRotations[p];
            var parentPosition = p < 0 ? Vector3.zero : bindPositions[p];
            var inverse = Quaternion.Inverse(parentRotation);
            bindLocalPositions[i] = inverse * (bindPositions[i] - parentPosition);
            bindLocalRotations[i] = inverse * bindRotations[i];
        }
    }

    public static string NameOf(int bone) => NAMES[bone].Length == 0 ? PREFIX : PREFIX + " " + NAMES[bone];

    public static bool IsLeft(int bone) => NAMES[bone].StartsWith("L ", StringComparison.Ordinal);

    public static bool IsRight(int bone) => NAMES[bone].StartsWith("R ", StringComparison.Ordinal);

    /// <summary>The same bone on the other side, or the bone itself in the middle.</summary>
    public static int Mirror(int bone)
    {
        if (IsLeft(bone)) return Array.IndexOf(NAMES, "R " + NAMES[bone][2..]);
        if (IsRight(bone)) return Array.IndexOf(NAMES, "L " + NAMES[bone][2..]);
        return bone;
    }

    /// <summary>A bone by its name after the prefix ("L Thigh", "Head"; "" or "Bip" for the root), else -1.</summary>
    public static int IndexOf(string name) => name == PREFIX ? 0 : Array.IndexOf(NAMES, name);

    /// <summary>Where a bone's length ends: its first child, or its tip for an end bone.</summary>
    public static Vector3 EndOf(int bone)
    {
        if (TIPS.TryGetValue(bone, out var tip) || TIPS.TryGetValue(Mirror(bone), out tip)) return Sided(bone, tip);
        for (var i = bone + 1; i < BipManager.BIP_SIZE; i++)
            if (PARENTS[i] == bone) return bindPositions[i];
        return bindPositions[bone];
    }

    static Vector3 Sided(int bone, Vector3 p) => IsLeft(bone) ? new Vector3(-p.x, p.y, p.z) : p;

    static Quaternion FrameOf(int bone)
    {
        var frame = JOINTS[bone].frame;
        if (frame == Frame.Sagittal) return Basis(Vector3.up, Vector3.forward);
        var along = (EndOf(bone) - bindPositions[bone]).normalized;
        return frame switch
        {
            // The toe-down axis points right on both feet, so the y axis is whatever completes the frame.
            Frame.Foot => BasisFromXZ(along, Vector3.right),
            Frame.Finger => Basis(along, Vector3.back),
            _ => Basis(along, Vector3.forward),
        };
    }

    /// <summary>x along the bone, y the given direction made square to it, z completing the frame.</summary>
    static Quaternion Basis(Vector3 x, Vector3 yHint)
    {
        var y = (yHint - Vector3.Dot(yHint, x) * x).normalized;
        return Quaternion.LookRotation(Vector3.Cross(x, y), y);
    }

    static Quaternion BasisFromXZ(Vector3 x, Vector3 zHint)
    {
        var z = (zHint - Vector3.Dot(zHint, x) * x).normalized;
        return Quaternion.LookRotation(z, Vector3.Cross(z, x));
    }

    /// <summary>
    /// Builds the bones under the parent in table order (so siblings keep the table's order) with the helmet slot
    /// under the head turned so that a helmet is modelled in the model's own axes; returns the bones.
    /// </summary>
    public static Transform[] Build(Transform parent, out Transform helmetPosition)
    {
        var bones = new Transform[BipManager.BIP_SIZE];
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = new GameObject(NameOf(i)).transform;
            bone.SetParent(PARENTS[i] < 0 ? parent : bones[PARENTS[i]], false);
            bone.SetLocalPositionAndRotation(bindLocalPositions[i], bindLocalRotations[i]);
            bones[i] = bone;
        }
        helmetPosition = new GameObject(HELMET_POSITION_NAME).transform;
        helmetPosition.SetParent(bones[BipManager.BIP_HEAD], false);
        var head = BipManager.BIP_HEAD;
        var inverseHead = Quaternion.Inverse(bindRotations[head]);
        helmetPosition.SetLocalPositionAndRotation(inverseHead * (HELMET_CENTRE - bindPositions[head]), inverseHead);
        return bones;
    }

    /// <summary>The path of a bone below the object that holds the skeleton's root, as clips address it.</summary>
    public static string PathOf(int bone)
    {
        var path = NameOf(bone);
        for (var p = PARENTS[bone]; p >= 0; p = PARENTS[p]) path = NameOf(p) + "/" + path;
        return path;
    }
}
