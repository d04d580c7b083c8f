/*
 * Checks which contact messages a physics step sends, to whom and in what order. A test places
 * colliders, moves them through their transforms, calls PhysicsStep and compares the text gathered
 * by ContactLog. A pair gets Enter on the step it first touches, Stay while it goes on touching
 * and Exit on the step it has parted, so what is expected depends on the whole run of steps. At
 * least one side needs a Rigidbody for anything to be sent. CollisionProbe stands in where a test
 * needs the Collision itself or a receiver that throws.
 */
namespace Vellicor.Engine.Tests.Colliders;

public class ContactEventTests : PhysicsTest
{
    /// <summary>
    /// Collider, Rigidbody and log share one object, so the log hears what its own box touches. The
    /// size is fixed at 1, which the distances in the tests rely on.
    /// </summary>
    static (BoxCollider box, ContactLog log) Body(string name, Vector3 position, bool kinematic = true, int layer = 9)
    {
        var box = Box(name, position, Vector3.one, layer);
        box.gameObject.AddComponent<Rigidbody>().isKinematic = kinematic;
        return (box, box.gameObject.AddComponent<ContactLog>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BoxMovingIntoAWallEntersOnceStaysAndExitsOnce(bool kinematic)
    {
        var wall = Box("Wall", Vector3.zero, new Vector3(1, 4, 4), layer: 10);
        var wallLog = wall.gameObject.AddComponent<ContactLog>();
        var (bike, log) = Body("Bike", new Vector3(-3, 0, 0), kinematic);
        // Both boxes are 1 wide along x, so they touch while the centres are less than 1 apart.
        // That makes -0.9 the enter, -0.6 and -0.9 the stays and -1.5 the exit; the last -2 shows
        // that the exit is not repeated.
        float[] path = [-2f, -1.5f, -0.9f, -0.6f, -0.9f, -1.5f, -2f];
        foreach (var x in path)
        {
            bike.transform.position = new Vector3(x, 0, 0);
            PhysicsStep();
        }
        Assert.Equal(["CollisionEnter Wall", "CollisionStay Wall", "CollisionStay Wall", "CollisionExit Wall"], log.events);
        // A normal points from the other collider towards the receiver, so the bike on the left
        // gets left and the wall gets right. The loop stops before the fourth entry, which belongs
        // to the exit.
        for (var i = 0; i < 3; i++) Near(Vector3.left, log.normals[i]);
        Assert.Equal(["CollisionEnter Bike", "CollisionStay Bike", "CollisionStay Bike", "CollisionExit Bike"], wallLog.events);
        Near(Vector3.right, wallLog.normals[0]);
    }

    [Fact]
    public void CollisionTellsTheOtherSideAndTheFirstContact()
    {
        var wall = Box("Wall", Vector3.zero, new Vector3(1, 4, 4), layer: 10);
        // The bike's right face lies at -0.3 and the wall's left face at -0.5. They overlap by
        // 0.2, reported as a negative separation, and the contact point must fall between the two
        // faces.
        var (bike, _) = Body("Bike", new Vector3(-0.8f, 0, 0));
        Collision? seen = null;
        ContactPoint first = default;
        var probe = bike.gameObject.AddComponent<CollisionProbe>();
        probe.onEnter = c => { seen = c; first = c.GetContact(0); };
        PhysicsStep();
        Assert.NotNull(seen);
        Assert.Same(wall, seen!.collider);
        Assert.Same(wall.gameObject, seen.gameObject);
        Assert.Same(wall.transform, seen.transform);
        // The wall has no Rigidbody, so the other side's body is null while its collider, object
        // and transform are still given.
        Assert.Null(seen.rigidbody);
        Assert.Same(bike, first.thisCollider);
        Assert.Same(wall, first.otherCollider);
        Assert.Equal(-0.2f, first.separation, 2);
        Assert.InRange(first.point.x, -0.5f, -0.3f);
        Assert.Equal(seen.contactCount, seen.contacts.Length);
    }

    [Fact]
    public void BodyPassingThroughATriggerEntersAndExits()
    {
        var gate = Box("Gate", Vector3.zero, new Vector3(4, 4, 0.2f), layer: 20, trigger: true);
        var gateLog = gate.gameObject.AddComponent<ContactLog>();
        var root = new GameObject("Bike");
        root.AddComponent<Rigidbody>().isKinematic = true;
        var rootLog = root.AddComponent<ContactLog>();
        var part = Box("Body", Vector3.zero, Vector3.one, layer: 9);
        // Passing false keeps the local position, so the part sits at the root's origin and moves
        // with it.
        part.transform.SetParent(root.transform, false);
        var partLog = part.gameObject.AddComponent<ContactLog>();
        // Half depths of 0.1 and 0.5 make the pair touch while |z| is below 0.6: enter at -0.3,
        // stay at 0 and 0.3, exit at 3, and silence at 4.
        float[] path = [-3f, -0.3f, 0f, 0.3f, 3f, 4f];
        foreach (var z in path)
        {
            root.transform.position = new Vector3(0, 0, z);
            PhysicsStep();
        }
        string[] expected = ["TriggerEnter Gate", "TriggerStay Gate", "TriggerStay Gate", "TriggerExit Gate"];
        // The collider's own object and the object holding its Rigidbody both hear the gate. The
        // gate in turn is told the child collider, "Body", and not the root "Bike".
        Assert.Equal(expected, rootLog.events);
        Assert.Equal(expected, partLog.events);
        Assert.Equal(["TriggerEnter Body", "TriggerStay Body", "TriggerStay Body", "TriggerExit Body"], gateLog.events);
    }

    [Fact]
    public void CollidersOfOneBodyAndCollidersWithoutBodiesNeverReport()
    {
        var root = new GameObject("Bike");
        root.AddComponent<Rigidbody>();
        var rootLog = root.AddComponent<ContactLog>();
        var a = Box("A", Vector3.zero, Vector3.one);
        // A and B overlap but share the root's body; S1 and S2 overlap but have none. Neither kind
        // of pair may report, even over several steps.
        var b = Box("B", new Vector3(0.3f, 0, 0), Vector3.one, trigger: true);
        a.transform.SetParent(root.transform);
        b.transform.SetParent(root.transform);
        var aLog = a.gameObject.AddComponent<ContactLog>();
        var s1 = Box("S1", new Vector3(10, 0, 0), Vector3.one);
        Box("S2", new Vector3(10.3f, 0, 0), Vector3.one);
        var staticLog = s1.gameObject.AddComponent<ContactLog>();
        for (var i = 0; i < 3; i++) PhysicsStep();
        Assert.Empty(rootLog.events);
        Assert.Empty(aLog.events);
        Assert.Empty(staticLog.events);
    }

    [Fact]
    public void TwoBodiesReportEachOtherOncePerStep()
    {
        var (a, aLog) = Body("A", Vector3.zero);
        // Both bodies are kinematic and still report each other. Each side gets one message a
        // step, with opposite normals.
        var (_, bLog) = Body("B", new Vector3(0.5f, 0, 0));
        PhysicsStep();
        PhysicsStep();
        Assert.Equal(["CollisionEnter B", "CollisionStay B"], aLog.events);
        Assert.Equal(["CollisionEnter A", "CollisionStay A"], bLog.events);
        Near(Vector3.left, aLog.normals[0]);
        Near(Vector3.right, bLog.normals[0]);
        Assert.Same(a.attachedRigidbody, a.GetComponent<Rigidbody>());
    }

    [Fact]
    public void IgnoredLayersDoNotTouch()
    {
        Box("Wall", Vector3.zero, Vector3.one, layer: 10);
        var (_, log) = Body("Bike", new Vector3(0.5f, 0, 0));
        // The order of the two layers must not matter, so they are set one way round and read the
        // other.
        Physics.IgnoreLayerCollision(10, 9);
        Assert.True(Physics.GetIgnoreLayerCollision(9, 10));
        PhysicsStep();
        Assert.Empty(log.events);
        Physics.IgnoreLayerCollision(9, 10, false);
        Assert.False(Physics.GetIgnoreLayerCollision(10, 9));
        PhysicsStep();
        Assert.Equal(["CollisionEnter Wall"], log.events);
        // Ignoring layers that are touching right now counts as parting: the next step sends an
        // Exit.
        Physics.IgnoreLayerCollision(9, 10);
        PhysicsStep();
        Assert.Equal(["CollisionEnter Wall", "CollisionExit Wall"], log.events);
    }

    [Fact]
    public void DisablingAColliderEndsItsContactsOnce()
    {
        var wall = Box("Wall", Vector3.zero, Vector3.one, layer: 10);
        var wallLog = wall.gameObject.AddComponent<ContactLog>();
        var (bike, log) = Body("Bike", new Vector3(0.5f, 0, 0));
        PhysicsStep();
        bike.enabled = false;
        PhysicsStep();
        // The second step after the disabling would expose an Exit sent twice.
        PhysicsStep();
        // The bike's behaviours are still live, so both sides hear the contact end.
        Assert.Equal(["CollisionEnter Wall", "CollisionExit Wall"], log.events);
        Assert.Equal(["CollisionEnter Bike", "CollisionExit Bike"], wallLog.events);
    }

    [Fact]
    public void DisabledBehavioursOfActiveObjectsHearContactsAndCanEnableThemselves()
    {
        var gate = Box("Gate", Vector3.zero, new Vector3(4, 4, 0.2f), layer: 20, trigger: true);
        var gateLog = gate.gameObject.AddComponent<ContactLog>();
        gateLog.enabled = false;
        var (bike, log) = Body("Bike", new Vector3(0, 0, -3));
        log.enabled = false;
        var waker = bike.gameObject.AddComponent<TriggerWaker>();
        // Log, gate log and waker are all disabled before the first step, so whatever they receive
        // reached a disabled behaviour.
        waker.enabled = false;
        bike.transform.position = Vector3.zero;
        PhysicsStep();
        Assert.Equal(["TriggerEnter Gate"], log.events);
        Assert.Equal(["TriggerEnter Bike"], gateLog.events);
        Assert.True(waker.enabled);
    }

    /// <summary>
    /// Switches itself on from its own message, which can happen only if the message arrives while
    /// it is disabled.
    /// </summary>
    sealed class TriggerWaker : GameBehaviour
    {
        protected override void OnTriggerEnter(Collider other) => enabled = true;
    }

    [Fact]
    public void BoxRestingOnAMeshTouchesWithTheNormalUp()
    {
        MeshObject("Road", FloorMesh(), Vector3.zero, layer: 11);
        // The floor lies at y = 0. At 0.4 the box's bottom is at -0.1 and touches; at 0.6 it is at
        // 0.1 and has parted.
        var (bike, log) = Body("Bike", new Vector3(0, 0.4f, 0));
        PhysicsStep();
        Assert.Equal(["CollisionEnter Road"], log.events);
        Near(Vector3.up, log.normals[0], 1e-2f);
        bike.transform.position = new Vector3(0, 0.6f, 0);
        PhysicsStep();
        Assert.Equal(["CollisionEnter Road", "CollisionExit Road"], log.events);
    }

    [Theory]
    [InlineData(0.4f, 1f)]   // resting on it
    [InlineData(-0.2f, 1f)]  // sunk past its middle
    [InlineData(0.6f, 2f)]   // a long box end on, astride the edge the two triangles share
    public void AMeshPushesABoxOutOfItsFrontFaceHoweverDeepItWent(float y, float height)
    {
        // A bike pressed into a barrier is told the barrier's face, never the way through it.
        MeshObject("Wall", FloorMesh(), Vector3.zero, layer: 10);
        // In the sunk case the box spans -0.7 to 0.3, so the shorter way out would be down by 0.3.
        // The normal must still be up, the way the mesh faces.
        var box = Box("Bike", new Vector3(0f, y, 0f), new Vector3(0.6f, height, 0.9f), layer: 9);
        box.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        var log = box.gameObject.AddComponent<ContactLog>();
        PhysicsStep();
        Assert.Equal(["CollisionEnter Wall"], log.events);
        Near(Vector3.up, log.normals[0], 1e-3f);
    }

    [Fact]
    public void ExceptionInAReceiverSkipsOnlyThatCall()
    {
        Box("Wall", Vector3.zero, Vector3.one, layer: 10);
        var (bike, log) = Body("Bike", new Vector3(0.5f, 0, 0));
        bike.gameObject.AddComponent<CollisionProbe>().onEnter = _ => throw new InvalidOperationException("boom");
        // Announces the one exception before the step that raises it. The log on the same object
        // must still get its Enter.
        expectedExceptions = 1;
        PhysicsStep();
        Assert.Equal(["CollisionEnter Wall"], log.events);
    }
}

/// <summary>
/// Hands the Enter event to a delegate set by the test. With no delegate set the event is dropped
/// without error.
/// </summary>
public sealed class CollisionProbe : GameBehaviour
{
    public Action<Collision>? onEnter;
    protected override void OnCollisionEnter(Collision collision) => onEnter?.Invoke(collision);
}
