namespace Vellicor.Bench;

/// <summary>
/// A whole race headless: 12 racers on the largest circuit from the race start, every motorbike AI-ridden, the race
/// stand-in counting down, the work only the eye sees skipped; timed from "GO!" on. Game seconds per wall-clock second and bytes allocated per frame.
/// </summary>
public static class HeadlessRaceBench
{
    const int RACERS = 12;
    const float DT = 1f / 60f;
    const int WARMUP = 600;
    const int FRAMES = 3600;

    public static void Run()
    {
        GameScenes.RegisterAll();
        var host = HeadlessHost.Create();
        DataFolder.SetOverride(Directory.CreateTempSubdirectory("vellicor-bench-").FullName);
        host.LoadScene(SceneBuilt(BootScenes.PlaceHub));
        var data = GameData.instance!;
        Random.InitState(27);
        data.selectMotorbike = data.InstantiateMotorbike(data.motorbikeDatas[0].ID, MotorbikeModel.DEFAULT_TIRE_ID);
        data.selectRider = data.InstantiateRider(data.riderDatas[0].ID);
        ObjectUtility.KeepAcrossScenes(data.selectMotorbike!);
        ObjectUtility.KeepAcrossScenes(data.selectRider!);
        GameSetting.instance.administratorUserAI = true;
        // Nothing is drawn: the race skips what only the eye would see, as a headless run does.
        Application.skipsUnseenWork = true;
        var playing = GamePlaying.instance;
        playing.raceType = RaceType.Campaign;
        playing.raceData = new RaceData { mapName = LargestCircuit.Entry().mapName, playerCount = RACERS, lapCount = 3, AILevel = 5f };
        playing.StartRace(false, null);
        host.Step(DT);
        var standIn = GameObject.FindObjectOfType<RaceStandIn>()!;
        while (!standIn.go) host.Step(DT);
        var result = Measure.Loop(WARMUP, FRAMES, () => host.Step(DT));
        var gameSeconds = FRAMES * DT * CTime.timeScale;
        var perWall = gameSeconds / (result.totalMilliseconds / 1000.0);
        var manager = InGameManager.instance!;
        Console.WriteLine($"{playing.raceData.mapName}: {manager.allLinkCount} racers, time scale {CTime.timeScale:F2}, " +
                          $"{FRAMES} frames of {DT * 1000:F1} ms after {WARMUP} warm-up frames");
        // On a shared machine the wall clock swings with other work; the CPU time of the racing thread much less.
        var perCpu = gameSeconds / (result.threadCpuMilliseconds / 1000.0);
        Console.WriteLine($"us per frame: {result.microsecondsSummary}; game seconds per wall-clock second: {perWall:F0}");
        Console.WriteLine($"CPU per frame: {result.threadCpuMicroseconds:F1} us (racing thread); game seconds per CPU second: {perCpu:F0}");
        Console.WriteLine($"bytes allocated per frame after warm-up (all threads): {result.bytesPerIteration:F1}, collections: {result.collections}");
        Report.Times("race frame", result);
        Report.Figure("game seconds per second", perWall, "x");
        Report.Figure("game seconds per CPU second", perCpu, "x");
        Report.Bytes("allocated per race frame", result.bytesPerIteration);
        EngineWorld.Reset();
    }

    static string SceneBuilt(Action build)
    {
        const string name = "Bench Hub";
        SceneManager.Register(name, build);
        return name;
    }
}
