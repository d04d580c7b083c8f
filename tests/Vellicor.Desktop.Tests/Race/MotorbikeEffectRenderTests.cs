/*
 * Compares rendered frames of a motorbike's effects with stored reference pictures, after checking
 * the motorbike's state. Each test calls LoadRace to open a window and build a circuit, then Ride
 * to put a motorbike and its Pilot on the road. It then steps the host while Look re-aims the race
 * camera at the moving body. The host, race, bike and pilot fields carry this state between the
 * helpers, so LoadRace must run before Ride, and Ride before Look.
 */
using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Desktop.Tests.Race;

/// <summary>
/// A motorbike's effects on the circuits at 1280x720, stepped with a fixed frame time: the skid strips and the tyre
/// smoke after a hard stop, the dust thrown up on a grass shoulder and in a gravel run-off, and a backfire flashing
/// at the exhaust of a motorbike with its brake light lit.
/// </summary>
public class MotorbikeEffectRenderTests : IDisposable
{
    const int WIDTH = 1280;
    const int HEIGHT = 720;

    readonly string dataFolder = Directory.CreateTempSubdirectory("vellicor-effects-").FullName;

    /// <summary>
    /// The test framework creates a new instance for each test, so every test gets its own empty
    /// folder, and the override is in place before the test body runs.
    /// </summary>
    public MotorbikeEffectRenderTests() => DataFolder.SetOverride(dataFolder);

