/*
 * Checks how tyre marks are written as strips of quads into one vertex array that the scene's
 * TireSkidManager holds for all writers. A test moves the tyre, calls AddSkid and reads vertices
 * back by absolute index. Each quad takes four vertices: the first two are its starting edge, the
 * last two its ending edge. The constructor loads an empty scene before every test, so the first
 * writer made there owns the block at vertex 0.
 */
namespace Vellicor.Game.Tests.Vehicle;

public class TireSkidTests : GameTest
{
    readonly Transform tyre;
    readonly float lift;

    public TireSkidTests()
    {
        LoadEmptyScene();
        tyre = new GameObject("Tyre").transform;
        lift = GameEnvironment.instance.shadowHeight;
    }

    static TireSkidController Writer(Transform source)
    {
        var w = new GameObject("Skid").AddComponent<TireSkidController>();
        w.source = source;
        return w;
    }

    /// <summary>
    /// Looked up on each use and not cached, so after a scene load it gives the new scene's
    /// manager.
    /// </summary>
    TireSkidManager manager => TireSkidManager.instance!;

    Vector3 V(int vertex) => manager.vertices[vertex];

    /// <summary>
    /// Allows for the rounding that rotated axes bring, where exact equality would fail.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).magnitude < 1e-5f, $"{actual} is not {expected}");

    void At(float z) => tyre.position = new Vector3(0f, 0f, z);

    [Fact]
    public void AStripStartsWithAQuadOfNoLengthStretchesItAndBeginsTheNextEveryHalfMetre()
    {
        var w = Writer(tyre);
        w.AddSkid();
        Assert.Equal(1, w.quadCount);
        Assert.Equal(new Vector3(-0.04f, lift, 0f), V(0));
        Assert.Equal(new Vector3(0.04f, lift, 0f), V(1));
        Assert.Equal(V(0), V(2));
        Assert.Equal(V(1), V(3));

        // Only 0.3 m from the quad's start, so its ending edge moves and no quad is added.
        At(0.3f);
        w.AddSkid();
        Assert.Equal(1, w.quadCount);
        Assert.Equal(0.3f, V(2).z, 5);
        Assert.Equal(0.3f, V(3).z, 5);

        At(0.5f);
        w.AddSkid();
        Assert.Equal(2, w.quadCount);
        // The first quad ends where the second begins: the strip is continuous.
        Assert.Equal(0.5f, V(2).z, 5);
        Assert.Equal(V(2), V(4));
        Assert.Equal(V(4), V(6));
        Assert.Equal(new Vector3(0f, lift, 0.5f), w.lastPoint);
    }

    [Fact]
    public void TheBlockIsARingOfTwentyQuads()
    {
        var w = Writer(tyre);
        // Twenty-one calls half a metre apart each begin a quad: the first twenty fill the block
        // from 0 to 9.5 m, and the one at 10 m wraps to vertex 0.
        for (var i = 0; i <= 20; i++)
        {
            At(i * 0.5f);
            w.AddSkid();
        }
        // The 21st quad has overwritten the first.
        Assert.Equal(1, w.quadCount);
        Assert.Equal(10f, V(0).z, 5);
        Assert.Equal(10f, V(2).z, 5);
        Assert.Equal(9.5f, V(TireSkidManager.POLY_BLOCK_COUNT * 4 - 4).z, 5);
        // The 20th quad is not stretched after the wrap: the gap of a long mark.
        Assert.Equal(9.5f, V(TireSkidManager.POLY_BLOCK_COUNT * 4 - 2).z, 5);
    }

    [Fact]
    public void EndingAStripLeavesItWhereItEndedAndTheNextStartsApart()
    {
        var w = Writer(tyre);
        w.AddSkid();
        At(0.4f);
        w.AddSkid();
        // Without this call the next mark would join on at 0.4 m; with it, a new quad begins at
        // vertex 4, at 3 m.
        w.Unactive();
        At(3f);
        w.AddSkid();
        Assert.Equal(0.4f, V(2).z, 5);
        Assert.Equal(3f, V(4).z, 5);
        Assert.Equal(3f, V(6).z, 5);
    }

    [Fact]
    public void OffsetAndWidthFollowTheSourcesRightAxisOnTheLevel()
    {
        var w = Writer(tyre);
        // The rolled right axis is (0, 0.5, -0.866). It has to be flattened and brought back to
        // length 1, or the 0.07 expected below would shrink to about 0.061. Width counts to each
        // side of the centre: 0.1 - 0.03 and 0.1 + 0.03.
        tyre.rotation = Quaternion.Euler(0f, 90f, 30f);
        w.rightOffset = 0.1f;
        w.width = 0.03f;
        w.AddSkid();
        // Turned to face +x and rolled: the strip lies level across z, shifted to the tyre's right (-z).
        Near(new Vector3(0f, lift, -0.07f), V(0));
        Near(new Vector3(0f, lift, -0.13f), V(1));
        w.width = 0f;
        tyre.rotation = Quaternion.identity;
        for (var i = 1; i <= 3; i++)
        {
            At(i * 0.5f);
            w.AddSkid();
        }
        // The new width applies from the next quad on. The fourth quad starts at vertex 12, and
        // with no width its two starting corners coincide.
        Assert.Equal(4, w.quadCount);
        Assert.Equal(V(12), V(13));
    }

