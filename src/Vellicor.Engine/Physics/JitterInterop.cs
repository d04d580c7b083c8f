using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vellicor.Engine;

/// <summary>Conversions to the collision library's maths types; nothing outside this folder sees them.</summary>
internal static class JitterInterop
{
    public static JVector ToJ(Vector3 v) => new(v.x, v.y, v.z);
    public static Vector3 ToV(in JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion ToJ(Quaternion q) => new(q.x, q.y, q.z, q.w);
}

/// <summary>A collider's entry in the broad-phase tree.</summary>
internal sealed class ColliderProxy : IDynamicTreeProxy, IRayCastable
{
    public readonly Collider collider;

    public ColliderProxy(Collider collider) => this.collider = collider;

    public int NodePtr { get; set; }
    public int SetIndex { get; set; } = -1;
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox { get; set; }

    public void SetBounds(Vector3 min, Vector3 max) =>
        WorldBoundingBox = new JBoundingBox(JitterInterop.ToJ(min), JitterInterop.ToJ(max));

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        if (collider.RayTest(JitterInterop.ToV(origin), JitterInterop.ToV(direction), PhysicsWorld.queryMaxDistance,
                out var distance, out var n))
        {
            normal = JitterInterop.ToJ(n);
            lambda = distance;
            return true;
        }
        normal = JVector.Zero;
        lambda = float.PositiveInfinity;
        return false;
    }
}

/// <summary>Collects the proxies a box query finds, into a reused list.</summary>
internal struct ProxySink : Jitter2.DataStructures.ISink<IDynamicTreeProxy>
{
    public List<IDynamicTreeProxy> list;

    public readonly void Add(in IDynamicTreeProxy item) => list.Add(item);
}
