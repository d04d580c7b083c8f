using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Bench;

/// <summary>
/// The showroom in a visible 1280x720 window (xvfb-run) with a sport motorbike and its idling rider on the stand and
/// the orbit turning: at Medium (the backdrop camera with its blur under the actor camera, and without the blur) and
/// at Low (one camera, no effect). The pooled blur images are the only allocations the frames may make, and only until the pool holds them.
/// </summary>
public static class ShowroomBench
{
    const int FRAMES = 1200;
    const int WARMUP = 300;
    const int SPORT = 3;
    const string SCENE = "Showroom bench";

    public static void Run()
    {
        var host = FrameMeasure.OpenWindow(visible: true);
        if (host is null) return;
        GameScenes.RegisterAll();
        Show("medium, split with the backdrop blur", host, GraphicsQuality.Medium, true);
        Show("medium, split without the blur", host, GraphicsQuality.Medium, false);
        Show("low, single picture", host, GraphicsQuality.Low, false);
        EngineWorld.Reset();
    }

    static void Show(string label, StepHost host, GraphicsQuality level, bool blur)
    {
        Console.WriteLine("-- " + label);
        GameSetting.instance.graphics = level;
        QualitySettings.SetQualityLevel(GameSetting.RowOf(level).qualityLevel);
        LobbyCameraEffect? rig = null;
        SceneManager.Register(SCENE, () => rig = ShowroomStage.Build());
        SceneManager.LoadNow(SCENE);
        rig!.actorBackgroundBlur!.enabled = blur;
        ShowroomStage.Display(SPORT, ShowType.IdleOnly);
        FrameMeasure.Run(WARMUP, FRAMES, _ => host.Step(), level.ToString().ToLowerInvariant() + (blur ? " blur" : ""));
    }
}
