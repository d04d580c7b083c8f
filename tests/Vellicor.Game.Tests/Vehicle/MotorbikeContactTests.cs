/*
 * Checks what a motorbike does when the physics reports a collision or a trigger entry on its
 * root. `Motorbike` wires a small motorbike by hand: the relay on the root passes events to the
 * model, which reaches the controller. `WallLog` records wall calls, while `Probe` on the same
 * root keeps the raw collision for comparison. Tests place overlapping colliders, step the physics
 * and count; since events count on entry, a second one needs the colliders parted for some steps
 * first.
 */
namespace Vellicor.Game.Tests.Vehicle;

/// <summary>
/// The model's contact relays through the real physics: a motorbike whose root holds the body, the body box and
/// the relay, bumped by walls, other motorbikes and the brake-tutorial volume.
/// </summary>
public class MotorbikeContactTests : GameTest
{
    /// <summary>Remembers each road-limit call instead of answering it.</summary>
    sealed class WallLog : MotorbikeController
    {
        public readonly List<(Vector3 normal, Vector3 point, float push, bool reset)> wallCalls = new();

        /// <summary>
        /// Only the wall response is replaced; the hit count the tests read is still the
        /// controller's own.
        /// </summary>
        public override void RoadLimitProcess(Vector3 normal, Vector3 point, float push, bool resetForwardRay) =>
            wallCalls.Add((normal, point, push, resetForwardRay));
    }

    /// <summary>What the physics told the root in its last collision.</summary>
    sealed class Probe : GameBehaviour
    {
        public ContactPoint first;
        public int contacts;

        protected override void OnCollisionEnter(Collision collision)
        {
            first = collision.GetContact(0);
            contacts = collision.contactCount;
        }
    }

    public MotorbikeContactTests() => LoadEmptyScene();

