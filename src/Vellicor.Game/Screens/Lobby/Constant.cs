namespace Vellicor.Screens.Lobby;

/// <summary>The game's design numbers: campaign size, league unlocks, daily-reward items, the free-cash offer.</summary>
public static class Constant
{
    public const int TOTAL_LEVEL_CAMPAIGN_1 = 6;
    public const int TOTAL_LEVEL_CAMPAIGN_2 = 7;
    public const int TOTAL_LEVEL_CAMPAIGN_3 = 8;
    public const int TOTAL_LEVEL_CAMPAIGN_4 = 7;
    public const int TOTAL_LEVEL_CAMPAIGN_ALL =
        TOTAL_LEVEL_CAMPAIGN_1 + TOTAL_LEVEL_CAMPAIGN_2 + TOTAL_LEVEL_CAMPAIGN_3 + TOTAL_LEVEL_CAMPAIGN_4;

    public const int STAR_UNLOCK_LEAGUE_PRO = 12;
    public const int STAR_UNLOCK_LEAGUE_CHAMPIONSHIP = 26;
    public const int STAR_UNLOCK_LEAGUE_SUPER_CHALLENGING = 42;

    // Catalogue positions of the daily reward's items, by the day that gives them.
    public const int DAILY_REWARD_MOTO_ID_1 = 14;
    public const int DAILY_REWARD_MOTO_ID_2 = 20;
    public const int DAILY_REWARD_HELMET_ID_1 = 13;
    public const int DAILY_REWARD_HELMET_ID_2 = 19;
    public const int DAILY_REWARD_SUIT_ID_1 = 14;
    public const int DAILY_REWARD_SUIT_ID_2 = 20;

    /// <summary>Coins paid for one free-cash advertisement.</summary>
    public const int FREE_CASH_ADS = 1000;
}
