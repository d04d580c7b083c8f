/*
 * Holds the settings common to all kinds of race, with defaults of two laps, a full field and the
 * NPC rule, and can take them over from another race.
 */
namespace Vellicor.Data;

/// <summary>One race: the base of the campaign, practice and world-record records.</summary>
[Serializable]
public class RaceData
{
    public string title = "";
    public int level;
    public string class_ = "";
    public int helmet = 1;
    public int star;
    public string mapName = "";
    public RaceRule raceRule = RaceRule.NPC;
    public int lapCount = 2;
    public int playerCount = GameData.PLAYER_MAX_COUNT;
    public string AIClass = "";
    public float AILevel = -1f;

    /// <summary>
    /// Copies only the fields declared here, so a subclass keeps its own; a new field needs its own
    /// line to be copied.
    /// </summary>
    public void CopyFrom(RaceData other)
    {
        title = other.title;
        level = other.level;
        class_ = other.class_;
        helmet = other.helmet;
        star = other.star;
        mapName = other.mapName;
        raceRule = other.raceRule;
        lapCount = other.lapCount;
        playerCount = other.playerCount;
        AIClass = other.AIClass;
        AILevel = other.AILevel;
    }
}
