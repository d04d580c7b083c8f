/*
 * Checks a game service facade that reports itself as the Android service and accepts calls
 * without answering them. One test counts the callbacks it hands over and expects none after
 * several frames. Others check the lap-time and warning texts, where the service name comes from
 * the settings file, and the copying of a leaderboard entry. The last loads the boot scene, which
 * fills the links through which event data finds its identifier.
 */
namespace Vellicor.Game.Tests.Services;

public class NullGameServiceTests : GameTest
{
    [Fact]
    public void TheFacadeIsTheAndroidServiceAndNeverCallsBack()
    {
        Assert.All(Enumerable.Range(0, 3), _ => Assert.Equal(GameServiceKind.AndroidService, NullGameService.GetServiceKind()));
        var called = 0;
        NullGameService.ReportAchievement("", true, _ => called++);
        NullGameService.ReportAchievement("achievement", false, null);
        NullGameService.LoadScores("board", 10, 5, (_, _, _) => called++);
        NullGameService.ReportScore(83.25f, "board", "", 0, _ => called++);
        NullGameService.Logout();
        NullGameService.Activate();
        // The frames give a callback deferred to a later frame the chance to be counted, not just
        // one made during the call.
        host.RunFrames(3);
        Assert.Equal(0, called);
    }

    /// <summary>
    /// Hours appear once the time reaches them: 83.25 s is 1 min 23.250 s, while 3725.5 s is 1 h 2
    /// min 5.500 s.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00.000")]
    [InlineData(83.25f, "01:23.250")]
    [InlineData(3725.5f, "01:02:05.500")]
    public void ScoresAreLapTimes(float seconds, string text) => Assert.Equal(text, NullGameService.FormatScore(seconds));

    [Fact]
    public void TheTextsAroundTheBoards()
    {
        Assert.Equal("__:__.___", NullGameService.EmptyScoreText());
        Assert.Equal("If you do not log in to Game Services,\nyou can not share the world record.\nDo you want to continue?",
            NullGameService.GetLoginWarningText());
        File.WriteAllText(Path.Combine(dataFolder, ServicesSettings.FILE_NAME), """{ "gameService": { "displayName": "Arcade Hub" } }""");
        // The warning text above has already read the settings, so they must be dropped for the
        // new file to be seen.
        ServicesSettings.Forget();
        Assert.StartsWith("If you do not log in to Arcade Hub,\n", NullGameService.GetLoginWarningText());
    }

    [Fact]
    public void CopyingAMissingEntryClearsItLikeANewOne()
    {
        var full = new LeaderboardScore
        {
            playerId = "p", userName = "u", image = new Texture2D(2, 2), rank = 3, score = 61.5f, formattedScore = "61500",
            isFriend = true, metadata = "m", context = 42,
        };
        var copy = new LeaderboardScore();
        copy.CopyFrom(full);
        Assert.Equivalent(full, copy);
        copy.CopyFrom(null);
        Assert.Equivalent(new LeaderboardScore(), copy);
    }

    [Fact]
    public void TheBootSceneLinksTheGameDataToTheFacadeSoEventsTakeTheirAndroidIdentifiers()
    {
        var e = new EventData { googlePlayGamesID = "g", appleGameCenterID = "a" };
        // Both identifiers are filled in, yet the result is null until the boot scene has set the
        // link that chooses between them.
        Assert.Null(e.gameServiceID);
        host.LoadScene(GameScenes.BOOT);
        Assert.Equal("g", e.gameServiceID);
        Assert.NotNull(GameDataLinks.signOut);
        GameDataLinks.signOut!();
        GameDataLinks.reportAchievement!(e);
    }
}
