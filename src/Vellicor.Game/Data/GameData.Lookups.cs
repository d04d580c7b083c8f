/*
 * Answers questions about the loaded catalogues and the device: records by ID or class, the next
 * free ID, class order, AI balance, time scale, country, language and contact links. Most methods
 * are small linear searches over lists held elsewhere in the class, built on a few generic
 * helpers. A miss gives null or a fallback rather than an exception. Nearly all of it only reads;
 * SelectLocalizeData is the exception, as it sets the current localization that the speed unit and
 * help mail lookups then use.
 */
namespace Vellicor.Data;

public partial class GameData
{
    /// <summary>
    /// The order must match the numbers in GetClassIndex, since GetClassName uses the class index
    /// as the position here.
    /// </summary>
    static readonly string[] classNames = ["C", "B", "A", "S", "SS"];

    /// <summary>
    /// Indexed by the numeric value of the engine's SystemLanguage, so entries may not be sorted,
    /// merged or removed; that is why Spain appears twice. English is 10 and gives "United-States".
    /// Numbers past the table give "World".
    /// </summary>
    static readonly string[] countryByLanguage =
    [
        "South-Africa", "Bahrain", "World", "Belarus", "Bulgaria", "Spain", "China", "Czech-Republic", "Denmark",
        "Netherlands", "United-States", "Estonia", "Faroes", "Finland", "France", "Germany", "Greece", "Israel",
        "Hungary", "Iceland", "Indonesia", "Italy", "Japan", "South-Korea", "Latvia", "Lithuania", "Norway", "Poland",
        "Portugal", "Romania", "Russia", "Croatia", "Slovakia", "Slovenia", "Spain", "Sweden", "Thailand", "Turkey",
        "Ukraine", "Vietnam",
    ];

    public static IReadOnlyList<string> classLetters => classNames;

    public PerformanceData? GetEngineOilData(int id) => FindByID(engineOilDatas, id);

    public PerformanceData? GetTireData(int id) => FindByID(tireDatas, id);

    public PerformanceData? GetEngineOilDataForClass(string class_) => LastOfClass(engineOilDatas, class_);

    public PerformanceData? GetTireDataForClass(string class_) => LastOfClass(tireDatas, class_);

    /// <summary>
    /// Searches from the end, so the last entry of the class wins. If the class has none, the first
    /// entry of the whole list stands in, whatever its class; null comes back only for an empty
    /// list.
    /// </summary>
    static T? LastOfClass<T>(List<T> list, string class_) where T : GameItemData
    {
        for (var i = list.Count - 1; i >= 0; i--)
            if (list[i].class_ == class_) return list[i];
        return list.Count > 0 ? list[0] : null;
    }

    public static int IndexOfUsableEngineOil(MotorbikeData motorbike, int id) => motorbike.usableEngineOilIDs.IndexOf(id);

    public static int IndexOfUsableTire(MotorbikeData motorbike, int id) => motorbike.usableTireIDs.IndexOf(id);

    public MotorbikeData? GetMotorbikeData(int id) => FindByID(motorbikeDatas, id);

    public MotorbikeUpgradeSetupData? GetMotorbikeUpgradeSetup(string class_)
    {
        foreach (var setup in motorbikeUpgradeSetupDatas)
            if (setup.class_ == class_) return setup;
        return null;
    }

    /// <summary>
    /// The count is checked first because an empty list has no position to pick.
    /// </summary>
    public GameObject? GetRandomEngineOilTemplate(string? class_ = null) =>
        engineOilDatas.Count == 0 ? null : engineOilDatas[PickRandomPosition(engineOilDatas, class_)].template;

    public int newMotorbikeID => NextID(motorbikeDatas);
    public int newRiderID => NextID(riderDatas);
    public int newSuitID => NextID(suitDatas);
    public int newHelmetID => NextID(platformHelmetDatas);
    public int newEngineOilID => NextID(engineOilDatas);
    public int newTireID => NextID(tireDatas);

    /// <summary>
    /// One more than the highest ID in use; gaps are not filled. IDs 0, 1 and 5 give 6, and an
    /// empty list gives 0. Entries with ID -1 do not count.
    /// </summary>
    static int NextID<T>(List<T> list) where T : GameItemData
    {
        var max = -1;
        foreach (var item in list)
            if (item.ID != -1 && item.ID > max) max = item.ID;
        return max + 1;
    }

