using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vellicor.Engine;

/// <summary>The registered colliders, the broad-phase tree over them, and the ray query.</summary>
internal static partial class PhysicsWorld
{
    internal static int generation = 1;
    static int bodyEpoch = 1;
    static int syncedBodyEpoch;

    // The registry, in parallel arrays.
    static Collider[] items = new Collider[64];
    static Transform[] transforms = new Transform[64];
    static uint[] stamps = new uint[64];
    static bool[] hasBody = new bool[64];
    static int count;

    // Colliders reshaped in a way their transforms do not show; moved ones announce themselves through their
    // transforms (Transform.watchedMoved). Queries and steps sync only these, so a still circuit costs nothing.
    static readonly ColliderSet reshaped = new();

    /// <summary>The colliders with a body, in the order they were registered: the pair search starts from them.</summary>
    internal static readonly List<Collider> bodies = new();
    static long serials;

    // Pairs come from box queries each step, so the tree itself keeps none.
    static DynamicTree tree = NewTree();

    // After a scene's colliders arrive, those without a body leave the tree above for one built once, which queries
    // walk by layer and which a moving body never reshapes.
    static readonly StillTree still = new();
    static readonly List<Collider> settling = new();

    // Colliders in the moving tree by layer, so a query for other layers passes it by.
    static readonly int[] movingPerLayer = new int[32];
    static int movingLayers;

    // Colliders added one by one make a loose tree; after a large batch (a scene load) it is regrouped once.
    static int addedSinceOptimize;
    const int OPTIMIZE_BATCH = 64;

    /// <summary>Metres of room all round a collider that moved, in the tree.</summary>
    const float MOVING_ROOM = 2f;

    static DynamicTree NewTree() => new((_, _) => false);

    internal static int colliderCount => count;

