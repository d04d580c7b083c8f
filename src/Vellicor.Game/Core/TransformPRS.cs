/*
 * Copies a transform's local pose into serializable fields and writes it back to the same or
 * another transform.
 */
namespace Vellicor.Core;

/// <summary>A local pose record: position, Euler rotation and scale.</summary>
[Serializable]
public class TransformPRS
{
    public Vector3 position = Vector3Math.zero;
    public Vector3 rotation = Vector3Math.zero;
    public Vector3 scale = Vector3Math.one;

    /// <summary>
    /// An unfilled record holds zero position, zero angles and unit scale, so applying it resets
    /// the local pose.
    /// </summary>
    public TransformPRS() { }

    public TransformPRS(Transform t) => ReadFrom(t);

    public void ReadFrom(Transform t)
    {
        position = t.localPosition;
        rotation = t.localEulerAngles;
        scale = t.localScale;
    }

    public void ApplyTo(Transform t)
    {
        t.localPosition = position;
        t.localEulerAngles = rotation;
        t.localScale = scale;
    }
}
