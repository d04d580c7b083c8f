/*
 * Starts a campaign race through the game's own singletons and compares one frame of it with a
 * stored reference picture. The test loads a small hub scene, puts a motorbike, a rider and the
 * race data into GameData and GamePlaying, and only then calls StartRace. Once the race's objects
 * exist, it switches off the race's camera rig and hands the camera to Behind, which places it
 * anew in each late update. The host is then stepped until AFTER_GO seconds of simulated time have
 * passed since the go signal.
 */
using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Desktop.Tests.Race;

/// <summary>
/// Three AI riders with their name tags, seen from a few metres behind a moment after the start of a race on
/// circuit 0, stepped with a fixed frame time from a seeded random source.
/// </summary>
public class NameTagRenderTests : IDisposable
{
    const int WIDTH = 1280;
    const int HEIGHT = 720;
    const int SEED = 2812;
    const float AFTER_GO = 1f;

    readonly string dataFolder = Directory.CreateTempSubdirectory("vellicor-name-tags-").FullName;

    public NameTagRenderTests() => DataFolder.SetOverride(dataFolder);

    public void Dispose()
    {
        EngineWorld.Reset();
        DataFolder.SetOverride(null);
        Directory.Delete(dataFolder, true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Last in the frame's late steps: the race camera behind and above the three riders, looking at them.</summary>
    sealed class Behind : GameBehaviour
    {
        public Camera camera = null!;
        public MotorbikeController[] bikes = null!;

        protected override void LateUpdate()
        {
            var centre = Vector3.zero;
            var ahead = Vector3.zero;
            foreach (var b in bikes)
            {
                // Each position is divided before it is added, so the sum is already the mean
                // position.
                centre += b.model!.root!.position / bikes.Length;
                ahead += b.model.root.forward;
            }
            ahead = new Vector3(ahead.x, 0f, ahead.z).normalized;
            // The smallest distance along the heading, measured from the centre, so it is zero or
            // negative. With the last rider 3 behind the centre, the eye sits 9 behind it, which
            // is 6 behind that rider.
            var rearmost = bikes.Min(b => Vector3.Dot(b.model!.root!.position - centre, ahead));
            var eye = centre + ahead * (rearmost - 6f) + Vector3.up * 2.4f;
            camera.transform.SetPositionAndRotation(eye, Quaternion.LookRotation(centre + ahead * 4f + Vector3.up * 1.4f - eye));
        }
    }

    [SkippableFact]
    public void ThreeAIRidersWithTheirNameTagsFromBehind()
    {
        Display.Require();
        Debug.echoToConsole = false;
        var host = StepHost.Create(WIDTH, HEIGHT) ?? throw new InvalidOperationException("The window could not be opened.");
        GameScenes.RegisterAll();
        GameSetting.instance.graphics = GraphicsQuality.High;
        QualitySettings.SetQualityLevel(GameSetting.RowOf(GraphicsQuality.High).qualityLevel);
        SceneManager.Register("Name tag test", BootScenes.PlaceHub);
        SceneManager.LoadNow("Name tag test");
        // Seeded after the hub scene has loaded, so random numbers drawn during that load cannot
        // shift the sequence the race starts from.
        Random.InitState(SEED);
        var data = GameData.instance!;
        data.selectMotorbike = data.InstantiateMotorbike(data.motorbikeDatas[0].ID, MotorbikeModel.DEFAULT_TIRE_ID);
        data.selectRider = data.InstantiateRider(data.riderDatas[0].ID);
        // The selected motorbike and rider are created in the hub scene and would be lost with it
        // when the scene changes.
        ObjectUtility.KeepAcrossScenes(data.selectMotorbike!);
        ObjectUtility.KeepAcrossScenes(data.selectRider!);
        GameSetting.instance.administratorUserAI = true;
        var playing = GamePlaying.instance;
        playing.raceType = RaceType.Campaign;
        // Four riders are the player and the three AI riders whose tags are counted at the end.
        playing.raceData = new RaceData { mapName = CircuitIndex.Load().circuits[0].mapName, playerCount = 4, AILevel = 3f };
        playing.StartRace(false, null);
        // The race's singletons are read only after two steps have followed StartRace.
        host.Step();
        host.Step();
        var manager = InGameManager.instance!;
        var effects = InGameCameraEffect.instance!;
        // This test's own camera instead of the race's rig.
        effects.motorbikeCamera!.enabled = false;
        effects.camera!.fieldOfView = RaceCameraBuilder.FIELD_OF_VIEW;
        effects.fx_wind!.gameObject.SetActive(false);
        effects.motionBlur!.SetEnabled(false);
        var behind = new GameObject("Test camera").AddComponent<Behind>();
        behind.camera = effects.camera!;
        // An array copy, so the camera keeps the same riders even if the manager's list changes.
        behind.bikes = manager.listMotoAI.ToArray();
        var standIn = GameObject.FindObjectOfType<RaceStandIn>()!;
        var seconds = 0f;
        while (seconds < AFTER_GO)
        {
            host.Step();
            // Time counts only once the go signal is given, so the length of the countdown does
            // not affect when the picture is taken.
            if (standIn.go) seconds += HeadlessHost.DEFAULT_STEP;
        }
        Assert.Equal(3, manager.listBotNamesInRace.Count);
        Golden.Match(ScreenCapture.ReadFrame(), "three-name-tags", 24, 0.004);
    }
}
