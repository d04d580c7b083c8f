/*
 * Resets, loads and saves the player's whole progress, and restarts the game from its first scene.
 * Load always resets first, so a value with nothing stored keeps its default, and then reads each
 * group in turn. Save writes the same groups in one batch, but only after a load has begun. Shared
 * lists of items drive all three passes. Both directions go through PrefsFacade, whose category is
 * shared state and is set again after item code has run. Days are kept both as day of the year and
 * as full date, so that old data can still be compared.
 */
namespace Vellicor.Data;

public partial class GameData
{
    const string REMOVE_ADVERTISE = "removeAdvertise";
    const string UNLOCK_ALL_CAMPAIGN = "unlockAllCampaign";

    /// <summary>
    /// Reset, load and save all walk this list, so a value added here takes part in all three.
    /// </summary>
    IEnumerable<intItemData> StoredCountsBeforeWorldRecord()
    {
        yield return level;
        yield return experience;
        yield return coin;
        yield return oil;
    }

    /// <summary>
    /// Builds a new array at each access from the current fields, so it stays right if a field is
    /// given another object.
    /// </summary>
    intItemData[] upgradePieces => [upgradeSpeedPiece, upgradeTorquePiece, upgradeCurvePiece, upgradeBrakePiece];

    TimeItemData[] advertiseCounters =>
    [
        oil_UpgradePieceAdvertise, helmetAdvertise, engineOilAdvertise, iOS_engineOilAdvertise, tireAdvertise,
        iOS_tireAdvertise, worldRecordAdvertise,
    ];

    /// <summary>Reset, then read every stored value of the player.</summary>
    public static void Load() => current.LoadAll();

    /// <summary>Writes every stored value in one save, once the progress has been loaded.</summary>
    public static void Save()
    {
        var d = current;
        // After a reset alone the values in memory are defaults, and writing them would replace
        // the player's stored progress.
        if (!d.load) return;
        PrefsFacade.Batch(d.SaveAll);
    }

    /// <summary>Back to the start scene, reloading everything there under the current identifier.</summary>
    public static void RestartGame(bool skipIntro, bool signOut, bool save)
    {
        GameDataLinks.resetScreenStatics?.Invoke(skipIntro);
        if (signOut) GameDataLinks.signOut?.Invoke();
        if (save)
        {
            // The outer batch takes in the settings as well as the progress; Save opens its own
            // batch inside it.
            PrefsFacade.Batch(static () =>
            {
                GameDataLinks.saveSettings?.Invoke();
                Save();
                return true;
            });
        }
        var d = current;
        // The motorbike, rider and helmet may have been marked to survive scene changes, so
        // loading the start scene would leave them visible.
        Hide(d.selectMotorbike);
        Hide(d.selectRider);
        Hide(d.selectSuit);
        Hide(d.selectHelmet);
        SceneManager.LoadScene("Initialize");
    }

    static void Hide(GameObject? model)
    {
        if (model != null) model!.SetActive(false);
    }

    internal void ResetAll()
    {
        // Lowered first, so a Save called while the reset is under way does nothing.
        load = false;
        GameDataLinks.ensureLifecycle?.Invoke();
        ID = "";
        userName = "Guest";
        userImage = null;
        foreach (var value in StoredCountsBeforeWorldRecord()) value.ResetValue();
        helmet.Reset();
        mileage.ResetValue();
        foreach (var piece in upgradePieces) piece.ResetValue();
        worldRecord.Reset();
        foreach (var counter in advertiseCounters) counter.Reset();
        ResetPurchaseMotorbikes(true);
        ResetPurchaseRiders(true);
        ResetPurchaseSuits(true);
        RefreshPlatformHelmets();
        ResetPurchaseHelmets(true);
        notifyRewardDatas.Clear();
        // Lets the built-in rewards be merged again by the load that follows.
        readNotifyReward = true;
        // Full tries are the starting point; LoadOilOfferTries overwrites just those for which a
        // character is stored.
        foreach (var offer in oilDatas) offer.try_ = offer.maxTry;
        foreach (var e in eventDatas) e.state = EventState.None;
        LockCampaign();
        lapTimeRecords.Clear();
        // The clock is read once for both values, so they describe the same day even around
        // midnight. They stay fixed until the next reset, also if the game runs past midnight.
        var today = Clock.now;
        todayDayOfYear = today.DayOfYear;
        todayDate = DateNumber(today);
    }

