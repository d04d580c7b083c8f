/*
 * Turns overlaps between colliders into events, one Step call per fixed step. Step advances a
 * counter, syncs the world, then lets FindPairs search from the colliders with bodies, while Touch
 * stamps a Pair with the counter for each contact. Dispatch compares those stamps: a pair touched
 * now hears Enter or Stay, an untouched one hears Exit and goes back to the pool. The lists and
 * the scratch buffer are static and shared, so one Step must end before another begins.
 */
using Jitter2.Collision;

namespace Vellicor.Engine;

/// <summary>Each fixed step: finds touching pairs of colliders and reports enter, stay and exit to their behaviours.</summary>
internal static class PhysicsContacts
{
    enum Phase { Enter, Stay, Exit }

    /// <summary>
    /// Two touching colliders, remembered from step to step. The one with the lower instanceId is
    /// a, and the contacts are stored as a sees them, whichever side's search found them.
    /// </summary>
    sealed class Pair
    {
        public Collider a = null!, b = null!;
        public long key;
        /// <summary>
        /// The trigger flag is renewed at each touch, so Exit goes out as the kind the pair had
        /// when last touched.
        /// </summary>
        public bool trigger, entered;
        public int seenStep, contactCount;
        public readonly ContactPoint[] contacts = new ContactPoint[ContactTests.MAX_CONTACTS];
        public readonly Collision forA = new(), forB = new();
    }

    static readonly Dictionary<long, Pair> pairs = new();
    static readonly List<Pair> active = new();
    static readonly Stack<Pair> pool = new();
    static readonly List<IDynamicTreeProxy> candidates = new();
    static readonly List<GameBehaviour> receivers = new();
    static readonly ContactPoint[] scratch = new ContactPoint[ContactTests.MAX_CONTACTS];
    static int step;

    // Room for this many touching pairs per body is made when the body arrives (a race's grid), not when a
    // crowded moment first needs it mid-race.
    const int PAIRS_PER_BODY = 6;

    /// <summary>A body joined: pairs enough for the bodies there are now wait in the pool.</summary>
    internal static void ReserveFor(int bodies)
    {
        var wanted = bodies * PAIRS_PER_BODY;
        // Pairs in use count too: 20 bodies want 120 pairs, so with 70 pooled and 30 active only
        // 20 are made.
        for (var n = pool.Count + active.Count; n < wanted; n++) pool.Push(new Pair());
        pairs.EnsureCapacity(wanted);
        active.EnsureCapacity(wanted);
    }

    public static void Step()
    {
        step++;
        // Must come before FindPairs, which reads world bounds and bodies straight from the
        // fields.
        PhysicsWorld.SyncAll();
        FindPairs();
        Dispatch();
    }

