using System.Runtime.CompilerServices;
using Jitter2.Collision;
using NVector3 = System.Numerics.Vector3;

namespace Vellicor.Engine;

/// <summary>
/// Bounding volume tree over colliders that have stayed where they were registered (a circuit's pieces), each node
/// knowing the layers below it, so a ray or a box query passes over whole groups of layers it does not look for.
/// Built once after a scene's colliders arrive; a member that moves, changes or goes away leaves an empty slot.
/// </summary>
internal sealed class StillTree
{
    const int STACK_DEPTH = 128;

    struct Node
    {
        public NVector3 min;
        public int layers;  // bit per layer of the members below
        public NVector3 max;
        public int next;    // inner: the right child (the left one follows this node); leaf: ~slot
    }

    Node[] nodes = [];
    Collider?[] members = [];
    int memberCount;

    public int count => memberCount;
    public int emptySlots { get; private set; }

    /// <summary>Builds the tree over these colliders at their bounds now; each learns its slot.</summary>
    public void Build(List<Collider> colliders)
    {
        Clear();
        memberCount = colliders.Count;
        if (memberCount == 0) return;
        members = colliders.ToArray();
        nodes = new Node[2 * memberCount - 1];
        var order = new int[memberCount];
        var centres = new NVector3[memberCount];
        for (var i = 0; i < memberCount; i++)
        {
            order[i] = i;
            var c = members[i]!;
            c.stillSlot = i;
            c.stillMin = c.worldMin;
            c.stillMax = c.worldMax;
            centres[i] = Slab.AsNumerics(c.worldMin) + Slab.AsNumerics(c.worldMax);
        }
        var used = 0;
        BuildNode(order, 0, memberCount, centres, ref used);
    }

    int BuildNode(int[] order, int start, int length, NVector3[] centres, ref int used)
    {
        var index = used++;
        if (length == 1)
        {
            var c = members[order[start]]!;
            nodes[index] = new Node
            {
                min = Slab.AsNumerics(c.worldMin), max = Slab.AsNumerics(c.worldMax), layers = 1 << c.gameObject.layer,
                next = ~order[start],
            };
            return index;
        }
        // Splits where the two halves' boxes, weighted by how many they hold, have the least surface: a ray meets a
        // box about as often as its surface says.
        var bestCost = float.PositiveInfinity;
        var bestAxis = 0;
        var half = length / 2;
        var areas = new float[length];
        for (var axis = 0; axis < 3; axis++)
        {
            SortAlong(order, start, length, centres, axis);
            var lo = new NVector3(float.MaxValue);
            var hi = new NVector3(float.MinValue);
            for (var i = length - 1; i > 0; i--)
            {
                Grow(members[order[start + i]]!, ref lo, ref hi);
                areas[i] = Area(lo, hi) * (length - i);
            }
            lo = new NVector3(float.MaxValue);
            hi = new NVector3(float.MinValue);
            for (var i = 1; i < length; i++)
            {
                Grow(members[order[start + i - 1]]!, ref lo, ref hi);
                var cost = Area(lo, hi) * i + areas[i];
                if (cost >= bestCost) continue;
                bestCost = cost;
                bestAxis = axis;
                half = i;
            }
        }
        SortAlong(order, start, length, centres, bestAxis);
        BuildNode(order, start, half, centres, ref used);
        var right = BuildNode(order, start + half, length - half, centres, ref used);
        ref readonly var l = ref nodes[index + 1];
        ref readonly var r = ref nodes[right];
        nodes[index] = new Node
        {
            min = NVector3.Min(l.min, r.min), max = NVector3.Max(l.max, r.max), layers = l.layers | r.layers, next = right,
        };
        return index;
    }

    static void SortAlong(int[] order, int start, int length, NVector3[] centres, int axis) =>
        Array.Sort(order, start, length, Comparer<int>.Create((a, b) =>
        {
            var byAxis = centres[a][axis].CompareTo(centres[b][axis]);
            return byAxis != 0 ? byAxis : a.CompareTo(b);
        }));

    static void Grow(Collider c, ref NVector3 lo, ref NVector3 hi)
    {
        lo = NVector3.Min(lo, Slab.AsNumerics(c.worldMin));
        hi = NVector3.Max(hi, Slab.AsNumerics(c.worldMax));
    }

    static float Area(NVector3 lo, NVector3 hi)
    {
        var e = hi - lo;
        return e.X * e.Y + e.Y * e.Z + e.Z * e.X;
    }

