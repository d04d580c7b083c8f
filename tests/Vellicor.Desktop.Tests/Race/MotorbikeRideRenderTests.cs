using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Desktop.Tests.Race;

/// <summary>
/// The player's first motorbike set up on circuit 0 and ridden at 80 km/h, stepped with a fixed frame time: along
/// the finishing straight on the dirt shoulder, back onto the road and into the first right-hander, where it is
/// drawn from outside the corner leaning in, with its stretched two-half shadow and dirtied wheels.
/// </summary>
public class MotorbikeRideRenderTests : IDisposable
{
    const int WIDTH = 1280;
    const int HEIGHT = 720;
    const float KPH = 80f;
    /// <summary>Far enough back for the shoulder's dirt to build up to its longest memory.</summary>
    const float START_BEFORE_LINE = 150f;
    const float SHOULDER = 7f;
    const float RIGHT_LANE = 2.5f;
    /// <summary>The ride turns back onto the road this far before line 0.</summary>
    const float BACK_ON_ROAD_AT = 5f;
    /// <summary>How far into the corner the picture is taken.</summary>
    const float INTO_THE_CORNER = 10f;

    readonly string dataFolder = Directory.CreateTempSubdirectory("vellicor-ride-").FullName;

    public MotorbikeRideRenderTests() => DataFolder.SetOverride(dataFolder);

    public void Dispose()
    {
        EngineWorld.Reset();
        DataFolder.SetOverride(null);
        Directory.Delete(dataFolder, true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Before the motorbike each frame: the speed held and the steering aimed at the line it is to ride.</summary>
    sealed class Pilot : GameBehaviour
    {
        public MotorbikeController bike = null!;
        public RoadData road = null!;
        public float travelled;
        int line;

        protected override void Update()
        {
            var root = bike.model!.root!;
            road.GetData(root.position, ref line, out _, out var past);
            road.drivingIndex = 1;
            var offset = travelled < START_BEFORE_LINE - BACK_ON_ROAD_AT ? SHOULDER : RIGHT_LANE;
            var aim = road.GetDrivingPoint(past + 9f, offset, line) - root.position;
            var angle = Vector3.SignedAngle(new Vector3(root.forward.x, 0f, root.forward.z), new Vector3(aim.x, 0f, aim.z), Vector3.up);
            bike.handle.target = Mathf.Clamp(angle / 10f, -1f, 1f);
            bike.speed.UpdateSpeed(KPH, HeadlessHost.DEFAULT_STEP);
            bike.followSpeed.now = KPH;
            travelled += KPH / 3.6f * HeadlessHost.DEFAULT_STEP;
        }
    }

    [SkippableFact]
    public void LeaningIntoTheFirstRightHanderWithItsStretchedShadowAndDirtyWheels()
    {
        Display.Require();
        Debug.echoToConsole = false;
        var host = StepHost.Create(WIDTH, HEIGHT) ?? throw new InvalidOperationException("The window could not be opened.");
        GameScenes.RegisterAll();
        GameSetting.instance.graphics = GraphicsQuality.High;
        QualitySettings.SetQualityLevel(GameSetting.RowOf(GraphicsQuality.High).qualityLevel);
        RaceSceneParts? race = null;
        SceneManager.Register("Ride test", () =>
        {
            BootScenes.PlaceHub();
            race = RaceScene.Build(CircuitIndex.Load().circuits[0].mapName);
        });
        SceneManager.LoadNow("Ride test");
        var road = race!.circuit.roadData;
        var start = race.circuit.startPosition;
        var pilot = new GameObject("Pilot").AddComponent<Pilot>();
        var template = GameData.instance!.motorbikeDatas[0].template!;
        var bike = ObjectUtility.Instantiate(template).GetComponent<MotorbikeController>()!;
        var slot = start.position - start.forward * START_BEFORE_LINE + start.right * SHOULDER;
        bike.InitializePlay(slot, start.forward, true);
        bike.turnOn = true;
        bike.accelerationBrakeHandleEnable = true;
        pilot.bike = bike;
        pilot.road = road;
        race.cameraEffect.fx_wind!.gameObject.SetActive(false);
        race.cameraEffect.motionBlur!.SetEnabled(false);
        var camera = race.cameraEffect.camera!;
        var render = bike.model!.render!;

        var corner = Array.Find(race.circuit.layout.samples, c => c.segment == 1).distance;
        var dirtiest = 0f;
        // Into the corner, the camera above and behind, a little to the outside, looking down on the shadow.
        while (pilot.travelled < START_BEFORE_LINE + corner + INTO_THE_CORNER)
        {
            host.Step();
            dirtiest = MathF.Max(dirtiest, bike.roadDirtResistance.resistance);
            var at = render.position;
            var ahead = new Vector3(render.forward.x, 0f, render.forward.z).normalized;
            var left = Vector3.Cross(ahead, Vector3.up);
            var eye = at - ahead * 3f + left * 1.6f + Vector3.up * 2.6f;
            camera.transform.SetPositionAndRotation(eye, Quaternion.LookRotation(at + ahead * 0.6f - eye));
        }
        var s = bike.frameState;
        Assert.Equal(1f, dirtiest);
        Assert.True(bike.roadDirtResistance.resistance > 0.3f, "the wheels are still dirty from the shoulder");
        Assert.True(bike.lean.nowAngle > 15f, $"leans {bike.lean.nowAngle} degrees into the right-hander");
        Assert.True(s.shadowHalf!.localScale.x > s.shadowBaseScale.x * 1.5f, "the shadow stretches to the inside");
        Assert.Equal(3, bike.wheelOnGround);
        Golden.Match(ScreenCapture.ReadFrame(), "ride-80-right-hander", 24, 0.004);
    }
}
