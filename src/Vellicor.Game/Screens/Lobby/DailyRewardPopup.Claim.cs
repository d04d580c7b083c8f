/*
 * Pays out the due day of the daily reward, either at once or after a rewarded video. Both buttons
 * enter through ReceiveReward: a multiplier of 1 or less goes straight to Grant, while a higher
 * one reaches it through the ad callback and GrantAfterVideo. While a video is pending, the ad
 * event handlers decide whether the claim is released or kept waiting for its payment. Grant then
 * pays coins and items, marks the day claimed, hides the popup and logs the result.
 */
namespace Vellicor.Screens.Lobby;

public sealed partial class DailyRewardPopup
{
    bool videoPending;
    bool rewardComing;
    AdEvents? watchedEvents;

    public void OnClickClaim() => ReceiveReward(claimMultiplier);

    public void OnClickOffer() => ReceiveReward(offerMultiplier);

    /// <summary>Claims the due day, above 1 through a rewarded video that must be watched to the end.</summary>
    public void ReceiveReward(int multiplier)
    {
        // A pending video blocks both buttons, so a second click can neither start another video
        // nor take the plain claim meanwhile.
        if (granted || videoPending || !data.IsDailyRewardAvailable) return;
        if (multiplier <= 1)
        {
            Grant(multiplier);
            return;
        }
        var ads = AdManager.Instance;
        // With no video to show the request only tells the player so: nothing is pending then.
        if (ads.isRewardedAvailable) WatchVideo();
        // The handlers are attached before this call, so events raised while the ad is being shown
        // are not missed.
        ads.ShowRewardedAd(new DailyRewardAdClaim(this, multiplier).OnReward, AdManager.PLACEMENT_DAILY_REWARD);
    }

    /// <summary>
    /// Ending the video first detaches the handlers and clears the pending state, whether or not
    /// Grant then pays.
    /// </summary>
    internal void GrantAfterVideo(int multiplier)
    {
        EndVideo();
        Grant(multiplier);
    }

    void WatchVideo()
    {
        videoPending = true;
        rewardComing = false;
        // The events object is kept so that EndVideo unsubscribes from the same one, even if the
        // platform's ads service has been replaced meanwhile.
        watchedEvents = PlatformServices.ads.rewardedEvents;
        watchedEvents.RewardReceived += OnVideoRewarded;
        watchedEvents.Hidden += OnVideoHidden;
        watchedEvents.DisplayFailed += OnVideoFailed;
    }

    /// <summary>
    /// May run more than once for a video: after the first call watchedEvents is null and nothing
    /// is left to detach.
    /// </summary>
    void EndVideo()
    {
        videoPending = false;
        rewardComing = false;
        if (watchedEvents == null) return;
        watchedEvents.RewardReceived -= OnVideoRewarded;
        watchedEvents.Hidden -= OnVideoHidden;
        watchedEvents.DisplayFailed -= OnVideoFailed;
        watchedEvents = null;
    }

    // The reward is paid a moment after the video closes: until then the claim stays pending.
    void OnVideoRewarded(string adUnit, AdImpression info) => rewardComing = true;

    void OnVideoHidden(string adUnit, AdImpression info)
    {
        // Closed without a reward, the claim is released and can be tried again. With one coming,
        // GrantAfterVideo releases it.
        if (!rewardComing) EndVideo();
    }

    void OnVideoFailed(string adUnit, AdError error, AdImpression info) => EndVideo();

