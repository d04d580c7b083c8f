/*
 * Builds motorbikes and riders by copying catalogue templates and then dressing the copy. A
 * motorbike takes its tyre's materials; a rider takes a suit's materials and gets a separate
 * helmet object attached. The instance methods look up or draw a record, pass it to Copy, and hand
 * the result to the static Apply and Attach methods. A missing motorbike or rider yields null,
 * while a missing tyre, suit or helmet just leaves that part of the copy as it is. Helmets come
 * from platformHelmetDatas, so RefreshPlatformHelmets has to fill it beforehand.
 */
namespace Vellicor.Data;

public partial class GameData
{
    const string DROID_MODEL_NAME = "Droid";

    static GameObject? Copy(GameItemData? record)
    {
        // Null stands for both an unknown record and one without a template, so callers need a
        // single check.
        if (record == null || record!.template == null) return null;
        return ObjectUtility.Instantiate(record.template!);
    }

    public GameObject? InstantiateMotorbike(int id, int tireID)
    {
        var motorbike = Copy(FindByID(motorbikeDatas, id));
        var tire = GetTireTemplate(tireID);
        if (motorbike != null && tire != null) ApplyTireMaterial(motorbike!, tire!);
        return motorbike;
    }

    public GameObject? InstantiateMotorbikeWithoutTire(int id) => Copy(FindByID(motorbikeDatas, id));

    /// <summary>A random motorbike, of a class when one is given, with a random tyre it accepts (AI racers).</summary>
    public GameObject? InstantiateRandomMotorbike(string? class_ = null)
    {
        // The guard comes first because the position drawn below is used directly as an index.
        if (motorbikeDatas.Count == 0) return null;
        var record = motorbikeDatas[PickRandomPosition(motorbikeDatas, class_)];
        var motorbike = Copy(record);
        if (motorbike == null) return null;
        var tire = RandomUsableTire(record);
        if (tire != null && tire!.template != null) ApplyTireMaterial(motorbike!, tire.template!);
        return motorbike;
    }

    /// <summary>
    /// Uniform over the catalogue without a class; with one, the n-th match walking the catalogue cyclically,
    /// computed directly so that a class nobody has falls back to the first record instead of walking forever.
    /// </summary>
    internal static int PickRandomPosition<T>(List<T> catalogue, string? class_) where T : GameItemData
    {
        var n = Random.Range(0, catalogue.Count);
        if (string.IsNullOrEmpty(class_)) return n;
        var matches = 0;
        foreach (var item in catalogue)
            if (item.class_ == class_) matches++;
        if (matches == 0) return 0;
        // n = 0 and n = 1 both select the first match. With 10 records, 3 matches and n = 5,
        // wanted is (5 - 1) % 3 = 1, so the loop passes one match and returns the second.
        var wanted = (Math.Max(n, 1) - 1) % matches;
        for (var i = 0; i < catalogue.Count; i++)
        {
            if (catalogue[i].class_ != class_) continue;
            if (wanted-- == 0) return i;
        }
        return 0;
    }

    PerformanceData? RandomUsableTire(MotorbikeData motorbike)
    {
        // An empty list means there is no choice of tyres, and the motorbike's default is used.
        var usable = motorbike.usableTireIDs;
        if (usable.Count == 0) return GetTireData(motorbike.defaultTireID);
        return GetTireData(usable[Random.Range(0, usable.Count)]);
    }

    public GameObject? InstantiateRider(int id) => Copy(FindByID(riderDatas, id));

    /// <summary>A random rider in a random suit and a random helmet other than the droid's (AI racers).</summary>
    public GameObject? InstantiateRandomRider()
    {
        if (riderDatas.Count == 0) return null;
        var rider = Copy(riderDatas[Random.Range(0, riderDatas.Count)]);
        if (rider == null) return null;
        if (suitDatas.Count > 0)
        {
            var suit = suitDatas[Random.Range(0, suitDatas.Count)].template;
            if (suit != null) ApplySuitMaterial(rider!, suit!);
        }
        var helmet = Copy(RandomHumanHelmet());
        if (helmet != null) AttachHelmet(rider!, helmet!);
        return rider;
    }

