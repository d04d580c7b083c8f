namespace Vellicor.Core;

/// <summary>A ray along a point's move between two frames, to find the ground and the lap lines it crossed.</summary>
[Serializable]
public class Vector3Raycast
{
    public Vector3 before = Vector3Math.zero;
    public Vector3 now = Vector3Math.zero;
    public Vector3 direction = Vector3Math.zero;
    public RaycastHit hit;
    public bool hited;
    public float distance;

    /// <summary>Aims along the move; the cast reaches the move's length plus the margin.</summary>
    public void UpdateDirection(float margin)
    {
        direction = now - before;
        var length = direction.magnitude;
        distance = length + margin;
        // A point that did not move crosses nothing; a zero direction makes the cast report no hit.
        direction = length > 0f ? direction * (1f / length) : Vector3Math.zero;
    }

    public bool Cast(int layerMask) => Cast(0f, layerMask);

    public bool Cast(float extraLength, int layerMask)
    {
        hited = direction != Vector3Math.zero
                && Physics.Raycast(before, direction, out hit, distance + extraLength, layerMask);
        return hited;
    }

    public void Reset()
    {
        before = Vector3Math.zero;
        now = Vector3Math.zero;
        direction = Vector3Math.zero;
        hited = false;
        distance = 0f;
    }
}
