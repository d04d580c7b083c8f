using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vellicor.Engine;

/// <summary>The registered colliders, the broad-phase tree over them, and the ray query.</summary>
internal static partial class PhysicsWorld
{
    internal static int generation = 1;
    static int bodyEpoch = 1;
    static int syncedBodyEpoch;
    static uint seenMoves;
    static bool touchedSinceSync = true;

    // The registry, in parallel arrays so the per-step scan touches little more than the transforms.
    static Collider[] items = new Collider[64];
    static Transform[] transforms = new Transform[64];
    static uint[] stamps = new uint[64];
    static byte[] stillSteps = new byte[64];
    static byte[] flags = new byte[64];
    const byte HAS_BODY = 1;
    static int count;
    const int STILL_STEPS = 50;

    // Colliders that may change between steps: those with bodies, and others placed, moved or reshaped lately. Queries
    // and steps look only at these; a still one comes back when its transform moves or its mesh is edited.
    static readonly ColliderSet moving = new();
    internal static readonly List<Collider> bodies = new();
    static long serials;

    // Pairs come from box queries each step, so the tree itself keeps none.
    static DynamicTree tree = NewTree();

    // Colliders added one by one make a loose tree; after a large batch (a scene load) it is regrouped once.
    static int addedSinceOptimize;
    const int OPTIMIZE_BATCH = 64;

    static DynamicTree NewTree() => new((_, _) => false);

    internal static int colliderCount => count;

    /// <summary>How many colliders the queries and steps look at now: the bodies and the recently moved.</summary>
    internal static int movingCount => moving.count;

    /// <summary>How many times a collider was checked against its transform and shape, over the whole run.</summary>
    internal static long syncChecks;

    internal static void Register(Collider c)
    {
        if (c.registered) return;
        if (count == items.Length)
        {
            var size = count * 2;
            Array.Resize(ref items, size);
            Array.Resize(ref transforms, size);
            Array.Resize(ref stamps, size);
            Array.Resize(ref stillSteps, size);
            Array.Resize(ref flags, size);
        }
        c.proxy = new ColliderProxy(c);
        c.registryGeneration = generation;
        c.registryIndex = count;
        c.registrySerial = ++serials;
        items[count] = c;
        transforms[count] = c.transform;
        stamps[count] = 0;
        flags[count] = 0;
        count++;
        Refresh(c, c.transform.CurrentStamp());
        tree.AddProxy(c.proxy, false);
        addedSinceOptimize++;
        Touched(c);
    }

    internal static void Unregister(Collider c)
    {
        if (!c.registered) return;
        tree.RemoveProxy(c.proxy!);
        moving.Remove(c);
        bodies.Remove(c);
        if (c is MeshCollider mesh) mesh.WatchMesh(null);
        var index = c.registryIndex;
        var last = --count;
        items[index] = items[last];
        transforms[index] = transforms[last];
        stamps[index] = stamps[last];
        stillSteps[index] = stillSteps[last];
        flags[index] = flags[last];
        items[index].registryIndex = index;
        items[last] = null!;
        transforms[last] = null!;
        c.registryIndex = -1;
    }

    /// <summary>A body appeared or went away: every collider looks up its body again.</summary>
    internal static void BodiesChanged() => bodyEpoch++;

    /// <summary>The collider's shape changed; queries pick it up from now on.</summary>
    internal static void Touched(Collider c)
    {
        if (!c.registered) return;
        moving.Add(c);
        stillSteps[c.registryIndex] = 0;
        touchedSinceSync = true;
    }

    /// <summary>Brings one registered collider to where its transform is now; true when it had to.</summary>
    internal static bool Sync(Collider c)
    {
        syncChecks++;
        var i = c.registryIndex;
        var stamp = transforms[i].CurrentStamp();
        if (stamp == stamps[i] && c.bodyEpoch == bodyEpoch && !c.ShapeOutdated()) return false;
        Refresh(c, stamp);
        tree.Update(c.proxy!);
        return true;
    }

