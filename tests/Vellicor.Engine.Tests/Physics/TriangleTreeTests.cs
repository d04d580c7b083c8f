/*
 * Compares a tree built over a whole mesh with one tree per triangle, for random rays and random
 * boxes. A ray must give the same triangle and distance both ways, while a box query only has to
 * include the triangles whose bounds it meets and may return more. The random seed is fixed, so
 * each run tries the same cases.
 */
namespace Vellicor.Engine.Tests.Colliders;

/// <summary>The triangle tree of a large uneven mesh against every triangle tried on its own.</summary>
public class TriangleTreeTests : PhysicsTest
{
    const int CELLS = 24;

    // A hilly grid facing up, with a wall of the same grid standing across it, so boxes of the tree overlap.
    static Mesh Terrain()
    {
        var v = new List<Vector3>();
        var t = new List<int>();
        for (var part = 0; part < 2; part++)
        {
            // The second part's indices start after the first part's 25 * 25 vertices, at 625.
            var first = v.Count;
            for (var z = 0; z <= CELLS; z++)
            for (var x = 0; x <= CELLS; x++)
            {
                var h = MathF.Sin(x * 0.7f) * MathF.Cos(z * 0.4f) * 1.5f;
                v.Add(part == 0 ? new Vector3(x, h, z) : new Vector3(x, z * 0.5f, CELLS * 0.5f + h));
            }
            for (var z = 0; z < CELLS; z++)
            for (var x = 0; x < CELLS; x++)
            {
                var i = first + z * (CELLS + 1) + x;
                // Two triangles per cell: cell 0 gives (0, 25, 1) and (1, 25, 26). Going to the
                // next row before the next column makes the ground triangles face up.
                t.AddRange([i, i + CELLS + 1, i + 1, i + 1, i + CELLS + 1, i + CELLS + 2]);
            }
        }
        return new Mesh { vertices = v.ToArray(), triangles = t.ToArray() };
    }

    /// <summary>
    /// Keeps the corner order, and so the side the triangle faces, and copies the positions
    /// unchanged so that distances can be compared exactly.
    /// </summary>
    static Mesh OneTriangle(Mesh source, int triangle)
    {
        var tris = source.triangles;
        var verts = source.vertices;
        return new Mesh { vertices = [verts[tris[3 * triangle]], verts[tris[3 * triangle + 1]], verts[tris[3 * triangle + 2]]], triangles = [0, 1, 2] };
    }

    [Fact]
    public void RaysAndBoxesMeetWhatEachTriangleAloneMeets()
    {
        var mesh = Terrain();
        var tree = TriangleTree.Of(mesh);
        var singles = Enumerable.Range(0, mesh.triangles.Length / 3).Select(i => TriangleTree.Of(OneTriangle(mesh, i))).ToArray();
        var rng = new System.Random(3);
        var hits = 0;
        var touched = new List<int>();
        for (var n = 0; n < 500; n++)
        {
            var origin = new Vector3((float)rng.NextDouble() * CELLS, (float)rng.NextDouble() * 8f - 2f, (float)rng.NextDouble() * CELLS);
            var direction = new Vector3((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f).normalized;
            var expected = 40f;
            var expectedTriangle = -1;
            // The limit shrinks with each hit, and the strict comparison keeps the lowest index
            // when two triangles are equally far, as on a shared edge. The whole tree is held to
            // that same index.
            for (var i = 0; i < singles.Length; i++)
                if (singles[i].RayCast(origin, direction, expected, out var d, out _, out _, out _) && d < expected)
                {
                    expected = d;
                    expectedTriangle = i;
                }
            var hit = tree.RayCast(origin, direction, 40f, out var distance, out var triangle, out _, out _);
            Assert.Equal(expectedTriangle >= 0, hit);
            if (hit)
            {
                hits++;
                Assert.Equal(expected, distance);
                Assert.Equal(expectedTriangle, triangle);
            }
            // Every triangle whose bounds overlap a box is among the box's candidates.
            var half = new Vector3((float)rng.NextDouble(), (float)rng.NextDouble(), (float)rng.NextDouble()) * 2f;
            // The list is reused for each box, so the last box's slots must go first.
            touched.Clear();
            tree.Overlap(origin - half, origin + half, touched);
            // Overlap gives slots in the tree's own order. GetTriangle turns each into the
            // triangle's index in the mesh, which is what the loop below counts by.
            var found = touched.Select(slot => { tree.GetTriangle(slot, out _, out _, out _, out var index); return index; }).ToHashSet();
            for (var i = 0; i < singles.Length; i++)
            {
                singles[i].GetTriangle(0, out var a, out var bb, out var c, out _);
                var b = new Bounds();
                b.SetMinMax(Vector3.Min(a, Vector3.Min(bb, c)), Vector3.Max(a, Vector3.Max(bb, c)));
                // The comparisons include equality, so bounds that only touch the box count as
                // overlapping.
                var overlaps = b.min.x <= origin.x + half.x && b.max.x >= origin.x - half.x && b.min.y <= origin.y + half.y
                    && b.max.y >= origin.y - half.y && b.min.z <= origin.z + half.z && b.max.z >= origin.z - half.z;
                if (overlaps) Assert.Contains(i, found);
            }
        }
        // At least 50 of the 500 rays must hit, or the distance and index checks would hardly have
        // run.
        Assert.InRange(hits, 50, 500);
    }
}