    public bool isNewMotorbikeProduct => AnyNew(motorbikeDatas);
    public bool isNewRiderProduct => AnyNew(riderDatas);
    public bool isNewSuitProduct => AnyNew(suitDatas);
    public bool isNewHelmetProduct => AnyNew(platformHelmetDatas);

    static bool AnyNew<T>(List<T> list) where T : GameItemData
    {
        foreach (var item in list)
            if (item.newProduct) return true;
        return false;
    }

    /// <summary>The position of a class letter's group: "B" 1, "A" 2, "S" 3, "SS" 4, anything else 0.</summary>
    public static int GetClassIndex(string? class_) => class_ switch
    {
        "B" => 1,
        "A" => 2,
        "S" => 3,
        "SS" => 4,
        _ => 0,
    };

    /// <summary>
    /// The inverse of GetClassIndex. Index 0 and anything outside 1 to 4 give "C", so no index can
    /// run past the array.
    /// </summary>
    public static string GetClassName(int index) => index is >= 1 and <= 4 ? classNames[index] : "C";

    /// <summary>
    /// Orders by rank, not alphabet: "A" comes after "B", and "SS" is highest. An unknown class
    /// ranks 0 and so compares equal to "C".
    /// </summary>
    public static int CompareClass(string a, string b) => GetClassIndex(a).CompareTo(GetClassIndex(b));

    public MapAIBalanceData? GetMapAIBalance(string mapName)
    {
        foreach (var balance in mapAIBalanceDatas)
            if (balance.mapName == mapName) return balance;
        return null;
    }

    /// <summary>The balance of a starting position; positions past the table use its last record.</summary>
    public MapAIPositionBalanceData? GetMapAIPositionBalance(int position)
    {
        var list = mapAIPositionBalanceDatas;
        if (list.Count == 0) return null;
        // Clamping also sends negative positions to the first record. The empty list has to be
        // handled before, as Clamp throws when its maximum is below its minimum.
        return list[Math.Clamp(position, 0, list.Count - 1)];
    }

    /// <summary>The race's time scale for the player's torque: 1 at the top of the range, up to the maximum below.</summary>
    public float GetTimeScaleForTorque(float torque)
    {
        var range = gameSpeedData.torqueRange;
        // A straight line through 1 at range.max and maxTimeScale at range.min. With a range of 50
        // to 100 and a maximum of 1.5, torque 75 gives 1 + 25 * 0.5 / 50 = 1.25. Torque 110 would
        // give 0.9, which the next line lifts to 1.
        var scale = 1f + (range.max - torque) * (gameSpeedData.maxTimeScale - 1f) / (range.max - range.min);
        return scale < 1f ? 1f : scale;
    }

    public static string systemCountry => CountryOfLanguage((int)Application.systemLanguage);

    public static string CountryOfLanguage(int language) =>
        language >= 0 && language < countryByLanguage.Length ? countryByLanguage[language] : "World";

    public static string removeAdvertiseInappPurchasePrice => GameSetting.instance.language switch
    {
        "Japanese" => "￥360",
        "Korean" => "￦3,300",
        _ => "$2.99",
    };

    public static string? removeAdvertiseInappPurchaseItem => null;

    public LocalizeData? SelectLocalizeData(string language)
    {
        // Falls back to English when the language has no record. If English is missing too, the
        // result is null and the localization chosen earlier stays in force.
        var found = FindLocalize(language) ?? FindLocalize("English");
        if (found is not null) localizeData = found;
        return found;
    }

    LocalizeData? FindLocalize(string language)
    {
        foreach (var record in localizeDatas)
            if (record.language == language) return record;
        return null;
    }

    public string systemLanguage
    {
        get
        {
            // The engine's language name is returned only if a localization record carries exactly
            // that name; otherwise the answer is "English".
            var name = Application.systemLanguage.ToString();
            return FindLocalize(name) is null ? "English" : name;
        }
    }

    /// <summary>
    /// Until a localization has been selected, the default applies; helpMailURL does the same and
    /// also falls back when the record's address is empty.
    /// </summary>
    public SpeedUnit speedUnit => localizeData is null ? defaultSpeedUnit : localizeData.speedUnit;

    public string helpMailURL =>
        localizeData is not null && !string.IsNullOrEmpty(localizeData.helpMailURL) ? localizeData.helpMailURL : defaultHelpMailURL;

    public string privacyPolicyURL => defaultPrivacyPolicyURL;
    public string facebookURL => defaultFacebookURL;
    public string marketURL => androidMarketURL;
}
