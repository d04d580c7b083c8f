namespace Vellicor.Services;

/// <summary>
/// The game's only way to a game-services platform. This one reports the Android service, formats score times and
/// otherwise does nothing: its operations return at once and never call back, so a caller must not wait for them.
/// </summary>
public static class NullGameService
{
    public const string EMPTY_SCORE_TEXT = "__:__.___";

    /// <summary>Gives the game data its three ways to the game service.</summary>
    public static void InstallLinks()
    {
        GameDataLinks.gameServicePlatform = static () => (int)GetServiceKind();
        GameDataLinks.signOut = Logout;
        GameDataLinks.reportAchievement = static e => ReportAchievement(e.gameServiceID ?? "", true, static _ => { });
    }

    public static GameServiceKind GetServiceKind() => GameServiceKind.AndroidService;

    public static void Logout() { }

    public static void ReportAchievement(string achievementID, bool achieved, Action<bool>? callback) { }

    public static string GetLoginWarningText() =>
        "If you do not log in to " + ServicesSettings.Read<GameServiceSettings>(GameServiceSettings.SECTION).displayName + ",\n"
        + "you can not share the world record.\n"
        + "Do you want to continue?";

    public static void Activate() { }

    public static void LoadScores(string boardID, int topRows, int playerCentredRows,
        Action<bool, ulong, SortedDictionary<int, LeaderboardScore>>? callback) { }

    public static void ReportScore(float seconds, string boardID, string metadata, ulong context, Action<bool>? callback) { }

    /// <summary>The lap-time text: mm:ss.fff, with HH: in front from one hour.</summary>
    public static string FormatScore(float seconds) => ResultBoard.LapTime.FormatTime(seconds);

    public static string EmptyScoreText() => EMPTY_SCORE_TEXT;
}
