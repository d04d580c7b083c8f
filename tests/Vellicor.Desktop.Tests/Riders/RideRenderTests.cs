using Vellicor.Engine.RaylibBackend;
using Vellicor.Desktop.Tests.Rendering;

namespace Vellicor.Desktop.Tests.Riders;

/// <summary>
/// Catalogue riders on catalogue motorbikes, ridden on flat ground by scripted controls through the rider, stepped
/// with a fixed frame time and drawn at fixed moments: one tile per ride, each with a camera following its motorbike.
/// </summary>
public class RideRenderTests : IDisposable
{
    // A data folder of its own: the settings and save of earlier tests must not reach the rides.
    readonly string dataFolder = Directory.CreateTempSubdirectory("vellicor-ride-").FullName;

    public RideRenderTests() => DataFolder.SetOverride(dataFolder);

    public void Dispose()
    {
        EngineWorld.Reset();
        DataFolder.SetOverride(null);
        Directory.Delete(dataFolder, true);
        GC.SuppressFinalize(this);
    }

    const int WIDTH = 1280;
    const int HEIGHT = 720;
    /// <summary>Rides stand this far apart, so no camera sees another ride.</summary>
    const float SPACING = 1000f;
    const float GROUND = 800f;
    const float DT = 1f / 60f;
    const float START_SECONDS = 3f;
    static readonly Color SKY = new(0.55f, 0.68f, 0.82f);

    /// <summary>Follows a motorbike's visible body from a point turned with its heading, looking at a point on it.</summary>
    sealed class Chase : GameBehaviour
    {
        public Transform target = null!;
        public Vector3 offset;
        public Vector3 look;

        protected override void LateUpdate()
        {
            var yaw = Quaternion.Euler(0f, target.eulerAngles.y, 0f);
            transform.position = target.position + yaw * offset;
            transform.LookAt(target.position + yaw * look);
        }
    }

    /// <summary>
    /// One ride: writes its script's throttle or brake and steering into the rider, as a rider link would, and holds
    /// the ride still (motorbike, rider and clips) at the moment its capture test first passes.
    /// </summary>
    sealed class Pilot : GameBehaviour
    {
        public RiderController rider = null!;
        public Ride ride = null!;
        public float time;
        public bool riding;
        public bool held;

        protected override void Update()
        {
            if (!riding || held) return;
            time += DT;
            var (a, s) = ride.script(time, rider);
            rider.acceleratorBrake = a;
            rider.handleTarget = s;
        }

        protected override void LateUpdate()
        {
            if (!riding || held || !ride.capture(time, rider)) return;
            held = true;
            rider.motorbike!.play = false;
            rider.enabled = false;
            rider.modelAnimation!.enabled = false;
        }
    }

    /// <summary>A ride: its script by the time since the start signal, its capture test, and its camera.</summary>
    public sealed record Ride(string name, Func<float, RiderController, (float, float)> script, Func<float, RiderController, bool> capture,
        Vector3 view, Vector3 look);

    static readonly Vector3 SIDE = new(3.4f, 0.9f, 0.6f);
    static readonly Vector3 MIDDLE = new(0f, 0.75f, 0.6f);
    static readonly Vector3 BEHIND = new(0.4f, 1.3f, -3.6f);

    /// <summary>The inside knee all the way out (the lean is inside the range where it goes out whole).</summary>
    static bool KneeOut(RiderController r) => r.rightThighAngles[1] == RiderController.TAMVO_HANG_OFF_THIGH[1]
        || r.leftThighAngles - r.motorbike!.riderPosition.BIP_L_THIGH == RiderController.TAMVO_HANG_OFF_THIGH[0];

    /// <summary>Throttle that holds a corner speed, so the circle stays on the ground.</summary>
    static float Cruise(RiderController r) => r.motorbike!.speed.now < 75f ? 0.6f : 0f;

    /// <summary>Steering that leans the motorbike as far as the knee still goes all the way out.</summary>
    const float KNEE_STEER = 0.3f;

    /// <summary>Braking from about 90 km/h: held 0.4 s into the brake.</summary>
    sealed class HardBrake
    {
        float braking = -1f;

        public (float, float) Script(float t, RiderController r)
        {
            if (braking < 0f && r.motorbike!.speed.now >= 90f) braking = t;
            return (braking < 0f ? 1f : -1f, 0f);
        }

        public bool Capture(float t) => braking >= 0f && t >= braking + 0.4f;
    }

