/*
 * The constructor builds the world once, and the caller then calls Move before each host step.
 * Move advances the racers by a fixed distance, bends their bone chains, places the camera behind
 * the followed racer and hands the frame number to the HUD. The arrays riders, bones and roots
 * share one index per racer, and the HUD hangs its map markers on the same roots.
 */
namespace Vellicor.Bench;

/// <summary>
/// A frame built like a race: the largest compiled circuit with its scenery, 12 motorbikes of 20 parts riding the
/// lanes, 12 skinned riders, 300 live exhaust particles, a HUD of 60 sprites and 20 changing labels, and a map
/// camera drawing into a render texture; the camera rides behind racer 10.
/// </summary>
sealed class RaceFrameScene
{
    public const int BIKES = 12;
    public const int FOLLOWED = 10;
    const float SPEED = 150f / 3.6f;
    const int PARTICLES_PER_BIKE = 25;

    readonly LaneRider[] riders = new LaneRider[BIKES];
    readonly Transform[][] bones = new Transform[BIKES][];
    readonly RaceHud hud;
    readonly Camera camera;

    public readonly Transform[] roots = new Transform[BIKES];

    public RaceFrameScene()
    {
        var largest = LargestCircuit.Entry();
        var circuit = CircuitCompiler.Compile(largest.mapName);
        var road = circuit.roadData;
        var smoke = new Material(Shader.TRANSPARENT) { color = new Color(0.6f, 0.6f, 0.65f, 0.35f) };
        for (var i = 0; i < BIKES; i++)
        {
            var bike = new GameObject("Motorbike " + i) { layer = GameLayers.MOTORBIKE };
            roots[i] = bike.transform;
            riders[i] = new LaneRider(road, bike.transform, i);
            // The hue runs round the colour circle in twelfths, racer 3 getting 0.25; without the
            // float cast each hue would be 0.
            bones[i] = RaceModels.Motorbike(bike.transform, Color.HSVToRGB(i / (float)BIKES, 0.8f, 0.9f));
            Exhaust(bike.transform, smoke);
        }
        // The HUD parents a marker to each root, so the loop above must have filled the array
        // first.
        hud = new RaceHud(road, roots);
        camera = new GameObject("Race Camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.farClipPlane = 1000f;
        // Leaves out the map layer, or the map's road band and the markers above the bikes would
        // show in the race view.
        camera.cullingMask = ~(1 << RaceHud.MAP_LAYER);
        new GameObject("Sun").AddComponent<Light>().transform.rotation = Quaternion.Euler(50f, -30f, 0f);
        Console.WriteLine($"{largest.mapName}: {circuit.layout.length:F0} m, {BIKES} motorbikes, {RenderRegistry.renderers.count} renderers");
    }

    /// <summary>Everything that moves before the host steps the frame.</summary>
    public void Move(int frame)
    {
        // Time comes from the frame number and not from a clock, so the same frame gives the same
        // pose in each run.
        var t = frame / 60f;
        for (var i = 0; i < BIKES; i++)
        {
            riders[i].Move(SPEED * HeadlessHost.DEFAULT_STEP);
            var chain = bones[i];
            // Starts at 1, so the first bone of the chain keeps its rotation; the others swing by
            // up to 3 degrees about x and 1.5 about z.
            for (var k = 1; k < chain.Length; k++)
                chain[k].localRotation = Quaternion.Euler(Mathf.Sin(t * 2f + k * 0.3f + i) * 3f, 0f, Mathf.Sin(t * 3f + k) * 1.5f);
        }
        // Read after the riders have moved, or the camera would trail by a frame.
        var followed = roots[FOLLOWED];
        var eye = followed.position - followed.forward * 5.5f + Vector3.up * 2.2f;
        // Aims at a point 6 m ahead of the bike, 11.5 m from the eye along its forward axis and
        // 2.2 m below it: about 11 degrees down.
        camera.transform.SetPositionAndRotation(eye, Quaternion.LookRotation(followed.position + followed.forward * 6f - eye));
        hud.Frame(frame);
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
        // In world space the smoke stays where it was emitted and forms a trail instead of riding
        // along with the bike.
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.main.maxParticles = PARTICLES_PER_BIKE * 2;
        // 25 a second living 1 s keep 25 alive per bike, 300 for twelve; the limit of 50 is never
        // what holds them back.
        ps.emission.rateOverTime = PARTICLES_PER_BIKE;
        ps.shape.angle = 10f;
        ps.shape.radius = 0.05f;
        go.AddComponent<ParticleSystemRenderer>().sharedMaterial = material;
    }

    /// <summary>One frame saved beside the benchmark's output, to look at what was measured.</summary>
    public static void Capture(string variable = "VELLICOR_BENCH_CAPTURE")
    {
        var path = Environment.GetEnvironmentVariable(variable);
        // Without a path in the variable no picture is taken.
        if (string.IsNullOrEmpty(path)) return;
        ScreenCapture.CaptureScreenshot(path);
    }
}
