/*
 * Validates a loaded GameData and throws at the first broken rule. Run calls the table checks one
 * after another; they share a Checker, which carries the data and turns a failure into an error
 * with a JSON path and the file that path belongs to. Order matters: the catalogue comes first
 * because races look up motorbikes by class, and the campaign comes before the events, which index
 * its groups. Catalogue records must already sit on their templates, so GameDataContent.Prepare
 * has to run before this.
 */
using System.Globalization;

namespace Vellicor.Data;

/// <summary>
/// The load-time check of the design tables: anything the game's rules would trip over stops the load with a
/// message naming the file, the record and the field.
/// </summary>
public static class GameDataCheck
{
    public const int UPGRADE_STEPS = 15;
    public const int MAX_OIL_OFFER_TRIES = 9;
    const string DROID = "Droid";

    /// <summary>The campaign layout the hub's level map reads: group, tier and race count.</summary>
    public static readonly (int group, int tier, int count)[] LEVEL_MAP = [(0, 0, 6), (1, 1, 7), (2, 2, 8), (4, 2, 7)];

    sealed class Checker(GameData data, Func<string, string> fileOf)
    {
        public readonly GameData data = data;

        /// <summary>Fails at "$.table[record].field", or at the record itself without a field.</summary>
        public void Require(bool ok, string table, string record, string? field, string problem)
        {
            // Callers build the problem text before the call, even when the rule holds, so an
            // expression inside it has to work for good values as well.
            if (ok) return;
            // Table "tireDatas", record "[2]" and field "coin" give "$.tireDatas[2].coin"; an
            // empty record and a null field leave "$.tireDatas".
            var path = "$." + table + record + (field is null ? "" : "." + field);
            throw ContentReader.Error(fileOf(path), path, problem);
        }
    }

    /// <param name="fileOf">The content file that holds a JSON path of the tables.</param>
    public static void Run(GameData data, Func<string, string> fileOf)
    {
        var c = new Checker(data, fileOf);
        CheckCatalogue(c);
        CheckCampaign(c);
        CheckRaces(c, nameof(GameData.practiceDatas), data.practiceDatas);
        CheckRaces(c, nameof(GameData.worldRecordDatas), data.worldRecordDatas);
        CheckEvents(c);
        CheckOffers(c);
        CheckBalance(c);
        CheckStoredValues(c);
    }

    static string At(int i) => "[" + i.ToString(CultureInfo.InvariantCulture) + "]";

    /// <summary>
    /// Exact and case-sensitive: "SS" passes, while "ss", "D" and null do not.
    /// </summary>
    static bool IsClass(string? letter) => letter is "C" or "B" or "A" or "S" or "SS";