    void LoadAll()
    {
        ResetAll();
        // Set again only after the reset has lowered it; from here Save is allowed to write.
        load = true;
        PrefsFacade.category = playerPrefsCategory;
        foreach (var value in StoredCountsBeforeWorldRecord()) value.LoadValue();
        helmet.Load();
        mileage.LoadValue();
        foreach (var piece in upgradePieces) piece.LoadValue();
        worldRecord.Load();
        // Set again because the items above do their own loading and may leave another category
        // behind.
        PrefsFacade.category = playerPrefsCategory;
        removeAdvertise = PrefsFacade.GetBool(REMOVE_ADVERTISE, false);
        foreach (var counter in advertiseCounters) counter.Load();
        LoadPurchaseMotorbikes();
        LoadPurchaseRiders();
        LoadPurchaseSuits();
        LoadPurchaseHelmets();
        LoadNotifyRewards();
        // The order matters: loading the stored rewards clears the dictionary and would wipe out
        // merged entries.
        MergeBuiltInNotifyRewards();
        LoadOilOfferTries();
        LoadEventStates();
        LoadCampaignStars();
        LoadLapTimes();
        LoadMotoDatas();
        // Depends on today's day and date, which the reset at the top has set.
        LoadCounters();
    }

    void LoadCounters()
    {
        PrefsFacade.category = playerPrefsCategory;
        isUnlockAllCampaign = PrefsFacade.GetBool(UNLOCK_ALL_CAMPAIGN, false);
        // The field names themselves are the storage keys here and in SaveCounters, so renaming a
        // field cuts it off from its stored value.
        isTutBrakeDone = PrefsFacade.GetBool(nameof(isTutBrakeDone), false);
        isTutBrakeDone2 = PrefsFacade.GetBool(nameof(isTutBrakeDone2), false);
        isTutAcclerateDone = PrefsFacade.GetBool(nameof(isTutAcclerateDone), false);
        // The session now starting is counted at once, so the first load gives 1.
        session = PrefsFacade.GetInt(nameof(session), 0) + 1;
        sessionToday = PrefsFacade.GetInt(nameof(sessionToday), 0) + 1;
        dailyRewardLastDay = PrefsFacade.GetInt(nameof(dailyRewardLastDay), -1);
        // Needs dailyRewardLastDay loaded just before it, as that stands in when no full date is
        // stored.
        dailyRewardLastDate = LoadDate(nameof(dailyRewardLastDate), dailyRewardLastDay);
        receiveRewardIndex = PrefsFacade.GetInt(nameof(receiveRewardIndex), -1);
        isRated = PrefsFacade.GetBool(nameof(isRated), false);
        lastLevelUnlock = PrefsFacade.GetInt(nameof(lastLevelUnlock), 2);
        numLevelUnlock = PrefsFacade.GetInt(nameof(numLevelUnlock), 1);
        lastDayOnline = PrefsFacade.GetInt(nameof(lastDayOnline), 0);
        lastDateOnline = LoadDate(nameof(lastDateOnline), lastDayOnline);
        totalDayOnline = PrefsFacade.GetInt(nameof(totalDayOnline), 0);
        // The first load of a new day counts that day and restarts sessionToday at 0; a second
        // load on the same day gives 1. With nothing stored, the day is 0 and the date -1, so the
        // very first load also counts as a new day.
        if (IsBeforeToday(lastDateOnline, lastDayOnline))
        {
            sessionToday = 0;
            totalDayOnline++;
            lastDayOnline = todayDayOfYear;
            lastDateOnline = todayDate;
        }
    }

    // A file from before the full dates were kept knows only the day of the year: today's day is today's date.
    int LoadDate(string key, int dayOfYear)
    {
        if (PrefsFacade.HasKey(key)) return PrefsFacade.GetInt(key, -1);
        // -1 marks the date as unknown and makes IsBeforeToday compare by day of the year instead.
        return dayOfYear == todayDayOfYear ? todayDate : -1;
    }

    /// <summary>Whether a stored day lies before today: by full date when known, else by day of the year.</summary>
    bool IsBeforeToday(int date, int dayOfYear) => date >= 0 ? date < todayDate : dayOfYear < todayDayOfYear;

    /// <summary>
    /// Mirrors the order of LoadAll. The result true is what the batch callbacks here return.
    /// </summary>
    bool SaveAll()
    {
        PrefsFacade.category = playerPrefsCategory;
        foreach (var value in StoredCountsBeforeWorldRecord()) value.SaveValue();
        helmet.Save();
        mileage.SaveValue();
        foreach (var piece in upgradePieces) piece.SaveValue();
        worldRecord.Save();
        PrefsFacade.category = playerPrefsCategory;
        PrefsFacade.Set(REMOVE_ADVERTISE, removeAdvertise);
        foreach (var counter in advertiseCounters) counter.Save();
        SavePurchaseMotorbikes();
        SaveSelectedMotorbikeIndex();
        SavePurchaseRiders();
        SaveSelectedRiderIndex();
        SavePurchaseSuits();
        SaveSelectedSuitIndex();
        SavePurchaseHelmets();
        SaveSelectedHelmetIndex();
        SaveNotifyRewards();
        SaveOilOfferTries();
        SaveEventStates();
        SaveCampaignStars();
        SaveLapTimes();
        PrefsFacade.category = playerPrefsCategory;
        PrefsFacade.Set(UNLOCK_ALL_CAMPAIGN, isUnlockAllCampaign);
        SaveCounters();
        return true;
    }

