/*
 * Checks what ray queries keep between calls: how much they look at again after a mesh edit,
 * whether parallel rays agree with serial ones, and how they take origins that are not finite. The
 * first two tests read PhysicsWorld.syncChecks before and after a query, so the difference is the
 * work that query caused. They run a physics step before counting, so that setting up the scene is
 * not part of the difference.
 */
namespace Vellicor.Engine.Tests.Colliders;

public class RayQueryStateTests : PhysicsTest
{
    // A flat square of cells x cells quads facing up, so rays at different places meet different triangles.
    static Mesh Grid(int cells, float size)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (var row = 0; row <= cells; row++)
            for (var col = 0; col <= cells; col++)
                vertices.Add(new Vector3(-size / 2 + col * size / cells, 0, -size / 2 + row * size / cells));
        for (var row = 0; row < cells; row++)
            for (var col = 0; col < cells; col++)
            {
                // Vertices lie row by row, cells + 1 to a row, so b is one row further along +z.
                // Going a, b, b + 1 runs forward and then right, which makes the front face look
                // up.
                var a = row * (cells + 1) + col;
                var b = a + cells + 1;
                triangles.AddRange([a, b, b + 1, a, b + 1, a + 1]);
            }
        return new Mesh { vertices = vertices.ToArray(), triangles = triangles.ToArray() };
    }

    [Fact]
    public void AnEditedMeshMakesTheNextQueryLookAtItsOwnColliderOnly()
    {
        var edited = MeshObject("Edited", FloorMesh(), Vector3.zero);
        MeshObject("Other", FloorMesh(), new Vector3(10, 0, 0));
        MeshObject("Third", FloorMesh(), new Vector3(20, 0, 0));
        var unrelated = FloorMesh();
        PhysicsStep();

        // A mesh no collider uses (a trail, a skinned rider) changes every frame in a race.
        unrelated.vertices = Array.ConvertAll(unrelated.vertices, v => v + Vector3.up);
        var checks = PhysicsWorld.syncChecks;
        // Editing a mesh without a collider must cost the next query nothing, so the counter stays
        // put.
        Assert.True(Physics.Raycast(new Vector3(10, 5, 0), Vector3.down));
        Assert.Equal(checks, PhysicsWorld.syncChecks);

        var mesh = edited.sharedMesh!;
        mesh.vertices = Array.ConvertAll(mesh.vertices, v => v + new Vector3(0, 2, 0));
        checks = PhysicsWorld.syncChecks;
        Assert.True(Physics.Raycast(new Vector3(0, 5, 0), Vector3.down, out var hit));
        Assert.Equal(3f, hit.distance, 3);
        // One more check, not three: the other two colliders are left alone. The hit at 3 instead
        // of 5 shows that the edit was picked up.
        Assert.Equal(checks + 1, PhysicsWorld.syncChecks);
    }

    [Fact]
    public void AColliderGivenAnotherMeshIsNoLongerToldOfTheOldOnesEdits()
    {
        var collider = MeshObject("Floor", FloorMesh(), Vector3.zero);
        var old = collider.sharedMesh!;
        // The swap comes before the step, so the later edit of the old mesh should reach nobody:
        // the distance stays 5, not 4, and no check is added.
        collider.sharedMesh = FloorMesh();
        PhysicsStep();

        old.vertices = Array.ConvertAll(old.vertices, v => v + Vector3.up);
        var checks = PhysicsWorld.syncChecks;
        Assert.True(Physics.Raycast(new Vector3(0, 5, 0), Vector3.down, out var hit));
        Assert.Equal(5f, hit.distance, 3);
        Assert.Equal(checks, PhysicsWorld.syncChecks);
    }

    [Fact]
    public void RaysCastSideBySideFindWhatOneThreadFinds()
    {
        MeshObject("Floor", Grid(16, 16f), Vector3.zero);
        Box("Post", new Vector3(0, 1, 0), new Vector3(0.5f, 2f, 0.5f));
        PhysicsStep();
        var origins = new Vector3[256];
        // Lays 16 x 16 origins one unit apart, x from i % 16 and z from the whole-number quotient.
        // The shift of 7.7 puts each 0.3 inside its own one-unit cell of the floor.
        for (var i = 0; i < origins.Length; i++) origins[i] = new Vector3(i % 16 - 7.7f, 5f, i / 16 - 7.7f);
        (int triangle, float distance) Cast(Vector3 origin)
        {
            Physics.Raycast(origin, Vector3.down, out var hit);
            return (hit.triangleIndex, hit.distance);
        }
        // The serial answers are taken first and serve as the reference for the parallel run.
        var expected = Array.ConvertAll(origins, Cast);
        Assert.True(expected.Distinct().Count() > 100, "the rays meet many different triangles");

        var seen = new (int, float)[origins.Length];
        var wrong = 0;
        // Each origin is cast 16 times, possibly on several threads at once. Later results
        // overwrite earlier ones in seen, so the shared counter, raised atomically, is what
        // catches a wrong answer that was overwritten.
        Parallel.For(0, origins.Length * 16, k =>
        {
            var i = k % origins.Length;
            var result = Cast(origins[i]);
            if (result != expected[i]) Interlocked.Increment(ref wrong);
            seen[i] = result;
        });
        Assert.Equal(0, wrong);
        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(0f, float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void ARayFromNowhereHitsNothing(float x, float y)
    {
        MeshObject("Floor", Grid(4, 1000f), Vector3.zero);
        Box("Box", Vector3.zero, Vector3.one * 100f);
        // A NaN or infinite origin must give a plain miss with an empty hit, although both shapes
        // are large and lie around the origin.
        Assert.False(Physics.Raycast(new Vector3(x, y, 0), Vector3.down, out var hit));
        Assert.Null(hit.collider);
    }
}
