/*
 * Checks which collider a ray finds and what the hit tells of it: distance, point, normal,
 * triangle, body and transform. Most tests build a small scene and query at once without a step,
 * which also shows that a query sees transforms, sizes and meshes as they are at that moment.
 * Tests that first run 120 steps repeat this for colliders that have long been still. Boxes ignore
 * a ray starting inside them, and meshes are met on their front faces alone.
 */
namespace Vellicor.Engine.Tests.Colliders;

public class RaycastTests : PhysicsTest
{
    // A unit box at z = 10 and rays along z from various places.
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 100f, true, 9.5f)]      // straight on
    [InlineData(0.4f, -0.4f, 0f, 1f, 100f, true, 9.5f)] // off centre, still inside the face
    [InlineData(0.6f, 0f, 0f, 1f, 100f, false, 0f)]     // passes beside
    [InlineData(0f, 0f, 0f, -1f, 100f, false, 0f)]      // points away
    [InlineData(0f, 0f, 0f, 1f, 9f, false, 0f)]         // too short to reach the face
    [InlineData(0f, 0f, 10f, 1f, 100f, false, 0f)]      // starts inside: the box is ignored
    [InlineData(0f, 0f, 20f, -1f, 100f, true, 9.5f)]    // from behind meets the back face
    public void RayAgainstBox(float x, float y, float z, float dz, float maxDistance, bool hits, float distance)
    {
        // The box spans 9.5 to 10.5 along z. A ray from 0 meets the near face after 9.5, and one
        // from 20 going back meets the far face after 9.5 too.
        var box = Box("Target", new Vector3(0, 0, 10), Vector3.one);
        var hit = Physics.Raycast(new Vector3(x, y, z), new Vector3(0, 0, dz), out var info, maxDistance);
        Assert.Equal(hits, hit);
        if (!hits) return;
        Assert.Equal(distance, info.distance, 3);
        Near(new Vector3(0, 0, -dz), info.normal);
        Near(new Vector3(x, y, z + dz * distance), info.point);
        Assert.Same(box, info.collider);
        Assert.Same(box.transform, info.transform);
        // A box has no triangles, so the index is -1.
        Assert.Equal(-1, info.triangleIndex);
    }

    [Fact]
    public void RotatedAndScaledBoxIsHitOnItsTurnedFace()
    {
        // Scale acts on the local axes before the turn. Local x is 1 * 2 = 2 long and ends up
        // along z, putting the front face at 10 - 1 = 9; local z is 2 long and ends up along x,
        // from -1 to 1.
        var box = Box("Turned", new Vector3(0, 0, 10), new Vector3(1, 1, 2));
        box.transform.rotation = Quaternion.Euler(0, 90, 0); // its long z axis now lies along x
        box.transform.localScale = new Vector3(2, 1, 1);

        Assert.True(Physics.Raycast(new Vector3(0, 0, 0), Vector3.forward, out var front));
        Assert.Equal(9f, front.distance, 3); // local x (size 1, scale 2) is world z now
        Assert.True(Physics.Raycast(new Vector3(-5, 0, 10), Vector3.right, out var side));
        Assert.Equal(4f, side.distance, 3);
        Near(Vector3.left, side.normal);
        var b = box.bounds;
        // The bounds follow the turned box: half lengths of 1 along x and z and 0.5 along y.
        Near(new Vector3(1, 0.5f, 1), b.extents);
    }

    [Fact]
    public void NearestOfSeveralHitsWins()
    {
        Box("Far", new Vector3(0, 0, 30), Vector3.one);
        // The nearest box is neither the first nor the last one made, so order of creation cannot
        // give the right answer by luck.
        var near = Box("Near", new Vector3(0, 0, 10), Vector3.one);
        Box("Middle", new Vector3(0, 0, 20), Vector3.one);
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out var hit));
        Assert.Same(near, hit.collider);
    }

    [Fact]
    public void OriginInsideABoxHitsTheOneBehind()
    {
        // The origin lies inside this box, so neither the way in nor the way out of it may count
        // as a hit.
        Box("Around", Vector3.zero, new Vector3(4, 4, 4));
        var behind = Box("Behind", new Vector3(0, 0, 10), Vector3.one);
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out var hit));
        Assert.Same(behind, hit.collider);
    }

    [Theory]
    [InlineData(1 << 10, "Wall")]
    [InlineData(1 << 11, "Road")]
    [InlineData((1 << 10) | (1 << 11), "Wall")]
    [InlineData(1 << 12, null)]
    [InlineData(Physics.DEFAULT_RAYCAST_LAYERS, "Wall")]
    public void LayerMaskChoosesWhatIsHit(int mask, string? expected)
    {
        Box("Wall", new Vector3(0, 0, 5), Vector3.one, layer: 10);
        Box("Road", new Vector3(0, 0, 8), Vector3.one, layer: 11);
        // With both bits set the nearer wall wins; with just bit 11 the ray passes through the
        // wall to the road. Layer 12 holds nothing, so nothing is hit.
        var hit = Physics.Raycast(Vector3.zero, Vector3.forward, out var info, 100f, mask);
        Assert.Equal(expected is not null, hit);
        if (expected is not null) Assert.Equal(expected, info.collider.name);
    }

    [Fact]
    public void IgnoreRaycastLayerIsLeftOutByDefault()
    {
        Box("Hidden", new Vector3(0, 0, 5), Vector3.one, layer: 2);
        Assert.False(Physics.Raycast(Vector3.zero, Vector3.forward));
        // Layer 2 is missing from the default mask but not out of reach: a mask that includes it
        // finds the box.
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, 100f, Physics.ALL_LAYERS));
    }

    [Theory]
    [InlineData(QueryTriggerInteraction.UseGlobal, true, "Line")]
    [InlineData(QueryTriggerInteraction.UseGlobal, false, "Wall")]
    [InlineData(QueryTriggerInteraction.Ignore, true, "Wall")]
    [InlineData(QueryTriggerInteraction.Collide, false, "Line")]
    public void TriggersAreHitUnlessToldNot(QueryTriggerInteraction interaction, bool globalHitsTriggers, string expected)
    {
        // The trigger stands in front of the wall, so the name of the hit tells whether triggers
        // counted. Ignore and Collide are paired with the opposite global setting to show that
        // they override it, while UseGlobal follows it.
        Box("Line", new Vector3(0, 0, 5), new Vector3(4, 4, 0.01f), layer: 20, trigger: true);
        Box("Wall", new Vector3(0, 0, 8), Vector3.one, layer: 10);
        Physics.queriesHitTriggers = globalHitsTriggers;
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out var hit, 100f, Physics.ALL_LAYERS, interaction));
        Assert.Equal(expected, hit.collider.name);
    }

    [Fact]
    public void HitResolvesToTheBodyAndTheColliderKeepsItsOwnLayer()
    {
        var root = new GameObject("Bike") { layer = 9 };
        var rb = root.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        var part = Box("Body", new Vector3(0, 0, 5), Vector3.one, layer: 13);
        part.transform.SetParent(root.transform);

        // The mask is matched against the collider's own layer 13. The root's layer 9 finds
        // nothing, although the body is there.
        Assert.False(Physics.Raycast(Vector3.zero, Vector3.forward, 100f, 1 << 9));
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out var hit, 100f, 1 << 13));
        Assert.Same(part, hit.collider);
        Assert.Same(rb, hit.rigidbody);
        // With a body the hit's transform is the body's, not that of the collider that was struck.
        Assert.Same(root.transform, hit.transform);
        Assert.Same(rb, part.attachedRigidbody);
    }

    [Fact]
    public void QueriesSeeCollidersWhereTheirTransformsAreNow()
    {
        var parent = new GameObject("Parent");
        var box = Box("Moving", new Vector3(0, 0, 5), Vector3.one);
        box.transform.SetParent(parent.transform);
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward));

        // Moving just the parent must move the child's collider too, and no step runs before the
        // next query.
        parent.transform.position = new Vector3(10, 0, 0);
        Assert.False(Physics.Raycast(Vector3.zero, Vector3.forward));
        Assert.True(Physics.Raycast(new Vector3(10, 0, 0), Vector3.forward, out var hit));
        Assert.Equal(4.5f, hit.distance, 3);

        // At a depth of 3 the near face moves from 4.5 to 3.5. A change of size has to reach the
        // next query just as a move does.
        box.size = new Vector3(1, 1, 3);
        Assert.True(Physics.Raycast(new Vector3(10, 0, 0), Vector3.forward, out hit));
        Assert.Equal(3.5f, hit.distance, 3);
    }

    [Fact]
    public void LongStillCollidersFollowTheirTransforms()
    {
        var body = Box("Bike", new Vector3(0, 0, 5), Vector3.one);
        body.gameObject.AddComponent<Rigidbody>();
        var wall = Box("Wall", new Vector3(20, 0, 5), Vector3.one);
        // Nothing moves for 120 steps, so a place remembered from that time would show up as a
        // wrong hit below.
        for (var i = 0; i < 120; i++) PhysicsStep();

        body.transform.position = new Vector3(5, 0, 5);
        Assert.True(Physics.Raycast(new Vector3(5, 0, 0), Vector3.forward, out var hit));
        Assert.Same(body, hit.collider);

        wall.transform.position = new Vector3(-5, 0, 5);
        // The body above was queried straight after its move; the wall, which has no body, is
        // queried after one step.
        PhysicsStep();
        Assert.True(Physics.Raycast(new Vector3(-5, 0, 0), Vector3.forward, out hit));
        Assert.Same(wall, hit.collider);
        Assert.False(Physics.Raycast(new Vector3(20, 0, 0), Vector3.forward));
    }

    [Fact]
    public void LongStillCollidersAreSeenWhereTheyWereMovedBeforeTheNextStep()
    {
        var parent = new GameObject("Gantry");
        var wall = Box("Wall", new Vector3(20, 0, 5), Vector3.one);
        wall.transform.SetParent(parent.transform);
        var other = Box("Other", new Vector3(40, 0, 5), Vector3.one);
        for (var i = 0; i < 120; i++) PhysicsStep();

        // From here on no step runs, so each query has to notice by itself what changed before it.
        wall.transform.position = new Vector3(-5, 0, 5);
        Assert.True(Physics.Raycast(new Vector3(-5, 0, 0), Vector3.forward, out var hit));
        Assert.Same(wall, hit.collider);
        Assert.False(Physics.Raycast(new Vector3(20, 0, 0), Vector3.forward));

        // The wall keeps its local (-5, 0, 5) under the parent, so raising the parent by 10 puts
        // it at height 10.
        parent.transform.position = new Vector3(0, 10, 0);
        Assert.True(Physics.Raycast(new Vector3(-5, 10, 0), Vector3.forward, out hit));
        Assert.Same(wall, hit.collider);

        other.transform.position = new Vector3(0, -10, 5);
        Assert.True(Physics.Raycast(new Vector3(0, -10, 0), Vector3.forward, out hit));
        Assert.Same(other, hit.collider);

        // Gaining a body is a change as well: the same ray must now name it, though the collider
        // did not move.
        var rb = other.gameObject.AddComponent<Rigidbody>();
        Assert.True(Physics.Raycast(new Vector3(0, -10, 0), Vector3.forward, out hit));
        Assert.Same(rb, hit.rigidbody);
    }

    [Fact]
    public void ALongStillMeshEditedInPlaceIsSeenInItsNewShapeBeforeTheNextStep()
    {
        var floor = MeshObject("Floor", FloorMesh(), Vector3.zero);
        for (var i = 0; i < 120; i++) PhysicsStep();
        // Hitting at 5 before the edit fixes the old shape, so the 3 afterwards can only come from
        // the vertices raised by 2.
        Assert.True(Physics.Raycast(new Vector3(0, 5, 0), Vector3.down, out var hit));
        Assert.Equal(5f, hit.distance, 3);

        var mesh = floor.sharedMesh!;
        mesh.vertices = Array.ConvertAll(mesh.vertices, v => v + new Vector3(0, 2, 0));
        mesh.RecalculateBounds();
        Assert.True(Physics.Raycast(new Vector3(0, 5, 0), Vector3.down, out hit));
        Assert.Equal(3f, hit.distance, 3);
    }

    [Fact]
    public void DestroyingTheBodyLeavesTheColliderOnItsOwn()
    {
        var box = Box("Part", new Vector3(0, 0, 5), Vector3.one);
        var rb = box.gameObject.AddComponent<Rigidbody>();
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out var hit));
        Assert.Same(rb, hit.rigidbody);
        // The body goes at once, so the next hit has no rigidbody and its transform falls back to
        // the collider's own.
        EngineObject.DestroyImmediate(rb);
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out hit));
        Assert.Null(hit.rigidbody);
        Assert.Same(box.transform, hit.transform);
    }

    [Fact]
    public void DisabledInactiveDestroyedAndTemplateCollidersAreNotHit()
    {
        var box = Box("Box", new Vector3(0, 0, 5), Vector3.one);
        box.enabled = false;
        Assert.False(Physics.Raycast(Vector3.zero, Vector3.forward));
        // Each state is undone and the box made hittable again before the next is tried, so every
        // miss has a single cause.
        box.enabled = true;
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward));
        box.gameObject.SetActive(false);
        Assert.False(Physics.Raycast(Vector3.zero, Vector3.forward));
        box.gameObject.SetActive(true);
        EngineObject.DestroyImmediate(box.gameObject);
        Assert.False(Physics.Raycast(Vector3.zero, Vector3.forward));

        // The factory builds a real box at z = 5, but as a template it must stay out of the world.
        // The copy made by Instantiate is the one that can be hit, as its "(Clone)" name proves.
        Resources.RegisterTemplate("Tests/Gate", () => Box("Gate", new Vector3(0, 0, 5), Vector3.one).gameObject);
        var template = Resources.Load<GameObject>("Tests/Gate");
        Assert.NotNull(template);
        Assert.False(Physics.Raycast(Vector3.zero, Vector3.forward));
        EngineObject.Instantiate(template!);
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward, out var hit));
        Assert.Equal("Gate(Clone)", hit.collider.name);
    }

    [Fact]
    public void AddedBoxTakesTheLocalBoundsOfItsMesh()
    {
        var go = new GameObject("Rock");
        var mesh = CubeMesh();
        // The cube now spans -2 to 2 in x, 2 to 4 in y and -1 to 1 in z, which gives the centre
        // (0, 3, 0) and the size (4, 2, 2).
        mesh.vertices = Array.ConvertAll(mesh.vertices, v => new Vector3(v.x * 2f, v.y + 3f, v.z));
        mesh.RecalculateBounds();
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        // The mesh filter is in place before the collider is added, since adding it is what takes
        // over the bounds. Without a mesh the box is a unit cube about the origin.
        var box = go.AddComponent<BoxCollider>();
        Near(new Vector3(0, 3, 0), box.center);
        Near(new Vector3(4, 2, 2), box.size);

        var bare = new GameObject("Bare").AddComponent<BoxCollider>();
        Near(Vector3.zero, bare.center);
        Near(Vector3.one, bare.size);
    }

    /// <summary>
    /// The last value is the first triangle of the face expected. CubeMesh adds two triangles per
    /// face in the order +x, -x, +y, -y, +z, -z, so the top is face 2 and starts at triangle 4.
    /// Rows that miss carry -1, which is not compared.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool, int> meshRays => new()
    {
        { new Vector3(0, 5, 0), Vector3.down, true, 4 },         // onto the top face from above
        { new Vector3(0, -5, 0), Vector3.up, true, 6 },          // onto the bottom face from below
        { new Vector3(5, 0.5f, 0.5f), Vector3.left, true, 0 },   // onto the +x face
        { new Vector3(0, 0, -5), Vector3.forward, true, 10 },    // onto the -z face
        { new Vector3(0, 0, 0), Vector3.up, false, -1 },         // from inside: only back faces
        { new Vector3(0, 0, 0), Vector3.left, false, -1 },
        { new Vector3(0.9f, 0.9f, 0.9f), Vector3.right, false, -1 },
        { new Vector3(0.5f, 1f, 0.25f), Vector3.down, false, -1 }, // from the top face itself: distance 0 is no hit
        { new Vector3(0, 5, 0), Vector3.up, false, -1 },         // away from the mesh
    };

    [Theory]
    [MemberData(nameof(meshRays))]
    public void RayAgainstClosedMeshMeetsOnlyFrontFaces(Vector3 origin, Vector3 direction, bool hits, int triangle)
    {
        var cube = MeshObject("Cube", CubeMesh(), Vector3.zero);
        var hit = Physics.Raycast(origin, direction, out var info);
        Assert.Equal(hits, hit);
        if (!hits) return;
        Assert.Same(cube, info.collider);
        // Several of these rays strike the middle of a face, right on the diagonal its triangles
        // share. Clearing the lowest bit maps 4 and 5 both to 4.
        Assert.Equal(triangle, info.triangleIndex & ~1); // either triangle of the face
        Near(-direction, info.normal);
        Assert.Equal(Vector3.Distance(origin, info.point), info.distance, 3);
    }

    [Fact]
    public void MeshOnAMovedScaledObjectIsHitInWorldUnits()
    {
        var floor = MeshObject("Road", FloorMesh(), new Vector3(0, 2, 0), layer: 11);
        // The half side becomes 3, and the turn by 45 degrees puts a corner on the x axis at about
        // 4.24. So x = 2.5 is over the floor and x = 4.5 is not.
        floor.transform.localScale = new Vector3(3, 1, 3);
        floor.transform.rotation = Quaternion.Euler(0, 45, 0);

        Assert.True(Physics.Raycast(new Vector3(2.5f, 10, 0), Vector3.down, out var hit, 100f, 1 << 11));
        Assert.Equal(8f, hit.distance, 3);
        Near(Vector3.up, hit.normal);
        // The floor is 8 below the origin, so a limit of 7.9 falls just short.
        Assert.False(Physics.Raycast(new Vector3(2.5f, 10, 0), Vector3.down, 7.9f, 1 << 11));
        Assert.False(Physics.Raycast(new Vector3(4.5f, 10, 0), Vector3.down, 100f, 1 << 11)); // beyond the turned corner
        // From below the ray meets the back of the floor, which does not count.
        Assert.False(Physics.Raycast(new Vector3(0, -1, 0), Vector3.up, 100f, 1 << 11));
    }

    [Fact]
    public void RaysThroughTheEdgeTwoTrianglesShareHitOneOfThem()
    {
        // Bent quads with uneven corners, like road pieces; each ray crosses the shared diagonal b-d.
        var random = new System.Random(5);
        float Next(float range) => ((float)random.NextDouble() * 2f - 1f) * range;
        var misses = 0;
        for (var k = 0; k < 40; k++)
        {
            var a = new Vector3(-5 + Next(0.3f), Next(1), -5 + Next(0.3f));
            var b = new Vector3(-5 + Next(0.3f), Next(1), 5 + Next(0.3f));
            var c = new Vector3(5 + Next(0.3f), Next(1), 5 + Next(0.3f));
            var d = new Vector3(5 + Next(0.3f), Next(1), -5 + Next(0.3f));
            // Both triangles, a b d and b c d, use the edge b-d. A ray on that edge must not slip
            // between them through rounding.
            var mesh = new Mesh { vertices = [a, b, c, d], triangles = [0, 1, 3, 1, 2, 3] };
            mesh.RecalculateBounds();
            // Pieces stand 100 apart and are about 10 wide, so a ray meant for one cannot reach
            // its neighbour.
            var offset = new Vector3(k * 100 + 0.37f, 3.1f, -7.9f);
            MeshObject("Piece" + k, mesh, offset);
            // Running from 1 to 99 leaves out the ends of the diagonal, where the ray would go
            // through a corner.
            for (var i = 1; i < 100; i++)
            {
                var onEdge = Vector3.Lerp(b, d, i / 100f) + offset;
                var direction = new Vector3(Next(0.5f), -1f, Next(0.5f)).normalized;
                // The origin is drawn back 20 along the ray, so the hit should land on the chosen
                // point. Misses are counted over all 3960 rays and not reported one at a time.
                if (!Physics.Raycast(onEdge - direction * 20f, direction, out var hit, 100f)) misses++;
                else Near(onEdge, hit.point);
            }
        }
        Assert.Equal(0, misses);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    public void RayStraightDownOnTheRimOfAFlatMeshHitsIt(float x, float z)
    {
        // Where two road pieces meet the ray runs in a face of each piece's bounds.
        MeshObject("Floor", FloorMesh(), Vector3.zero);
        // The floor reaches from -1 to 1, so these rays run exactly through its edges and two of
        // its corners. Its bounds also have no height, and both limits must count as inside.
        Assert.True(Physics.Raycast(new Vector3(x, 2f, z), Vector3.down, out var hit, 5f));
        Assert.Equal(2f, hit.distance, 4);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(17f, 3000f)]
    [InlineData(33.3f, 3000f)]
    [InlineData(271.7f, 3000f)]
    public void ATurnedLapLineFarFromTheOriginIsMetOnItsFaceExactly(float yaw, float far)
    {
        // The lap test sums the line's forward axis and the hit normal and asks for zero.
        var centre = new Vector3(far, 1.5f, -far);
        // The line is 0.4 deep, so its face lies 0.2 before the centre and a ray starting 6.7 away
        // meets it at 6.5.
        var line = Box("Line", centre, new Vector3(14f, 4f, 0.4f), layer: 20, trigger: true);
        line.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
        var forward = line.transform.forward;
        Assert.True(Physics.Raycast(centre - forward * 6.7f, forward, out var hit, 20f));
        // This allows an error of 1e-5 in length. Near 3000 neighbouring floats are about 2.4e-4
        // apart, so a normal worked out from world positions there would be too coarse to pass.
        Assert.True((forward + hit.normal).sqrMagnitude < 1e-10f, $"normal {hit.normal:E3} against forward {forward:E3}");
        Assert.Equal(6.5f, hit.distance, 3);
    }

    [Fact]
    public void ZeroDirectionHitsNothing()
    {
        Box("Box", Vector3.zero, Vector3.one);
        // A zero direction cannot be normalised, so the query must answer with a miss. Reading the
        // transform of the empty hit gives null and does not throw.
        Assert.False(Physics.Raycast(new Vector3(0, 0, -5), Vector3.zero, out var hit));
        Assert.Null(hit.transform);
    }
}
