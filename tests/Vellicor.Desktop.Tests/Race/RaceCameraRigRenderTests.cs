using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Desktop.Tests.Race;

/// <summary>
/// The race camera rig's five views at 1280x720, all at one moment of a race stepped with a fixed frame time: the
/// player, ridden by the AI, leaning into a corner with AI riders ahead.
/// </summary>
public class RaceCameraRigRenderTests : IDisposable
{
    const int WIDTH = 1280;
    const int HEIGHT = 720;
    const float LEANING = 0.35f;

    readonly string dataFolder = Directory.CreateTempSubdirectory("vellicor-race-rig-").FullName;

    public RaceCameraRigRenderTests() => DataFolder.SetOverride(dataFolder);

    public void Dispose()
    {
        EngineWorld.Reset();
        DataFolder.SetOverride(null);
        Directory.Delete(dataFolder, true);
        GC.SuppressFinalize(this);
    }

    [SkippableFact]
    public void EachViewAtTheSameMomentOfARace()
    {
        Display.Require();
        Debug.echoToConsole = false;
        var host = StepHost.Create(WIDTH, HEIGHT) ?? throw new InvalidOperationException("The window could not be opened.");
        Random.InitState(20240611);
        GameSetting.instance.graphics = GraphicsQuality.High;
        GameSetting.instance.camera = CameraView.Medium;
        QualitySettings.SetQualityLevel(GameSetting.RowOf(GraphicsQuality.High).qualityLevel);
        GameScenes.RegisterAll();
        SceneManager.Register("Rig test hub", BootScenes.PlaceHub);
        SceneManager.LoadNow("Rig test hub");
        var data = GameData.instance!;
        data.selectMotorbike = data.InstantiateMotorbike(data.motorbikeDatas[0].ID, MotorbikeModel.DEFAULT_TIRE_ID);
        data.selectRider = data.InstantiateRider(data.riderDatas[0].ID);
        ObjectUtility.KeepAcrossScenes(data.selectMotorbike!);
        ObjectUtility.KeepAcrossScenes(data.selectRider!);
        GameSetting.instance.administratorUserAI = true;
        Assert.True(RaceEntry.Start(1));
        host.Step();
        var effect = InGameCameraEffect.instance!;
        // Nothing drawn on the way there; the wind streaks and the motion blur would differ between two views.
        effect.camera!.enabled = false;
        effect.fx_wind!.gameObject.SetActive(false);
        effect.motionBlur!.SetEnabled(false);
        var standIn = EngineObject.FindObjectOfType<RaceStandIn>()!;
        var frames = 0;
        for (; frames < 60 * 60 && !standIn.go; frames++) host.Step();
        var manager = InGameManager.instance!;
        var player = manager.userLink!.motorbike;
        for (; frames < 60 * 60 && !(MathF.Abs(player.lean.nowRatio) > LEANING && standIn.position > 1); frames++) host.Step();
        Assert.True(frames < 60 * 60, "no moment with the player leaning behind the other riders");
        effect.camera.enabled = true;
        var rig = effect.motorbikeCamera!;
        for (var mode = 0; mode < 5; mode++)
        {
            rig.ChangeCamera(mode);
            host.Step(0f);
            Golden.Match(ScreenCapture.ReadFrame(), "rig-mode-" + mode, 24, 0.004);
        }
    }
}
