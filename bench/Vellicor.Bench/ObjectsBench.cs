/*
 * Divides the time of whole host steps by the updates made in them, so the cost per component
 * includes the engine's own frame loop. The first 60 steps are warm-up, which lets the new objects
 * start before the timing.
 */
namespace Vellicor.Bench;

/// <summary>10,000 objects whose one component overrides Update, stepped headless for 600 frames.</summary>
public static class ObjectsBench
{
    const int OBJECTS = 10_000;
    const int FRAMES = 600;

    sealed class Spinner : GameBehaviour
    {
        public float angle;
        protected override void Update() => angle += Time.deltaTime;
    }

    public static void Run()
    {
        var host = HeadlessHost.Create();
        for (var i = 0; i < OBJECTS; i++) new GameObject("spinner").AddComponent<Spinner>();
        var result = Measure.Loop(60, FRAMES, () => host.Step());
        // 600 frames of 10,000 objects make 6,000,000 updates, so a total of 300 ms comes out as
        // 50 ns each.
        var nsPerUpdate = result.totalMilliseconds * 1e6 / (FRAMES * (double)OBJECTS);
        Console.WriteLine($"component updates: {OBJECTS} x {FRAMES} frames");
        Console.WriteLine($"ns per component update: {nsPerUpdate:F1}");
        Console.WriteLine($"us per frame: {result.microsecondsSummary}");
        Console.WriteLine($"bytes allocated per frame after warm-up: {result.bytesPerIteration:F1}");
        Report.Figure("component update", nsPerUpdate, "ns");
        Report.Times("frame", result);
        Report.Bytes("allocated per frame", result.bytesPerIteration);
        EngineWorld.Reset();
    }
}
