using System.Diagnostics;

namespace Vellicor.Bench;

/// <summary>
/// The content check before the window opens: the design tables, the tuning and every circuit read and checked. The
/// first load of a process is what a player waits for; the later ones show the work without the JIT.
/// </summary>
public static class ContentBench
{
    const int ITERATIONS = 20;

    public static void Run()
    {
        GameScenes.RegisterAll();
        var first = Stopwatch.StartNew();
        var broken = DataContent.LoadTables();
        first.Stop();
        if (broken is not null) throw new InvalidOperationException(broken);
        Console.WriteLine($"first load with the JIT: {first.Elapsed.TotalMilliseconds:F1} ms");
        Report.Figure("first load", first.Elapsed.TotalMilliseconds, "ms");

        var data = Resources.Load<GameData>(GameData.ASSET_PATH)!;
        var circuits = Measure.Loop(2, ITERATIONS, () => CircuitCheck.Run(data));
        Console.WriteLine($"circuits checked, per run (us): {circuits.microsecondsSummary}");
        Report.Times("circuit check", circuits);
        var tables = Measure.Loop(2, ITERATIONS, () =>
        {
            Resources.Reset();
            _ = DataContent.LoadTables();
        });
        Console.WriteLine($"tables, tuning and circuits, per run (us): {tables.microsecondsSummary}");
        Report.Times("whole check", tables);
    }
}
