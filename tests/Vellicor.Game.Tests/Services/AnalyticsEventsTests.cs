/*
 * Checks the names, values and order of the parameters that the static AnalyticsEvents helpers
 * send. A test prepares the player's data, starts the tracker with StartTracker, calls the helpers
 * and compares the result with exact lists, read through Sent or from the analytics records. Some
 * helpers hand their event straight to the service, while others go through the tracker and are
 * lost until it is ready, so whether StartTracker settles decides what arrives. Several values,
 * such as the level, are not passed in by the test but taken from the player's data.
 */
using System.Globalization;

namespace Vellicor.Game.Tests.Services;

public class AnalyticsEventsTests : ServiceTest
{
    /// <summary>A player with the starting motorbike and a second one, which is selected.</summary>
    PurchaseMotorbike SelectSecondMotorbike(int unlocked)
    {
        // Loading comes first, so the new motorbike joins the starting one and index 1 below
        // selects it.
        GameData.Load();
        data.numLevelUnlock = unlocked;
        data.AddPurchaseMotorbike(2, 0, 1);
        data.selectPurchaseMotorbikeIndex = 1;
        return data.selectPurchaseMotorbike!;
    }

    [Fact]
    public void AHelmetPurchaseSendsItsUnlockAndItsCash()
    {
        // Neither call below passes a level; both events take it from this count, hence the "7" in
        // each.
        data.numLevelUnlock = 7;
        StartTracker();
        AnalyticsEvents.LogUnlockItem(AnalyticsEvents.ItemType.helmet, 3, AnalyticsEvents.UnlockType.cash, 500);
        AnalyticsEvents.LogCash(Analytics.CashType._out, 500, "buy_helmet");
        Assert.Equal([[("item_type", "helmet"), ("item_id", "3"), ("level", "7"), ("unlock_type", "cash"), ("cost", "500")]],
            Sent("unlock_item"));
        Assert.Equal([[("position", "buy_helmet"), ("cost", "500"), ("type", "_out"), ("level", "7")]], Sent("cash"));
    }

    [Fact]
    public void TheDirectEventsReachTheServiceBeforeTheTrackerIsReady()
    {
        // Without settling, the service can already record but the tracker is not ready. That
        // separates the two routes: select_item and unlock_item arrive, while the cash event goes
        // through the tracker and is dropped.
        StartTracker(settle: false);
        AnalyticsEvents.LogSelectItem(AnalyticsEvents.ItemType.suit, 2);
        AnalyticsEvents.LogUnlockItem(AnalyticsEvents.ItemType.moto, 4, AnalyticsEvents.UnlockType.daily_reward, 0);
        AnalyticsEvents.LogCash(Analytics.CashType._in, 100, "claim_daily_reward");
        Assert.Equal([[("item_type", "suit"), ("item_id", "2"), ("level", "1")]], Sent("select_item"));
        Assert.Equal("daily_reward", analytics.Events("unlock_item")[0]["unlock_type"]);
        Assert.Empty(analytics.Events("cash"));
    }

