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
        // As in the game, the lifecycle manager forces a collection every 5 s; its count is reported beside the figures.
        var lifecycle = GameRealtimeManager.instance!;
        Console.WriteLine($"{playing.raceData.mapName}: {InGameManager.instance!.allLinkCount} racers, camera mode " +
                          $"{InGameCameraEffect.instance!.motorbikeCamera!.selectCameraIndex}, time scale {CTime.timeScale:F2}");
        var forced = 0;
        FrameMeasure.Run(WARMUP, FRAMES, frame =>
        {
            if (frame == WARMUP) forced = lifecycle.garbageCollections;
            host.Step();
        });
        Console.WriteLine($"forced collections in the timed frames: {lifecycle.garbageCollections - forced}");
        EngineWorld.Reset();
    }
}
