using System.Runtime.CompilerServices;
using NVector3 = System.Numerics.Vector3;

namespace Vellicor.Engine;

/// <summary>
/// Bounding volume hierarchy over a mesh's triangles in the mesh's own space. Rays meet triangles only from the
/// front (clockwise as seen), so a ray starting inside a closed mesh hits none of its faces.
/// </summary>
internal sealed class TriangleTree
{
    const int LEAF_SIZE = 4;
    const int STACK_DEPTH = 64;

    struct Node
    {
        public Vector3 min, max;
        public int start;   // first triangle (leaf) or right child (inner; the left child follows this node)
        public int count;   // triangles in a leaf, 0 for an inner node
    }

    struct Triangle
    {
        public Vector3 a, edge1, edge2;
        public int index;   // index in the mesh's joined triangle list
    }

    Node[] nodes = [];
    int nodeCount;
    readonly Triangle[] triangles;

    public readonly int version;
    public Bounds localBounds { get; }
    public int triangleCount => triangles.Length;

    static readonly ConditionalWeakTable<Mesh, TriangleTree> cache = new();

    /// <summary>The tree of a mesh as it is now; meshes shared by many colliders build it once.</summary>
    public static TriangleTree Of(Mesh mesh)
    {
        if (cache.TryGetValue(mesh, out var tree) && tree.version == mesh.version) return tree;
        tree = new TriangleTree(mesh);
        cache.AddOrUpdate(mesh, tree);
        return tree;
    }

    TriangleTree(Mesh mesh)
    {
        version = mesh.version;
        var vertices = mesh.vertexSpan;
        var list = new List<Triangle>();
        var joined = 0;
        for (var s = 0; s < mesh.subMeshCount; s++)
        {
            var indices = mesh.SubmeshSpan(s);
            for (var i = 0; i + 2 < indices.Length; i += 3, joined++)
            {
                int ia = indices[i], ib = indices[i + 1], ic = indices[i + 2];
                if ((uint)ia >= vertices.Length || (uint)ib >= vertices.Length || (uint)ic >= vertices.Length) continue;
                var a = vertices[ia];
                var e1 = vertices[ib] - a;
                var e2 = vertices[ic] - a;
                if (Vector3.Cross(e1, e2).sqrMagnitude <= 0f) continue;
                list.Add(new Triangle { a = a, edge1 = e1, edge2 = e2, index = joined });
            }
        }
        triangles = list.ToArray();
        if (triangles.Length == 0) return;
        nodes = new Node[Math.Max(1, 2 * triangles.Length / LEAF_SIZE + 2)];
        var centroids = new Vector3[triangles.Length];
        for (var i = 0; i < triangles.Length; i++)
        {
            ref var t = ref triangles[i];
            centroids[i] = t.a + (t.edge1 + t.edge2) / 3f;
        }
        Build(0, triangles.Length, centroids);
        localBounds = new Bounds((nodes[0].min + nodes[0].max) * 0.5f, nodes[0].max - nodes[0].min);
    }

    int Build(int start, int count, Vector3[] centroids)
    {
        var index = nodeCount++;
        if (index >= nodes.Length) Array.Resize(ref nodes, nodes.Length * 2);
        TriangleBounds(start, count, out var min, out var max);
        if (count <= LEAF_SIZE)
        {
            nodes[index] = new Node { min = min, max = max, start = start, count = count };
            return index;
        }
        var cmin = centroids[start];
        var cmax = cmin;
        for (var i = start + 1; i < start + count; i++)
        {
            cmin = Vector3.Min(cmin, centroids[i]);
            cmax = Vector3.Max(cmax, centroids[i]);
        }
        var half = SurfaceSplit(start, count, cmin, cmax, centroids);
        if (half <= 0 || half >= count)
        {
            var extent = cmax - cmin;
            var axis = extent.x >= extent.y && extent.x >= extent.z ? 0 : extent.y >= extent.z ? 1 : 2;
            half = count / 2;
            if (extent[axis] > 0f) SelectNth(start, start + count - 1, start + half, axis, centroids);
        }
        nodes[index] = new Node { min = min, max = max };
        Build(start, half, centroids);
        var right = Build(start + half, count - half, centroids);
        nodes[index].start = right;
        return index;
    }

