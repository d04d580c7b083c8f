namespace Vellicor.Engine;

/// <summary>Curves of bone local position, rotation and scale, addressed by the bone's path below the player.</summary>
public sealed class AnimationClip : EngineObject
{
    public float frameRate = 60f;
    public WrapMode wrapMode = WrapMode.Default;
    public bool legacy = true;

    internal readonly List<BoneCurves> bones = new();
    float curveLength;

    public AnimationClip() { }

    public AnimationClip(string name) => this.name = name;

    /// <summary>Seconds up to the last key of any curve.</summary>
    public float length => curveLength;

    /// <summary>
    /// Sets (or with a null curve removes) one channel of a bone: "localPosition.x", "localRotation.w" (quaternion
    /// parts), "localEulerAngles.y" (degrees) or "localScale.z". The path is relative to the player ("" for itself).
    /// </summary>
    public void SetCurve(string relativePath, Type type, string propertyName, AnimationCurve? curve)
    {
        if (type != typeof(Transform)) throw new ArgumentException($"Clips animate transforms only, not {type.Name}.", nameof(type));
        var channel = BoneCurves.ChannelOf(propertyName);
        if (channel < 0) throw new ArgumentException($"Unknown transform property '{propertyName}'.", nameof(propertyName));
        var bone = Bone(relativePath ?? "");
        bone.curves[channel] = curve;
        bone.Refresh();
        RecomputeLength();
    }

    public void ClearCurves()
    {
        bones.Clear();
        curveLength = 0f;
    }

    /// <summary>Poses the object's bones as the clip stands at the time (clamped to the clip).</summary>
    public void SampleAnimation(GameObject go, float time)
    {
        var t = Math.Clamp(time, 0f, length);
        foreach (var bone in bones)
        {
            var target = bone.path.Length == 0 ? go.transform : go.transform.Find(bone.path);
            if (target is null) continue;
            var p = target.localPosition;
            var r = target.localRotation;
            var s = target.localScale;
            bone.Sample(t, ref p, ref r, ref s, target);
            if (bone.hasPosition) target.localPosition = p;
            if (bone.hasRotation) target.localRotation = r;
            if (bone.hasScale) target.localScale = s;
        }
    }

    BoneCurves Bone(string path)
    {
        foreach (var b in bones)
            if (b.path == path) return b;
        var created = new BoneCurves(path);
        bones.Add(created);
        return created;
    }

    void RecomputeLength()
    {
        var end = 0f;
        foreach (var bone in bones)
            foreach (var curve in bone.curves)
                if (curve is not null && curve.length > 0) end = Math.Max(end, curve[curve.length - 1].time);
        curveLength = end;
    }
}
