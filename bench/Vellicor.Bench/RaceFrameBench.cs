using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Bench;

/// <summary>
/// A frame built like a race, in a visible 1280x720 window (xvfb-run): the largest compiled circuit with its scenery,
/// 12 motorbikes of 20 parts riding the lanes, 12 skinned riders, 300 live exhaust particles, a HUD of 60 sprites
/// and 20 changing labels, and a map camera drawing into a render texture; the camera rides behind a racer.
/// </summary>
public static class RaceFrameBench
{
    const int FRAMES = 1800;
    const int WARMUP = 600;
    const int BIKES = 12;
    const int FOLLOWED = 10;
    const float SPEED = 150f / 3.6f;
    const int PARTICLES_PER_BIKE = 25;

    /// <summary>The race built for the frame benchmarks; Frame moves it on by one frame.</summary>
    internal sealed class Race
    {
        public LaneRider[] riders = null!;
        public Transform[][] bones = null!;
        public Transform[] roots = null!;
        public RaceHud hud = null!;
        public Camera camera = null!;

        public void Frame(int frame)
        {
            var t = frame / 60f;
            for (var i = 0; i < BIKES; i++)
            {
                riders[i].Move(SPEED * HeadlessHost.DEFAULT_STEP);
                var chain = bones[i];
                for (var k = 1; k < chain.Length; k++)
                    chain[k].localRotation = Quaternion.Euler(Mathf.Sin(t * 2f + k * 0.3f + i) * 3f, 0f, Mathf.Sin(t * 3f + k) * 1.5f);
            }
            var followed = roots[FOLLOWED];
            var eye = followed.position - followed.forward * 5.5f + Vector3.up * 2.2f;
            camera.transform.SetPositionAndRotation(eye, Quaternion.LookRotation(followed.position + followed.forward * 6f - eye));
            hud.Frame(frame);
        }
    }

    internal static Race Build()
    {
        var largest = LargestCircuit.Entry();
        var circuit = CircuitCompiler.Compile(largest.mapName);
        var road = circuit.roadData;
        var race = new Race { riders = new LaneRider[BIKES], bones = new Transform[BIKES][], roots = new Transform[BIKES] };
        var smoke = new Material(Shader.TRANSPARENT) { color = new Color(0.6f, 0.6f, 0.65f, 0.35f) };
        for (var i = 0; i < BIKES; i++)
        {
            var bike = new GameObject("Motorbike " + i) { layer = GameLayers.MOTORBIKE };
            race.roots[i] = bike.transform;
            race.riders[i] = new LaneRider(road, bike.transform, i);
            race.bones[i] = RaceModels.Motorbike(bike.transform, Color.HSVToRGB(i / (float)BIKES, 0.8f, 0.9f));
            Exhaust(bike.transform, smoke);
        }
        race.hud = new RaceHud(road, race.roots);
        race.camera = new GameObject("Race Camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        race.camera.fieldOfView = 60f;
        race.camera.farClipPlane = 1000f;
        race.camera.cullingMask = ~(1 << RaceHud.MAP_LAYER);
        // As a race start does: scenery and motorbikes pick their detail levels by the distance from this camera.
        DistanceLOD.target = race.camera.transform;
        new GameObject("Sun").AddComponent<Light>().transform.rotation = Quaternion.Euler(50f, -30f, 0f);
        Console.WriteLine($"{largest.mapName}: {circuit.layout.length:F0} m, {BIKES} motorbikes, {RenderRegistry.renderers.count} renderers");
        return race;
    }

    public static void Run()
    {
        var host = FrameMeasure.OpenWindow(visible: true);
        if (host is null) return;
        var race = Build();
        FrameMeasure.Run(WARMUP, FRAMES, frame =>
        {
            race.Frame(frame);
            host.Step();
        });
        Capture();
        RaceModels.Reset();
        EngineWorld.Reset();
    }

    static void Exhaust(Transform bike, Material material)
    {
        var go = new GameObject("Exhaust") { layer = bike.gameObject.layer };
        go.transform.SetParent(bike, false);
        go.transform.localPosition = new Vector3(0.16f, 0.4f, -0.25f);
        go.transform.localRotation = Quaternion.Euler(0f, 180f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.startLifetime = 1f;
        ps.main.startSpeed = 2f;
        ps.main.startSize = 0.35f;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.main.maxParticles = PARTICLES_PER_BIKE * 2;
        ps.emission.rateOverTime = PARTICLES_PER_BIKE;
        ps.shape.angle = 10f;
        ps.shape.radius = 0.05f;
        go.AddComponent<ParticleSystemRenderer>().sharedMaterial = material;
    }

    // One frame saved beside the benchmark's output, to look at what was measured.
    static void Capture()
    {
        var path = Environment.GetEnvironmentVariable("VELLICOR_BENCH_CAPTURE");
        if (string.IsNullOrEmpty(path)) return;
        ScreenCapture.CaptureScreenshot(path);
    }
}