    /// <summary>
    /// Motorbikes, engine oils and tires pass classed as true and need a class letter; for riders,
    /// suits and helmets class_ goes untested.
    /// </summary>
    static void CheckItems<T>(Checker c, string table, List<T> list, bool classed) where T : GameItemData
    {
        c.Require(list.Count > 0, table, "", null, "is empty");
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            // IDs must run 0, 1, 2 and so on in list order, which also rules out duplicates. Two
            // records sharing a template are caught here as well: both slots then hold the same
            // component with the later record's ID, so the earlier position fails.
            c.Require(item.ID == i, table, At(i), "ID", $"is {item.ID}; every ID must equal its position {i}");
            c.Require(!string.IsNullOrEmpty(item.name), table, At(i), "name", "is empty");
            // Attach skips a record with an empty templatePath, so that record arrives here with a
            // null template.
            c.Require(item.template != null, table, At(i), "templatePath", "names no template");
            c.Require(!string.IsNullOrEmpty(item.preshotSpriteName), table, At(i), "preshotSpriteName", "is empty");
            c.Require(!classed || IsClass(item.class_), table, At(i), "class_", $"is \"{item.class_}\", not a class letter");
            c.Require(item.coin >= 0, table, At(i), "coin", "must not be negative");
            c.Require(item.oil >= 0, table, At(i), "oil", "must not be negative");
        }
    }

    static void RequireDefault<T>(Checker c, List<T> list, int id, string field) where T : GameItemData =>
        c.Require(GameData.IndexOfID(list, id) >= 0, field, "", null, $"is {id}, which is not in the catalogue");

    static void CheckCatalogue(Checker c)
    {
        var d = c.data;
        CheckItems(c, nameof(d.motorbikeDatas), d.motorbikeDatas, true);
        CheckItems(c, nameof(d.riderDatas), d.riderDatas, false);
        CheckItems(c, nameof(d.suitDatas), d.suitDatas, false);
        CheckItems(c, nameof(d.helmetDatas), d.helmetDatas, false);
        CheckItems(c, nameof(d.engineOilDatas), d.engineOilDatas, true);
        CheckItems(c, nameof(d.tireDatas), d.tireDatas, true);
        for (var i = 0; i < d.motorbikeDatas.Count; i++) CheckMotorbike(c, i, d.motorbikeDatas[i]);
        CheckLives(c, nameof(d.engineOilDatas), d.engineOilDatas);
        CheckLives(c, nameof(d.tireDatas), d.tireDatas);
        var humans = 0;
        for (var i = 0; i < d.helmetDatas.Count; i++)
        {
            var h = d.helmetDatas[i];
            c.Require(h.platform is ContentPlatform.Android or ContentPlatform.All, nameof(d.helmetDatas), At(i), "platform",
                "limits the helmet to another platform");
            // Counts helmets with a modelName other than the droid's; one is enough to pass, while
            // a table of droid helmets alone leaves 0 and stops the load.
            if (h.modelName != DROID) humans++;
        }
        c.Require(humans > 0, nameof(d.helmetDatas), "", null, "holds only the droid's helmets; the AI riders need another");
        RequireDefault(c, d.motorbikeDatas, d.DEFAULT_MOTORBIKE_ID, nameof(d.DEFAULT_MOTORBIKE_ID));
        RequireDefault(c, d.riderDatas, d.DEFAULT_RIDER_ID, nameof(d.DEFAULT_RIDER_ID));
        RequireDefault(c, d.suitDatas, d.DEFAULT_SUIT_ID, nameof(d.DEFAULT_SUIT_ID));
        RequireDefault(c, d.helmetDatas, d.DEFAULT_HELMET_ID, nameof(d.DEFAULT_HELMET_ID));
        RequireDefault(c, d.engineOilDatas, d.DEFAULT_ENGINE_OIL_ID, nameof(d.DEFAULT_ENGINE_OIL_ID));
        RequireDefault(c, d.tireDatas, d.DEFAULT_TIRE_ID, nameof(d.DEFAULT_TIRE_ID));
    }

    static void CheckMotorbike(Checker c, int i, MotorbikeData m)
    {
        const string table = nameof(GameData.motorbikeDatas);
        var d = c.data;
        c.Require(m.upgradeRequireds.Count == UPGRADE_STEPS, table, At(i), "upgradeRequireds", $"must hold {UPGRADE_STEPS} steps");
        foreach (var (stat, value) in new[] { ("speed", m.speed), ("torque", m.torque), ("curve", m.curve), ("brake", m.brake) })
            c.Require(value > 0, table, At(i), stat, "must be above 0");
        CheckUsable(c, i, "usableEngineOilIDs", m.usableEngineOilIDs, m.defaultEngineOilID, d.engineOilDatas);
        CheckUsable(c, i, "usableTireIDs", m.usableTireIDs, m.defaultTireID, d.tireDatas);
    }

    /// <summary>
    /// The rules build on each other: the list is not empty, its IDs are in the catalogue, and the
    /// default is among them. Together they prove that the default is in the catalogue too, so it
    /// needs no lookup of its own. Usable IDs 0 and 2 with default 1 fail at the last rule.
    /// </summary>
    static void CheckUsable(Checker c, int i, string field, List<int> usable, int defaultID, List<PerformanceData> catalogue)
    {
        const string table = nameof(GameData.motorbikeDatas);
        c.Require(usable.Count > 0, table, At(i), field, "is empty");
        foreach (var id in usable)
            c.Require(GameData.IndexOfID(catalogue, id) >= 0, table, At(i), field, $"holds {id}, which is not in the catalogue");
        c.Require(usable.Contains(defaultID), table, At(i), field, $"does not hold the default {defaultID}");
    }

    static void CheckLives(Checker c, string table, List<PerformanceData> list)
    {
        for (var i = 0; i < list.Count; i++)
            c.Require(list[i].mileage > 0, table, At(i), "mileage", "must be above 0 metres");
    }

    static void CheckCampaign(Checker c)
    {
        const string table = nameof(GameData.campaignGroupDatas);
        var groups = c.data.campaignGroupDatas;
        // Must come before the loop, which indexes classLetters with g and would run past its end
        // on a surplus group.
        c.Require(groups.Count == GameData.classLetters.Count, table, "", null, $"must hold {GameData.classLetters.Count} groups");
        for (var g = 0; g < groups.Count; g++)
        {
            c.Require(groups[g].class_ == GameData.classLetters[g], table, At(g), "class_", $"must be {GameData.classLetters[g]}");
            for (var tier = 0; tier < 3; tier++)
            {
                // Starts at 0, so a group and tier that LEVEL_MAP leaves out must hold no races.
                // Group 3 is not listed, so its three tiers must be empty; group 1 needs exactly 7
                // races in tier 1 and none in tiers 0 and 2.
                var expected = 0;
                foreach (var (group, t, count) in LEVEL_MAP)
                    if (group == g && t == tier) expected = count;
                var races = groups[g].Tier(tier);
                c.Require(races.Count == expected, table, At(g), TierName(tier), $"holds {races.Count} races, the level map needs {expected}");
                CheckRaces(c, $"{table}{At(g)}.{TierName(tier)}", races);
            }
        }
    }

    /// <summary>
    /// Gives the field name used in error paths. Anything but 0 and 1 becomes "championships", so a
    /// wrong tier number would go unnoticed here.
    /// </summary>
    static string TierName(int tier) => tier switch { 0 => "amateurs", 1 => "pros", _ => "championships" };

    /// <summary>
    /// An empty list passes: CheckCampaign compares race counts with the level map itself, and the
    /// practice and world record lists have no minimum.
    /// </summary>
    static void CheckRaces<T>(Checker c, string table, List<T> races) where T : RaceData
    {
        // Separates the top-level table from the rest of a nested path.
        // "campaignGroupDatas[1].pros" gives topTable "campaignGroupDatas" and, for race 2, where
        // "[1].pros[2]", so a missing title is reported at
        // "$.campaignGroupDatas[1].pros[2].title". "practiceDatas" has no bracket, so topTable is
        // the whole name and where is just "[2]".
        var topTable = table.Split('[')[0];
        for (var i = 0; i < races.Count; i++)
        {
            var r = races[i];
            var where = table[topTable.Length..] + At(i);
            c.Require(!string.IsNullOrEmpty(r.title), topTable, where, "title", "is empty");
            c.Require(!string.IsNullOrEmpty(r.mapName), topTable, where, "mapName", "is empty");
            // The circuit path is built from mapName, so this has to follow the test for an empty
            // name.
            var circuit = CircuitFile.PathOf(r.mapName);
            c.Require(ContentFolder.Resolve(circuit) is not null, topTable, where, "mapName",
                $"is \"{r.mapName}\", which has no circuit: {ContentFolder.DisplayPath(circuit)} is missing");
            c.Require(r.lapCount >= 1, topTable, where, "lapCount", "must be at least 1");
            c.Require(r.playerCount is >= 1 and <= GameData.PLAYER_MAX_COUNT, topTable, where, "playerCount", "must lie in 1 to 10");
            c.Require(r.helmet >= 0, topTable, where, "helmet", "must not be negative");
            c.Require(IsClass(r.AIClass), topTable, where, "AIClass", $"is \"{r.AIClass}\", not a class letter");
            // A valid letter is not enough: if the catalogue held motorbikes of class C and B
            // alone, an AIClass of "A" would pass the rule above and fail here.
            c.Require(HasMotorbikeOfClass(c.data, r.AIClass), topTable, where, "AIClass", $"is \"{r.AIClass}\", a class no motorbike has");
        }
    }

    static bool HasMotorbikeOfClass(GameData d, string class_)
    {
        foreach (var m in d.motorbikeDatas)
            if (m.class_ == class_) return true;
        return false;
    }

    static void CheckEvents(Checker c)
    {
        const string table = nameof(GameData.eventDatas);
        var events = c.data.eventDatas;
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            c.Require(!string.IsNullOrEmpty(e.name), table, At(i), "name", "is empty");
            // Add returns false for a name already in the set, which is how a repeat is found. The
            // comparison is ordinal, so names that differ in case count as different.
            c.Require(names.Add(e.name), table, At(i), "name", $"is \"{e.name}\", given twice");
            c.Require(!string.IsNullOrEmpty(e.title), table, At(i), "title", "is empty");
            // For these three kinds value is the goal to reach, so 0 or less stops the load; for
            // other kinds value is not checked.
            var needsValue = e.check is EventCheck.CampaignStar or EventCheck.Mileage or EventCheck.Level;
            c.Require(!needsValue || e.value > 0, table, At(i), "value", $"must be above 0: it is the goal of a {e.check} check");
            // Relies on the declaration order of EventCheck: the campaign kinds must form one
            // unbroken run from CampaignStar to CampaignChampionshipClear. A campaign kind added
            // outside that run would escape the class letter rule.
            var campaign = e.check is >= EventCheck.CampaignStar and <= EventCheck.CampaignChampionshipClear;
            c.Require(!campaign || IsClass(e.class_), table, At(i), "class_", $"is \"{e.class_}\", not a class letter");
            if (e.check is >= EventCheck.CampaignAmateurClear and <= EventCheck.CampaignChampionshipClear)
            {
                // Rests on earlier checks: class_ is a known letter by now, and CheckCampaign has
                // matched the groups with the class letters.
                var group = c.data.campaignGroupDatas[GameData.GetClassIndex(e.class_)];
                // The distance from CampaignAmateurClear is the tier number, so that member itself
                // gives 0. An event aimed at group 3 fails the next rule, because the level map
                // keeps all its tiers empty.
                var tier = group.Tier(e.check - EventCheck.CampaignAmateurClear);
                c.Require(tier.Count > 0, table, At(i), "check", $"counts the {TierName(e.check - EventCheck.CampaignAmateurClear)} of class {e.class_}, which hold no race");
            }
            c.Require(e.rewardCoin >= 0, table, At(i), "rewardCoin", "must not be negative");
            c.Require(e.rewardOil >= 0, table, At(i), "rewardOil", "must not be negative");
            c.Require(e.rewardCoin + e.rewardOil > 0, table, At(i), "rewardCoin", "and rewardOil are both 0: the event gives no reward");
        }
    }

    static void CheckOffers(Checker c)
    {
        var oils = c.data.oilDatas;
        for (var i = 0; i < oils.Count; i++)
            c.Require(oils[i].maxTry is >= -1 and <= MAX_OIL_OFFER_TRIES, nameof(GameData.oilDatas), At(i), "maxTry",
                $"is {oils[i].maxTry}; it must be -1 (no limit) or 0 to {MAX_OIL_OFFER_TRIES}");
        var levels = c.data.levelExperienceDatas;
        c.Require(levels.Count > 0, nameof(GameData.levelExperienceDatas), "", null, "is empty");
        // Starts at 1 because entry 0 has no predecessor. Equal neighbours fail too: 100, 250, 250
        // is reported at "[2]".
        for (var i = 1; i < levels.Count; i++)
            c.Require(levels[i] > levels[i - 1], nameof(GameData.levelExperienceDatas), At(i), null, "must be above the level before it");
    }

    static void CheckBalance(Checker c)
    {
        var d = c.data;
        var range = d.gameSpeedData.torqueRange;
        c.Require(range.max > range.min, nameof(d.gameSpeedData), "", "torqueRange", "is empty: max must be above min");
        // Starting from the largest float lets the first motorbike's torque replace it. Base
        // torques of 30, 45 and 28 leave 28, so a torqueRange.min of 28 passes and 29 fails.
        var lowest = float.MaxValue;
        foreach (var m in d.motorbikeDatas) lowest = Math.Min(lowest, m.torque);
        c.Require(d.motorbikeDatas.Count == 0 || range.min <= lowest, nameof(d.gameSpeedData), "", "torqueRange",
            $"has min {range.min}, above the lowest base torque {lowest}");
        c.Require(d.gameSpeedData.maxTimeScale >= 1f, nameof(d.gameSpeedData), "", "maxTimeScale", "must be at least 1");
        c.Require(d.mapAIPositionBalanceDatas.Count > 0, nameof(d.mapAIPositionBalanceDatas), "", null, "is empty");
        CheckFollowRecords(c);
        c.Require(d.countrys.Count > 0 && d.countrys.Count == d.flagSprites.Count, nameof(d.countrys), "", null,
            "needs one flag sprite per country");
    }

    /// <summary>The rubber band divides by a record's distance.</summary>
    static void CheckFollowRecords(Checker c)
    {
        var list = c.data.mapAIBalanceDatas;
        for (var i = 0; i < list.Count; i++)
        {
            // Without customAIFollowData the follow records are not checked. With it, a missing
            // (null) follow record still passes, but one that is present with distance 0 stops the
            // load.
            if (!list[i].customAIFollowData) continue;
            foreach (var (field, f) in new[] { (nameof(MapAIBalanceData.AIFollowFrontData), list[i].AIFollowFrontData),
                         (nameof(MapAIBalanceData.AIFollowBackwardData), list[i].AIFollowBackwardData) })
                c.Require(f == null || f!.distance > 0f, nameof(GameData.mapAIBalanceDatas), At(i), field + ".distance", "must be above 0");
        }
    }

    static void CheckStoredValues(Checker c)
    {
        var d = c.data;
        // Shared across all stored values, so a key repeated in two different fields is caught;
        // the error names the second field.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (field, key) in d.StoredValueKeys())
        {
            c.Require(!string.IsNullOrEmpty(key), field, "", "key", "is empty");
            c.Require(keys.Add(key), field, "", "key", $"is \"{key}\", used twice");
        }
    }
}
