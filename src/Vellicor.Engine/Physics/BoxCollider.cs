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

    // The library's normal may lean off the face by 1e-5, more than the lap test's direction check allows (it sums
    // the line's forward axis and the hit normal and asks for zero).
    static Vector3 FaceAxis(Vector3 n)
    {
        float ax = MathF.Abs(n.x), ay = MathF.Abs(n.y), az = MathF.Abs(n.z);
        if (ax >= ay && ax >= az) return new Vector3(MathF.Sign(n.x), 0f, 0f);
        return ay >= az ? new Vector3(0f, MathF.Sign(n.y), 0f) : new Vector3(0f, 0f, MathF.Sign(n.z));
    }

    internal SupportPrimitives.Box support => new(JitterInterop.ToJ(halfExtents));

    internal override bool RayTest(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal,
        out int triangle)
    {
        triangle = -1;
        var box = support;
        // In the box's own frame, where a hit's normal is one of the face axes.
        var inverse = Quaternion.Inverse(worldRotation);
        var o = JitterInterop.ToJ(inverse * (origin - worldCenter));
        var d = JitterInterop.ToJ(inverse * direction);
        // The library reports an origin inside the box as a hit at 0; such a ray ignores the box.
        if (!NarrowPhase.RayCast(box, o, d, out float lambda, out JVector n) || lambda <= 0f
            || lambda > maxDistance)
        {
            distance = 0f;
            normal = default;
            return false;
        }
        distance = lambda;
        normal = worldRotation * FaceAxis(JitterInterop.ToV(n));
        return true;
    }
}
