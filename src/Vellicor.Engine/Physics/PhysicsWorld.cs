using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vellicor.Engine;

/// <summary>The registered colliders, the broad-phase tree over them, and the ray query.</summary>
internal static class PhysicsWorld
{
    internal static int generation = 1;
    internal static readonly List<Collider> colliders = new();
    static int bodyEpoch = 1;

    // Pairs come from box queries each step, so the tree itself keeps none.
    static DynamicTree tree = NewTree();

    // State of the running ray query, read by the filter and the proxies (one thread).
    internal static float queryMaxDistance;
    static int queryMask;
    static bool queryTriggers;
    static readonly DynamicTree.RayCastFilterPre rayFilter = AcceptsRay;

    static DynamicTree NewTree() => new((_, _) => false);

    internal static void Register(Collider c)
    {
        if (c.registered) return;
        c.proxy = new ColliderProxy(c);
        c.registryGeneration = generation;
        c.registryIndex = colliders.Count;
        colliders.Add(c);
        Refresh(c, c.transform.CurrentStamp());
        tree.AddProxy(c.proxy, false);
    }

    internal static void Unregister(Collider c)
    {
        if (!c.registered) return;
        tree.RemoveProxy(c.proxy!);
        var index = c.registryIndex;
        var last = colliders[^1];
        colliders[index] = last;
        last.registryIndex = index;
        colliders.RemoveAt(colliders.Count - 1);
        c.registryIndex = -1;
    }

    /// <summary>A body appeared or went away: every collider looks up its body again.</summary>
    internal static void BodiesChanged() => bodyEpoch++;

    /// <summary>Brings one registered collider to where its transform is now.</summary>
    internal static void Sync(Collider c)
    {
        var stamp = c.transform.CurrentStamp();
        if (stamp == c.poseStamp && c.bodyEpoch == bodyEpoch && !c.ShapeOutdated()) return;
        Refresh(c, stamp);
        tree.Update(c.proxy!);
    }

    static void Refresh(Collider c, uint stamp)
    {
        // A changed stamp may also mean a new parent, hence a new body.
        if (stamp != c.poseStamp || c.bodyEpoch != bodyEpoch) c.body = c.FindBody();
        c.poseStamp = stamp;
        c.bodyEpoch = bodyEpoch;
        c.UpdateWorldShape();
        c.proxy!.SetBounds(c.worldMin, c.worldMax);
    }

    internal static void SyncAll()
    {
        for (var i = 0; i < colliders.Count; i++) Sync(colliders[i]);
    }

    internal static void QueryBox(Vector3 min, Vector3 max, List<IDynamicTreeProxy> into)
    {
        var sink = new ProxySink { list = into };
        var box = new JBoundingBox(JitterInterop.ToJ(min), JitterInterop.ToJ(max));
        tree.Query(ref sink, box);
    }

    internal static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers,
        out RaycastHit hit)
    {
        hit = default;
        hit.triangleIndex = -1;
        var length = direction.magnitude;
        if (!(length > 1e-12f) || !(maxDistance > 0f)) return false;
        var unit = direction / length;
        SyncAll();
        queryMaxDistance = maxDistance;
        queryMask = layerMask;
        queryTriggers = hitTriggers;
        var o = JitterInterop.ToJ(origin);
        var d = JitterInterop.ToJ(unit);
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        var found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(o, d, rayFilter, null, out proxy, out normal, out lambda)
            : tree.RayCast(o, d, maxDistance, rayFilter, null, out proxy, out normal, out lambda);
        if (!found || proxy is not ColliderProxy p) return false;
        hit.collider = p.collider;
        hit.distance = lambda;
        hit.point = origin + unit * lambda;
        hit.normal = JitterInterop.ToV(normal);
        hit.triangleIndex = p.collider.lastTriangle;
        return true;
    }

    static bool AcceptsRay(IDynamicTreeProxy proxy)
    {
        var c = ((ColliderProxy)proxy).collider;
        return (queryMask & (1 << c.gameObject.layer)) != 0 && (queryTriggers || !c.isTrigger);
    }

    internal static void Reset()
    {
        generation++;
        colliders.Clear();
        tree = NewTree();
        bodyEpoch++;
    }
}
