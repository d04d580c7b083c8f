/*
 * Loads, resets and saves the owned motorbikes, riders, suits and helmets and the selected index
 * of each. Loading reads the list, adds the default item when nothing is left, and then checks the
 * index against the final count. Resets put a list back to its one default item. Keys are scoped
 * by PrefsFacade.category, a shared setting that each load and save helper points at the player's
 * prefix before touching a key. Loads and resets change memory; writing happens in the Save
 * methods.
 */
namespace Vellicor.Data;

public partial class GameData
{
    void LoadPurchaseMotorbikes()
    {
        PrefsFacade.category = playerPrefsCategory;
        PrefsFacade.LoadList(PURCHASE_MOTORBIKES, purchaseMotorbikes, ReadMotorbike);
        // A stored motorbike the catalogue no longer holds cannot be ridden or shown: it is dropped.
        purchaseMotorbikes.RemoveAll(static m => m.data == null);
        // Checked after the removal, which can itself empty the list, so that at least one
        // motorbike remains to be selected.
        if (purchaseMotorbikes.Count == 0)
            purchaseMotorbikes.Add(new PurchaseMotorbike(this, DEFAULT_MOTORBIKE_ID, DEFAULT_ENGINE_OIL_ID, DEFAULT_TIRE_ID));
        // Bounded by the final count, so this has to follow both the removal and the default.
        selectPurchaseMotorbikeIndex = LoadIndex(nameof(selectPurchaseMotorbikeIndex), purchaseMotorbikes.Count);
    }

    /// <summary>
    /// Passed to LoadList as the reader of one entry; a value that is missing reads as 0.
    /// </summary>
    PurchaseMotorbike ReadMotorbike()
    {
        var m = new PurchaseMotorbike
        {
            ID = PrefsFacade.GetInt(ID_KEY, 0),
            mileage = PrefsFacade.GetInt(nameof(PurchaseMotorbike.mileage), 0),
            engineOilID = PrefsFacade.GetInt(nameof(PurchaseMotorbike.engineOilID), 0),
            mileageAfterEngineOilChange = PrefsFacade.GetInt(nameof(PurchaseMotorbike.mileageAfterEngineOilChange), 0),
            tireID = PrefsFacade.GetInt(nameof(PurchaseMotorbike.tireID), 0),
            mileageAfterTireChange = PrefsFacade.GetInt(nameof(PurchaseMotorbike.mileageAfterTireChange), 0),
            upgradeSpeedLevel = PrefsFacade.GetInt(nameof(PurchaseMotorbike.upgradeSpeedLevel), 0),
            upgradeTorqueLevel = PrefsFacade.GetInt(nameof(PurchaseMotorbike.upgradeTorqueLevel), 0),
            upgradeCurveLevel = PrefsFacade.GetInt(nameof(PurchaseMotorbike.upgradeCurveLevel), 0),
            upgradeBrakeLevel = PrefsFacade.GetInt(nameof(PurchaseMotorbike.upgradeBrakeLevel), 0),
        };
        m.Link(this);
        return m;
    }

    static void WriteMotorbike(PurchaseMotorbike m)
    {
        // These keys must match those in ReadMotorbike. Most come from member names, so renaming a
        // member also renames its key, and values saved under the old one load as 0.
        PrefsFacade.Set(ID_KEY, m.ID);
        PrefsFacade.Set(nameof(m.mileage), m.mileage);
        PrefsFacade.Set(nameof(m.engineOilID), m.engineOilID);
        PrefsFacade.Set(nameof(m.mileageAfterEngineOilChange), m.mileageAfterEngineOilChange);
        PrefsFacade.Set(nameof(m.tireID), m.tireID);
        PrefsFacade.Set(nameof(m.mileageAfterTireChange), m.mileageAfterTireChange);
        PrefsFacade.Set(nameof(m.upgradeSpeedLevel), m.upgradeSpeedLevel);
        PrefsFacade.Set(nameof(m.upgradeTorqueLevel), m.upgradeTorqueLevel);
        PrefsFacade.Set(nameof(m.upgradeCurveLevel), m.upgradeCurveLevel);
        PrefsFacade.Set(nameof(m.upgradeBrakeLevel), m.upgradeBrakeLevel);
    }

    void LoadPurchaseRiders()
    {
        LoadItems(PURCHASE_RIDERS, purchaseRiders, riderDatas, DEFAULT_RIDER_ID);
        selectPurchaseRiderIndex = LoadIndex(nameof(selectPurchaseRiderIndex), purchaseRiders.Count);
    }

    void LoadPurchaseSuits()
    {
        LoadItems(PURCHASE_SUITS, purchaseSuits, suitDatas, DEFAULT_SUIT_ID);
        selectPurchaseSuitIndex = LoadIndex(nameof(selectPurchaseSuitIndex), purchaseSuits.Count);
    }

    void LoadPurchaseHelmets()
    {
        // The full helmetDatas is passed rather than the platform list, so owned helmets are not
        // limited to those offered here.
        LoadItems(PURCHASE_HELMETS, purchaseHelmets, helmetDatas, DEFAULT_HELMET_ID);
        selectPurchaseHelmetIndex = LoadIndex(nameof(selectPurchaseHelmetIndex), purchaseHelmets.Count);
    }

