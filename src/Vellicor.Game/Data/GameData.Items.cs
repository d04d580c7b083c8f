/*
 * Keeps the player's owned motorbikes, riders, suits and helmets in step with what is selected and
 * shown. Adding an item re-sorts its owned list into catalogue order, then moves the selected
 * index along with the selected object. Assigning one of the selection indices swaps the selected
 * record and its model, and falls back to -1 and nulls when that fails. The rider is the hub: a
 * suit needs one to stay selected, and a new rider is dressed in the suit and helmet already
 * chosen. The ByID methods find the position, go through those setters and then save the index.
 */
namespace Vellicor.Data;

public partial class GameData
{
    const string PURCHASE_MOTORBIKES = "purchaseMotorbikes";
    const string PURCHASE_RIDERS = "purchaseRiders";
    const string PURCHASE_SUITS = "purchaseSuits";
    const string PURCHASE_HELMETS = "purchaseHelmets";
    const string ID_KEY = "ID";

    /// <summary>
    /// Positions in the owned lists, not item IDs; -1 means nothing is selected. Each is paired
    /// with a selected record and model, so a direct write is only right when those two stay the
    /// same, as in the Add methods.
    /// </summary>
    int _selectPurchaseMotorbikeIndex = -1;
    int _selectPurchaseRiderIndex = -1;
    int _selectPurchaseSuitIndex = -1;
    int _selectPurchaseHelmetIndex = -1;

    /// <summary>The first catalogue position holding the ID; -1 when none does.</summary>
    public static int IndexOfID<T>(List<T> catalogue, int id) where T : GameItemData
    {
        for (var i = 0; i < catalogue.Count; i++)
            if (catalogue[i].ID == id) return i;
        return -1;
    }

    /// <summary>
    /// Turns the -1 of IndexOfID into null, so lookups in the catalogues can be tested like any
    /// other reference.
    /// </summary>
    static T? FindByID<T>(List<T> catalogue, int id) where T : GameItemData
    {
        var i = IndexOfID(catalogue, id);
        return i < 0 ? null : catalogue[i];
    }

    static bool Owns<T>(List<T> owned, int id) where T : PurchaseItem
    {
        foreach (var item in owned)
            if (item.ID == id) return true;
        return false;
    }

    /// <summary>
    /// Returns the new motorbike's position after sorting, which need not be the end of the list.
    /// The selected motorbike stays selected even when the sort moves it.
    /// </summary>
    public int AddPurchaseMotorbike(int id, int engineOilID, int tireID)
    {
        purchaseMotorbikes.Add(new PurchaseMotorbike(this, id, engineOilID, tireID));
        purchaseMotorbikes.Sort(static (a, b) => a.dataIndex.CompareTo(b.dataIndex));
        var added = -1;
        for (var i = 0; i < purchaseMotorbikes.Count; i++)
        {
            // Writes the field rather than the property: the setter would destroy and rebuild the
            // model although the selected motorbike has not changed, only its position.
            if (ReferenceEquals(purchaseMotorbikes[i], selectPurchaseMotorbike)) _selectPurchaseMotorbikeIndex = i;
            // There is no break, so if the ID is owned more than once the last position is
            // returned.
            if (purchaseMotorbikes[i].ID == id) added = i;
        }
        return added;
    }

    public int AddPurchaseSuit(int id) => AddItem(purchaseSuits, NewItem<PurchaseSuit, SuitData>(suitDatas, id),
        selectPurchaseSuit, ref _selectPurchaseSuitIndex);

    public int AddPurchaseHelmet(int id) => AddItem(purchaseHelmets, NewItem<PurchaseHelmet, HelmetData>(helmetDatas, id),
        selectPurchaseHelmet, ref _selectPurchaseHelmetIndex);

    /// <summary>
    /// An ID that the catalogue lacks gets dataIndex -1, which sorts the item to the front of the
    /// owned list.
    /// </summary>
    static TItem NewItem<TItem, TData>(List<TData> catalogue, int id)
        where TItem : PurchaseItem, new() where TData : GameItemData =>
        new() { ID = id, dataIndex = IndexOfID(catalogue, id) };

    /// <summary>
    /// Suits and helmets share this. With owned dataIndex values 0 and 3 and the second selected,
    /// adding 2 gives 0, 2, 3: selectedIndex moves from 1 to 2 and the result is 1. When selected
    /// is null no element matches it and selectedIndex is left alone.
    /// </summary>
    static int AddItem<T>(List<T> owned, T item, T? selected, ref int selectedIndex) where T : PurchaseItem
    {
        owned.Add(item);
        owned.Sort(static (a, b) => a.dataIndex.CompareTo(b.dataIndex));
        var added = -1;
        for (var i = 0; i < owned.Count; i++)
        {
            if (ReferenceEquals(owned[i], selected)) selectedIndex = i;
            if (owned[i].ID == item.ID) added = i;
        }
        return added;
    }

    public bool HasMotorbike(int id)
    {
        foreach (var m in purchaseMotorbikes)
            if (m.ID == id) return true;
        return false;
    }

    public bool HasSuit(int id) => Owns(purchaseSuits, id);

    public bool HasHelmet(int id) => Owns(purchaseHelmets, id);

