using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vellicor.Engine;

/// <summary>An oriented box. Added to an object with a mesh, it takes the mesh's local bounds.</summary>
public sealed class BoxCollider : Collider
{
    [SerializeField] Vector3 centerValue;
    [SerializeField] Vector3 sizeValue = Vector3.one;
    [SerializeField] bool centerSet, sizeSet, meshBoundsTaken;

    // World shape.
    [NonSerialized] internal Vector3 worldCenter;
    [NonSerialized] internal Quaternion worldRotation = Quaternion.identity;
    [NonSerialized] internal Vector3 halfExtents;

    public Vector3 center
    {
        get { TakeMeshBounds(); return centerValue; }
        set { centerValue = value; centerSet = true; ShapeChanged(); }
    }

    public Vector3 size
    {
        get { TakeMeshBounds(); return sizeValue; }
        set { sizeValue = value; sizeSet = true; ShapeChanged(); }
    }

    // Taken on first use rather than at creation, so a builder that sets the box itself is never overridden.
    void TakeMeshBounds()
    {
        if (meshBoundsTaken || !attached) return;
        meshBoundsTaken = true;
        var filter = gameObject.GetComponent<MeshFilter>();
        var mesh = filter != null ? filter.sharedMesh : null;
        if (mesh == null) return;
        if (!centerSet) centerValue = mesh.bounds.center;
        if (!sizeSet) sizeValue = mesh.bounds.size;
    }

    internal override void UpdateWorldShape()
    {
        TakeMeshBounds();
        var t = transform;
        worldCenter = t.TransformPoint(centerValue);
        worldRotation = t.rotation;
        var scale = t.lossyScale;
        halfExtents = new Vector3(MathF.Abs(sizeValue.x * scale.x), MathF.Abs(sizeValue.y * scale.y),
            MathF.Abs(sizeValue.z * scale.z)) * 0.5f;
        var ax = worldRotation * new Vector3(halfExtents.x, 0f, 0f);
        var ay = worldRotation * new Vector3(0f, halfExtents.y, 0f);
        var az = worldRotation * new Vector3(0f, 0f, halfExtents.z);
        Collider.AxesBounds(worldCenter, ax, ay, az, out worldMin, out worldMax);
        shapeDirty = false;
    }

    internal SupportPrimitives.Box support => new(JitterInterop.ToJ(halfExtents));

    internal override bool RayTest(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        lastTriangle = -1;
        var box = support;
        var rotation = JitterInterop.ToJ(worldRotation);
        var position = JitterInterop.ToJ(worldCenter);
        var o = JitterInterop.ToJ(origin);
        var d = JitterInterop.ToJ(direction);
        // The library reports an origin inside the box as a hit at 0; such a ray ignores the box.
        if (!NarrowPhase.RayCast(box, rotation, position, o, d, out float lambda, out JVector n) || lambda <= 0f
            || lambda > maxDistance)
        {
            distance = 0f;
            normal = default;
            return false;
        }
        distance = lambda;
        normal = JitterInterop.ToV(n);
        return true;
    }
}
