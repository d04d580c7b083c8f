/*
 * Stores one bone's curves in a flat array and evaluates them into a pose passed by reference.
 * ChannelOf turns a property name into an array index; after a curve is stored or removed there,
 * Refresh must run, because Sample consults only the flags it sets to decide which parts to
 * overwrite. Quaternion curves take precedence over Euler ones when both exist.
 */
namespace Vellicor.Engine;

/// <summary>The curves of one bone; channels a clip leaves out keep the bone's own value.</summary>
internal sealed class BoneCurves
{
    /// <summary>
    /// First index of each group. Rotation takes four slots and the others three, so "localScale.y"
    /// is 10 + 1 = 11.
    /// </summary>
    const int POSITION = 0, ROTATION = 3, EULER = 7, SCALE = 10, CHANNELS = 13;

    public readonly string path;
    public readonly AnimationCurve?[] curves = new AnimationCurve?[CHANNELS];
    public bool hasPosition, hasRotation, hasScale;
    bool hasQuaternion;

    public BoneCurves(string path) => this.path = path;

    public static int ChannelOf(string property)
    {
        var dot = property.LastIndexOf('.');
        // Exactly one character must follow the last dot and something must precede it, so
        // "localPosition.xy" and ".x" both give -1.
        if (dot <= 0 || dot != property.Length - 2) return -1;
        var axis = property[^1] switch { 'x' => 0, 'y' => 1, 'z' => 2, 'w' => 3, _ => -1 };
        if (axis < 0) return -1;
        var group = property[..dot] switch
        {
            "localPosition" or "m_LocalPosition" => POSITION,
            "localRotation" or "m_LocalRotation" => ROTATION,
            "localEulerAngles" or "localEulerAnglesRaw" or "m_LocalEulerAngles" => EULER,
            "localScale" or "m_LocalScale" => SCALE,
            _ => -1,
        };
        // Only the quaternion has a w; without this test "localPosition.w" would give 3, the slot
        // of the quaternion's x.
        if (group < 0 || (axis == 3 && group != ROTATION)) return -1;
        return group + axis;
    }

    public void Refresh()
    {
        hasPosition = Any(POSITION, 3);
        hasQuaternion = Any(ROTATION, 4);
        hasRotation = hasQuaternion || Any(EULER, 3);
        hasScale = Any(SCALE, 3);
    }

    bool Any(int start, int count)
    {
        for (var i = start; i < start + count; i++)
            if (curves[i] is not null) return true;
        return false;
    }

    float Channel(int index, float fallback, float time) => curves[index] is { } c ? c.Evaluate(time) : fallback;

    /// <summary>Overwrites the animated parts of the given pose with the curves at the time.</summary>
    public void Sample(float time, ref Vector3 position, ref Quaternion rotation, ref Vector3 scale, Transform bone)
    {
        if (hasPosition)
            position = new Vector3(Channel(POSITION, position.x, time), Channel(POSITION + 1, position.y, time),
                Channel(POSITION + 2, position.z, time));
        if (hasScale)
            scale = new Vector3(Channel(SCALE, scale.x, time), Channel(SCALE + 1, scale.y, time), Channel(SCALE + 2, scale.z, time));
        if (hasQuaternion)
        {
            var q = new Quaternion(Channel(ROTATION, rotation.x, time), Channel(ROTATION + 1, rotation.y, time),
                Channel(ROTATION + 2, rotation.z, time), Channel(ROTATION + 3, rotation.w, time));
            // The four parts are evaluated separately and may mix with the bone's current values,
            // so the result is generally not of unit length.
            rotation = Quaternion.Normalize(q);
        }
        else if (hasRotation)
        {
            // The bone's own angles are needed only as fallback for a missing axis; with all three
            // curves present they are not read.
            var e = curves[EULER] is null || curves[EULER + 1] is null || curves[EULER + 2] is null
                ? bone.localEulerAngles
                : default;
            rotation = Quaternion.Euler(Channel(EULER, e.x, time), Channel(EULER + 1, e.y, time), Channel(EULER + 2, e.z, time));
        }
    }
}