    /// <summary>
    /// The references run both ways and must all be set: relay to model, model to root and
    /// motorbike, motorbike to model. The body box reaches from z = -0.3 to 1.7 and 0.3 m either
    /// side of the root, which is what the positions in the tests are chosen against.
    /// </summary>
    static (WallLog bike, MotorbikeModel model, Probe probe) Motorbike(string name, Vector3 at, bool user = false)
    {
        var bike = new GameObject(name).AddComponent<WallLog>();
        bike.user = user;
        var model = new GameObject(name + " Model").AddComponent<MotorbikeModel>();
        model.transform.SetParent(bike.transform, false);
        var root = new GameObject(name + " Root") { layer = GameLayers.MOTORBIKE };
        root.transform.SetParent(model.transform, false);
        root.transform.position = at;
        // Kinematic, so contacts do not push the root and it stays where a test puts it; the tests
        // still expect collision events from it.
        root.AddComponent<Rigidbody>().isKinematic = true;
        var box = root.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.6f, 0.7f);
        box.size = new Vector3(0.6f, 0.9f, 2f);
        root.AddComponent<MotorbikeContactRelay>().model = model;
        model.root = root.transform;
        model.motorbike = bike;
        bike.model = bike.modelOriginal = model;
        return (bike, model, root.AddComponent<Probe>());
    }

    static BoxCollider Block(string name, Vector3 centre, Vector3 size, int layer, bool trigger = false, string tag = "Untagged")
    {
        var go = new GameObject(name) { layer = layer, tag = tag };
        go.transform.position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    /// <summary>
    /// Uses a mesh collider, not a box, so that contact is made with triangles.
    /// </summary>
    static void Slab(string name, Vector3 centre, Vector3 size, int layer)
    {
        var shape = new ShapeMesh();
        shape.Box(Vector3.zero, size, Color.white);
        var go = new GameObject(name) { layer = layer };
        go.transform.position = centre;
        go.AddComponent<MeshCollider>().sharedMesh = shape.Build(name);
    }

    /// <summary>
    /// Each host frame lasts one fixed time step, so n counts physics steps.
    /// </summary>
    void Step(int n = 1)
    {
        for (var i = 0; i < n; i++) host.Step(Time.fixedDeltaTime);
    }

    /// <summary>
    /// A road limit leads to a wall call and another motorbike to a hit; the remaining layers must
    /// cause neither, though their contact is still stored.
    /// </summary>
    public static TheoryData<int, int, int> Layers() => new()
    {
        // layer of what the motorbike meets, wall calls, hits counted
        { GameLayers.ROAD_LIMIT, 1, 0 },
        { GameLayers.MOTORBIKE, 0, 1 },
        { GameLayers.NORMAL, 0, 0 },
        { GameLayers.LAP_LINE, 0, 0 },
        { 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void ACollisionKeepsItsFirstContactAndGoesByTheOtherSidesLayer(int layer, int wallCalls, int hits)
    {
        var (bike, model, probe) = Motorbike("Bike", Vector3.zero);
        // A slab of triangles across the motorbike's nose: each touching triangle reports a point.
        Slab("Other", new Vector3(0f, 0.6f, 1.9f), new Vector3(3f, 2f, 0.6f), layer);
        // The slab's near face is at z = 1.6 and the motorbike's nose at 1.7, so they overlap by
        // 0.1 m throughout. Three steps must still give a single wall call or hit.
        Step(3);
        // With only one point reported, the checks below could not tell the first contact from any
        // other.
        Assert.True(probe.contacts > 1, "the overlap should report more than one point");
        Assert.Equal(probe.first.point, model.lastContact.point);
        Assert.Equal(probe.first.normal, model.lastContact.normal);
        Assert.Equal(wallCalls, bike.wallCalls.Count);
        Assert.Equal(hits, bike.otherMotorbikeHitCount);
        // Runs only for the road-limit row; the counts above already prove the list empty for the
        // others.
        foreach (var (normal, point, push, reset) in bike.wallCalls)
        {
            Assert.Equal(model.lastContact.normal, normal);
            Assert.Equal(model.lastContact.point, point);
            Assert.Equal(0f, push);
            Assert.False(reset);
        }
    }

    [Fact]
    public void AnotherMotorbikesBodyCountsOneHitPerCollisionOnBoth()
    {
        var (a, _, _) = Motorbike("A", Vector3.zero);
        // The bodies are 0.6 m wide and 0.4 m apart, so they overlap by 0.2 m. Each root has its
        // own relay, hence one hit on each side, however many steps they stay together.
        var (b, modelB, _) = Motorbike("B", new Vector3(0.4f, 0f, 0.5f));
        Step(5);
        Assert.Equal(1, a.otherMotorbikeHitCount);
        Assert.Equal(1, b.otherMotorbikeHitCount);
        // Moving B 5 m aside ends the collision, so the return on A's other side counts as a new
        // one.
        modelB.root!.position = new Vector3(5f, 0f, 0f);
        Step(2);
        modelB.root!.position = new Vector3(-0.4f, 0f, 0.2f);
        Step(2);
        Assert.Equal(2, a.otherMotorbikeHitCount);
        Assert.Equal(2, b.otherMotorbikeHitCount);
        Assert.Empty(a.wallCalls);
    }

    /// <summary>
    /// Hints are due only for the player, and only while at least one step is undone; one finished
    /// step alone does not stop them.
    /// </summary>
    public static TheoryData<bool, bool, bool, int> Tutorial() => new()
    {
        // the player's, first step done, second step done, hints asked over two entries
        { true, false, false, 2 },
        { true, true, false, 2 },
        { true, false, true, 2 },
        { true, true, true, 0 },
        { false, false, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Tutorial))]
    public void TheBrakeTutorialVolumeAsksForTheHintOnEveryEntryOfThePlayerUntilBothStepsAreDone(bool user, bool first, bool second, int hints)
    {
        var data = GameData.instance!;
        data.isTutBrakeDone = first;
        data.isTutBrakeDone2 = second;
        var shown = 0;
        // Counts the calls that reach the display hook, to be compared with the request counter
        // kept by `RaceHudLinks`.
        RaceHudLinks.showTutBrake = () => shown++;
        Motorbike("Bike", Vector3.zero, user);
        var volume = Block("Brake Here", new Vector3(0f, 1f, 0.7f), new Vector3(6f, 3f, 0.5f), 0, trigger: true, tag: MotorbikeModel.TUT_BRAKE_TAG);
        var decoy = Block("Elsewhere", new Vector3(0f, 1f, 30f), new Vector3(6f, 3f, 0.5f), 0, trigger: true);
        Step(3);
        // The volumes trade places: the untagged one now overlaps the body and must ask for
        // nothing. Bringing the tagged one back makes its second entry.
        volume.transform.position = new Vector3(0f, 1f, 20f);
        decoy.transform.position = new Vector3(0f, 1f, 0.7f);
        Step(3);
        volume.transform.position = new Vector3(0f, 1f, 0.7f);
        Step(3);
        Assert.Equal(hints, RaceHudLinks.tutBrakeRequests);
        Assert.Equal(hints, shown);
        // The log line depends on the player and the tag, not on progress: two entries give two
        // lines even when both steps are done and no hint is shown.
        Assert.Equal(user ? 2 : 0, LinesContaining("OnTriggerTutorial"));
    }
}
