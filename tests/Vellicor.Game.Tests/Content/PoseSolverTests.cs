using Vellicor.Content;

namespace Vellicor.Game.Tests.Content;

public class PoseSolverTests : GameTest
{
    [Fact]
    public void Debug()
    {
        var book = PoseBook.Load();
        var pose = book.Pose("Stop");
        var r = PoseSolver.Solve(pose, book);
        for (var i = 0; i < 31; i++) Console.WriteLine($"{RiderSkeleton.NameOf(i)} {r.position[i]}");
        Console.WriteLine("target " + pose.reach[BipManager.BIP_L_FOOT]!.Value.target);
    }
}
