using System.Globalization;

namespace Vellicor.Race;

/// <summary>
/// Starts a campaign race of the level map straight from the command line, as the race list will once it exists.
/// Temporary: it goes when the lobby and the race screens play the whole loop.
/// </summary>
public static class RaceEntry
{
    public const int DEFAULT_RACE = 1;

    /// <summary>The level-map race chosen on the command line (1 is the first), or null when none was.</summary>
    public static int? chosen;

    /// <summary>The boot's last step: starts the race chosen on the command line; false, changing nothing, when none was.</summary>
    public static bool StartChosen() => chosen is { } number && Start(number);

    /// <summary>Fills the race context with race <paramref name="number"/> (1 first) of the level map and starts it.</summary>
    public static bool Start(int number)
    {
        var hub = KelvoManager.Instance;
        if (hub == null)
        {
            Debug.LogWarning("[Race] no hub to start a race from");
            return false;
        }
        var races = hub!.listRaceDatas;
        if (number < 1 || number > races.Count)
        {
            Debug.LogWarning($"[Race] no race {number.ToString(CultureInfo.InvariantCulture)} in the level map of {races.Count.ToString(CultureInfo.InvariantCulture)}");
            return false;
        }
        var index = number - 1;
        var race = races[index];
        var playing = GamePlaying.instance;
        playing.raceType = RaceType.Campaign;
        playing.raceData.CopyFrom(race);
        playing.realRaceData = race;
        playing.nextRaceDatas.Clear();
        for (var i = index + 1; i < races.Count; i++) playing.nextRaceDatas.Add(races[i]);
        hub.currentTrackID = index;
        hub.currentLeague = LeagueOf(index);
        Debug.Log($"[Race] race {number.ToString(CultureInfo.InvariantCulture)}: {race.mapName}, {hub.currentLeague}");
        playing.StartRace(false, null);
        return true;
    }

    /// <summary>The league of a level-map index, as the race list and the result screen name it.</summary>
    public static string LeagueOf(int trackID) => trackID switch
    {
        <= 5 => "Amateur",
        <= 12 => "Pro",
        <= 20 => "Championship",
        _ => "Super Challenging",
    };
}