    [Fact]
    public void LevelStatusCarriesTheSelectedMotorbikesUpgradeSumAndLeavesOutAMissingResult()
    {
        // The four levels add up to 2 + 0 + 1 + 3 = 6, the upgrade_level expected in both events.
        var bike = SelectSecondMotorbike(unlocked: 5);
        (bike.upgradeSpeedLevel, bike.upgradeTorqueLevel, bike.upgradeCurveLevel, bike.upgradeBrakeLevel) = (2, 0, 1, 3);
        StartTracker();
        // The NONE result must drop the whole "result" pair, so the first expected list goes from
        // duration straight to mode_campaign.
        AnalyticsEvents.LogLevelStatus("Pro", 8, 2, 0, 0f, Analytics.LevelStatusAction._start, Analytics.LevelStatusResult.NONE, 0);
        var previous = CultureInfo.CurrentCulture;
        // German number format would write 83.25 as "83,25"; the expected "83.25" shows that the
        // event's format ignores the device's culture. The old culture is put back in the finally
        // block, even after a failure, so that later tests do not inherit it.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            AnalyticsEvents.LogLevelStatus("Super Challenging", 28, 2, 4, 83.25f, Analytics.LevelStatusAction._finish, Analytics.LevelStatusResult._lose, 187);
        }
        finally { CultureInfo.CurrentCulture = previous; }
        Assert.Equal(
        [
            [("action_name", "_start"), ("level_map", "8"), ("item_id", "2"), ("duration", "0"), ("mode_campaign", "Pro"),
                ("position", "0"), ("speed", "0"), ("level", "5"), ("upgrade_level", "6")],
            [("action_name", "_finish"), ("level_map", "28"), ("item_id", "2"), ("duration", "83.25"), ("result", "_lose"),
                ("mode_campaign", "Super Challenging"), ("position", "4"), ("speed", "187"), ("level", "5"), ("upgrade_level", "6")],
        ], Sent("level_status"));
        // With no motorbike selected, the sum is 0 instead of an exception.
        data.selectPurchaseMotorbikeIndex = -1;
        Assert.Equal(0, AnalyticsEvents.SumSelectedUpgradeLevels());
    }

    [Theory]
    [InlineData(true, null, "_succeed", "_yes")]
    [InlineData(false, NetworkReachability.NotReachable, "_fail", "_no")]
    [InlineData(false, NetworkReachability.ReachableViaCarrierDataNetwork, "_fail", "_yes")]
    public void AnInterstitialStatusSaysWhetherTheDeviceHasANetworkAndCarriesNoLevel(
        bool shown, NetworkReachability? network, string result, string internet)
    {
        // A null row means a device on a local network. Carrier data counts as a network too, so a
        // failed ad there still reports "_yes".
        Network.reachabilityOverride = network ?? NetworkReachability.ReachableViaLocalAreaNetwork;
        StartTracker();
        AnalyticsEvents.LogInterstitialStatus("result_restart", shown);
        Assert.Equal([[("action_name", "_force_ads"), ("status_Ad_position", "result_restart"), ("status_result", result),
            ("status_internet", internet)]], Sent("ad_status"));
    }

    [Fact]
    public void UpgradeAndClickEventsAndTheLevelProperty()
    {
        SelectSecondMotorbike(unlocked: 2);
        StartTracker();
        // Only the upgrade type and its new level are passed; moto_id and level are filled in from
        // the player's data.
        AnalyticsEvents.LogUpgradeMoto(Analytics.UpgradeType._cornering, 4);
        AnalyticsEvents.LogClickButton("setting_graphic_2");
        AnalyticsEvents.SetLevelUnlockProperty(9);
        Assert.Equal([[("moto_id", "1"), ("level_upgrade", "4"), ("type_upgrade", "_cornering"), ("level", "2")]], Sent("upgrade_moto"));
        Assert.Equal([[("position", "setting_graphic_2"), ("level", "2")]], Sent("click_button"));
        // The property is the newest record because it was set last; a further call after it would
        // move it from this place.
        var property = analytics.records[^1];
        Assert.Equal((AnalyticsRecordKind.UserProperty, "level_unlock", "9"), (property.kind, property.name, property.value));
    }

    [Fact]
    public void TheHubsMemoryPropertyIsLostBeforeTheTrackerIsReadyAndItsCashBlastIsAnIncome()
    {
        // The hub is created while the tracker is still not ready, so the memory property it sends
        // at its start is dropped. Settling afterwards makes the tracker ready but brings nothing
        // back.
        StartTracker(settle: false);
        KelvoManager? hub = null;
        host.LoadScene(SceneOf(() => hub = new GameObject(nameof(KelvoManager)).AddComponent<KelvoManager>()));
        Settle();
        // Set after the hub has started: the cash event reads the count when it is sent and so
        // carries level 3.
        data.numLevelUnlock = 3;
        Assert.DoesNotContain(analytics.records, r => r.kind == AnalyticsRecordKind.UserProperty);
        hub!.PlayFxCashBlast(hub.transform, Vector3.zero, "get_offer_cash_ads");
        // The cash event comes from the running effect, not from the call itself, so time has to
        // pass before it is sent. Its cost of 1000 also comes from the effect.
        host.RunSeconds(1.9f);
        Assert.Equal([[("position", "get_offer_cash_ads"), ("cost", "1000"), ("type", "_in"), ("level", "3")]], Sent("cash"));

        // The same property sent by hand now arrives, which shows that the earlier loss was a
        // matter of timing.
        AnalyticsEvents.SetRamDeviceProperty();
        var property = analytics.records[^1];
        Assert.Equal(("ramdevice", SystemInfo.systemMemorySize.ToString(CultureInfo.InvariantCulture)), (property.name, property.value));
        // Guards the comparison above, which would also hold if both sides were zero.
        Assert.True(SystemInfo.systemMemorySize > 0);
    }
}
