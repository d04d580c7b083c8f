/*
 * Rides each campaign race to its end and checks the finish, the pace and the mileage. The theory
 * passes an index into CampaignRaces, and the test looks the race up again by it, starts it
 * through GamePlaying and steps the host until the result boards hold all laps or the time limit
 * passes. After each step it samples every unfinished racer's speed and wall loss into arrays
 * indexed like the manager's links. The report is written before the assertions, so a failing race
 * still shows its figures.
 */
using Xunit.Abstractions;

namespace Vellicor.Game.Tests.Race;

/// <summary>
/// Campaign races run from the race start to the finish with the player's motorbike ridden by an AI: the stand-in
/// counts down, ranks and finishes as the race screens will.
/// </summary>
public class HeadlessRaceTests(ITestOutputHelper output) : GameTest
{
    const float DT = 1f / 60f;

    public static TheoryData<int> races
    {
        get
        {
            var rows = new TheoryData<int>();
            for (var i = 0; i < CampaignRaces().Count; i++) rows.Add(i);
            return rows;
        }
    }

    /// <summary>
    /// Races are listed group by group and by tier 0 to 2 within each. The position is the race
    /// index, so reordering the data renumbers the theory rows and changes which motorbike a race
    /// gets.
    /// </summary>
    internal static List<CampaignData> CampaignRaces()
    {
        var all = new List<CampaignData>();
        foreach (var group in GameData.instance!.campaignGroupDatas)
            for (var tier = 0; tier < 3; tier++) all.AddRange(group.Tier(tier));
        return all;
    }

    [Theory]
    [MemberData(nameof(races))]
    public void EveryRacerFinishesAndTheMileageIsSettledOnce(int raceIndex)
    {
        var race = CampaignRaces()[raceIndex];
        var data = GameData.instance!;
        host.LoadScene(SceneOf(BootScenes.PlaceHub));
        SelectRacer(raceIndex % data.motorbikeDatas.Count);
        GameSetting.instance.administratorUserAI = true;
        var playing = GamePlaying.instance;
        playing.raceType = RaceType.Campaign;
        playing.raceData.CopyFrom(race);
        // Kept from before the start, since the mileage check at the end compares against it.
        var before = data.mileage.value;
        playing.StartRace(false, null);
        host.Step(DT);
        host.Step(DT);
        var manager = InGameManager.instance!;
        var standIn = GameObject.FindObjectOfType<RaceStandIn>()!;
        Assert.Equal(race.playerCount, manager.allLinkCount);
        var links = manager.allLinks;
        var boards = links.Select(l => l.motorbike.resultBoard).ToArray();
        var slow = new float[links.Length];
        var slowest = new float[links.Length];
        // The column is the number of laps already recorded at the contact, so column 0 holds the
        // first lap.
        var walls = new int[links.Length, race.lapCount + 1];
        var lastLoss = new float[links.Length];
        var seconds = 0f;
        // The limit is in race seconds: 3 laps allow 60 + 720 = 780. Only steps after the go
        // count, scaled by the game's time scale.
        var limit = 60f + race.lapCount * 240f;
        while (!boards.All(b => b.lapTimes.Count >= race.lapCount) && seconds < limit)
        {
            host.Step(DT);
            if (!standIn.go) continue;
            seconds += DT * CTime.timeScale;
            for (var i = 0; i < links.Length; i++)
            {
                var m = links[i].motorbike;
                var done = boards[i].lapTimes.Count;
                if (done >= race.lapCount) continue;
                // One sample at 5 km/h or more ends the slow stretch; a motorbike rolling
                // backwards has a negative speed and counts as slow.
                slow[i] = m.speed.now < 5f ? slow[i] + DT * CTime.timeScale : 0f;
                slowest[i] = MathF.Max(slowest[i], slow[i]);
                // The loss stays as the last wall contact left it: a frame with a contact leaves a new one.
                var loss = m.frameState.wallSpeedLoss;
                // A contact is seen as a change in the loss, so a long scrape whose loss keeps
                // changing adds one per frame.
                if (loss > 0f && loss != lastLoss[i]) walls[i, done]++;
                lastLoss[i] = loss;
                // The window is one and a half steps wide, so at normal time scale a stretch
                // passing 3 s prints once or twice instead of on every later frame.
                if (slow[i] > 3f && slow[i] < 3f + DT * 1.5f) output.WriteLine($"{i} {m.data?.name} stuck at line {m.roadLineIndex}");
            }
        }
        // A recorded lap time is the race time at that crossing, so the last one is the finishing time.
        var times = boards.Select(b => b.lapTimes[race.lapCount - 1].time).ToArray();
        output.WriteLine($"{race.mapName} x{race.playerCount}, {race.lapCount} laps, player {standIn.position}: " +
                         string.Join(", ", boards.Select((b, i) => $"{i}: {times[i]:0.0} s, walls " +
                             string.Join("/", Enumerable.Range(0, race.lapCount).Select(l => walls[i, l])) + $", stuck {slowest[i]:0.0} s")));
        Assert.True(standIn.finished);
        Assert.All(boards, b => Assert.True(b.lapTimes.Count >= race.lapCount));
        Assert.All(slowest, s => Assert.True(s < 3f, $"below 5 km/h for {s} s"));
        Assert.All(times, t => Assert.True(t <= 2f * times.Min(), $"{t} s against the winner's {times.Min()} s"));
        Assert.InRange(manager.lapPosition, 1, race.playerCount);
        // Mileage is added as whole units, so settling twice would show as double the gain.
        Assert.Equal(before + (int)manager.mileage, data.mileage.value);
        Assert.Equal(0, Debug.lines.Count(l => l.level >= LogLevel.Error));
    }
}