    static Ride[] RidesOf()
    {
        var brake = new HardBrake();
        return
        [
            new("stopped with a foot down", (_, _) => (0f, 0f), (t, _) => t >= 2f, SIDE, MIDDLE),
            new("riding straight", (t, _) => (t < 4f ? 1f : 0.5f, 0f), (t, _) => t >= 6f, SIDE, MIDDLE),
            new("leaning right, knee out", (t, r) => (Cruise(r), t < 2f ? 0f : KNEE_STEER), (t, r) => t > 3f && KneeOut(r), BEHIND, MIDDLE),
            new("leaning left, knee out", (t, r) => (Cruise(r), t < 2f ? 0f : -KNEE_STEER), (t, r) => t > 3f && KneeOut(r), BEHIND with { x = -BEHIND.x }, MIDDLE),
            new("braking hard", brake.Script, (t, _) => brake.Capture(t), SIDE, MIDDLE),
            new("reversing", (t, _) => (t < 0.5f ? 0f : -1f, 0f), (t, r) => t >= 2.5f && r.reversing, SIDE, MIDDLE),
        ];
    }

    static StepHost Open()
    {
        var host = TestScenes.Host(WIDTH, HEIGHT);
        GameScenes.RegisterAll();
        SceneManager.Register("Ride stage", () => { });
        SceneManager.LoadNow("Ride stage");
        Random.InitState(SEED);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.transform.rotation = Quaternion.Euler(40f, -35f, 0f);
        sun.color = new Color(1f, 0.96f, 0.88f);
        RenderSettings.sun = sun;
        RenderSettings.ambientLight = new Color(0.42f, 0.45f, 0.52f);
        RenderSettings.fog = false;
        return host;
    }

    const int SEED = 20240611;
    const float LONGEST_RIDE = 120f;

    /// <summary>Sets every ride up on the motorbike, runs the start, rides until every ride is held; that frame.</summary>
    static Texture2D Sheet(StepHost host, int motorbike, Ride[] rides, int columns, int rows)
    {
        var data = Resources.Load<GameData>(GameData.ASSET_PATH)!;
        var pilots = new List<Pilot>();
        var cameras = new List<Camera>();
        for (var i = 0; i < rides.Length; i++)
        {
            var at = new Vector3(i * SPACING, 0f, 0f);
            var ground = new GameObject("Ground") { layer = GameLayers.NORMAL };
            ground.transform.position = at + new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().size = new Vector3(GROUND, 1f, GROUND);
            TestScenes.Draw("Ground Mesh", TestScenes.Ground(GROUND, new Color(0.36f, 0.38f, 0.4f), 160), new Material(Shader.LIT), at);
            var bike = data.InstantiateMotorbike(motorbike, MotorbikeModel.DEFAULT_TIRE_ID)!.GetComponent<MotorbikeController>()!;
            bike.InitializePlay(at, Vector3.forward, false);
            var riderObject = data.InstantiateRider(i % data.riderDatas.Count)!;
            GameData.ApplySuitMaterial(riderObject, data.suitDatas[(motorbike + i) % data.suitDatas.Count].template!);
            GameData.AttachHelmet(riderObject, ObjectUtility.Instantiate(data.helmetDatas[(motorbike + i) % (data.helmetDatas.Count - 1)].template!));
            var rider = riderObject.GetComponent<RiderController>()!;
            rider.InitializePlay(bike);
            var pilot = new GameObject("Pilot").AddComponent<Pilot>();
            pilot.rider = rider;
            pilot.ride = rides[i];
            pilots.Add(pilot);
            var camera = TestScenes.MakeCamera(at, at, SKY);
            camera.fieldOfView = 30f;
            cameras.Add(camera);
            camera.rect = new Rect(i % columns / (float)columns, (rows - 1 - i / columns) / (float)rows, 1f / columns, 1f / rows);
            var chase = camera.gameObject.AddComponent<Chase>();
            chase.target = bike.model!.render!;
            chase.offset = rides[i].view;
            chase.look = rides[i].look;
        }
        // Nothing is drawn until every ride is held, so the long rides cost little.
        foreach (var c in cameras) c.enabled = false;
        host.RunFrames((int)(START_SECONDS / DT), DT);
        foreach (var p in pilots)
        {
            p.riding = true;
            p.rider.accelerationBrakeHandleEnable = true;
            p.rider.motorbike!.accelerationBrakeHandleEnable = true;
        }
        for (var f = 0; f < LONGEST_RIDE / DT && pilots.Any(p => !p.held); f++) host.Step(DT);
        var late = pilots.Where(p => !p.held).Select(p => p.ride.name).ToList();
        Assert.True(late.Count == 0, "never came to its moment: " + string.Join(", ", late));
        foreach (var c in cameras) c.enabled = true;
        host.RunFrames(2, DT);
        return ScreenCapture.ReadFrame();
    }

    [SkippableTheory]
    [InlineData(3, "ride-sport")]
    [InlineData(1, "ride-touring")]
    [InlineData(2, "ride-cruiser")]
    [InlineData(0, "ride-scooter")]
    public void ARiderOnACatalogueMotorbike(int motorbike, string golden)
    {
        var host = Open();
        Golden.Match(Sheet(host, motorbike, RidesOf(), 3, 2), golden, 24, 0.003);
    }
}
