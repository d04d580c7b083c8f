namespace Vellicor.Screens.Lobby;

/// <summary>What one day of the daily reward pays: coins, and a catalogue position of a helmet, suit or motorbike
/// (0 for none). The second amount is always 0 and read by no one.</summary>
public readonly record struct DailyRewards(int coins, int second, int helmet, int suit, int moto)
{
    /// <summary>Days 1 to 7; any other day gives nothing.</summary>
    public static DailyRewards Of(int day) => day switch
    {
        1 => new(2000, 0, 0, 0, 0),
        2 => new(2500, 0, Constant.DAILY_REWARD_HELMET_ID_1, 0, 0),
        3 => new(3000, 0, 0, Constant.DAILY_REWARD_SUIT_ID_1, 0),
        4 => new(4000, 0, 0, 0, Constant.DAILY_REWARD_MOTO_ID_1),
        5 => new(4500, 0, Constant.DAILY_REWARD_HELMET_ID_2, 0, 0),
        6 => new(5000, 0, 0, Constant.DAILY_REWARD_SUIT_ID_2, 0),
        7 => new(6000, 0, 0, 0, Constant.DAILY_REWARD_MOTO_ID_2),
        _ => default,
    };
}
