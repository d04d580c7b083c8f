namespace Vellicor.Bench;

/// <summary>
/// The race as the game runs it, in a visible 1280x720 window (xvfb-run): 12 racers on the largest circuit from the
/// race start, the player AI-ridden, the race stand-in counting down and drawing its texts, the camera rig in the
/// Medium view; timed from "GO!" plus the warm-up on.
/// </summary>
public static class PlayableRaceBench
{
    const int RACERS = 12;
    const int WARMUP = 600;
    const int FRAMES = 1800;

    public static void Run()
    {
        var host = FrameMeasure.OpenWindow(visible: true);
        if (host is null) return;
        DataFolder.SetOverride(Directory.CreateTempSubdirectory("vellicor-bench-").FullName);
        GameScenes.RegisterAll();
        SceneManager.Register("Bench Hub", BootScenes.PlaceHub);
        SceneManager.LoadNow("Bench Hub");
        var data = GameData.instance!;
        Random.InitState(30);
        data.selectMotorbike = data.InstantiateMotorbike(data.motorbikeDatas[0].ID, MotorbikeModel.DEFAULT_TIRE_ID);
        data.selectRider = data.InstantiateRider(data.riderDatas[0].ID);
        ObjectUtility.KeepAcrossScenes(data.selectMotorbike!);
        ObjectUtility.KeepAcrossScenes(data.selectRider!);
        var setting = GameSetting.instance;
        setting.administratorUserAI = true;
        setting.camera = CameraView.Medium;
        setting.graphics = GraphicsQuality.High;
        QualitySettings.SetQualityLevel(GameSetting.RowOf(GraphicsQuality.High).qualityLevel);
        var playing = GamePlaying.instance;
        playing.raceType = RaceType.Campaign;
        playing.raceData = new RaceData { mapName = LargestCircuit.Entry().mapName, playerCount = RACERS, lapCount = 3, AILevel = 5f };
        playing.StartRace(false, null);
        host.Step();
        var standIn = GameObject.FindObjectOfType<RaceStandIn>()!;
        while (!standIn.go) host.Step();
        // As in the game, the lifecycle manager forces a collection every 5 s; it is reported apart from the figures.
        var lifecycle = GameRealtimeManager.instance!;
        Console.WriteLine($"{playing.raceData.mapName}: {InGameManager.instance!.allLinkCount} racers, camera mode " +
                          $"{InGameCameraEffect.instance!.motorbikeCamera!.selectCameraIndex}, time scale {CTime.timeScale:F2}");
        var forced = new ForcedCollections(lifecycle, WARMUP);
        Action step = () => host.Step();
        var result = FrameMeasure.Run(WARMUP, FRAMES, frame => forced.Frame(frame, step));
        forced.Print(result);
        EngineWorld.Reset();
    }
}

/// <summary>
/// Sets the lifecycle manager's forced collections apart from the bytes per frame: the runtime allocates about 1.4 KB
/// for each, partly on its finalizer thread, so the frame a collection falls in and the next one are counted apart.
/// </summary>
sealed class ForcedCollections(GameRealtimeManager lifecycle, int warmup)
{
    int first = -1, last;
    bool after;
    long bytes;
    int frames;

    int count => first < 0 ? 0 : last - first;

    public void Frame(int frame, Action step)
    {
        if (frame < warmup)
        {
            step();
            return;
        }
        if (first < 0) first = last = lifecycle.garbageCollections;
        var before = Measure.AllocatedBytes();
        step();
        var now = lifecycle.garbageCollections;
        if (now == last && !after) return;
        after = now != last;
        last = now;
        bytes += Measure.AllocatedBytes() - before;
        frames++;
    }

    public void Print(in Measure.Result result)
    {
        var apart = (result.bytesAllocated - bytes) / (double)Math.Max(1, result.iterations - frames);
        var each = count == 0 ? 0 : bytes / (double)count;
        Console.WriteLine($"bytes allocated per frame after warm-up, forced collections apart: {apart:F1}");
        Console.WriteLine($"forced collections in the timed frames: {count}, {each:F0} B with each (the frame it falls in and the next)");
        Report.Bytes("allocated per frame, forced collections apart", apart);
        Report.Figure("forced collections", count, "count");
        Report.Bytes("allocated with each forced collection", each);
    }
}
