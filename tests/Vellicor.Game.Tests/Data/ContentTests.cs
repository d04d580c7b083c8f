/*
 * Loads the shipped tables through Shipped and checks them against the circuit files, the item
 * templates and the rules of play. The two economy tests and the level test play the campaign
 * through in plain arithmetic, taking third place in each race, to see when coins and levels
 * suffice. Two of them and the circuit test take the play order from GameDataCheck.LEVEL_MAP.
 * FiredEventNames is checked against the event table in both directions.
 */
using System.Text.Json.Nodes;

namespace Vellicor.Game.Tests.Data;

/// <summary>The shipped design tables: every table loads, every reference resolves, the rules' invariants hold.</summary>
public class ContentTests : GameTest
{
    static GameData Shipped() => Resources.Load<GameData>(GameData.ASSET_PATH)!;

    static string[] CircuitIndex() =>
        JsonNode.Parse(ContentFolder.ReadAllText("circuits/index.json"))!["circuits"]!.AsArray()
            .Select(c => (string)c!["mapName"]!).ToArray();

    [Fact]
    public void TheCampaignRacesAreTheCircuitsInCampaignOrder()
    {
        var d = Shipped();
        // Each map entry names a group, a tier and a number of races, and the entries are joined
        // in map order. Take does not pad, so a tier with too few races makes the sequence shorter
        // and the comparison with the index fails.
        var races = GameDataCheck.LEVEL_MAP.SelectMany(m => d.campaignGroupDatas[m.group].Tier(m.tier).Take(m.count)).ToList();
        Assert.Equal(CircuitIndex(), races.Select(r => r.mapName));
        Assert.Equal(28, d.campaignStarText.Length);
        Assert.Empty(d.campaignGroupDatas[3].amateurs.Concat(d.campaignGroupDatas[3].pros).Concat(d.campaignGroupDatas[3].championships));
        // The AI balance records are wrapped in a RaceData just to carry their map name, so that
        // one loop can look for the circuit file of all three tables.
        foreach (var r in d.practiceDatas.Cast<RaceData>().Concat(d.worldRecordDatas).Concat(d.mapAIBalanceDatas.Select(b => new RaceData { mapName = b.mapName })))
            Assert.NotNull(ContentFolder.Resolve("circuits/" + r.mapName + ".json"));
    }

    [Fact]
    public void EveryCatalogueItemSitsOnItsTemplateWithItsSprite()
    {
        var d = Shipped();
        Assert.True(d.motorbikeDatas.Count >= 21 && d.suitDatas.Count >= 21 && d.helmetDatas.Count >= 20);
        Assert.True(d.motorbikeDatas.Select(m => m.type).Distinct().Count() >= 6);
        IEnumerable<GameItemData> all = [.. d.motorbikeDatas, .. d.riderDatas, .. d.suitDatas, .. d.helmetDatas, .. d.engineOilDatas, .. d.tireDatas];
        foreach (var item in all)
        {
            // Both checks are on identity, not equal values: loading the path again must give the
            // very template the item holds, and the item must be the component on that template
            // rather than a copy.
            Assert.Same(item.template, Resources.Load<GameObject>(item.templatePath));
            Assert.Same(item, item.template!.GetComponent(item.GetType()));
            Assert.False(string.IsNullOrEmpty(item.preshotSpriteName));
        }
        var copy = d.InstantiateMotorbike(3, d.motorbikeDatas[3].defaultTireID)!;
        Assert.Equal(d.motorbikeDatas[3].fullName, copy.GetComponent<MotorbikeData>()!.fullName);
        Assert.Equal(d.countrys, d.flagSprites);
        Assert.Equal(GameData.CountryOfLanguage(10), d.countrys[10]);
    }