    /// <summary>
    /// Sets no category itself; the caller must have set it to the player's, as SaveAll does just
    /// before.
    /// </summary>
    void SaveCounters()
    {
        PrefsFacade.Set(nameof(session), session);
        PrefsFacade.Set(nameof(sessionToday), sessionToday);
        PrefsFacade.Set(nameof(isTutBrakeDone), isTutBrakeDone);
        PrefsFacade.Set(nameof(isTutBrakeDone2), isTutBrakeDone2);
        PrefsFacade.Set(nameof(isTutAcclerateDone), isTutAcclerateDone);
        PrefsFacade.Set(nameof(dailyRewardLastDay), dailyRewardLastDay);
        PrefsFacade.Set(nameof(dailyRewardLastDate), DateOfDay(dailyRewardLastDate, dailyRewardLastDay));
        PrefsFacade.Set(nameof(receiveRewardIndex), receiveRewardIndex);
        PrefsFacade.Set(nameof(lastDayOnline), lastDayOnline);
        PrefsFacade.Set(nameof(lastDateOnline), DateOfDay(lastDateOnline, lastDayOnline));
        PrefsFacade.Set(nameof(totalDayOnline), totalDayOnline);
        PrefsFacade.Set(nameof(isRated), isRated);
        PrefsFacade.Set(nameof(lastLevelUnlock), lastLevelUnlock);
        PrefsFacade.Set(nameof(numLevelUnlock), numLevelUnlock);
    }

    // A day of the year from a file without the full date is stored as the last such day up to today, so that a day
    // of last year is not compared as a day of the year again in every run until this year reaches it.
    int DateOfDay(int date, int dayOfYear)
    {
        // A known date is returned unchanged. A day below 1 means no day was ever recorded, so the
        // date stays at -1.
        if (date >= 0 || dayOfYear < 1) return date;
        // A day later in the year than today must belong to last year. With today 20250110, day 5
        // becomes 20250105, while day 360 becomes 20241225.
        var year = todayDate / 10000 - (dayOfYear <= todayDayOfYear ? 0 : 1);
        // Day 366 exists only in leap years; in others it is taken as 365, so the date cannot
        // spill into the next year.
        var day = Math.Min(dayOfYear, DateTime.IsLeapYear(year) ? 366 : 365);
        return DateNumber(new DateTime(year, 1, 1).AddDays(day - 1));
    }

    /// <summary>
    /// Puts the year first and the day last, so plain integer comparison orders dates correctly: 7
    /// March 2024 gives 20240307.
    /// </summary>
    static int DateNumber(DateTime date) => date.Year * 10000 + date.Month * 100 + date.Day;

    /// <summary>The stored values by field name with their keys.</summary>
    internal IEnumerable<(string field, string key)> StoredValueKeys()
    {
        // This list is written out by hand, not derived from the lists that load and save use, so
        // a new stored item has to be added here too.
        yield return (nameof(level), level.key);
        yield return (nameof(experience), experience.key);
        yield return (nameof(coin), coin.key);
        yield return (nameof(oil), oil.key);
        yield return (nameof(helmet), helmet.key);
        yield return (nameof(mileage), mileage.key);
        yield return (nameof(upgradeSpeedPiece), upgradeSpeedPiece.key);
        yield return (nameof(upgradeTorquePiece), upgradeTorquePiece.key);
        yield return (nameof(upgradeCurvePiece), upgradeCurvePiece.key);
        yield return (nameof(upgradeBrakePiece), upgradeBrakePiece.key);
        yield return (nameof(worldRecord), worldRecord.key);
        yield return (nameof(oil_UpgradePieceAdvertise), oil_UpgradePieceAdvertise.key);
        yield return (nameof(helmetAdvertise), helmetAdvertise.key);
        yield return (nameof(engineOilAdvertise), engineOilAdvertise.key);
        yield return (nameof(iOS_engineOilAdvertise), iOS_engineOilAdvertise.key);
        yield return (nameof(tireAdvertise), tireAdvertise.key);
        yield return (nameof(iOS_tireAdvertise), iOS_tireAdvertise.key);
        yield return (nameof(worldRecordAdvertise), worldRecordAdvertise.key);
    }
}
