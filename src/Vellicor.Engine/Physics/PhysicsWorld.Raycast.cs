using Jitter2.Collision;

namespace Vellicor.Engine;

internal static partial class PhysicsWorld
{
    const int STACK_DEPTH = 256;

    // Metres around a collider's own bounds, far beyond the rounding of its exact ray test.
    const float BOUNDS_PAD = 0.01f;

    internal static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers,
        out RaycastHit hit)
    {
        hit = default;
        hit.triangleIndex = -1;
        var length = direction.magnitude;
        // The slab tests assume finite numbers; a ray from nowhere meets nothing.
        if (!(length > 1e-12f) || !(maxDistance > 0f) || !float.IsFinite(length + origin.x + origin.y + origin.z)) return false;
        var unit = direction / length;
        SyncMoving();
        if (!Nearest(origin, unit, maxDistance, layerMask, hitTriggers, out var c, out var distance, out var normal,
                out var triangle)) return false;
        hit.collider = c!;
        hit.distance = distance;
        hit.point = origin + unit * distance;
        hit.normal = normal;
        hit.triangleIndex = triangle;
        return true;
    }

    // Walks the broad-phase tree nearest box first, pruning boxes beyond the best hit so far. Its state lives on the
    // stack, so once the colliders are synced, rays may be cast from several threads at once.
    [System.Runtime.CompilerServices.SkipLocalsInit]
    static bool Nearest(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers,
        out Collider? hitCollider, out float distance, out Vector3 normal, out int triangle)
    {
        hitCollider = null;
        distance = maxDistance;
        normal = default;
        triangle = -1;
        var inv = Slab.Inverse(direction);
        still.RayCast(origin, direction, inv, layerMask, hitTriggers, ref hitCollider, ref distance, ref normal, ref triangle);
        if ((movingLayers & layerMask) == 0) return hitCollider is not null;
        var nodes = tree.Nodes;
        var root = tree.Root;
        if (root == DynamicTree.NullNode || (uint)root >= (uint)nodes.Length) return hitCollider is not null;
        var o = Slab.AsNumerics(origin);
        var pad = new System.Numerics.Vector3(BOUNDS_PAD);
        ref readonly var rootBox = ref nodes[root].ExpandedBox;
        if (!Slab.Hit(Slab.AsNumerics(rootBox.Min), Slab.AsNumerics(rootBox.Max), o, inv, distance, out var rootEntry))
            return hitCollider is not null;
        // Each entry keeps where the ray enters its box, so a box behind a closer hit is dropped unopened.
        Span<int> stack = stackalloc int[STACK_DEPTH];
        Span<float> entries = stackalloc float[STACK_DEPTH];
        var top = 0;
        stack[top] = root;
        entries[top++] = rootEntry;
        while (top > 0)
        {
            top--;
            if (entries[top] > distance) continue;
            ref readonly var node = ref nodes[stack[top]];
            if (node.IsLeaf)
            {
                if (node.Proxy is not ColliderProxy proxy) continue;
                var c = proxy.collider;
                if ((layerMask & (1 << c.gameObject.layer)) == 0 || (!hitTriggers && c.isTrigger)) continue;
                // A moving collider's box in the tree has room around it; its own bounds turn most rays away first.
                if (!Slab.Hit(Slab.AsNumerics(c.worldMin) - pad, Slab.AsNumerics(c.worldMax) + pad, o, inv, distance, out _)) continue;
                if (c.RayTest(origin, direction, distance, out var d, out var n, out var t) && d < distance)
                {
                    hitCollider = c;
                    distance = d;
                    normal = n;
                    triangle = t;
                }
                continue;
            }
            ref readonly var left = ref nodes[node.Left].ExpandedBox;
            ref readonly var right = ref nodes[node.Right].ExpandedBox;
            var hitLeft = Slab.Hit(Slab.AsNumerics(left.Min), Slab.AsNumerics(left.Max), o, inv, distance, out var tl);
            var hitRight = Slab.Hit(Slab.AsNumerics(right.Min), Slab.AsNumerics(right.Max), o, inv, distance, out var tr);
            if (top + 2 > STACK_DEPTH) continue;
            // The nearer child goes on top so it is opened first.
            if (hitRight && (!hitLeft || tr > tl)) { stack[top] = node.Right; entries[top++] = tr; hitRight = false; }
            if (hitLeft) { stack[top] = node.Left; entries[top++] = tl; }
            if (hitRight) { stack[top] = node.Right; entries[top++] = tr; }
        }
        return hitCollider is not null;
    }
}