    static void LoadItems<TItem, TData>(string name, List<TItem> owned, List<TData> catalogue, int defaultID)
        where TItem : PurchaseItem, new() where TData : GameItemData
    {
        PrefsFacade.category = playerPrefsCategory;
        // The ID is read when LoadList asks for an entry, not once up front, so each entry can
        // have its own.
        PrefsFacade.LoadList(name, owned, () => NewItem<TItem, TData>(catalogue, PrefsFacade.GetInt(ID_KEY, 0)));
        if (owned.Count == 0) owned.Add(NewItem<TItem, TData>(catalogue, defaultID));
    }

    static int LoadIndex(string key, int count)
    {
        PrefsFacade.category = playerPrefsCategory;
        var index = PrefsFacade.GetInt(key, 0);
        // With 3 items, 0 to 2 are kept, while -1 or 3 becomes 0. That is a valid position because
        // the callers make sure the list holds at least one item first.
        return index < 0 || index >= count ? 0 : index;
    }

    void ResetPurchaseMotorbikes(bool clearSelection)
    {
        purchaseMotorbikes.Clear();
        purchaseMotorbikes.Add(new PurchaseMotorbike(this, DEFAULT_MOTORBIKE_ID, DEFAULT_ENGINE_OIL_ID, DEFAULT_TIRE_ID));
        // -1 marks that nothing is selected; if it is saved, LoadIndex turns it into 0 on the next
        // load.
        if (clearSelection) selectPurchaseMotorbikeIndex = -1;
    }

    void ResetPurchaseRiders(bool clearSelection)
    {
        ResetItems(purchaseRiders, riderDatas, DEFAULT_RIDER_ID);
        if (clearSelection) selectPurchaseRiderIndex = -1;
    }

    void ResetPurchaseSuits(bool clearSelection)
    {
        ResetItems(purchaseSuits, suitDatas, DEFAULT_SUIT_ID);
        if (clearSelection) selectPurchaseSuitIndex = -1;
    }

    void ResetPurchaseHelmets(bool clearSelection)
    {
        ResetItems(purchaseHelmets, helmetDatas, DEFAULT_HELMET_ID);
        if (clearSelection) selectPurchaseHelmetIndex = -1;
    }

    static void ResetItems<TItem, TData>(List<TItem> owned, List<TData> catalogue, int defaultID)
        where TItem : PurchaseItem, new() where TData : GameItemData
    {
        // Whatever was owned goes, leaving exactly the default item, so position 0 is valid again.
        owned.Clear();
        owned.Add(NewItem<TItem, TData>(catalogue, defaultID));
    }

    /// <summary>The helmets offered on this platform, in catalogue order.</summary>
    public void RefreshPlatformHelmets()
    {
        // Rebuilt from empty, so repeated calls add no duplicates.
        platformHelmetDatas.Clear();
        foreach (var h in helmetDatas)
            if (h.platform is ContentPlatform.Android or ContentPlatform.All) platformHelmetDatas.Add(h);
    }

    /// <summary>
    /// The list name has to be the one the matching load uses, and the same goes for the nameof
    /// keys of the index methods below.
    /// </summary>
    public void SavePurchaseMotorbikes() => SaveOwned(PURCHASE_MOTORBIKES, purchaseMotorbikes, WriteMotorbike);
    public void SavePurchaseRiders() => SaveOwned(PURCHASE_RIDERS, purchaseRiders, WriteItem);
    public void SavePurchaseSuits() => SaveOwned(PURCHASE_SUITS, purchaseSuits, WriteItem);
    public void SavePurchaseHelmets() => SaveOwned(PURCHASE_HELMETS, purchaseHelmets, WriteItem);

    public void SaveSelectedMotorbikeIndex() => SaveInt(nameof(selectPurchaseMotorbikeIndex), selectPurchaseMotorbikeIndex);
    public void SaveSelectedRiderIndex() => SaveInt(nameof(selectPurchaseRiderIndex), selectPurchaseRiderIndex);
    public void SaveSelectedSuitIndex() => SaveInt(nameof(selectPurchaseSuitIndex), selectPurchaseSuitIndex);
    public void SaveSelectedHelmetIndex() => SaveInt(nameof(selectPurchaseHelmetIndex), selectPurchaseHelmetIndex);

    static void WriteItem(PurchaseItem item) => PrefsFacade.Set(ID_KEY, item.ID);

    static void SaveOwned<T>(string name, List<T> owned, Action<T> write)
    {
        // Set on every save, since other code may have left the shared category on a different
        // prefix.
        PrefsFacade.category = playerPrefsCategory;
        PrefsFacade.SaveList(name, owned, write);
        PrefsFacade.Save();
    }

    static void SaveInt(string key, int value)
    {
        PrefsFacade.category = playerPrefsCategory;
        PrefsFacade.Set(key, value);
        PrefsFacade.Save();
    }

    /// <summary>
    /// Serves the campaign stars and the event states, each stored as a whole string under one key.
    /// </summary>
    static void SaveText(string key, string value)
    {
        PrefsFacade.category = playerPrefsCategory;
        PrefsFacade.Set(key, value);
        PrefsFacade.Save();
    }
}