    /// <summary>Pays the due day and marks it claimed in one save, so a crash leaves all of it or none.</summary>
    void Grant(int multiplier)
    {
        // Checked again because time passes between the click and the video's callback.
        if (granted || !data.IsDailyRewardAvailable) return;
        granted = true;
        var d = data;
        // Read before ClaimDailyReward changes the claim state; an index of 0 here pays day 2.
        var rewards = GetRewards(d.receiveRewardIndex + 2);
        PrefsFacade.Batch(() =>
        {
            // The multiplier scales coins only: 500 coins at 2 pay 1000, while an item is still
            // given once.
            d.coin.value += rewards.coins * multiplier;
            if (rewards.helmet > 0) UnlockHelmet(rewards.helmet);
            if (rewards.suit > 0) UnlockSuit(rewards.suit);
            if (rewards.moto > 0) UnlockMoto(rewards.moto);
            d.ClaimDailyReward();
            GameData.Save();
            return true;
        });
        Hide();
        var doubled = multiplier > 1;
        AnalyticsEvents.LogClickButton((doubled ? CLICK_CLAIM_ADS : CLICK_CLAIM)
            + (d.receiveRewardIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (rewards.coins > 0) AnalyticsEvents.LogCash(Analytics.CashType._in, rewards.coins, doubled ? CASH_CLAIM_ADS : CASH_CLAIM);
    }

    /// <summary>The day's rewards; a day with an item reports it unlocked.</summary>
    public DailyRewards GetRewards(int day)
    {
        // Call this only when paying out, since it also sends the unlock events; a mere preview
        // would report items as unlocked.
        var rewards = DailyRewards.Of(day);
        const AnalyticsEvents.UnlockType KIND = AnalyticsEvents.UnlockType.daily_reward;
        if (rewards.moto > 0) AnalyticsEvents.LogUnlockItem(AnalyticsEvents.ItemType.moto, rewards.moto, KIND, 0);
        if (rewards.helmet > 0) AnalyticsEvents.LogUnlockItem(AnalyticsEvents.ItemType.helmet, rewards.helmet, KIND, 0);
        if (rewards.suit > 0) AnalyticsEvents.LogUnlockItem(AnalyticsEvents.ItemType.suit, rewards.suit, KIND, 0);
        return rewards;
    }

    /// <summary>Adds the helmet at the catalogue position unless it is owned, and wears it.</summary>
    public void UnlockHelmet(int position)
    {
        var d = data;
        // A position outside the catalogue is skipped quietly, and Grant still goes on to claim
        // the day.
        if (position < 0 || position >= d.helmetDatas.Count) return;
        var id = d.helmetDatas[position].ID;
        if (!d.HasHelmet(id)) d.AddPurchaseHelmet(id);
        d.SavePurchaseHelmets();
        d.selectPurchaseHelmetIndex = -1;
        // The selection is an index into the owned list, not the catalogue position, so it is
        // looked up after the helmet has been added.
        d.selectPurchaseHelmetIndex = OwnedIndex(d.purchaseHelmets, id);
        d.SaveSelectedHelmetIndex();
    }

    /// <summary>
    /// Follows the same order as UnlockHelmet: add if missing, save the owned list, then select and
    /// save the selection.
    /// </summary>
    public void UnlockSuit(int position)
    {
        var d = data;
        if (position < 0 || position >= d.suitDatas.Count) return;
        var id = d.suitDatas[position].ID;
        if (!d.HasSuit(id)) d.AddPurchaseSuit(id);
        d.SavePurchaseSuits();
        d.selectPurchaseSuitIndex = -1;
        d.selectPurchaseSuitIndex = OwnedIndex(d.purchaseSuits, id);
        d.SaveSelectedSuitIndex();
    }

    public void UnlockMoto(int position)
    {
        var d = data;
        if (position < 0 || position >= d.motorbikeDatas.Count) return;
        var bike = d.motorbikeDatas[position];
        // A new bike is added together with its default oil and tire; one already owned is left as
        // it is and only selected.
        if (!d.HasMotorbike(bike.ID)) d.AddPurchaseMotorbike(bike.ID, bike.defaultEngineOilID, bike.defaultTireID);
        d.SavePurchaseMotorbikes();
        d.selectPurchaseMotorbikeIndex = -1;
        var index = -1;
        // Runs to the end of the list, so the last match would win, where OwnedIndex returns the
        // first.
        for (var i = 0; i < d.purchaseMotorbikes.Count; i++)
            if (d.purchaseMotorbikes[i].ID == bike.ID) index = i;
        d.selectPurchaseMotorbikeIndex = index;
        d.SaveSelectedMotorbikeIndex();
    }

    /// <summary>
    /// Gives -1 when no owned item has the id.
    /// </summary>
    static int OwnedIndex<T>(List<T> owned, int id) where T : PurchaseItem
    {
        for (var i = 0; i < owned.Count; i++)
            if (owned[i].ID == id) return i;
        return -1;
    }
}
