using System.Diagnostics;
using System.Reflection;

namespace Vellicor.Bench;

/// <summary>
/// A race frame of 12 catalogue motorbikes with all their sounds and effects, headless: each rides its lane over
/// asphalt with bands of grass, pulling away for 3 s and braking hard for 1.5 s in turn, so engines rev through their
/// gears, tyres squeal, smoke and dust rise and skid strips are laid. Figures: mixing time per second of audio, the
/// particle step and the skid-mark upload per frame, the frame itself, bytes allocated per frame after warm-up, and
/// first of all the synthesis of the whole sound set at start-up.
/// </summary>
public static class MotorbikeEffectsBench
{
    const int BIKES = 12;
    const int WARMUP = 3000;
    const int FRAMES = 1800;
    const float DT = 1f / 60f;
    const float LANE = 3f;
    const float BAND = 100f;
    const float GRASS = 30f;
    const float LENGTH = 20_000f;
    const int UPLOADS = 2000;

    /// <summary>Takes the mix in place of the sound card, timing it.</summary>
    sealed class TimedDevice : IAudioDevice
    {
        readonly float[] block = new float[1024 * AudioMixer.CHANNELS];
        double owed;
        public long ticks;
        public long frames;

        public bool audible => false;

        public void Pump(float deltaTime)
        {
            owed += deltaTime * (double)AudioMixer.SAMPLE_RATE;
            while (owed >= 1d)
            {
                var n = (int)Math.Min(owed, 1024);
                var start = Stopwatch.GetTimestamp();
                AudioMixer.Mix(block.AsSpan(0, n * AudioMixer.CHANNELS));
                ticks += Stopwatch.GetTimestamp() - start;
                frames += n;
                owed -= n;
            }
        }

        public void Close() { }
    }

    /// <summary>Pulls away and brakes in turn; made before its motorbike, so it sets the inputs the frame rides on.</summary>
    sealed class Driver : GameBehaviour
    {
        public MotorbikeController bike = null!;
        public float clock;

        protected override void Update()
        {
            clock += DT;
            var t = clock % 4.5f;
            if (t < 3f) bike.accelerator = 1f;
            else bike.brake = 1f;
        }
    }

    /// <summary>Runs after every other behaviour's LateUpdate: the particles step between it and the host's drawing.</summary>
    sealed class LateMark : GameBehaviour
    {
        public long at;
        protected override void LateUpdate() => at = Stopwatch.GetTimestamp();
    }

    public static void Run()
    {
        var started = Stopwatch.GetTimestamp();
        var sounds = GameSounds.all.Count;
        var synthesisMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;

        var host = HeadlessHost.Create();
        GameScenes.RegisterAll();
        var device = new TimedDevice();
        AudioOutput.Install(device);
        host.LoadScene(SceneOf(Ground));
        var ids = new[] { 18, 15, 19, 12, 10, 7, 3, 0, 20, 11, 9, 16 };
        var drivers = new Driver[BIKES];
        for (var i = 0; i < BIKES; i++)
        {
            drivers[i] = new GameObject("Driver").AddComponent<Driver>();
            drivers[i].clock = i * 0.37f;
            var bike = GameData.instance!.InstantiateMotorbike(ids[i], 0)!.GetComponent<MotorbikeController>()!;
            bike.InitializePlay(new Vector3((i - BIKES / 2) * LANE, 0f, 0f), Vector3.forward, i == BIKES - 1);
            bike.turnOn = true;
            bike.accelerationBrakeHandleEnable = true;
            drivers[i].bike = bike;
        }
        var mark = new GameObject("Late Mark").AddComponent<LateMark>();
        long particleTicks = 0, mixBefore = 0;
        host.rendering = () => particleTicks += Stopwatch.GetTimestamp() - mark.at - (device.ticks - mixBefore);
        var frame = Measure.Loop(WARMUP, FRAMES, () => { mixBefore = device.ticks; }, () => host.Step(DT));
        // The warm-up's share of the counters is left out: they restart before the timed frames.
        var seconds = device.frames / (double)AudioMixer.SAMPLE_RATE;
        var mixMsPerSecond = device.ticks * 1000.0 / Stopwatch.Frequency / seconds;
        var particleUs = particleTicks * 1e6 / Stopwatch.Frequency / (WARMUP + FRAMES);
        var skids = TireSkidManager.instance!;
        var upload = Upload(skids);
        var live = 0;
        for (var i = 0; i < RenderRegistry.particleSystems.count; i++) live += RenderRegistry.particleSystems[i].particleCount;

        Console.WriteLine($"sound set: {sounds} items synthesized in {synthesisMs:F0} ms at start-up");
        Console.WriteLine($"{BIKES} motorbikes, {RenderRegistry.particleSystems.count} particle systems ({live} particles live at the end), " +
            $"{skids.nextPolyIndex / TireSkidManager.POLY_BLOCK_COUNT} skid blocks, {AudioMixer.sourceCount} sources in the mixer");
        Console.WriteLine($"ms of mixing per second of audio: {mixMsPerSecond:F3}");
        Console.WriteLine($"us of particle step per frame: {particleUs:F1}");
        Console.WriteLine($"us per skid-mark upload ({skids.vertices.Length} vertices): {upload.microsecondsSummary}");
        Console.WriteLine($"us per race frame (headless, everything but drawing): {frame.microsecondsSummary}");
        Console.WriteLine($"bytes allocated per frame after warm-up: {frame.bytesPerIteration:F1}, collections: {frame.collections}");
        Report.Figure("sound set synthesis", synthesisMs, "ms");
        Report.Figure("mixing per second of audio", mixMsPerSecond, "ms");
        Report.Figure("particle step per frame", particleUs, "us");
        Report.Times("skid upload", upload);
        Report.Times("race frame", frame);
        Report.Bytes("allocated per frame", frame.bytesPerIteration);
        AudioOutput.Install(null);
        EngineWorld.Reset();
    }

    static string SceneOf(Action build)
    {
        const string name = "Motorbike effects bench";
        SceneManager.Register(name, build);
        return name;
    }

    /// <summary>Asphalt with a band of grass every 100 m across every lane.</summary>
    static void Ground()
    {
        for (var z = -50f; z < LENGTH; z += BAND)
        {
            Slab(GameLayers.NORMAL, z, z + BAND - GRASS);
            Slab(GameLayers.GRASS, z + BAND - GRASS, z + BAND);
        }
    }

    static void Slab(int layer, float z0, float z1)
    {
        var go = new GameObject(GameLayers.NameOf(layer)) { layer = layer };
        go.transform.position = new Vector3(0f, -0.5f, (z0 + z1) * 0.5f);
        go.AddComponent<BoxCollider>().size = new Vector3(BIKES * LANE + 40f, 1f, z1 - z0);
    }

    /// <summary>The manager's whole upload, as after animation in a frame in which a writer changed the mesh.</summary>
    static Measure.Result Upload(TireSkidManager manager)
    {
        var lateUpdate = typeof(TireSkidManager).GetMethod("LateUpdate", BindingFlags.Instance | BindingFlags.NonPublic)!;
        var step = lateUpdate.CreateDelegate<Action>(manager);
        return Measure.Loop(100, UPLOADS, () => manager.Refresh(), step);
    }
}
