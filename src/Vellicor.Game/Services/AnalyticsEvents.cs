using System.Globalization;

namespace Vellicor.Services;

/// <summary>
/// The builders of every analytics event the screens, the race and the hub send. Each adds what every event
/// carries (the player's unlocked races as `level`, except on "ad_status") and never fails towards the player.
/// </summary>
public static class AnalyticsEvents
{
    public enum ItemType { moto, helmet, suit }
    public enum UnlockType { watch_ads, cash, daily_reward }

    public static void LogClickButton(string? position) =>
        AnalyticsTracker.LogEvent(new Analytics.Feature_CLICK_BUTTON { position = position, level = Level() });

    public static void LogInterstitialStatus(string placement, bool succeeded) =>
        AnalyticsTracker.LogEvent(new Analytics.Feature_AD_STATUS
        {
            action_name = Analytics.AdAction._force_ads,
            status_Ad_position = placement,
            status_result = succeeded ? Analytics.AdResult._succeed : Analytics.AdResult._fail,
            status_internet = Application.internetReachability == NetworkReachability.NotReachable
                ? Analytics.InternetStatus._no : Analytics.InternetStatus._yes,
        });

    /// <summary>A race started, restarted, quit or finished: the level map is the track index plus 1.</summary>
    public static void LogLevelStatus(string modeCampaign, int levelMap, int itemID, int position, float duration,
        Analytics.LevelStatusAction action, Analytics.LevelStatusResult result, int speed) =>
        AnalyticsTracker.LogEvent(new Analytics.Feature_LEVEL_STATUS
        {
            action_name = action,
            level_map = Text(levelMap),
            item_id = Text(itemID),
            duration = duration.ToString(CultureInfo.InvariantCulture),
            result = result,
            mode_campaign = modeCampaign,
            position = Text(position),
            speed = Text(speed),
            level = Level(),
            upgrade_level = Text(SumSelectedUpgradeLevels()),
        });

    /// <summary>The moto ID is the selected motorbike's place in the owned list, not its catalogue ID.</summary>
    public static void LogUpgradeMoto(Analytics.UpgradeType type, int level)
    {
        var data = GameData.instance;
        AnalyticsTracker.LogEvent(new Analytics.Feature_UPGRADE_MOTO
        {
            moto_id = Text(data == null ? -1 : data.selectPurchaseMotorbikeIndex),
            level_upgrade = Text(level),
            type_upgrade = type,
            level = Level(),
        });
    }

    public static void LogCash(Analytics.CashType type, int amount, string position) =>
        AnalyticsTracker.LogEvent(new Analytics.Feature_CASH { position = position, cost = Text(amount), type = type, level = Level() });

    /// <summary>Sent to the analytics service itself, so it is not lost while the tracker is not ready.</summary>
    public static void LogUnlockItem(ItemType itemType, int itemID, UnlockType unlockType, int cost) =>
        PlatformServices.analytics.LogEvent("unlock_item",
        [
            new("item_type", itemType.ToString()),
            new("item_id", Text(itemID)),
            new("level", Level()),
            new("unlock_type", unlockType.ToString()),
            new("cost", Text(cost)),
        ]);

    public static void LogSelectItem(ItemType itemType, int itemID) =>
        PlatformServices.analytics.LogEvent("select_item",
        [
            new("item_type", itemType.ToString()),
            new("item_id", Text(itemID)),
            new("level", Level()),
        ]);

    public static void SetLevelUnlockProperty(int level) =>
        AnalyticsTracker.SetUserProperties(new Feature_USER_PROPERTY { name = UserPropertyName.level_unlock, value = Text(level) });

    /// <summary>The device's memory in megabytes; the hub sets it before the tracker is ready, so that run loses it.</summary>
    public static void SetRamDeviceProperty() =>
        AnalyticsTracker.SetUserProperties(new Feature_USER_PROPERTY
        {
            name = UserPropertyName.ramdevice, value = Text(SystemInfo.systemMemorySize),
        });

    public static void LogSimpleEvent(SimpleEventName name) => AnalyticsTracker.LogSimpleEvent(name);

    /// <summary>The four upgrade levels of the selected motorbike added up; 0 without one.</summary>
    public static int SumSelectedUpgradeLevels()
    {
        var data = GameData.instance;
        var bike = data == null ? null : data.selectPurchaseMotorbike;
        return bike == null ? 0 : bike.upgradeSpeedLevel + bike.upgradeTorqueLevel + bike.upgradeCurveLevel + bike.upgradeBrakeLevel;
    }

    static string Level()
    {
        var data = GameData.instance;
        return Text(data == null ? 0 : data.numLevelUnlock);
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