    public int selectPurchaseMotorbikeIndex
    {
        get => _selectPurchaseMotorbikeIndex;
        set
        {
            // Assigning the current index keeps the existing model; code that needs a fresh one
            // has to pass through another value such as -1.
            if (value == _selectPurchaseMotorbikeIndex) return;
            // The old model goes first, whatever follows. From here the setter either ends with
            // index, record and model all set, or drops to the bottom and clears all three, which
            // covers both an index out of range and a model that could not be made.
            DestroyModel(selectMotorbike);
            selectMotorbike = null;
            if (value >= 0 && value < purchaseMotorbikes.Count)
            {
                _selectPurchaseMotorbikeIndex = value;
                selectPurchaseMotorbike = purchaseMotorbikes[value];
                selectMotorbike = InstantiateMotorbike(selectPurchaseMotorbike.ID, selectPurchaseMotorbike.tireID);
                if (selectMotorbike != null)
                {
                    ObjectUtility.KeepAcrossScenes(selectMotorbike);
                    return;
                }
            }
            _selectPurchaseMotorbikeIndex = -1;
            selectPurchaseMotorbike = null;
            selectMotorbike = null;
        }
    }

    public int selectPurchaseHelmetIndex
    {
        get => _selectPurchaseHelmetIndex;
        set
        {
            if (value == _selectPurchaseHelmetIndex) return;
            DestroyModel(selectHelmet);
            selectHelmet = null;
            if (value >= 0 && value < purchaseHelmets.Count)
            {
                _selectPurchaseHelmetIndex = value;
                selectPurchaseHelmet = purchaseHelmets[value];
                selectHelmet = InstantiateHelmet(selectPurchaseHelmet.ID);
                if (selectHelmet != null)
                {
                    // A helmet may be selected without a rider. Its model then stays unattached
                    // until the rider setter finds it in selectHelmet and attaches it.
                    if (selectRider != null)
                    {
                        ObjectUtility.KeepAcrossScenes(selectHelmet);
                        AttachHelmet(selectRider!, selectHelmet!);
                    }
                    return;
                }
            }
            _selectPurchaseHelmetIndex = -1;
            selectPurchaseHelmet = null;
            selectHelmet = null;
        }
    }

    public int selectPurchaseSuitIndex
    {
        get => _selectPurchaseSuitIndex;
        set
        {
            if (value == _selectPurchaseSuitIndex) return;
            if (value >= 0 && value < purchaseSuits.Count)
            {
                _selectPurchaseSuitIndex = value;
                selectPurchaseSuit = purchaseSuits[value];
                // The suit is a template whose material is applied to the rider, not a model made
                // for this selection, so this setter destroys nothing when the suit changes.
                selectSuit = GetSuitTemplate(selectPurchaseSuit.ID);
                // A suit is only ever worn: without a rider to put it on, nothing stays selected.
                if (selectSuit != null && selectRider != null)
                {
                    ApplySuitMaterial(selectRider!, selectSuit!);
                    return;
                }
            }
            _selectPurchaseSuitIndex = -1;
            selectPurchaseSuit = null;
            selectSuit = null;
        }
    }

    public int selectPurchaseRiderIndex
    {
        get => _selectPurchaseRiderIndex;
        set
        {
            if (value == _selectPurchaseRiderIndex) return;
            // The old rider is held until the end and destroyed only after the suit and helmet
            // have been put on the new one. A helmet attached to the old model is thus handed over
            // before that model goes.
            var old = selectRider;
            if (value < 0 || value >= purchaseRiders.Count) ClearRider();
            else
            {
                _selectPurchaseRiderIndex = value;
                selectPurchaseRider = purchaseRiders[value];
                selectRider = InstantiateRider(selectPurchaseRider.ID);
                if (selectRider == null)
                {
                    // selectRider has to be null before the suit and helmet are cleared; both
                    // setters then take their clearing path because -1 is out of range.
                    ClearRider();
                    selectPurchaseSuitIndex = -1;
                    selectPurchaseHelmetIndex = -1;
                }
                else
                {
                    ObjectUtility.KeepAcrossScenes(selectRider);
                    if (selectSuit != null) ApplySuitMaterial(selectRider!, selectSuit!);
                    if (selectHelmet != null) AttachHelmet(selectRider!, selectHelmet!);
                }
            }
            DestroyModel(old);
        }
    }

    /// <summary>
    /// Resets the three rider fields together without touching the model, which the caller still
    /// holds and destroys.
    /// </summary>
    void ClearRider()
    {
        _selectPurchaseRiderIndex = -1;
        selectPurchaseRider = null;
        selectRider = null;
    }

    static void DestroyModel(GameObject? model)
    {
        if (model == null) return;
        // Destroy works at the end of the frame and only while playing; outside play mode the
        // engine requires DestroyImmediate.
        if (Application.isPlaying) ObjectUtility.Destroy(model);
        else ObjectUtility.DestroyImmediate(model);
    }

    /// <summary>
    /// An ID that is not owned changes and saves nothing. The loop runs on after a match, so with
    /// duplicates the last one ends up selected.
    /// </summary>
    public void SelectPurchaseMotorbikeByID(int id)
    {
        for (var i = 0; i < purchaseMotorbikes.Count; i++)
        {
            if (purchaseMotorbikes[i].ID != id) continue;
            selectPurchaseMotorbikeIndex = i;
            // Selecting by ID leaves the model built but inactive, even if it was selected
            // already; whoever wants to show it must activate it.
            if (selectMotorbike != null) selectMotorbike!.SetActive(false);
            SaveSelectedMotorbikeIndex();
        }
    }

    public void SelectPurchaseSuitByID(int id)
    {
        for (var i = 0; i < purchaseSuits.Count; i++)
        {
            if (purchaseSuits[i].ID != id) continue;
            selectPurchaseSuitIndex = i;
            SaveSelectedSuitIndex();
        }
    }

    public void SelectPurchaseHelmetByID(int id)
    {
        for (var i = 0; i < purchaseHelmets.Count; i++)
        {
            if (purchaseHelmets[i].ID != id) continue;
            selectPurchaseHelmetIndex = i;
            SaveSelectedHelmetIndex();
        }
    }
}