    /// <summary>How many colliders sit in the still tree now.</summary>
    internal static int stillCount => still.count - still.emptySlots;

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
            Array.Resize(ref hasBody, size);
        }
        c.proxy = new ColliderProxy(c);
        c.registryGeneration = generation;
        c.registryIndex = count;
        c.registrySerial = ++serials;
        c.movesAbout = false;
        items[count] = c;
        transforms[count] = c.transform;
        stamps[count] = 0;
        hasBody[count] = false;
        count++;
        Refresh(c, c.transform.CurrentStamp());
        c.proxy.SetBounds(c.worldMin, c.worldMax);
        c.transform.watched = true;
        tree.AddProxy(c.proxy, false);
        CountMoving(c.gameObject.layer, 1);
        addedSinceOptimize++;
    }

    internal static void Unregister(Collider c)
    {
        if (!c.registered) return;
        if (c.stillSlot >= 0) still.Remove(c);
        else
        {
            tree.RemoveProxy(c.proxy!);
            CountMoving(c.gameObject.layer, -1);
        }
        reshaped.Remove(c);
        if (hasBody[c.registryIndex]) bodies.Remove(c);
        if (c is MeshCollider mesh) mesh.WatchMesh(null);
        var index = c.registryIndex;
        var last = --count;
        items[index] = items[last];
        transforms[index] = transforms[last];
        stamps[index] = stamps[last];
        hasBody[index] = hasBody[last];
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
        if (c.registered) reshaped.Add(c);
    }

    /// <summary>Brings one registered collider to where its transform is now; true when it had to.</summary>
    internal static bool Sync(Collider c)
    {
        syncChecks++;
        var i = c.registryIndex;
        var stamp = transforms[i].CurrentStamp();
        if (stamp == stamps[i] && c.bodyEpoch == bodyEpoch && !c.ShapeOutdated()) return false;
        Refresh(c, stamp);
        if (c.stillSlot >= 0)
        {
            if (c.body is null && StillTree.Holds(c)) return true;
            Unsettle(c);
            return true;
        }
        // Re-entering the tree costs two walks over it; a collider that moves once likely moves on, so it goes back
        // in with room around it, and moves within that room leave the tree alone (queries test the exact shape).
        var proxy = c.proxy!;
        if (proxy.Holds(c.worldMin, c.worldMax)) return true;
        var room = new Vector3(MOVING_ROOM, MOVING_ROOM, MOVING_ROOM);
        proxy.SetBounds(c.worldMin - room, c.worldMax + room);
        tree.Update(proxy);
        return true;
    }

    // A collider of the still tree moved, changed or met a body: back into the moving tree, for good.
    static void Unsettle(Collider c)
    {
        still.Remove(c);
        c.movesAbout = true;
        var room = new Vector3(MOVING_ROOM, MOVING_ROOM, MOVING_ROOM);
        c.proxy!.SetBounds(c.worldMin - room, c.worldMax + room);
        tree.AddProxy(c.proxy, false);
        CountMoving(c.gameObject.layer, 1);
    }

    static void CountMoving(int layer, int change)
    {
        movingPerLayer[layer] += change;
        if (movingPerLayer[layer] > 0) movingLayers |= 1 << layer;
        else movingLayers &= ~(1 << layer);
    }

    /// <summary>An object's layer changed: its colliders in the still tree leave it, whose nodes know the old one.</summary>
    internal static void LayerChanged(GameObject go, int oldLayer)
    {
        var components = go.components;
        for (var k = 0; k < components.Count; k++)
        {
            if (components[k] is not Collider { registered: true } c) continue;
            if (c.stillSlot >= 0)
            {
                // Counted under the new layer by Unsettle.
                Unsettle(c);
                continue;
            }
            CountMoving(oldLayer, -1);
            CountMoving(go.layer, 1);
        }
    }

    // The colliders without a body, synced, go into a new still tree with those already there.
    static void Settle()
    {
        settling.Clear();
        still.CollectMembers(settling);
        for (var i = 0; i < count; i++)
        {
            var c = items[i];
            if (c.stillSlot >= 0 || c.body is not null || c.movesAbout) continue;
            tree.RemoveProxy(c.proxy!);
            CountMoving(c.gameObject.layer, -1);
            settling.Add(c);
        }
        still.Build(settling);
        settling.Clear();
    }

    static void Refresh(Collider c, uint stamp)
    {
        var i = c.registryIndex;
        // A changed stamp may also mean a new parent, hence a new body.
        if (stamp != stamps[i] || c.bodyEpoch != bodyEpoch)
        {
            c.body = c.FindBody();
            SetHasBody(c, c.body is not null);
        }
        stamps[i] = stamp;
        c.bodyEpoch = bodyEpoch;
        c.UpdateWorldShape();
    }

    static void SetHasBody(Collider c, bool value)
    {
        ref var slot = ref hasBody[c.registryIndex];
        if (slot == value) return;
        slot = value;
        if (!value)
        {
            bodies.Remove(c);
            return;
        }
        var at = bodies.BinarySearch(c, RegistrationOrder.instance);
        bodies.Insert(at < 0 ? ~at : at, c);
        PhysicsContacts.ReserveFor(bodies.Count);
    }

    sealed class RegistrationOrder : IComparer<Collider>
    {
        internal static readonly RegistrationOrder instance = new();

        public int Compare(Collider? a, Collider? b) => a!.registrySerial.CompareTo(b!.registrySerial);
    }

    /// <summary>Before a query or a step: the colliders that moved or were reshaped since the last one.</summary>
    internal static void SyncMoving()
    {
        if (syncedBodyEpoch != bodyEpoch)
        {
            // A body came or went: every collider looks up its body again.
            syncedBodyEpoch = bodyEpoch;
            for (var i = 0; i < count; i++) Sync(items[i]);
        }
        SyncMoved();
        for (var i = 0; i < reshaped.count; i++) Sync(reshaped[i]);
        reshaped.Clear();
    }

    // Each transform moved since it was last synced, with its colliders; it watches for the next move from here.
    static void SyncMoved()
    {
        var moved = Transform.watchedMoved;
        for (var i = 0; i < moved.Count; i++)
        {
            var t = moved[i];
            t.watched = true;
            var components = t.gameObject.components;
            for (var k = 0; k < components.Count; k++)
                if (components[k] is Collider { registered: true } c) Sync(c);
        }
        moved.Clear();
    }

    /// <summary>Each step, before the pair search.</summary>
    internal static void SyncAll()
    {
        SyncMoving();
        if (addedSinceOptimize >= OPTIMIZE_BATCH && addedSinceOptimize * 4 >= count)
        {
            Settle();
            tree.Optimize(2, 0.5f, false);
            addedSinceOptimize = 0;
        }
    }

    /// <summary>The colliders whose bounds overlap the box, on the given layers (and, from the moving tree, others).</summary>
    internal static void QueryBox(Vector3 min, Vector3 max, int layers, List<IDynamicTreeProxy> into)
    {
        still.Query(min, max, layers, into);
        if ((movingLayers & layers) == 0) return;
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
        reshaped.Clear();
        bodies.Clear();
        Transform.watchedMoved.Clear();
        tree = NewTree();
        still.Clear();
        Array.Clear(movingPerLayer);
        movingLayers = 0;
        addedSinceOptimize = 0;
        bodyEpoch++;
    }
}
