/*
 * Kills a saving child process again and again and checks after each kill that the file holds one
 * whole round. Four lanes run in parallel, each with its own folder and child; RunLane hands the
 * round that CheckFile read to the next check, so a file that falls back to an earlier round
 * fails. The checks share the static FilePrefs store and therefore take turns.
 */
using Vellicor.Data;
using Crash = Vellicor.SaveCrash.Program;

namespace Vellicor.Game.Tests.Data;

/// <summary>A child process that saves in a loop is killed at random moments; the file must never be torn.</summary>
public sealed class SaveCrashTests : PrefsTest
{
    const int LANES = 4;
    const int KILLS_PER_LANE = 50;

    /// <summary>
    /// Held for a whole check, because another lane's ResetForTests would point the static store at
    /// a different folder halfway through.
    /// </summary>
    readonly object storeGate = new();

    [Fact]
    public async Task AKilledSaveLeavesTheOldOrTheNewFileWhole()
    {
        var lanes = Enumerable.Range(0, LANES).Select(lane => Task.Run(() => RunLane(lane))).ToArray();
        await Task.WhenAll(lanes);
        Assert.Equal(LANES * KILLS_PER_LANE, lanes.Sum(l => l.Result));
    }

    int RunLane(int lane)
    {
        var folder = Path.Combine(dataFolder, "lane" + lane);
        Directory.CreateDirectory(folder);
        var random = new System.Random(1000 + lane);
        var previous = 0;
        var kills = 0;
        for (var kill = 0; kill < KILLS_PER_LANE; kill++)
        {
            var lastSaved = SaveCrashChild.KillAfter(folder, random, "saved ", 19, 1500);
            var round = CheckFile(folder, lastSaved, previous);
            previous = round;
            kills++;
        }
        return kills;
    }

    int CheckFile(string folder, int lastSaved, int previous)
    {
        lock (storeGate)
        {
            FilePrefs.ResetForTests(folder);
            var round = FilePrefs.GetInt(Crash.ROUND_KEY, -1);
            Assert.Equal(SaveLoadOutcome.Clean, FilePrefs.lastLoad);
            // The child can die after a round reached the disk but before it was reported: after
            // "saved 7" the file may hold 7 or 8.
            Assert.InRange(round, lastSaved, lastSaved + 1);
            Assert.True(round >= previous, $"round {round} after {previous}");
            for (var k = 0; k < Crash.KEYS; k++) Assert.Equal(Crash.Expected(round, k), FilePrefs.GetString("key" + k));
            Assert.Empty(Directory.GetFiles(folder, "*" + FilePrefs.CORRUPT_SUFFIX + "*"));
            Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
            return round;
        }
    }
}
