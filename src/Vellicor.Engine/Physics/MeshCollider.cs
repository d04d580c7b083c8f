namespace Vellicor.Engine;

/// <summary>A triangle mesh met only from the front. Added to an object with a mesh, it takes that mesh.</summary>
public sealed class MeshCollider : Collider
{
    [SerializeField] Mesh? meshValue;
    [SerializeField] bool meshTaken;

    [NonSerialized] internal TriangleTree? tree;
    [NonSerialized] internal Matrix4x4 localToWorld = Matrix4x4.identity;
    [NonSerialized] internal Matrix4x4 worldToLocal = Matrix4x4.identity;
    [NonSerialized] internal bool mirrored;
    [NonSerialized] Mesh? watchedMesh;

    public Mesh? sharedMesh
    {
        get { TakeFilterMesh(); return meshValue; }
        set { meshValue = value; meshTaken = true; ShapeChanged(); }
    }

    void TakeFilterMesh()
    {
        if (meshTaken || !attached) return;
        meshTaken = true;
        var filter = gameObject.GetComponent<MeshFilter>();
        if (filter != null) meshValue = filter.sharedMesh;
    }

    internal override bool ShapeOutdated() =>
        shapeDirty || (meshValue is not null && (tree is null || tree.version != meshValue.version));

    internal override void UpdateWorldShape()
    {
        TakeFilterMesh();
        var mesh = meshValue;
        if (registered) WatchMesh(mesh);
        tree = mesh != null ? TriangleTree.Of(mesh) : null;
        var t = transform;
        localToWorld = t.localToWorldMatrix;
        worldToLocal = t.worldToLocalMatrix;
        mirrored = localToWorld.determinant < 0f;
        shapeDirty = false;
        if (tree is null || tree.triangleCount == 0)
        {
            worldMin = worldMax = t.position;
            return;
        }
        var local = tree.localBounds;
        var c = localToWorld.MultiplyPoint3x4(local.center);
        var e = local.extents;
        var ax = localToWorld.MultiplyVector(new Vector3(e.x, 0f, 0f));
        var ay = localToWorld.MultiplyVector(new Vector3(0f, e.y, 0f));
        var az = localToWorld.MultiplyVector(new Vector3(0f, 0f, e.z));
        Collider.AxesBounds(c, ax, ay, az, out worldMin, out worldMax);
    }

    /// <summary>Told of edits to this mesh from now on, and no longer of the last one's.</summary>
    internal void WatchMesh(Mesh? mesh)
    {
        if (ReferenceEquals(watchedMesh, mesh)) return;
        watchedMesh?.colliders?.Remove(this);
        watchedMesh = mesh;
        if (mesh is not null) (mesh.colliders ??= new()).Add(this);
    }

    // Only this collider's own mesh brings it back among the colliders the queries look at.
    internal void MeshEdited() => ShapeChanged();

    internal override bool RayTest(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal,
        out int triangle)
    {
        triangle = -1;
        distance = 0f;
        normal = default;
        if (tree is null) return false;
        // A unit world direction mapped to local space keeps distances in world units.
        var o = worldToLocal.MultiplyPoint3x4(origin);
        var d = worldToLocal.MultiplyVector(direction);
        if (!tree.RayCast(o, d, maxDistance, out distance, out triangle, out var e1, out var e2)) return false;
        var n = Vector3.Cross(localToWorld.MultiplyVector(e1), localToWorld.MultiplyVector(e2)).normalized;
        // A mirrored transform flips the winding in world space while the drawn front stays the same.
        normal = mirrored ? -n : n;
        return true;
    }
}
