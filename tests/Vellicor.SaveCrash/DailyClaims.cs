using Vellicor.Data;

namespace Vellicor.SaveCrash;

/// <summary>Claims the daily reward once a day, a day after the last claim, through the popup's own claim, until
/// it is killed; after the seventh day it starts over from a fresh save.</summary>
public static class DailyClaims
{
    public const string CLAIMED = "claimed ";
    /// <summary>Three days before a year's end, so the first week crosses it.</summary>
    public static readonly DateTime firstDay = new(2026, 12, 29, 12, 0, 0);

    public static int Run(string folder)
    {
        DataFolder.SetOverride(folder);
        GameScenes.RegisterAll();
        var host = HeadlessHost.Create();
        var clock = new ManualClock(NextDay());
        Clock.current = clock;
        var data = GameData.instance!;
        var popup = new GameObject("Daily Reward").AddComponent<DailyRewardPopup>();
        Console.WriteLine("loaded");
        while (true)
        {
            GameData.Load();
            if (data.receiveRewardIndex >= GameData.DAILY_REWARD_DAYS - 1)
            {
                FilePrefs.DeleteAll();
                FilePrefs.Save();
                clock.now = firstDay;
                continue;
            }
            popup.Show();
            popup.ReceiveReward(1);
            host.Step();
            Console.WriteLine(CLAIMED + data.receiveRewardIndex);
            clock.now = clock.now.AddDays(1);
        }
    }

    static DateTime NextDay()
    {
        var date = FilePrefs.GetInt(GameData.playerPrefsCategory + nameof(GameData.dailyRewardLastDate), -1);
        if (date <= 0) return firstDay;
        return new DateTime(date / 10000, date / 100 % 100, date % 100, 12, 0, 0).AddDays(1);
    }
}