    /// <summary>
    /// The world is reset while the override still holds, and the folder is deleted only once
    /// nothing is directed to it.
    /// </summary>
    public void Dispose()
    {
        EngineWorld.Reset();
        DataFolder.SetOverride(null);
        Directory.Delete(dataFolder, true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Before the motorbike each frame: steers it along the road at a side offset and, while asked to, holds its speed.</summary>
    sealed class Pilot : GameBehaviour
    {
        public MotorbikeController bike = null!;
        public RoadData road = null!;
        public float offset;
        /// <summary>
        /// Null leaves the speed to the motorbike itself, while the steering goes on.
        /// </summary>
        public float? kph;
        /// <summary>
        /// Passed by reference to GetData and kept between frames, so each lookup starts from the
        /// line of the frame before.
        /// </summary>
        int line;

        protected override void Update()
        {
            var root = bike.model!.root!;
            road.GetData(root.position, ref line, out _, out var past);
            road.drivingIndex = 1;
            // The aim is a point 9 units further along the road than the motorbike, at the side
            // offset, so it bends back to its line gradually.
            var aim = road.GetDrivingPoint(past + 9f, offset, line) - root.position;
            // Both directions are flattened, so that slopes and pitch add nothing to the steering
            // angle.
            var angle = Vector3.SignedAngle(new Vector3(root.forward.x, 0f, root.forward.z), new Vector3(aim.x, 0f, aim.z), Vector3.up);
            // An error of 10 degrees or more gives full steering: 5 degrees gives 0.5, and 25
            // degrees is clamped to 1.
            bike.handle.target = Mathf.Clamp(angle / 10f, -1f, 1f);
            if (kph is not { } v) return;
            bike.speed.UpdateSpeed(v, HeadlessHost.DEFAULT_STEP);
            bike.followSpeed.now = v;
        }
    }

    StepHost host = null!;
    RaceSceneParts race = null!;
    MotorbikeController bike = null!;
    Pilot pilot = null!;

    void LoadRace(string mapName)
    {
        Display.Require();
        Debug.echoToConsole = false;
        host = StepHost.Create(WIDTH, HEIGHT) ?? throw new InvalidOperationException("The window could not be opened.");
        GameScenes.RegisterAll();
        // The game's setting and the engine's quality level are set separately from the same
        // value, both before the scene is built.
        GameSetting.instance.graphics = GraphicsQuality.High;
        QualitySettings.SetQualityLevel(GameSetting.RowOf(GraphicsQuality.High).qualityLevel);
        // Filled by the scene's builder while LoadNow runs, which is why it can be read straight
        // afterwards.
        RaceSceneParts? parts = null;
        SceneManager.Register("Effects test", () =>
        {
            BootScenes.PlaceHub();
            parts = RaceScene.Build(mapName);
        });
        SceneManager.LoadNow("Effects test");
        race = parts!;
        // Wind streaks change from frame to frame and motion blur smears the picture, so both are
        // off to leave only the motorbike's effects to compare.
        race.cameraEffect.fx_wind!.gameObject.SetActive(false);
        race.cameraEffect.motionBlur!.SetEnabled(false);
    }

    /// <summary>The catalogue motorbike set up for the player at a point facing along the road, its pilot keeping to the offset.</summary>
    void Ride(int id, Vector3 at, Vector3 forward, float offset, float? kph)
    {
        // The id is a position in the catalogue list, not a motorbike's ID field.
        bike = ObjectUtility.Instantiate(GameData.instance!.motorbikeDatas[id].template!).GetComponent<MotorbikeController>()!;
        pilot = new GameObject("Pilot").AddComponent<Pilot>();
        // The pilot's references must be set before the next step, because its Update reads them
        // without a check.
        pilot.bike = bike;
        pilot.road = race.circuit.roadData;
        pilot.offset = offset;
        pilot.kph = kph;
        bike.InitializePlay(at, forward, true);
        bike.turnOn = true;
        bike.accelerationBrakeHandleEnable = true;
        // Gives the motorbike its speed at once, so the ride does not begin with a run-up from
        // standstill.
        if (kph is { } v)
        {
            bike.speed.UpdateSpeed(v, HeadlessHost.DEFAULT_STEP);
            bike.followSpeed.now = v;
        }
    }

    /// <summary>The camera at an offset from the visible body in its own level frame (x right, z ahead), looking at a point.</summary>
    void Look(Vector3 from, Vector3 at)
    {
        var render = bike.model!.render!;
        // Flattening the heading keeps the camera level when the motorbike leans or pitches. An
        // offset of (-1.6, 1.9, -5.5) is then 1.6 to the left, 1.9 up and 5.5 behind.
        var ahead = new Vector3(render.forward.x, 0f, render.forward.z).normalized;
        var right = Vector3.Cross(Vector3.up, ahead);
        Vector3 Local(Vector3 v) => render.position + right * v.x + Vector3.up * v.y + ahead * v.z;
        var eye = Local(from);
        race.cameraEffect.camera!.transform.SetPositionAndRotation(eye, Quaternion.LookRotation(Local(at) - eye));
    }

    [SkippableFact]
    public void AHardStopLeavesSkidStripsAndTyreSmoke()
    {
        LoadRace("Harbour");
        var start = race.circuit.startPosition;
        Ride(15, start.position - start.forward * 120f, start.forward, 0f, 110f);
        host.RunFrames(30);
        // The pilot must let go of the speed before the brake is applied, or it would set 110 km/h
        // again in each frame.
        pilot.kph = null;
        bike.brake = 1f;
        var stopped = -1;
        // Runs until the stop and 11 frames beyond it: a stop in frame 200 ends the loop after
        // frame 211. Without a stop it gives up after 600 frames, and stopped stays at -1 for the
        // assertion to catch.
        for (var frame = 0; frame < 600 && (stopped < 0 || frame < stopped + 12); frame++)
        {
            host.Step();
            if (stopped < 0 && bike.speed.uNow == 0f) stopped = frame;
            Look(new Vector3(-1.6f, 1.9f, -5.5f), new Vector3(0f, 0.3f, 0f));
        }
        Assert.True(stopped > 0, "the motorbike stops");
        var pair = bike.model!.frontRearTireSkid!;
        Assert.True(pair.frontTireBrakeSkid!.quadCount + pair.rearTireBrakeSkid!.quadCount > 10, "long strips");
        Golden.Match(ScreenCapture.ReadFrame(), "hard-stop-skid-smoke", 24, 0.004);
    }

    [SkippableFact]
    public void RidingTheGrassShoulderThrowsUpGreenFlecksAndDust()
    {
        LoadRace("Meadowbrook");
        var start = race.circuit.startPosition;
        // Used for both the starting place and the pilot's offset, so the motorbike begins on the
        // line it has to hold.
        const float shoulder = 7f;
        Ride(3, start.position - start.forward * 60f + start.right * shoulder, start.forward, shoulder, 70f);
        for (var frame = 0; frame < 90; frame++)
        {
            host.Step();
            Look(new Vector3(-2.6f, 1.5f, -4.2f), new Vector3(0f, 0.4f, 0.5f));
        }
        Assert.Equal(RoadSurface.Grass, bike.road);
        Assert.True(bike.model!.roadGrassDust!.gameObject.activeSelf);
        Golden.Match(ScreenCapture.ReadFrame(), "dust-grass", 24, 0.004);
    }

    [SkippableFact]
    public void RidingThroughAGravelRunOffRaisesGreyDust()
    {
        LoadRace("Capestorm");
        var (at, forward, offset) = Gravel();
        // The signed offset keeps the pilot on the side where the gravel was found, and the ride
        // starts 6 units short of that point.
        Ride(8, at - forward * 6f, forward, offset, 60f);
        for (var frame = 0; frame < 45; frame++)
        {
            host.Step();
            Look(new Vector3(2.6f, 1.5f, -4.2f), new Vector3(0f, 0.4f, 0.5f));
        }
        Assert.Equal(RoadSurface.NormalDirt, bike.road);
        Assert.True(bike.model!.roadNormalDirtDust!.gameObject.activeSelf);
        Golden.Match(ScreenCapture.ReadFrame(), "dust-gravel", 24, 0.004);
    }

    /// <summary>The first stretch of run-off gravel along the circuit: a point on it, the road's direction and its offset.</summary>
    (Vector3 at, Vector3 forward, float offset) Gravel()
    {
        var road = race.circuit.roadData;
        road.drivingIndex = 1;
        // Lines are tried in road order, the left side before the right, and offsets from 8
        // outwards, so the result is the same in each run.
        for (var i = 0; i < road.count; i++)
            for (var side = -1; side <= 1; side += 2)
                for (var offset = 8f; offset <= 16f; offset += 1f)
                {
                    var line = road.datas[i].drivings[1];
                    // The index wraps, so the last line takes its direction from the first.
                    var next = road.datas[(i + 1) % road.count].drivings[1].point;
                    var forward = (next - line.point).normalized;
                    var right = Vector3.Cross(Vector3.up, forward).normalized;
                    var p = line.point + right * (side * offset);
                    // The ray starts 20 above the lane's height and reaches 40 below it, which
                    // allows for ground that rises or falls beside the road.
                    if (!Physics.Raycast(p + Vector3.up * 20f, Vector3.down, out var hit, 60f, GameLayers.SURFACES)) continue;
                    if (hit.collider.gameObject.layer != GameLayers.NORMAL_DIRT) continue;
                    // The ground 12 units further on must be gravel too, so a narrow patch that
                    // the motorbike would soon leave is passed over.
                    if (!Physics.Raycast(p + forward * 12f + Vector3.up * 20f, Vector3.down, out var ahead, 60f, GameLayers.SURFACES)
                        || ahead.collider.gameObject.layer != GameLayers.NORMAL_DIRT) continue;
                    return (hit.point, forward, side * offset);
                }
        throw new InvalidOperationException("No run-off on the circuit.");
    }

    [SkippableFact]
    public void ABackfireFlashesAtTheExhaustWhileTheBrakeLightIsLit()
    {
        LoadRace("Harbour");
        var start = race.circuit.startPosition;
        Ride(18, start.position + start.forward * 20f, start.forward, 0f, null);
        bike.brake = 1f;
        host.RunFrames(10);
        Look(new Vector3(0.9f, 1.0f, -1.5f), new Vector3(0f, 0.7f, 0.1f));
        var flames = bike.model!.backfires;
        var shown = false;
        // A call need not light the first flame, so up to 40 are made. A frame is stepped only
        // after a call that leaves it active, and the loop ends on the frame where its renderer is
        // enabled, so the captured picture still has the flame.
        for (var call = 0; call < 40 && !shown; call++)
        {
            bike.PlayBackfire();
            if (!flames[0].active) continue;
            host.RunFrames(1);
            shown = flames[0].flameRenderer != null && flames[0].flameRenderer!.enabled;
        }
        Assert.True(shown, "a flame is showing");
        Assert.True(bike.model.brakeLightOn!.active);
        Golden.Match(ScreenCapture.ReadFrame(), "backfire-brake-light", 24, 0.004);
    }
}
