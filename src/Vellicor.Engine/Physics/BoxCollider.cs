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
    [NonSerialized] Matrix4x4 worldToBoxValue;
    [NonSerialized] bool worldToBoxReady;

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
        worldToBoxReady = false;
        shapeDirty = false;
    }

    /// <summary>World space into the box's frame (centred, along its axes); made when first asked for after a move,
    /// since a box meets several meshes a step.</summary>
    internal ref readonly Matrix4x4 worldToBox
    {
        get
        {
            if (!worldToBoxReady)
            {
                worldToBoxValue = Matrix4x4.Rotate(Quaternion.Inverse(worldRotation)) * Matrix4x4.Translate(-worldCenter);
                worldToBoxReady = true;
            }
            return ref worldToBoxValue;
        }
    }

    internal SupportPrimitives.Box support => new(JitterInterop.ToJ(halfExtents));

    internal override bool RayTest(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal,
        out int triangle)
    {
        triangle = -1;
        distance = 0f;
        normal = default;
        // In the box's own frame, by slabs: the face the ray enters through is the normal, exactly on its axis (the lap
        // test sums the line's forward axis and the hit normal and asks for zero).
        var inverse = Quaternion.Inverse(worldRotation);
        var o = inverse * (origin - worldCenter);
        var d = inverse * direction;
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        var face = Vector3.zero;
        if (!SlabAxis(o.x, d.x, halfExtents.x, 0, ref near, ref far, ref face)
            || !SlabAxis(o.y, d.y, halfExtents.y, 1, ref near, ref far, ref face)
            || !SlabAxis(o.z, d.z, halfExtents.z, 2, ref near, ref far, ref face)) return false;
        // A ray whose origin is inside the box (or on it) ignores the box.
        if (near > far || !(near > 0f) || near > maxDistance) return false;
        distance = near;
        normal = worldRotation * face;
        return true;
    }

    // One axis of the box's slabs: false when the ray runs beside it and outside.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    static bool SlabAxis(float oa, float da, float h, int axis, ref float near, ref float far, ref Vector3 face)
    {
        if (MathF.Abs(da) < 1e-12f) return !(MathF.Abs(oa) > h);
        var t0 = (-h - oa) / da;
        var t1 = (h - oa) / da;
        if (t0 > t1) (t0, t1) = (t1, t0);
        if (t0 > near)
        {
            near = t0;
            var side = da > 0f ? -1f : 1f;
            face = axis == 0 ? new Vector3(side, 0f, 0f) : axis == 1 ? new Vector3(0f, side, 0f) : new Vector3(0f, 0f, side);
        }
        far = MathF.Min(far, t1);
        return true;
    }
}
