/*
 * Checks how RiderLink joins a motorbike, a rider and an input source, and what becomes of a
 * source that is replaced. Link builds a racer on flat ground and creates the link;
 * TestSource.Fire then sends input whose effect is read from the rider through riderInput.
 * SetInput initializes the new source, connects it and marks the one held in link.input for
 * destruction, which takes effect only when host.Step ends the frame. Clearing link.input
 * beforehand keeps a source alive.
 */
using Vellicor.Game.Tests.Vehicle;

namespace Vellicor.Game.Tests.Race;

public class RiderLinkTests : GroundTest
{
    /// <summary>
    /// Notes the state of the motorbike at the moment of binding, which could not be told
    /// afterwards. Fire makes the inherited Send callable from a test.
    /// </summary>
    sealed class TestSource : InputController
    {
        public readonly List<(int index, MotorbikeController bike)> initialized = new();
        public Vector3 rootAtInitialize;
        public bool seatedAtInitialize;

        public void Fire(InputCode code, float value) => Send(code, value);

        public override void Initialize(int index, MotorbikeController motorbike)
        {
            // Recorded before the base call, so the values show what the link had done by then and
            // nothing that the base adds.
            initialized.Add((index, motorbike));
            rootAtInitialize = motorbike.model!.root!.position;
            seatedAtInitialize = motorbike.model.render!.GetComponentInChildren<RiderModel>() != null;
            base.Initialize(index, motorbike);
        }
    }

    RiderController rider = null!;

    public RiderLinkTests() => Flat(GameLayers.NORMAL, -50f, 200f);

    static TestSource Source(string name) => new GameObject(name).AddComponent<TestSource>();

    /// <summary>
    /// Sets the bike and rider fields as well, so the assertions read the same pair that the link
    /// joins.
    /// </summary>
    RiderLink Link(InputController source, int index = 0)
    {
        (bike, rider) = TestRacer.Build();
        return RiderLink.Create(bike, index, new Vector3(2f, 0f, 10f), Vector3.forward, rider, source, true);
    }

    (float handle, float acceleratorBrake) riderInput => (rider.handleTarget, rider.acceleratorBrake);

    [Fact]
    public void CreatePlacesTheMotorbikeThenSeatsTheRiderThenBindsThePlayersSource()
    {
        var player = Source("Player");
        var link = Link(player, 3);
        Assert.Equal((bike, rider, player), (link.motorbike, link.rider, link.input));
        Assert.Null(link.ai);
        Assert.Equal([(3, bike)], player.initialized);
        // The root already stands at the place asked for, and the rider's model already hangs
        // under the motorbike, so a source may rely on both in Initialize.
        Assert.Equal(new Vector3(2f, 0f, 10f), player.rootAtInitialize);
        Assert.True(player.seatedAtInitialize);
        Assert.Same(bike, rider.motorbike);
    }

    [Theory]
    [InlineData(InputCode.Start, 1f, 0.25f, 0.5f)]
    [InlineData(InputCode.Escape, -1f, 0.25f, 0.5f)]
    [InlineData(InputCode.Handle, -1f, -1f, 0.5f)]
    [InlineData(InputCode.AcceleratorBrake, -0.4f, 0.25f, -0.4f)]
    [InlineData((InputCode)7, 1f, 0.25f, 0.5f)]
    public void TheLinkHandsSteeringAndThrottleToTheRiderAndIgnoresTheRest(InputCode code, float value, float handle,
        float acceleratorBrake)
    {
        var source = Source("Player");
        Link(source);
        // Gives both inputs a known value first. A code that the link ignores must leave 0.25 and
        // 0.5, and one that it takes may change only its own side.
        source.Fire(InputCode.Handle, 0.25f);
        source.Fire(InputCode.AcceleratorBrake, 0.5f);
        source.Fire(code, value);
        Assert.Equal((handle, acceleratorBrake), riderInput);
    }

    [Fact]
    public void ANewSourceIsInitializedAndHeardAloneAndTheOldOneGoesAtTheEndOfTheFrame()
    {
        var player = Source("Player");
        var link = Link(player, 5);
        var hud = new List<float>();
        player.onInput += (_, v) => hud.Add(v);
        var replacement = Source("Replacement");
        var stale = new List<float>();
        // Assigned before the binding, this handler must be dropped, because the link puts its own
        // in its place.
        replacement.onInput = (_, v) => stale.Add(v);

        link.SetInput(0, replacement);
        // The engine's comparison with null turns true once the object is destroyed, though the
        // variable still holds it. Here the old source is replaced but still alive until the step.
        Assert.True(player != null);
        replacement.Fire(InputCode.Handle, 0.8f);
        Assert.Equal(0.8f, rider.handleTarget);
        Assert.Empty(stale);
        Assert.Empty(hud);
        // The old source keeps its single call with index 5, and the new one gets the index given
        // to SetInput, 0.
        Assert.Equal([(5, bike)], player.initialized);
        Assert.Equal([(0, bike)], replacement.initialized);
        Assert.Contains(Debug.lines, l => l.text == "5 " + bike.model!.name);
        Assert.Same(replacement, link.input);
        Assert.Null(link.ai);
        host.Step(DT);
        Assert.True(player == null);
    }

    [Fact]
    public void TwoBindingsInOneFrameLeaveTheLastAndDestroyTheOthersAtItsEnd()
    {
        var first = Source("First");
        var link = Link(first);
        var second = Source("Second");
        var third = Source("Third");
        // The second source is bound and replaced within the same frame, so two destructions are
        // pending when the step runs.
        link.SetInput(0, second);
        link.SetInput(0, third);
        Assert.True(first != null && second != null);
        host.Step(DT);
        Assert.True(first == null && second == null && third != null);
        Assert.Same(third, link.input);
        third.Fire(InputCode.AcceleratorBrake, 1f);
        Assert.Equal(1f, rider.acceleratorBrake);
    }

    [Fact]
    public void ASourceKeptAsideByClearingTheLinkSurvivesAndCanBeBoundAgain()
    {
        var player = Source("Player");
        var link = Link(player);
        // SetInput destroys the source it finds in link.input. With the field emptied first it
        // finds none, so the player's source outlives the change, and the same is done for the
        // automatic one below.
        link.input = null;
        var auto = Source("Auto");
        link.SetInput(0, auto);
        link.input = null;
        link.SetInput(0, player);
        host.Step(DT);
        Assert.True(player != null && auto != null);
        player.Fire(InputCode.Handle, -0.5f);
        Assert.Equal(-0.5f, rider.handleTarget);
        // Binding the bound source once more destroys it, as the contract says.
        link.SetInput(0, player);
        host.Step(DT);
        Assert.True(player == null);
    }
}
