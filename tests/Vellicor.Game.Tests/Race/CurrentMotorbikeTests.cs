/*
 * Checks that GamePlaying.currentMotorbike follows the user's motorbike as it is set up on flat
 * ground, ignores one readied for play with a final false and one only shown, and moves on when a
 * second user's motorbike is set up.
 */
using Vellicor.Game.Tests.Vehicle;

namespace Vellicor.Game.Tests.Race;

public sealed class CurrentMotorbikeTests : GroundTest
{
    public CurrentMotorbikeTests() => Flat(GameLayers.NORMAL, -50f, 200f, 1.5f);

    [Fact]
    public void OnlyThePlayersMotorbikeSetUpForRacingBecomesTheCurrentOneAndStaysUntilTheNext()
    {
        var first = SetUp(Vector3.zero, user: true);
        Assert.Same(first, GamePlaying.instance.currentMotorbike);
        TestMotorbike.Build("AI").InitializePlay(Vector3.right * 4f, Vector3.forward, false);
        TestMotorbike.Build("Shown").InitializeShow(Vector3.zero, Vector3.zero, true);
        Assert.Same(first, GamePlaying.instance.currentMotorbike);
        var next = SetUp(Vector3.forward * 10f, user: true);
        Assert.Same(next, GamePlaying.instance.currentMotorbike);
    }
}
