/*
 * Times two things on the largest circuit: compiling it, and the road queries that twelve racers
 * make in a frame. The last circuit compiled in the timed loop is the one the racers then drive.
 * Each racer keeps its own line index and position between frames, while the lane is state on the
 * shared road object and has to be set again for each racer.
 */
using System.Diagnostics;

namespace Vellicor.Bench;

/// <summary>Compiling the largest circuit, and the per-frame road queries of a full grid of racers.</summary>
public static class RoadBench
{
    const int RACERS = 12;
    const int FRAMES = 20_000;

    public static void Run()
    {
        HeadlessHost.Create();
        var largest = LargestCircuit.Entry();
        // An untimed first compile, so that one-time costs such as JIT compilation stay out of the
        // average.
        CircuitCompiler.Compile(largest.mapName);
        const int COMPILES = 5;
        var watch = Stopwatch.StartNew();
        CompiledCircuit? circuit = null;
        for (var i = 0; i < COMPILES; i++) circuit = CircuitCompiler.Compile(largest.mapName);
        watch.Stop();
        Console.WriteLine($"compile {largest.mapName} ({circuit!.layout.length:F0} m, {circuit.roadData.count} lines): " +
                          $"{watch.Elapsed.TotalMilliseconds / COMPILES:F1} ms");
        Report.Figure("compile largest circuit", watch.Elapsed.TotalMilliseconds / COMPILES, "ms");

        // Each racer steers towards a point ahead on its lane, as the AI does, and finds its line as the bikes do.
        var road = circuit.roadData;
        var indices = new int[RACERS];
        var positions = new Vector3[RACERS];
        for (var r = 0; r < RACERS; r++)
        {
            indices[r] = r * 3;
            positions[r] = road.datas[indices[r]].drivings[r % 3].point;
        }
        var result = Measure.Loop(1_000, FRAMES, () =>
        {
            for (var r = 0; r < RACERS; r++)
            {
                // The index goes in as the line found last frame and comes back updated, so each
                // racer must keep its own.
                road.GetData(positions[r], ref indices[r], out _, out var past);
                road.drivingIndex = r % 3;
                var target = road.GetDrivingPoint(past + 20f, 0.5f, indices[r]);
                // Moves 0.6 units a frame for racer 0 and 0.82 for racer 11, so the racers spread
                // out and the queries keep reaching new lines.
                positions[r] += (target - positions[r]).normalized * (0.6f + r * 0.02f);
            }
        });
        var calls = FRAMES * (double)RACERS;
        // Milliseconds times 1e6 are nanoseconds: a total of 24 ms over 240,000 racer-frames would
        // be 100 ns each. Moving the racer is included.
        Console.WriteLine($"GetData + GetDrivingPoint per racer: {result.totalMilliseconds * 1e6 / calls:F0} ns " +
                          $"({RACERS} racers, {FRAMES} frames, racer 0 on line {indices[0]}); us per frame of {RACERS}: {result.microsecondsSummary}");
        Console.WriteLine($"bytes allocated per frame: {result.bytesPerIteration:F1}");
        Report.Figure("road query per racer", result.totalMilliseconds * 1e6 / calls, "ns");
        Report.Times("frame of all racers", result);
        Report.Bytes("allocated per frame", result.bytesPerIteration);
        EngineWorld.Reset();
    }
}
