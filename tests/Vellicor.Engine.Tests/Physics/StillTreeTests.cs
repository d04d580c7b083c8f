/*
 * Checks that queries and contacts give right answers for colliders that have no body, once they
 * have settled into the still tree. Two of the tests change something afterwards: one alters a
 * settled box and casts rays both before and after the next step, the other brings a kinematic
 * body up to settled colliders and reads the contact events they log. The third casts random rays
 * and compares each result with a plain loop over the same colliders. SettledGrid must run first
 * in each, because its physics step is what settles the colliders.
 */
namespace Vellicor.Engine.Tests.Colliders;

/// <summary>A scene's colliders without a body settle into a tree of their own after the first step; rays and
/// contacts must find them there exactly as before, and after they move, change layer or go.</summary>
public class StillTreeTests : PhysicsTest
{
    /// <summary>
    /// The list is filled column by column, so cell (x, z) is entry x * GRID + z: entry 20 is cell
    /// (2, 2). An even x + z gives a box on layer 10, an odd one a mesh on layer 11.
    /// </summary>
    const int GRID = 9;

    // A grid of boxes and floor meshes on two layers, enough to settle.
    List<Collider> SettledGrid()
    {
        var floor = FloorMesh();
        var placed = new List<Collider>();
        for (var x = 0; x < GRID; x++)
        for (var z = 0; z < GRID; z++)
        {
            var at = new Vector3(x * 3f, (x + z) % 3 * 0.5f, z * 3f);
            placed.Add((x + z) % 2 == 0
                ? Box($"Box{x},{z}", at, new Vector3(1f, 1f + x * 0.1f, 1f), layer: 10)
                : MeshObject($"Floor{x},{z}", floor, at, layer: 11));
        }
        // The step does the settling, and the count proves that all 81 colliders took part.
        // Without that check the tests could pass without ever using the still tree.
        PhysicsStep();
        Assert.Equal(placed.Count, PhysicsWorld.stillCount);
        return placed;
    }

    /// <summary>
    /// The reference answer: each hit shortens the reach for the colliders after it, so the nearest
    /// one is left at the end. On a tie the earlier collider stays, and a miss gives null with the
    /// full reach.
    /// </summary>
    static (Collider? collider, float distance) Brute(IEnumerable<Collider> all, Vector3 origin, Vector3 direction, float max, int mask)
    {
        Collider? best = null;
        var nearest = max;
        foreach (var c in all)
        {
            if (!c.enabled || (mask & (1 << c.gameObject.layer)) == 0) continue;
            if (c.RayTest(origin, direction, nearest, out var d, out _, out _) && d < nearest)
            {
                best = c;
                nearest = d;
            }
        }
        return (best, nearest);
    }

    [Fact]
    public void RaysFindWhatTestingEveryColliderFinds()
    {
        var all = SettledGrid();
        var rng = new System.Random(5);
        var hits = 0;
        for (var i = 0; i < 2000; i++)
        {
            var origin = new Vector3((float)rng.NextDouble() * 30f - 3f, (float)rng.NextDouble() * 4f - 1f, (float)rng.NextDouble() * 30f - 3f);
            var direction = new Vector3((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f).normalized;
            var mask = rng.Next(3) switch { 0 => 1 << 10, 1 => 1 << 11, _ => Physics.ALL_LAYERS };
            // The query divides by the length itself.
            var expected = Brute(all, origin, direction / direction.magnitude, 40f, mask);
            var hit = Physics.Raycast(origin, direction, out var info, 40f, mask);
            Assert.True(expected.collider is not null == hit, $"ray {i} from {origin} along {direction} mask {mask}: expected {expected.collider?.name} at {expected.distance}, got {hit} {info.collider?.name} {info.distance}");
            if (!hit) continue;
            hits++;
            Assert.Same(expected.collider, info.collider);
            // Distances are compared exactly, which is why the expected ray is divided by its
            // length in the same way as the query's.
            Assert.Equal(expected.distance, info.distance);
        }
        // Both outcomes must be well represented, or agreement on nothing but misses, or nothing
        // but hits, would prove little.
        Assert.InRange(hits, 100, 1900);
    }

    [Theory]
    [InlineData("move")]
    [InlineData("layer")]
    [InlineData("destroy")]
    [InlineData("body")]
    [InlineData("resize")]
    public void ASettledColliderThatChangesIsFoundAsItIsNow(string change)
    {
        var all = SettledGrid();
        var box = (BoxCollider)all[2 * GRID + 2];
        var above = box.transform.position + Vector3.up * 5f;
        // Far enough to take the moved box off the old ray, yet within the resized one: a width of
        // 4 reaches 2 from the centre, and 1.5 is less than that.
        var aside = new Vector3(1.5f, 0f, 1.5f);
        switch (change)
        {
            case "move": box.transform.position += aside; break;
            case "layer": box.gameObject.layer = 12; break;
            case "destroy": EngineObject.DestroyImmediate(box.gameObject); break;
            case "body": box.gameObject.AddComponent<Rigidbody>().isKinematic = true; break;
            case "resize": box.size = new Vector3(4f, 1f, 4f); break;
        }
        // No step has run since the change, so the query itself has to notice it. Only a box that
        // gained a body or grew is still under this ray on layer 10.
        var old = Physics.Raycast(above, Vector3.down, out var hit, 10f, 1 << 10);
        Assert.Equal(change is "body" or "resize", old && hit.collider == box);
        if (change == "move") Assert.True(Physics.Raycast(above + aside, Vector3.down, out hit, 10f, 1 << 10) && hit.collider == box);
        if (change == "layer")
        {
            Assert.True(Physics.Raycast(above, Vector3.down, out hit, 10f, 1 << 12) && hit.collider == box);
            Assert.False(old);
        }
        if (change == "resize") Assert.True(Physics.Raycast(above + aside, Vector3.down, out hit, 10f, 1 << 10) && hit.collider == box);
        // And after a step, among the moving colliders.
        PhysicsStep();
        // A destroyed box has no position to cast from, and one moved to layer 12 is outside this
        // mask.
        if (change is not ("destroy" or "layer"))
            Assert.True(Physics.Raycast(box.transform.position + Vector3.up * 5f, Vector3.down, out hit, 10f, 1 << 10) && hit.collider == box);
    }

    [Fact]
    public void ABodyMeetsSettledCollidersOnTheLayersItTouches()
    {
        var all = SettledGrid();
        var wall = all[0];
        var floor = all[1];
        var log = wall.gameObject.AddComponent<ContactLog>();
        var floorLog = floor.gameObject.AddComponent<ContactLog>();
        var bike = Box("Bike", new Vector3(-3f, 0f, 0f), Vector3.one, layer: 9);
        bike.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        Physics.IgnoreLayerCollision(9, 11);
        // Two unit boxes touch while their centres are less than 1 apart, so -2 is clear and -0.6
        // overlaps. The four steps therefore give nothing, enter, stay and exit.
        foreach (var x in new[] { -2f, -0.6f, -0.6f, -2f })
        {
            bike.transform.position = new Vector3(x, 0f, 0f);
            PhysicsStep();
        }
        Assert.Equal(["CollisionEnter Bike", "CollisionStay Bike", "CollisionExit Bike"], log.events);
        bike.transform.position = floor.transform.position;
        PhysicsStep();
        Assert.Empty(floorLog.events);
        // The bike stays where it is, so the enter event can only come from the layer pair being
        // allowed again.
        Physics.IgnoreLayerCollision(9, 11, false);
        PhysicsStep();
        Assert.Equal(["CollisionEnter Bike"], floorLog.events);
    }
}
