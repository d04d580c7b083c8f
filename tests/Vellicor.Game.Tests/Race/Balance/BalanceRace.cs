using System.Globalization;

namespace Vellicor.Game.Tests.Race.Balance;

/// <summary>
/// One campaign race in an engine world of its own: the test pilot rides the player's motorbike (the race's class,
/// the strongest of the race's class, upgraded to the race's AI level), and the race runs until every racer has finished.
/// </summary>
public sealed class BalanceRace : GameTest
{
    const float DT = 1f / 60f;

    /// <param name="pace">The pilot's speed limit as a share of its motorbike's top speed; 1 or more for none.</param>
    /// <param name="rubberBand">False zeroes every AI's follow offsets, for the spread without the rubber band.</param>
    /// <returns>The finish times in grid order, the pilot's last, as invariant text separated by spaces, then after a
    /// semicolon the longest stall of any racer in seconds. A lap time is the race time at that crossing, so the
    /// finish is the last lap's; riders go on lapping after it.</returns>
    public string Run(int raceIndex, float pace, bool rubberBand)
    {
        var race = HeadlessRaceTests.CampaignRaces()[raceIndex];
        host.LoadScene(SceneOf(BootScenes.PlaceHub));
        SelectPilotMotorbike(race);
        var playing = GamePlaying.instance;
        playing.raceType = RaceType.Campaign;
        playing.raceData.CopyFrom(race);
        playing.StartRace(false, null);
        host.Step(DT);
        host.Step(DT);
        var manager = InGameManager.instance!;
        var user = manager.userLink!;
        var pilot = new GameObject(nameof(TestPilot)).AddComponent<TestPilot>();
        pilot.speedLimit = pace >= 1f ? float.MaxValue : pace * user.motorbike.speed.totalTop;
        user.SetInput(manager.allLinkCount - 1, pilot);
        if (!rubberBand)
            foreach (var link in manager.AILinks) Unband(link.ai!);
        var links = manager.allLinks;
        var boards = links.Select(l => l.motorbike.resultBoard).ToArray();
        var standIn = GameObject.FindObjectOfType<RaceStandIn>()!;
        var slow = new float[links.Length];
        var stalled = 0f;
        var limit = 120f + race.lapCount * 400f;
        for (var seconds = 0f; !boards.All(b => b.lapTimes.Count >= race.lapCount) && seconds < limit; seconds += DT * CTime.timeScale)
        {
            host.Step(DT);
            if (standIn.go) stalled = MathF.Max(stalled, Stalled(links, boards, race.lapCount, slow));
        }
        var times = boards.Select(b => b.lapTimes.Count >= race.lapCount
            ? b.lapTimes[race.lapCount - 1].time.ToString("0.00", CultureInfo.InvariantCulture)
            : "NaN");
        return string.Join(" ", times) + "; " + stalled.ToString("0.0", CultureInfo.InvariantCulture);
    }

    /// <summary>The longest time so far that a racer still in the race has crawled below 5 km/h (a wall stop).</summary>
    static float Stalled(RiderLink[] links, ResultBoard[] boards, int laps, float[] slow)
    {
        var worst = 0f;
        for (var i = 0; i < links.Length; i++)
        {
            var crawling = boards[i].lapTimes.Count < laps && links[i].motorbike.speed.now < 5f;
            slow[i] = crawling ? slow[i] + DT * CTime.timeScale : 0f;
            worst = MathF.Max(worst, slow[i]);
        }
        return worst;
    }

    static void SelectPilotMotorbike(CampaignData race)
    {
        var data = GameData.instance!;
        var record = data.motorbikeDatas.Where(m => m.class_ == race.class_).MaxBy(m => m.torque)!;
        var index = data.AddPurchaseMotorbike(record.ID, -1, MotorbikeModel.DEFAULT_TIRE_ID);
        var owned = data.purchaseMotorbikes[index];
        var level = Math.Clamp((int)MathF.Round(race.AILevel), 0, Math.Max(1, record.upgradeRequireds.Count));
        owned.upgradeSpeedLevel = owned.upgradeTorqueLevel = owned.upgradeCurveLevel = owned.upgradeBrakeLevel = level;
        data.selectPurchaseMotorbikeIndex = index;
        data.selectRider = data.InstantiateRider(data.riderDatas[0].ID);
        ObjectUtility.KeepAcrossScenes(data.selectRider!);
        GameSetting.instance.administratorUserAI = false;
    }

    static void Unband(AIController ai)
    {
        foreach (var f in new[] { ai.followFrontData, ai.followBackwardData })
            f.topSpeedOffset = f.torqueOffset = f.curveResistanceOffset = f.brakeTorqueOffset = 0f;
    }
}
