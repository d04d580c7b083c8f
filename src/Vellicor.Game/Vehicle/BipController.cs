namespace Vellicor.Vehicle;

/// <summary>
/// Drives the skeleton from two base motions: one frame picked by a ratio, cross-faded between the motions, turned
/// by a frame of per-bone offsets, and blended into the live bones.
/// </summary>
[Serializable]
public class BipController : BipManager
{
    // The motions belong to the shared motion asset; the rider sets them before it blends, so a copy starts without.
    [NonSerialized] public BipMotion? base1Motion;
    [NonSerialized] public BipMotion? base2Motion;
    [SerializeField] float frameRatio;
    public int baseMotionFrame;
    public float base1ToBase2CrossFadeRatio;
    public BipFrame offsetMotion = new();

    /// <summary>Both base motions at once; the frame index stays until the ratio changes.</summary>
    public BipMotion? baseMotion
    {
        set
        {
            base1Motion = value;
            base2Motion = value;
        }
    }

    /// <summary>Writing a new ratio moves the frame index; writing the stored one changes nothing.</summary>
    public float baseMotionFrameRatio
    {
        get => frameRatio;
        set
        {
            if (value == frameRatio) return;
            frameRatio = value;
            baseMotionFrame = FrameOfRatio(base1Motion!, value);
        }
    }

    /// <summary>Adds the offset frame to the pose the bones hold (after a clip has posed them).</summary>
    public void ApplyOffsets()
    {
        var offsets = offsetMotion.bipDatas;
        for (var i = 0; i < BIP_SIZE; i++)
        {
            var bone = bips[i];
            var o = offsets[i];
            bone.SetLocalPositionAndRotation(bone.localPosition + o.position, bone.localRotation * o.rotation);
        }
    }

    /// <summary>Moves every bone from its live pose towards the target by the weight (1 lands on it).</summary>
    public void BlendBaseMotion(float weight)
    {
        for (var i = 0; i < BIP_SIZE; i++)
        {
            var bone = bips[i];
            Target(i, out var position, out var rotation);
            bone.SetLocalPositionAndRotation(Vector3Math.Lerp(bone.localPosition, position, weight),
                QuaternionUtil.Lerp(bone.localRotation, rotation, weight));
        }
    }

    /// <summary>Poses every bone between a stored frame (weight 0) and the target (weight 1).</summary>
    public void BlendMotionFrame(BipMotion motion, int frame, float weight)
    {
        var stored = motion.bipFrames[frame].bipDatas;
        for (var i = 0; i < BIP_SIZE; i++)
        {
            var s = stored[i];
            Target(i, out var position, out var rotation);
            bips[i].SetLocalPositionAndRotation(Vector3Math.Lerp(s.position, position, weight),
                QuaternionUtil.Lerp(s.rotation, rotation, weight));
        }
    }

    // The offset turns the bone about its own axes, so it goes on the right of the product.
    void Target(int i, out Vector3 position, out Quaternion rotation)
    {
        var a = base1Motion!.bipFrames[baseMotionFrame].bipDatas[i];
        var b = base2Motion!.bipFrames[baseMotionFrame].bipDatas[i];
        var o = offsetMotion.bipDatas[i];
        var c = base1ToBase2CrossFadeRatio;
        position = Vector3Math.Lerp(a.position, b.position, c) + o.position;
        rotation = QuaternionUtil.Lerp(a.rotation, b.rotation, c) * o.rotation;
    }
}
