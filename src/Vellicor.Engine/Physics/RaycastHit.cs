namespace Vellicor.Engine;

public enum QueryTriggerInteraction { UseGlobal, Ignore, Collide }

/// <summary>The nearest hit of a ray.</summary>
public struct RaycastHit
{
    public Vector3 point;
    /// <summary>The outward face normal.</summary>
    public Vector3 normal;
    public float distance;
    /// <summary>Index into the mesh's joined triangle list for a mesh hit, else -1.</summary>
    public int triangleIndex;

    Collider? hitCollider;

    public Collider collider
    {
        readonly get => hitCollider!;
        internal set => hitCollider = value;
    }

    public readonly Rigidbody? rigidbody => hitCollider != null ? hitCollider.attachedRigidbody : null;

    /// <summary>The transform of the collider's body, else of the collider's own object.</summary>
    public readonly Transform? transform
    {
        get
        {
            if (hitCollider == null) return null;
            var rb = hitCollider.attachedRigidbody;
            return rb != null ? rb.transform : hitCollider.transform;
        }
    }
}
