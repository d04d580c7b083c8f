using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Bench;

/// <summary>
/// The race camera of circuit 0 in a visible 1280x720 window (xvfb-run) at High, riding the middle lane at 200 km/h
/// with its wind and flare: the motion blur off, on, and on with the bloom. The pooled blur images are the only
/// allocations the effects may make, and only until the pool holds them.
/// </summary>
public static class RaceCameraBench
{
    const int FRAMES = 1200;
    // Long enough for the wind's particle batches to have grown to the most streaks they hold.
    const int WARMUP = 900;
    const float SPEED = 200f / 3.6f;
    const string SCENE = "Race camera bench";

    public static void Run()
    {
        var host = FrameMeasure.OpenWindow(visible: true);
        if (host is null) return;
        GameScenes.RegisterAll();
        GameSetting.instance.graphics = GraphicsQuality.High;
        QualitySettings.SetQualityLevel(GameSetting.RowOf(GraphicsQuality.High).qualityLevel);
        RaceSceneParts? race = null;
        var mapName = CircuitIndex.Load().circuits[0].mapName;
        SceneManager.Register(SCENE, () =>
        {
            BootScenes.PlaceHub();
            race = RaceScene.Build(mapName);
        });
        SceneManager.LoadNow(SCENE);
        var effect = race!.cameraEffect;
        var camera = effect.camera!.transform;
        var rider = new LaneRider(race.circuit.roadData, new GameObject("Ride").transform, 1);
        Console.WriteLine($"{mapName}: {RenderRegistry.renderers.count} renderers");
        Ride("blur off", host, effect, rider, camera, blur: false, bloom: false);
        Ride("blur on", host, effect, rider, camera, blur: true, bloom: false);
        Ride("blur and bloom", host, effect, rider, camera, blur: true, bloom: true);
        EngineWorld.Reset();
    }

    static void Ride(string label, StepHost host, InGameCameraEffect effect, LaneRider rider, Transform camera, bool blur, bool bloom)
    {
        Console.WriteLine("-- " + label);
        effect.motionBlur!.SetEnabled(blur);
        effect.fastBloom!.enabled = bloom;
        FrameMeasure.Run(WARMUP, FRAMES, _ =>
        {
            rider.Move(SPEED * HeadlessHost.DEFAULT_STEP);
            var bike = rider.transform;
            camera.SetPositionAndRotation(bike.position - bike.forward * 5.5f + Vector3.up * 2.2f,
                Quaternion.LookRotation(bike.forward * 11.5f - Vector3.up * 1.2f));
            effect.motionBlur.SetFade(1f);
            host.Step();
        }, label);
    }
}
