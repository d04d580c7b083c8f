namespace Vellicor.Bench;

/// <summary>
/// The race-built frame of <see cref="RaceFrameScene"/> at 1280x720 (xvfb-run), measured without name tags and then,
/// over the same frames of a fresh world, with the game's tag over each of the eleven racers the camera does not
/// follow: what the tags add to the frame time, to the draw calls and to the bytes allocated per frame.
/// </summary>
public static class NameTagsBench
{
    const int FRAMES = 1800;
    const int WARMUP = 600;
    static readonly string[] flags = ["Japan", "Italy", "Norway", "United-States", "South-Korea", "World"];
    static readonly string[] names = ["Alex Rourke", "Ben Okafor", "Carla Mendes", "Dario Vance", "Elin Haug"];

    public static void Run()
    {
        if (Measure(false) is not { } without) return;
        var drawsWithout = FrameMeasure.lastDrawCalls;
        if (Measure(true) is not { } with) return;
        var added = FrameMeasure.lastDrawCalls - drawsWithout;
        Console.WriteLine($"draw calls added by the tags: {added:F0}; frame time p50 {without.Microseconds(0.5) / 1000:F2} -> " +
            $"{with.Microseconds(0.5) / 1000:F2} ms, p99 {without.Microseconds(0.99) / 1000:F2} -> {with.Microseconds(0.99) / 1000:F2} ms");
        Report.Figure("draw calls added by the tags", added, "count");
    }

    static Measure.Result? Measure(bool tags)
    {
        var host = FrameMeasure.OpenWindow(visible: true);
        if (host is null) return null;
        GameAtlas.Register();
        NameTagContent.Register();
        var scene = new RaceFrameScene();
        if (tags)
        {
            var template = Resources.Load<GameObject>(NameTagContent.PATH)!;
            for (var i = 0; i < RaceFrameScene.BIKES; i++)
                if (i != RaceFrameScene.FOLLOWED)
                    BotInfoController.Spawn(template, scene.roots[i], MotorbikeController.NAME_TAG_HEIGHT, flags[i % flags.Length], names[i % names.Length]);
        }
        var result = FrameMeasure.Run(WARMUP, FRAMES, frame =>
        {
            scene.Move(frame);
            host.Step();
        }, tags ? "with tags" : "without tags");
        if (tags) RaceFrameScene.Capture();
        RaceModels.Reset();
        EngineWorld.Reset();
        return result;
    }
}