    static void Refresh(Collider c, uint stamp)
    {
        var i = c.registryIndex;
        // A changed stamp may also mean a new parent, hence a new body.
        if (stamp != stamps[i] || c.bodyEpoch != bodyEpoch)
        {
            c.body = c.FindBody();
            flags[i] = (byte)((flags[i] & ~HAS_BODY) | (c.body is not null ? HAS_BODY : 0));
        }
        stamps[i] = stamp;
        c.bodyEpoch = bodyEpoch;
        c.UpdateWorldShape();
        c.proxy!.SetBounds(c.worldMin, c.worldMax);
    }

    /// <summary>Before a query: the colliders that may have changed since the last one.</summary>
    internal static void SyncMoving()
    {
        // Nothing moved, was reshaped or gained a body since the last query: everything is where it was.
        if (Transform.moves == seenMoves && !touchedSinceSync && syncedBodyEpoch == bodyEpoch) return;
        seenMoves = Transform.moves;
        touchedSinceSync = false;
        if (syncedBodyEpoch != bodyEpoch)
        {
            // A body came or went: every collider looks up its body again.
            syncedBodyEpoch = bodyEpoch;
            for (var i = 0; i < count; i++)
                if (Sync(items[i])) Woken(items[i]);
        }
        WakeMovedStill();
        for (var i = 0; i < moving.count; i++) Sync(moving[i]);
    }

    // Still colliders whose transforms moved since they left the list come back onto it.
    static void WakeMovedStill()
    {
        var moved = Transform.watchedMoved;
        for (var i = 0; i < moved.Count; i++)
        {
            var components = moved[i].gameObject.components;
            for (var k = 0; k < components.Count; k++)
            {
                if (components[k] is not Collider { registered: true } c) continue;
                Sync(c);
                Woken(c);
            }
        }
        moved.Clear();
    }

    static void Woken(Collider c)
    {
        transforms[c.registryIndex].watched = false;
        moving.Add(c);
        stillSteps[c.registryIndex] = 0;
    }

    /// <summary>Each step: the moving colliders, then the bodies; those still long enough leave the moving list.</summary>
    internal static void SyncAll()
    {
        if (addedSinceOptimize >= OPTIMIZE_BATCH && addedSinceOptimize * 4 >= count)
        {
            tree.Optimize(2, 0.5f, false);
            addedSinceOptimize = 0;
        }
        SyncMoving();
        bodies.Clear();
        for (var m = moving.count - 1; m >= 0; m--)
        {
            var c = moving[m];
            var i = c.registryIndex;
            // Synced above, so a collider that moved since the last step has a newer stamp than it had then.
            if (stamps[i] != c.poseStamp)
            {
                c.poseStamp = stamps[i];
                stillSteps[i] = 0;
            }
            else if (stillSteps[i] < STILL_STEPS) stillSteps[i]++;
            if (stillSteps[i] >= STILL_STEPS && flags[i] == 0)
            {
                moving.RemoveAt(m);
                transforms[i].watched = true;
                continue;
            }
            if ((flags[i] & HAS_BODY) != 0) bodies.Add(c);
        }
        // The pair search meets bodies in the order they were registered.
        bodies.Sort(registrationOrder);
    }

    static readonly Comparison<Collider> registrationOrder = (a, b) => a.registrySerial.CompareTo(b.registrySerial);

    internal static void QueryBox(Vector3 min, Vector3 max, List<IDynamicTreeProxy> into)
    {
        var sink = new ProxySink { list = into };
        var box = new JBoundingBox(JitterInterop.ToJ(min), JitterInterop.ToJ(max));
        tree.Query(ref sink, box);
    }

    internal static void Reset()
    {
        generation++;
        Array.Clear(items);
        Array.Clear(transforms);
        count = 0;
        moving.Clear();
        bodies.Clear();
        Transform.watchedMoved.Clear();
        touchedSinceSync = true;
        tree = NewTree();
        addedSinceOptimize = 0;
        bodyEpoch++;
    }
}