    const int BINS = 12;

    // Sorts the triangles into bins along each axis and splits where the two sides' boxes, weighted by how many
    // triangles each holds, have the least surface (a ray meets a box about as often as its surface says); moves the
    // first side to the front and returns its size, or 0 when every centre falls in one bin.
    int SurfaceSplit(int start, int count, Vector3 cmin, Vector3 cmax, Vector3[] centroids)
    {
        Span<int> counts = stackalloc int[BINS];
        Span<float> rightCost = stackalloc float[BINS];
        Span<Vector3> binMin = stackalloc Vector3[BINS];
        Span<Vector3> binMax = stackalloc Vector3[BINS];
        var bestCost = float.PositiveInfinity;
        int bestAxis = -1, bestBin = 0;
        for (var axis = 0; axis < 3; axis++)
        {
            var extent = cmax[axis] - cmin[axis];
            if (!(extent > 0f)) continue;
            var scale = BINS / extent;
            counts.Clear();
            for (var b = 0; b < BINS; b++)
            {
                binMin[b] = new Vector3(float.MaxValue, float.MaxValue, float.MaxValue);
                binMax[b] = -binMin[b];
            }
            for (var i = start; i < start + count; i++)
            {
                var b = Bin(centroids[i][axis], cmin[axis], scale);
                counts[b]++;
                Corners(i, out var tmin, out var tmax);
                binMin[b] = Vector3.Min(binMin[b], tmin);
                binMax[b] = Vector3.Max(binMax[b], tmax);
            }
            var lo = new Vector3(float.MaxValue, float.MaxValue, float.MaxValue);
            var hi = -lo;
            var n = 0;
            for (var b = BINS - 1; b > 0; b--)
            {
                lo = Vector3.Min(lo, binMin[b]);
                hi = Vector3.Max(hi, binMax[b]);
                n += counts[b];
                rightCost[b] = n == 0 ? 0f : Area(lo, hi) * n;
            }
            lo = new Vector3(float.MaxValue, float.MaxValue, float.MaxValue);
            hi = -lo;
            n = 0;
            for (var b = 1; b < BINS; b++)
            {
                lo = Vector3.Min(lo, binMin[b - 1]);
                hi = Vector3.Max(hi, binMax[b - 1]);
                n += counts[b - 1];
                if (n == 0 || n == count) continue;
                var cost = Area(lo, hi) * n + rightCost[b];
                if (cost >= bestCost) continue;
                bestCost = cost;
                bestAxis = axis;
                bestBin = b;
            }
        }
        if (bestAxis < 0) return 0;
        // Partition: centres in bins below the split go first.
        var scaleBest = BINS / (cmax[bestAxis] - cmin[bestAxis]);
        int i0 = start, j = start + count - 1;
        while (i0 <= j)
        {
            if (Bin(centroids[i0][bestAxis], cmin[bestAxis], scaleBest) < bestBin) { i0++; continue; }
            (centroids[i0], centroids[j]) = (centroids[j], centroids[i0]);
            (triangles[i0], triangles[j]) = (triangles[j], triangles[i0]);
            j--;
        }
        return i0 - start;
    }

    static int Bin(float value, float min, float scale) => Math.Clamp((int)((value - min) * scale), 0, BINS - 1);

    static float Area(Vector3 lo, Vector3 hi)
    {
        var e = hi - lo;
        return e.x * e.y + e.y * e.z + e.z * e.x;
    }