    // Uniform over the platform helmets that are not the droid's, as redrawing until one is found would be.
    HelmetData? RandomHumanHelmet()
    {
        // Counting first lets a single draw decide. For human, droid, human the count is 2; a draw
        // of 1 passes the first human and the droid and returns the third record.
        var valid = 0;
        foreach (var h in platformHelmetDatas)
            if (h.modelName != DROID_MODEL_NAME) valid++;
        if (valid == 0) return null;
        var wanted = Random.Range(0, valid);
        foreach (var h in platformHelmetDatas)
        {
            if (h.modelName == DROID_MODEL_NAME) continue;
            if (wanted-- == 0) return h;
        }
        return null;
    }

    /// <summary>The shop's showroom rider; none, logged once per rider, when the catalogue has no such rider.</summary>
    public GameObject? CreateRiderWithSuitAndHelmet(int riderID, int suitID, int helmetID)
    {
        var rider = InstantiateRider(riderID);
        if (rider == null)
        {
            // Add returns true just the first time an ID goes in, which keeps a repeated request
            // from logging again.
            if (unknownShowroomRiders.Add(riderID)) Debug.LogWarning($"No rider with ID {riderID} in the catalogue; the showroom shows none.");
            return null;
        }
        var suit = GetSuitTemplate(suitID);
        if (suit != null) ApplySuitMaterial(rider, suit!);
        var helmet = InstantiateHelmet(helmetID);
        if (helmet != null) AttachHelmet(rider, helmet!);
        return rider;
    }

    readonly HashSet<int> unknownShowroomRiders = new();

    public GameObject? GetSuitTemplate(int id) => TemplateOf(FindByID(suitDatas, id));

    public GameObject? GetTireTemplate(int id) => TemplateOf(FindByID(tireDatas, id));

    static GameObject? TemplateOf(GameItemData? record) => record == null ? null : record!.template;

    /// <summary>
    /// Searches the platform's helmets, not the full catalogue, so an ID that is not offered here
    /// gives null.
    /// </summary>
    public GameObject? InstantiateHelmet(int id) => Copy(FindByID(platformHelmetDatas, id));

    public static void ApplySuitMaterial(GameObject rider, GameObject suit)
    {
        var model = rider.GetComponentInChildren<IRiderModel>(true);
        if (model is null) return;
        var target = model.suitObject;
        if (target != null) SharedMaterials.Copy(suit, target!);
    }

    public static void AttachHelmet(GameObject rider, GameObject helmet)
    {
        var model = rider.GetComponentInChildren<IRiderModel>(true);
        if (model is null) return;
        // Recorded before the slot is checked, so a model without a helmet position still knows
        // its helmet, though the object stays unparented.
        model.helmet = helmet;
        var slot = model.helmetPosition;
        if (slot == null) return;
        helmet.transform.SetParent(slot);
        // Local values are relative to the parent, so they are reset after SetParent to make the
        // helmet sit exactly on the slot.
        helmet.transform.localPosition = Vector3.zero;
        helmet.transform.localEulerAngles = Vector3.zero;
        helmet.transform.localScale = Vector3.one;
    }

    public static void ApplyTireMaterial(GameObject motorbike, GameObject tire)
    {
        var model = motorbike.GetComponentInChildren<IMotorbikeModel>(true);
        if (model is null) return;
        // One tyre template supplies the materials for both ends, however many wheel objects each
        // list holds.
        foreach (var wheel in model.frontTires) SharedMaterials.Copy(tire, wheel);
        foreach (var wheel in model.rearTires) SharedMaterials.Copy(tire, wheel);
    }
}
