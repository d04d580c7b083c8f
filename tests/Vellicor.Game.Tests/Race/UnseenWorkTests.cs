using System.Globalization;
using Vellicor.Game.Tests.Race.Balance;

namespace Vellicor.Game.Tests.Race;

/// <summary>A headless race skips the work only the eye sees; nothing the race decides may change with it.</summary>
public class UnseenWorkTests
{
    static string Finishes(int raceIndex, bool skipUnseen)
    {
        using var race = new BalanceRace();
        Application.skipsUnseenWork = skipUnseen;
        var finishes = race.Run(raceIndex, BalanceTableTests.FULL, true);
        return finishes + "; " + string.Join(" ", InGameManager.instance!.allLinks.Select(l => Exactly(l.motorbike)));
    }

    // Round-trip text of every float, so that any difference in a bit shows, not only one in the hundredths.
    static string Exactly(MotorbikeController bike)
    {
        var root = bike.model!.root!;
        var p = root.position;
        var q = root.rotation;
        return string.Join(",", new[] { p.x, p.y, p.z, q.x, q.y, q.z, q.w, bike.speed.now, bike.positionValue }
            .Select(f => f.ToString("R", CultureInfo.InvariantCulture)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    public void EveryRacerFinishesAtTheSameTimeAndPlaceWithTheUnseenWorkSkipped(int raceIndex)
    {
        var drawn = Finishes(raceIndex, false);
        var skipped = Finishes(raceIndex, true);

        Assert.DoesNotContain("NaN", drawn);
        Assert.Equal(drawn, skipped);
    }
}
