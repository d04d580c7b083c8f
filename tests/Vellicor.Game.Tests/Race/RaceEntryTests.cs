/*
 * Checks that RaceEntry starts a race of the level map by its number, counted from one. One test
 * sets chosen and lets the boot scene pick it up; the others call Start or StartChosen from the
 * hub and inspect the GamePlaying context and the pending scene load.
 */
namespace Vellicor.Game.Tests.Race;

/// <summary>A race of the level map started from the command line, through the boot's steps or by number.</summary>
public sealed class RaceEntryTests : GameTest
{
    public override void Dispose()
    {
        // The choice is static and would outlive the test, sending a later boot into a race
        // instead of the lobby.
        RaceEntry.chosen = null;
        base.Dispose();
    }

    [Fact]
    public void TheBootStartsTheChosenRaceInsteadOfTheLobby()
    {
        RaceEntry.chosen = 3;
        host.LoadScene(GameScenes.BOOT);
        Assert.True(host.RunUntil(static () => SceneManager.GetActiveScene().name.StartsWith(GameScenes.IN_GAME_PREFIX, StringComparison.Ordinal), 1000));
        var hub = KelvoManager.Instance!;
        var race = hub.listRaceDatas[2];
        Assert.Equal(GameScenes.IN_GAME_PREFIX + race.mapName, SceneManager.GetActiveScene().name);
        Assert.True(GameData.instance!.load);
        Assert.Equal(race.mapName, GamePlaying.instance.raceData.mapName);
    }

    /// <summary>
    /// The cases are the first and last race of each league, so a boundary that is off by one
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(1, "Amateur")]
    [InlineData(6, "Amateur")]
    [InlineData(7, "Pro")]
    [InlineData(13, "Pro")]
    [InlineData(14, "Championship")]
    [InlineData(21, "Championship")]
    [InlineData(22, "Super Challenging")]
    [InlineData(28, "Super Challenging")]
    public void RaceNFillsTheContextFromTheLevelMap(int number, string league)
    {
        host.LoadScene(SceneOf(BootScenes.PlaceHub));
        var hub = KelvoManager.Instance!;
        var races = hub.listRaceDatas;
        var playing = GamePlaying.instance;
        playing.raceType = RaceType.Practice;
        // A leftover race type and queue entry are planted first, to show that the start replaces
        // both.
        playing.nextRaceDatas.Add(races[0]);
        Assert.True(RaceEntry.Start(number));
        var race = races[number - 1];
        Assert.Equal(RaceType.Campaign, playing.raceType);
        Assert.NotSame(race, playing.raceData);
        Assert.Equal((race.mapName, race.lapCount, race.playerCount), (playing.raceData.mapName, playing.raceData.lapCount, playing.raceData.playerCount));
        Assert.Same(race, playing.realRaceData);
        // The queue holds the races after the chosen one: number 7 leaves the list from index 7
        // on, and number 28, the last, leaves it empty.
        Assert.Equal(races.Skip(number), playing.nextRaceDatas);
        Assert.Equal((number - 1, league), (hub.currentTrackID, hub.currentLeague));
        Assert.True(SceneManager.loadPending);
    }

    /// <summary>
    /// Valid numbers run from 1 to 28, so these two lie just outside either end.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(29)]
    public void ANumberOutsideTheLevelMapStartsNothing(int number)
    {
        host.LoadScene(SceneOf(BootScenes.PlaceHub));
        RaceEntry.chosen = number;
        Assert.False(RaceEntry.StartChosen());
        Assert.False(SceneManager.loadPending);
        Assert.Equal("", GamePlaying.instance.raceData.mapName);
    }
}
