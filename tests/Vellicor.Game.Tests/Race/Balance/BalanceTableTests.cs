using System.Globalization;
using System.Text;
using Xunit.Abstractions;

namespace Vellicor.Game.Tests.Race.Balance;

/// <summary>
/// The AI balance of every campaign race against the test pilot: with the rubber band the pilot finishes close to
/// the riders around it from its full pace down to 0.7 of it; a pilot as fast as the AI can be makes the podium in
/// the first league and the middle of the field in the last; no racer stands stopped for long. Set VELLICOR_BALANCE_SWEEP=1 for the full table of paces, with and without
/// the rubber band; VELLICOR_BALANCE_PACES (say "1,0.8") and VELLICOR_BALANCE_MAPS (say "Harbour,Kingscrown") narrow a
/// run down while tuning.
/// </summary>
public class BalanceTableTests(ITestOutputHelper output) : GameTest
{
    public const float FULL = 1f;
    /// <summary>About ten seconds to the riders just ahead and behind.</summary>
    public const float MAX_GAP = 12f;
    /// <summary>Seconds below 5 km/h that only a rider stopped at a wall or behind one reaches.</summary>
    public const float MAX_STALL = 3f;
    static readonly float[] CI_PACES = [FULL, 0.8f, 0.7f];
    static readonly float[] SWEEP_PACES = [FULL, 0.9f, 0.8f, 0.7f, 0.6f];

    public readonly record struct Finish(string map, string league, float pace, bool band, int position, int racers,
        float pilot, float ahead, float behind, float stalled, string error)
    {
        public float worstGap => MathF.Max(float.IsNaN(ahead) ? 0f : ahead, float.IsNaN(behind) ? 0f : behind);
    }

    // A third of the cores: the desktop tests run beside this one and time their frames.
    static int workers => Math.Clamp(Environment.ProcessorCount / 3, 2, 6);

    [Fact]
    public void EveryCampaignRaceStaysCloseAndTheBestPilotPlacesByLeague()
    {
        var sweep = Environment.GetEnvironmentVariable("VELLICOR_BALANCE_SWEEP") == "1";
        var races = HeadlessRaceTests.CampaignRaces();
        var paces = Setting("VELLICOR_BALANCE_PACES")?.Select(p => float.Parse(p, CultureInfo.InvariantCulture)).ToArray()
                    ?? (sweep ? SWEEP_PACES : CI_PACES);
        var maps = Setting("VELLICOR_BALANCE_MAPS");
        var jobs = new List<BalanceWorlds.Job>();
        foreach (var band in sweep ? new[] { true, false } : [true])
            foreach (var pace in paces)
                for (var r = 0; r < races.Count; r++)
                    if (maps == null || maps.Contains(races[r].mapName)) jobs.Add(new(r, pace, band));
        var texts = BalanceWorlds.Run(jobs, workers);
        var finishes = texts.Select((text, i) => Read(races[jobs[i].race], jobs[i], text)).ToList();
        output.WriteLine(Table(finishes));
        for (var i = 0; i < jobs.Count; i++)
            output.WriteLine($"{races[jobs[i].race].mapName} pace {jobs[i].pace} band {jobs[i].rubberBand}: {texts[i]}");
        Assert.All(finishes, f => Assert.True(f.error == "", $"{f.map}: {f.error}"));
        Assert.All(finishes, f => Assert.True(f.stalled < MAX_STALL, $"{f.map} at pace {f.pace}: a racer stood for {f.stalled} s"));
        var banded = finishes.Where(f => f.band).ToList();
        Assert.All(banded, f => Assert.True(f.worstGap <= MAX_GAP, $"{f.map} at pace {f.pace}: gaps {f.ahead:0.0} / {f.behind:0.0} s"));
        var best = banded.Where(f => f.pace == FULL).ToList();
        Assert.All(best.Where(f => f.league == races[0].class_), f => Assert.True(f.position <= 3, $"{f.map}: {f.position} of {f.racers}"));
        var last = best.Where(f => f.league == races[^1].class_).ToList();
        Assert.All(last, f => Assert.InRange(f.position, 2, f.racers - 1));
    }

    static string[]? Setting(string name) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } v ? v.Split(',') : null;

    static Finish Read(CampaignData race, BalanceWorlds.Job job, string text)
    {
        var league = race.class_;
        if (text.StartsWith("error", StringComparison.Ordinal))
            return new(race.mapName, league, job.pace, job.rubberBand, 0, 0, 0f, 0f, 0f, 0f, text);
        var parts = text.Split("; ");
        var stalled = float.Parse(parts[1], CultureInfo.InvariantCulture);
        var times = parts[0].Split(' ').Select(t => float.Parse(t, CultureInfo.InvariantCulture)).ToArray();
        var pilot = times[^1];
        var others = times[..^1];
        if (float.IsNaN(pilot) || others.Any(float.IsNaN))
            return new(race.mapName, league, job.pace, job.rubberBand, 0, times.Length, pilot, 0f, 0f, stalled, "a racer did not finish: " + text);
        var ahead = others.Where(t => t <= pilot).DefaultIfEmpty(float.NaN).Max();
        var behind = others.Where(t => t > pilot).DefaultIfEmpty(float.NaN).Min();
        var position = 1 + others.Count(t => t <= pilot);
        return new(race.mapName, league, job.pace, job.rubberBand, position, times.Length, pilot, pilot - ahead, behind - pilot, stalled, "");
    }

    /// <summary>Place, time and the gaps to the riders just ahead and behind, one row per race and a column per pace.</summary>
    public static string Table(IReadOnlyList<Finish> finishes)
    {
        var s = new StringBuilder();
        foreach (var band in finishes.Select(f => f.band).Distinct())
        {
            var paces = finishes.Where(f => f.band == band).Select(f => f.pace).Distinct().ToList();
            s.AppendLine(band ? "With the rubber band" : "Without the rubber band");
            s.AppendLine("| race | " + string.Join(" | ", paces.Select(p => $"pace {p:0.0}: place, time, gap ahead / behind")) + " |");
            s.AppendLine("|---|" + string.Concat(paces.Select(_ => "---|")));
            foreach (var map in finishes.Select(f => f.map).Distinct())
            {
                s.Append("| ").Append(map).Append(' ');
                foreach (var p in paces)
                {
                    var f = finishes.First(x => x.map == map && x.pace == p && x.band == band);
                    s.Append(f.error != "" ? "| error " : $"| {f.position}/{f.racers}, {f.pilot:0.0} s, {Gap(f.ahead)} / {Gap(f.behind)} ");
                }
                s.AppendLine("|");
            }
        }
        return s.ToString();
    }

    static string Gap(float g) => float.IsNaN(g) ? "-" : g.ToString("0.0", CultureInfo.InvariantCulture);
}