    [Fact]
    public void WritersTakeBlocksInTheOrderTheyAreSwitchedOnAndTheMeshGrowsForEveryOne()
    {
        // The list is made at once, so all twelve pairs exist before any is initialised and block
        // order comes from Initialize, not from creation.
        var pairs = Enumerable.Range(0, 12).Select(_ => Pair()).ToList();
        var first = pairs[0];
        Assert.False(first.gameObject.activeSelf);
        var model = new GameObject("Model").AddComponent<MotorbikeModel>();
        model.root = new GameObject("Root").transform;
        model.position.frontWheelBottom = new GameObject("Front Wheel Bottom").transform;
        foreach (var pair in pairs) pair.Initialize(model);
        Assert.Equal(0, first.frontTireBrakeSkid!.blockStartVertex);
        Assert.Equal(20 * 4, first.rearTireBrakeSkid!.blockStartVertex);
        Assert.Equal(40 * 4, pairs[1].frontTireBrakeSkid!.blockStartVertex);
        Assert.Equal(60 * 4, pairs[1].rearTireBrakeSkid!.blockStartVertex);
        Assert.Same(model.position.frontWheelBottom, first.frontTireBrakeSkid.source);
        Assert.Same(model.root, first.rearTireBrakeSkid.source);
        Assert.Null(first.transform.parent);

        // Twelve motorbikes: 24 blocks, the last one past the 400 quads the mesh starts with.
        Assert.Equal(24 * TireSkidManager.POLY_BLOCK_COUNT, manager.quadCapacity);
        var last = pairs[^1].rearTireBrakeSkid!;
        // Twenty-three blocks of 20 quads come before it, so it starts at quad 460, beyond the
        // initial 400. The write that follows shows the vertex array has grown as well.
        Assert.Equal(23 * 20 * 4, last.blockStartVertex);
        pairs[^1].brakeWidth = 0.03f;
        pairs[^1].AddBrake();
        Assert.Equal(0.03f, V(last.blockStartVertex + 1).x, 5);
        Assert.Equal(0.03f, pairs[^1].brakeWidth);
        pairs[^1].brakeRightOffset = 0.05f;
        Assert.Equal(0.05f, last.rightOffset);
    }

    static FrontRearTireSkidController Pair() =>
        ObjectUtility.Instantiate(Resources.Load<GameObject>(MotorbikeEffectContent.PATH_PREFIX + MotorbikeEffectContent.BRAKE_SKID)!)
            .GetComponent<FrontRearTireSkidController>()!;

    [Fact]
    public void TheMeshIsUploadedAfterAnimationAtMostOnceAFrameAndOnlyWhenChanged()
    {
        var writers = Enumerable.Range(0, 3).Select(_ => Writer(tyre)).ToList();
        var mesh = manager.mesh!;
        // This frame flushes whatever creating the writers left pending, so the version read next
        // is a settled baseline.
        host.RunFrames(1);
        var version = mesh.version;
        host.RunFrames(2);
        Assert.Equal(version, mesh.version);
        for (var frame = 1; frame <= 3; frame++)
        {
            At(frame * 0.2f);
            foreach (var w in writers) w.AddSkid();
            Assert.True(manager.dirty);
            host.RunFrames(1);
            Assert.False(manager.dirty);
            // The version rises with each change to the mesh, so an upload per writer would exceed
            // the limit of 5 checked below.
            var uploads = mesh.version - version;
            version = mesh.version;
            // One upload: cleared and given its four arrays, whatever the number of writers.
            Assert.InRange(uploads, 1, 5);
            Assert.Equal(manager.vertices.Length, mesh.vertexCount);
        }
        host.RunFrames(1);
        Assert.Equal(version, mesh.version);
        Assert.Equal(manager.vertices[1], mesh.vertices[1]);
        // The vertices hold world positions, which draw in the right place only while the manager
        // stays at the origin.
        Assert.Equal(Vector3.zero, manager.transform.position);
    }

    [Fact]
    public void EachSceneHasItsOwnManagerStartingFromTheFirstBlock()
    {
        Writer(tyre);
        var first = manager;
        Assert.Equal(20, first.nextPolyIndex);
        LoadEmptyScene();
        // The destroyed manager compares equal to null through the overloaded operator, though the
        // reference itself remains and can still be compared with the new one below.
        Assert.True(first == null);
        // The field's tyre went with the old scene, so this writer needs a new source.
        var w = Writer(new GameObject("Tyre").transform);
        Assert.Equal(0, w.blockStartVertex);
        Assert.NotSame(first, manager);
    }
}