    /// <summary>A new player finishing third in every race in play order: coins from every place, the first
    /// upgrade within three races, and a second motorbike out of reach at the start but bought within ten.</summary>
    [Fact]
    public void TheEconomyCarriesANewPlayerToASecondMotorbike()
    {
        var d = Shipped();
        var races = GameDataCheck.LEVEL_MAP.SelectMany(m => d.campaignGroupDatas[m.group].Tier(m.tier).Take(m.count)).ToList();
        Assert.All(races, r => Assert.True(r.rewardElsePositionCoin > 0, r.title + " pays nothing below third"));
        long coins = d.coin.default_;
        int experience = d.experience.default_, level = d.level.default_;
        // Entry n holds the state after n races and entry 0 the state at the start, hence one more
        // entry than there are races.
        var coinsAfter = new long[races.Count + 1];
        var levelAfter = new int[races.Count + 1];
        coinsAfter[0] = coins;
        levelAfter[0] = level;
        for (var i = 0; i < races.Count; i++)
        {
            coins += races[i].reward3PositionCoin + races[i].rewardClearCoin;
            // Experience is never spent, so the level table holds running totals: entry [level] is
            // what a player at that level needs for the next one. The loop below lets one race
            // raise several levels and stops at the end of the table.
            experience += races[i].rewardExperience;
            while (level < d.levelExperienceDatas.Count && experience >= d.levelExperienceDatas[level]) level++;
            coinsAfter[i + 1] = coins;
            levelAfter[i + 1] = level;
        }
        // Coins may come from the first three races, but the pieces must already be covered by the
        // starting stock.
        var first = d.motorbikeDatas[d.DEFAULT_MOTORBIKE_ID].upgradeRequireds[0];
        Assert.True(first.coin <= coinsAfter[3] && first.piece <= d.upgradeSpeedPiece.default_, $"first upgrade {first.coin} coins");
        var second = d.motorbikeDatas.Where(m => m.ID != d.DEFAULT_MOTORBIKE_ID && m.coin > 0 && m.oil == 0)
            .OrderBy(m => m.coin).First();
        Assert.True(second.coin > coinsAfter[0], $"{second.name} is affordable at the start");
        Assert.True(second.coin <= coinsAfter[10] && second.level <= levelAfter[10],
            $"{second.name} costs {second.coin} at level {second.level}; after ten races {coinsAfter[10]} coins, level {levelAfter[10]}");
    }

    /// <summary>A new player finishing third plays each race once it is open and replays the last open race while the
    /// next one asks for a higher level: the amateur league never waits, the whole campaign takes about two plays a race.</summary>
    [Fact]
    public void TheLevelsOpenTheCampaignRacesWithoutLongReplays()
    {
        var d = Shipped();
        var races = GameDataCheck.LEVEL_MAP.SelectMany(m => d.campaignGroupDatas[m.group].Tier(m.tier).Take(m.count)).ToList();
        var (level, experience, next, played) = (d.level.default_, d.experience.default_, 0, 0);
        var firstPlayedAt = new List<int>();
        // The cap of ten plays a race ends the loop if experience can never reach the next level;
        // the check on next then fails instead of the test hanging.
        while (next < races.Count && played < 10 * races.Count)
        {
            // next is the number of races opened so far. If the level is enough, the next race is
            // played and next moves on; otherwise the last open race is replayed. The first race
            // must be open at the starting level, or the index would be -1.
            var race = level >= races[next].level ? races[next++] : races[next - 1];
            // Adds an entry on a race's first play and none on a replay, so entry i is the play at
            // which race i was first run.
            if (firstPlayedAt.Count < next) firstPlayedAt.Add(played);
            experience += race.rewardExperience;
            played++;
            while (level < d.levelExperienceDatas.Count && experience >= d.levelExperienceDatas[level]) level++;
        }
        Assert.Equal(races.Count, next);
        // The limit is two and a half plays a race, which is 70 for 28 races.
        Assert.True(played <= races.Count * 5 / 2, $"{played} plays to reach all {races.Count} races");
        var amateurs = d.campaignGroupDatas[0].amateurs.Count;
        // First plays at 0, 1, 2 and so on mean that no replay came between the amateur races.
        Assert.Equal(Enumerable.Range(0, amateurs), firstPlayedAt.Take(amateurs));
    }

