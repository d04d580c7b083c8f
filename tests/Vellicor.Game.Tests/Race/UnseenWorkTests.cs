using Vellicor.Game.Tests.Race.Balance;

namespace Vellicor.Game.Tests.Race;

/// <summary>A headless race skips the work only the eye sees; nothing the race decides may change with it.</summary>
public class UnseenWorkTests
{
    static string Finishes(int raceIndex, bool skipUnseen)
    {
        using var race = new BalanceRace();
        Application.skipsUnseenWork = skipUnseen;
        return race.Run(raceIndex, BalanceTableTests.FULL, true);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    public void EveryRacerFinishesAtTheSameTimeWithTheUnseenWorkSkipped(int raceIndex)
    {
        var drawn = Finishes(raceIndex, false);
        var skipped = Finishes(raceIndex, true);

        Assert.DoesNotContain("NaN", drawn);
        Assert.Equal(drawn, skipped);
    }
}