    void Corners(int i, out Vector3 min, out Vector3 max)
    {
        ref var t = ref triangles[i];
        var b = t.a + t.edge1;
        var c = t.a + t.edge2;
        min = Vector3.Min(t.a, Vector3.Min(b, c));
        max = Vector3.Max(t.a, Vector3.Max(b, c));
    }

    void TriangleBounds(int start, int count, out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue, float.MaxValue, float.MaxValue);
        max = -min;
        for (var i = start; i < start + count; i++)
        {
            ref var t = ref triangles[i];
            var b = t.a + t.edge1;
            var c = t.a + t.edge2;
            min = Vector3.Min(min, Vector3.Min(t.a, Vector3.Min(b, c)));
            max = Vector3.Max(max, Vector3.Max(t.a, Vector3.Max(b, c)));
        }
        // A ray parallel to a face of the box and lying in it (a ray straight down on a mesh's edge, as where two
        // road pieces meet) reads as leaving it at distance 0; a little room keeps it inside.
        min -= Pad(min);
        max += Pad(max);
    }

    static Vector3 Pad(Vector3 v) =>
        new(BOUNDS_PAD + MathF.Abs(v.x) * BOUNDS_PAD_SCALE, BOUNDS_PAD + MathF.Abs(v.y) * BOUNDS_PAD_SCALE,
            BOUNDS_PAD + MathF.Abs(v.z) * BOUNDS_PAD_SCALE);

    const float BOUNDS_PAD = 1e-4f;
    const float BOUNDS_PAD_SCALE = 1e-6f;

    // Quickselect on centroids along one axis, moving triangles with them.
    void SelectNth(int lo, int hi, int nth, int axis, Vector3[] centroids)
    {
        while (hi > lo)
        {
            var pivot = centroids[(lo + hi) >> 1][axis];
            int i = lo, j = hi;
            while (i <= j)
            {
                while (centroids[i][axis] < pivot) i++;
                while (centroids[j][axis] > pivot) j--;
                if (i > j) break;
                (centroids[i], centroids[j]) = (centroids[j], centroids[i]);
                (triangles[i], triangles[j]) = (triangles[j], triangles[i]);
                i++;
                j--;
            }
            if (nth <= j) hi = j;
            else if (nth >= i) lo = i;
            else return;
        }
    }

    /// <summary>Nearest front-facing hit closer than <paramref name="maxDistance"/>, in units of the direction's length.
    /// Its state lives on the stack, so rays may be cast from several threads at once.</summary>
    [SkipLocalsInit]
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out int triangle,
        out Vector3 edge1, out Vector3 edge2)
    {
        distance = maxDistance;
        triangle = -1;
        edge1 = edge2 = default;
        if (triangles.Length == 0) return false;
        var o = Slab.AsNumerics(origin);
        var inv = Slab.Inverse(direction);
        if (!Slab.Hit(Slab.AsNumerics(nodes[0].min), Slab.AsNumerics(nodes[0].max), o, inv, distance, out var rootEntry))
            return false;
        // Each entry keeps where the ray enters its box, so a box behind a closer hit is dropped unopened and no box
        // is tested twice.
        Span<int> stack = stackalloc int[STACK_DEPTH];
        Span<float> entries = stackalloc float[STACK_DEPTH];
        var top = 0;
        stack[top] = 0;
        entries[top++] = rootEntry;
        var found = -1;
        while (top > 0)
        {
            top--;
            if (entries[top] > distance) continue;
            var index = stack[top];
            ref var node = ref nodes[index];
            if (node.count > 0)
            {
                for (var i = node.start; i < node.start + node.count; i++)
                {
                    if (FrontHit(ref triangles[i], origin, direction, out var t) && t < distance)
                    {
                        distance = t;
                        found = i;
                    }
                }
                continue;
            }
            var left = index + 1;
            var right = node.start;
            var hitLeft = Slab.Hit(Slab.AsNumerics(nodes[left].min), Slab.AsNumerics(nodes[left].max), o, inv, distance, out var tl);
            var hitRight = Slab.Hit(Slab.AsNumerics(nodes[right].min), Slab.AsNumerics(nodes[right].max), o, inv, distance, out var tr);
            if (top + 2 > STACK_DEPTH) continue;
            // The nearer child goes on top so it is opened first and the far one is usually pruned.
            if (hitLeft && hitRight)
            {
                var nearLeft = tl <= tr;
                stack[top] = nearLeft ? right : left;
                entries[top++] = nearLeft ? tr : tl;
                stack[top] = nearLeft ? left : right;
                entries[top++] = nearLeft ? tl : tr;
            }
            else if (hitLeft) { stack[top] = left; entries[top++] = tl; }
            else if (hitRight) { stack[top] = right; entries[top++] = tr; }
        }
        if (found < 0) return false;
        ref var hit = ref triangles[found];
        triangle = hit.index;
        edge1 = hit.edge1;
        edge2 = hit.edge2;
        return true;
    }

    // Triangles are widened by this fraction so a ray through an edge two triangles share, rounded differently in
    // each, cannot slip between them.
    const float EDGE_SLACK = 1e-5f;

    // One-sided Moller-Trumbore: only rays coming against the clockwise front face count. A ray starting on the
    // face is not a hit, as with boxes: a hit at distance 0 is dropped.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool FrontHit(ref Triangle tri, Vector3 origin, Vector3 direction, out float t)
    {
        t = 0f;
        var p = Vector3.Cross(direction, tri.edge2);
        var det = Vector3.Dot(tri.edge1, p);
        if (det <= 1e-12f) return false;
        var slack = det * EDGE_SLACK;
        var s = origin - tri.a;
        var u = Vector3.Dot(s, p);
        if (u < -slack || u > det + slack) return false;
        var q = Vector3.Cross(s, tri.edge1);
        var v = Vector3.Dot(direction, q);
        if (v < -slack || u + v > det + slack) return false;
        t = Vector3.Dot(tri.edge2, q) / det;
        return t > 0f;
    }

    /// <summary>Adds the triangles whose bounds overlap the box to <paramref name="into"/>.</summary>
    public void Overlap(Vector3 min, Vector3 max, List<int> into)
    {
        if (triangles.Length == 0) return;
        var lo = Slab.AsNumerics(min);
        var hi = Slab.AsNumerics(max);
        Span<int> stack = stackalloc int[STACK_DEPTH];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            var index = stack[--top];
            ref var node = ref nodes[index];
            if (node.min.x > max.x || node.max.x < min.x || node.min.y > max.y || node.max.y < min.y
                || node.min.z > max.z || node.max.z < min.z) continue;
            if (node.count > 0)
            {
                for (var i = node.start; i < node.start + node.count; i++)
                    if (Touches(ref triangles[i], lo, hi)) into.Add(i);
                continue;
            }
            if (top + 2 > STACK_DEPTH) continue;
            stack[top++] = node.start;
            stack[top++] = index + 1;
        }
    }

    // A leaf's box holds several triangles; most of them lie clear of a small box within it.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Touches(ref Triangle t, in NVector3 min, in NVector3 max)
    {
        var a = Slab.AsNumerics(t.a);
        var b = a + Slab.AsNumerics(t.edge1);
        var c = a + Slab.AsNumerics(t.edge2);
        var tmin = NVector3.Min(a, NVector3.Min(b, c));
        var tmax = NVector3.Max(a, NVector3.Max(b, c));
        return tmin.X <= max.X && tmin.Y <= max.Y && tmin.Z <= max.Z && tmax.X >= min.X && tmax.Y >= min.Y && tmax.Z >= min.Z;
    }

    public void GetTriangle(int slot, out Vector3 a, out Vector3 b, out Vector3 c, out int index)
    {
        ref var t = ref triangles[slot];
        a = t.a;
        b = t.a + t.edge1;
        c = t.a + t.edge2;
        index = t.index;
    }
}