    static void FindPairs()
    {
        // Only pairs where at least one side has a body report, so the search starts from bodies.
        var list = PhysicsWorld.bodies;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            candidates.Clear();
            // The mask leaves out layers that ignore this one, so the narrow tests see fewer
            // candidates.
            PhysicsWorld.QueryBox(c.worldMin, c.worldMax, Physics.CollidingLayers(c.gameObject.layer), candidates);
            for (var j = 0; j < candidates.Count; j++)
            {
                var o = ((ColliderProxy)candidates[j]).collider;
                if (ReferenceEquals(o, c)) continue;
                if (o.body != null)
                {
                    // Colliders of one body never touch each other.
                    if (ReferenceEquals(o.body, c.body)) continue;
                    if (o.instanceId < c.instanceId) continue; // that side's own search finds the pair
                }
                if (!Physics.LayersCollide(c.gameObject.layer, o.gameObject.layer)) continue;
                // A trigger hears only that the other touches it, so the first contact settles it.
                var room = c.isTrigger || o.isTrigger ? scratch.AsSpan(0, 1) : scratch;
                var n = ContactTests.Test(c, o, room);
                if (n > 0) Touch(c, o, n);
            }
        }
    }

    static void Touch(Collider c, Collider o, int count)
    {
        var first = c.instanceId < o.instanceId ? c : o;
        var second = ReferenceEquals(first, c) ? o : c;
        // With ids 7 and 12 the key is 7 in the upper half and 12 in the lower, whichever side
        // found the pair. The uint cast keeps a negative second id from spreading its sign over
        // the upper half.
        var key = ((long)first.instanceId << 32) | (uint)second.instanceId;
        if (!pairs.TryGetValue(key, out var pair))
        {
            // A pooled pair still carries its last use, so entered must be cleared or a new touch
            // would begin with Stay.
            pair = pool.Count > 0 ? pool.Pop() : new Pair();
            pair.a = first;
            pair.b = second;
            pair.key = key;
            pair.entered = false;
            pairs.Add(key, pair);
            active.Add(pair);
        }
        pair.seenStep = step;
        pair.trigger = c.isTrigger || o.isTrigger;
        pair.contactCount = count;
        // The test wrote scratch as c sees it; when c is the pair's second collider, normals and
        // sides are turned round to the first one's view.
        var flip = !ReferenceEquals(first, c);
        for (var i = 0; i < count; i++)
        {
            var p = scratch[i];
            if (flip)
            {
                p.normal = -p.normal;
                (p.thisCollider, p.otherCollider) = (p.otherCollider, p.thisCollider);
            }
            pair.contacts[i] = p;
        }
    }

    static void Dispatch()
    {
        // Handlers run inside this loop, so ended pairs stay in the list until the second loop and
        // no index shifts under it.
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var pair = active[i];
            if (pair.seenStep == step)
            {
                var phase = pair.entered ? Phase.Stay : Phase.Enter;
                pair.entered = true;
                Deliver(pair, phase);
            }
            else if (pair.entered)
            {
                // An Exit therefore reaches its receivers with no contact points.
                pair.contactCount = 0;
                Deliver(pair, Phase.Exit);
            }
        }
        // Drop ended pairs, keeping the order in which the others began.
        var kept = 0;
        // Survivors slide down over the ended ones: of pairs A, B, C with B ended, C moves to slot
        // 1 and the last slot is cut off.
        for (var i = 0; i < active.Count; i++)
        {
            var pair = active[i];
            if (pair.seenStep == step)
            {
                active[kept++] = pair;
                continue;
            }
            pairs.Remove(pair.key);
            pair.a = pair.b = null!;
            pool.Push(pair);
        }
        active.RemoveRange(kept, active.Count - kept);
    }

    static void Deliver(Pair pair, Phase phase)
    {
        if (pair.trigger)
        {
            DeliverTrigger(pair.a, pair.b, phase);
            DeliverTrigger(pair.b, pair.a, phase);
            return;
        }
        var contacts = pair.contacts.AsSpan(0, pair.contactCount);
        var va = VelocityOf(pair.a);
        var vb = VelocityOf(pair.b);
        // Both sides are filled before either is told, so a handler that changes a velocity does
        // not alter what the other side reads. With a at 10 and b at 4 along an axis, a gets -6
        // and b gets 6.
        pair.forA.Set(pair.b, contacts, false, vb - va);
        pair.forB.Set(pair.a, contacts, true, va - vb);
        DeliverCollision(pair.a, pair.forA, phase);
        DeliverCollision(pair.b, pair.forB, phase);
    }

    static Vector3 VelocityOf(Collider c) => c.body != null ? c.body.velocity : Vector3.zero;

    static void DeliverTrigger(Collider receiver, Collider other, Phase phase)
    {
        Gather(receiver, BehaviourCalls.Triggers);
        for (var i = 0; i < receivers.Count; i++)
        {
            var b = receivers[i];
            // Asked again here, since an earlier receiver's handler may have destroyed or
            // deactivated this one after the list was gathered.
            if (!Hears(b)) continue;
            switch (phase)
            {
                case Phase.Enter: b.CallOnTriggerEnter(other); break;
                case Phase.Stay: b.CallOnTriggerStay(other); break;
                default: b.CallOnTriggerExit(other); break;
            }
        }
        receivers.Clear();
    }

    static void DeliverCollision(Collider receiver, Collision collision, Phase phase)
    {
        Gather(receiver, BehaviourCalls.Collisions);
        for (var i = 0; i < receivers.Count; i++)
        {
            var b = receivers[i];
            if (!Hears(b)) continue;
            switch (phase)
            {
                case Phase.Enter: b.CallOnCollisionEnter(collision); break;
                case Phase.Stay: b.CallOnCollisionStay(collision); break;
                default: b.CallOnCollisionExit(collision); break;
            }
        }
        receivers.Clear();
    }

    // The collider's object hears of it, and so does its body's object.
    static void Gather(Collider c, BehaviourCalls call)
    {
        receivers.Clear();
        // A destroyed collider hears nothing itself, yet the other side of the pair still gets its
        // call.
        if (c.destroyed || !c.attached) return;
        var go = c.gameObject;
        GatherFrom(go, call);
        var body = c.body;
        // When the body sits on the collider's own object, a second pass would call each behaviour
        // twice.
        if (body != null && !ReferenceEquals(body.gameObject, go)) GatherFrom(body.gameObject, call);
    }

    static void GatherFrom(GameObject go, BehaviourCalls call)
    {
        // The calls bits sift out behaviours not marked for this kind of event before any are
        // listed.
        var comps = go.components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is GameBehaviour b && (b.calls & call) != 0 && Hears(b)) receivers.Add(b);
    }

    // Disabled behaviours of active objects hear contacts too, so one can enable itself in response.
    static bool Hears(GameBehaviour b) => b.awoken && !b.destroyed && b.gameObject.activeInHierarchy;

    /// <summary>
    /// Forgets touching pairs without sending Exit; colliders that still touch at the next Step
    /// begin again with Enter.
    /// </summary>
    internal static void Reset()
    {
        pairs.Clear();
        active.Clear();
        pool.Clear();
        candidates.Clear();
        receivers.Clear();
        step = 0;
    }
}
