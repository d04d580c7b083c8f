using System.Text.Json.Serialization;

namespace Vellicor.Data;

[Serializable]
public class WorldRecordData : RaceData
{
    public bool newProduct;
    public string googlePlayGamesID = "";
    public string appleGameCenterID = "";
    // The leaderboard record belongs to the online services; they set it when they list the boards.
    [JsonIgnore] public object? leaderboard;

    public string? gameServiceID => GameServiceIDs.For(googlePlayGamesID, appleGameCenterID);
}
