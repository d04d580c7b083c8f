namespace Vellicor.Services;

/// <summary>One entry of a leaderboard as the game-services platform delivers it.</summary>
public sealed class LeaderboardScore
{
    public string? playerId;
    public string? userName;
    public Texture2D? image;
    /// <summary>1 for the best.</summary>
    public int rank;
    /// <summary>The time in seconds.</summary>
    public float score;
    /// <summary>The platform's integer value in decimal.</summary>
    public string? formattedScore;
    public bool isFriend;
    public string? metadata;
    public ulong context;

    /// <summary>Copies every field of the other entry; a missing one clears this entry.</summary>
    public void CopyFrom(LeaderboardScore? other)
    {
        if (other == null)
        {
            Reset();
            return;
        }
        playerId = other.playerId;
        userName = other.userName;
        image = other.image;
        rank = other.rank;
        score = other.score;
        formattedScore = other.formattedScore;
        isFriend = other.isFriend;
        metadata = other.metadata;
        context = other.context;
    }

    public void Reset()
    {
        playerId = null;
        userName = null;
        image = null;
        rank = 0;
        score = 0f;
        formattedScore = null;
        isFriend = false;
        metadata = null;
        context = 0;
    }
}