    public static TheoryData<string> FiredEventNames()
    {
        // Four fixed names, then five for each class letter: the first upgrade and one full
        // upgrade for each of the four stats. The table is searched by exact name, so spelling and
        // case matter.
        var names = new TheoryData<string> { "First ad viewing", "Engine oil first repair", "Tire first repair", "Upgrade piece first purchase" };
        foreach (var c in GameData.classLetters)
        {
            names.Add(c + " class motorbike first upgrade");
            foreach (var stat in new[] { "speed", "torque", "curve", "brake" }) names.Add(c + " class motorbike " + stat + " full upgrade");
        }
        return names;
    }

    [Theory]
    [MemberData(nameof(FiredEventNames))]
    public void EveryEventTheScreensFireIsInTheTable(string name) => Assert.Contains(Shipped().eventDatas, e => e.name == name);

    /// <summary>An event without a goal of its own is reached only when a screen fires its name; any other never is.</summary>
    [Fact]
    public void EveryEventWithoutAGoalIsOneTheScreensFire()
    {
        // TheoryData enumerates as rows of objects, so the name is the first cell of each row.
        var fired = ((IEnumerable<object[]>)FiredEventNames()).Select(row => (string)row[0]).ToHashSet();
        Assert.All(Shipped().eventDatas.Where(e => e.check == EventCheck.None), e => Assert.Contains(e.name, fired));
    }

    [Fact]
    public void ANewPlayerCanUpgradeSoonAndAffordTheSecondMotorbikeInAboutTenRaces()
    {
        var d = Shipped();
        var first = d.motorbikeDatas[d.DEFAULT_MOTORBIKE_ID];
        Assert.True(d.coin.default_ + d.campaignGroupDatas[0].amateurs[0].reward3PositionCoin >= first.upgradeRequireds[0].coin);
        Assert.True(d.upgradeSpeedPiece.default_ >= first.upgradeRequireds[0].piece);
        var second = d.motorbikeDatas.Where(m => m.ID != first.ID && m.oil == 0).MinBy(m => m.coin)!;
        var races = d.campaignGroupDatas[0].amateurs.Concat(d.campaignGroupDatas[1].pros).ToList();
        // Third place in every race, each cleared once.
        var (coins, played, experience) = (d.coin.default_, 0, 0);
        while (coins < second.coin && played < races.Count)
        {
            coins += races[played].reward3PositionCoin + races[played].rewardClearCoin;
            experience += races[played++].rewardExperience;
        }
        // The bounds work both ways: a motorbike affordable after three races or fewer fails the
        // test just as one that takes twelve.
        Assert.InRange(played, 4, 11);
        var level = 1;
        while (level < d.levelExperienceDatas.Count && experience >= d.levelExperienceDatas[level]) level++;
        Assert.True(level >= second.level, $"level {level} after ten races, the motorbike needs {second.level}");
    }

    [Fact]
    public void TheShippedTablesPassTheLoadCheckAndDecideTheRetryLoops()
    {
        var d = Shipped();
        Assert.All(d.oilDatas, o => Assert.InRange(o.maxTry, -1, 9));
        Assert.All(d.helmetDatas, h => Assert.NotEqual(ContentPlatform.iOS, h.platform));
        // The range must start no higher than the weakest motorbike's torque, so that no motorbike
        // falls below it.
        Assert.True(d.gameSpeedData.torqueRange.min <= d.motorbikeDatas.Min(m => m.torque));
        Assert.All(d.motorbikeDatas, m => Assert.Equal(15, m.upgradeRequireds.Count));
        // The engine-oil screen shows and takes an oil price only.
        Assert.All(d.engineOilDatas, o => Assert.Equal(0, o.coin));
        Assert.NotEmpty(Resources.Load<TextAsset>(KelvoManager.BOT_NAMES_PATH)!.text.Split('\n'));
    }
}