    /// <summary>The collider leaves its slot (moved, reshaped or gone); the tree stays as it is.</summary>
    public void Remove(Collider c)
    {
        if (c.stillSlot < 0) return;
        members[c.stillSlot] = null;
        c.stillSlot = -1;
        emptySlots++;
    }

    /// <summary>Whether the collider's bounds are still those its slot was built with.</summary>
    public static bool Holds(Collider c) =>
        Slab.AsNumerics(c.worldMin) == Slab.AsNumerics(c.stillMin) && Slab.AsNumerics(c.worldMax) == Slab.AsNumerics(c.stillMax);

    /// <summary>The live members, in slot order.</summary>
    public void CollectMembers(List<Collider> into)
    {
        for (var i = 0; i < memberCount; i++)
            if (members[i] is { } c) into.Add(c);
    }

    public void Clear()
    {
        for (var i = 0; i < memberCount; i++)
            if (members[i] is { } c) c.stillSlot = -1;
        members = [];
        nodes = [];
        memberCount = 0;
        emptySlots = 0;
    }

    /// <summary>The members on the given layers whose bounds overlap the box, nearest to the tree's order.</summary>
    public void Query(Vector3 min, Vector3 max, int layerMask, List<IDynamicTreeProxy> into)
    {
        if (memberCount == 0 || (nodes[0].layers & layerMask) == 0) return;
        var lo = Slab.AsNumerics(min);
        var hi = Slab.AsNumerics(max);
        Span<int> stack = stackalloc int[STACK_DEPTH];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            var index = stack[--top];
            ref readonly var node = ref nodes[index];
            if ((node.layers & layerMask) == 0 || !Touch(node.min, node.max, lo, hi)) continue;
            if (node.next < 0)
            {
                if (members[~node.next] is { } c) into.Add(c.proxy!);
                continue;
            }
            if (top + 2 > STACK_DEPTH) continue;
            stack[top++] = node.next;
            stack[top++] = index + 1;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Touch(in NVector3 min, in NVector3 max, in NVector3 lo, in NVector3 hi) =>
        min.X <= hi.X && min.Y <= hi.Y && min.Z <= hi.Z && max.X >= lo.X && max.Y >= lo.Y && max.Z >= lo.Z;

    /// <summary>The nearest hit on the given layers closer than <paramref name="distance"/>, which it lowers; the
    /// walk is the broad-phase tree's, nearest box first. State on the stack, as the other ray walks.</summary>
    [SkipLocalsInit]
    public bool RayCast(Vector3 origin, Vector3 direction, in NVector3 inv, int layerMask, bool hitTriggers,
        ref Collider? hitCollider, ref float distance, ref Vector3 normal, ref int triangle)
    {
        if (memberCount == 0 || (nodes[0].layers & layerMask) == 0) return false;
        var o = Slab.AsNumerics(origin);
        if (!Slab.Hit(nodes[0].min, nodes[0].max, o, inv, distance, out var rootEntry)) return false;
        Span<int> stack = stackalloc int[STACK_DEPTH];
        Span<float> entries = stackalloc float[STACK_DEPTH];
        var top = 0;
        stack[top] = 0;
        entries[top++] = rootEntry;
        var found = false;
        while (top > 0)
        {
            top--;
            if (entries[top] > distance) continue;
            var index = stack[top];
            ref readonly var node = ref nodes[index];
            if (node.next < 0)
            {
                // The node's layer is the member's: a member given another layer leaves the tree.
                var c = members[~node.next];
                if (c is null || (!hitTriggers && c.isTrigger)) continue;
                if (c.RayTest(origin, direction, distance, out var d, out var n, out var t) && d < distance)
                {
                    hitCollider = c;
                    distance = d;
                    normal = n;
                    triangle = t;
                    found = true;
                }
                continue;
            }
            var left = index + 1;
            var right = node.next;
            ref readonly var ln = ref nodes[left];
            ref readonly var rn = ref nodes[right];
            float tl = 0f, tr = 0f;
            var hitLeft = (ln.layers & layerMask) != 0 && Slab.Hit(ln.min, ln.max, o, inv, distance, out tl);
            var hitRight = (rn.layers & layerMask) != 0 && Slab.Hit(rn.min, rn.max, o, inv, distance, out tr);
            if (top + 2 > STACK_DEPTH) continue;
            // The nearer child goes on top so it is opened first.
            if (hitRight && (!hitLeft || tr > tl)) { stack[top] = right; entries[top++] = tr; hitRight = false; }
            if (hitLeft) { stack[top] = left; entries[top++] = tl; }
            if (hitRight) { stack[top] = right; entries[top++] = tr; }
        }
        return found;
    }
}
