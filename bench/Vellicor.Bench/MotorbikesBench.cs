using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Bench;

/// <summary>
/// Twelve random catalogue motorbikes drawn at 1280x720 in a real window under the coast's light and fog, each
/// riding to and fro between 5 and 40 m from the camera with its wheels turning, so the detail levels switch as
/// in a race. Needs a display (xvfb-run).
/// </summary>
public static class MotorbikesBench
{
    const int FRAMES = 600;
    const int WARMUP = 60;
    const int MOTORBIKES = 12;
    const float NEAR = 5f;
    const float FAR = 40f;

    sealed class Rider
    {
        public MotorbikeModel model = null!;
        public float lane, phase, spin;
    }

    public static void Run()
    {
        var host = FrameMeasure.OpenWindow();
        if (host is null) return;
        GameScenes.RegisterAll();
        SceneManager.Register("Motorbikes bench", () => { });
        SceneManager.LoadNow("Motorbikes bench");
        var camera = Scene();
        var riders = Motorbikes();
        DistanceLOD.target = camera;
        DrawEachLevelOnce(host, riders);
        var near = 0;
        var result = FrameMeasure.Run(WARMUP, FRAMES, i =>
        {
            Frame(riders, i / 60f);
            host.Step();
            foreach (var r in riders)
                if (r.model.distanceLOD!.level == 0) near++;
        });
        Console.WriteLine($"motorbikes: {MOTORBIKES}, drawn at the near level in {near / (double)(FRAMES + WARMUP):F1} of them per frame");
        Report.Figure("motorbikes at the near level per frame", near / (double)(FRAMES + WARMUP), "count");
        _ = result;
        EngineWorld.Reset();
    }

    static Transform Scene()
    {
        var palette = CircuitPalette.For(Landscape.Coast);
        var camera = new GameObject("Camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.farClipPlane = 1000f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = palette.sky;
        camera.transform.SetPositionAndRotation(new Vector3(0f, 1.8f, -3f), Quaternion.Euler(8f, 0f, 0f));
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.transform.rotation = Quaternion.Euler(48f, 225f, 0f);
        RenderSettings.sun = sun;
        RenderSettings.ambientLight = palette.ambient;
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Exponential;
        RenderSettings.fogColor = palette.fog;
        RenderSettings.fogDensity = palette.fogDensity;
        var slab = new ShapeMesh();
        slab.Box(new Vector3(0f, -0.05f, 40f), new Vector3(60f, 0.1f, 120f), new Color(0.27f, 0.28f, 0.3f));
        var road = new GameObject("Road");
        road.AddComponent<MeshFilter>().sharedMesh = slab.Build("Road");
        road.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.LIT);
        return camera.transform;
    }

    /// <summary>Random catalogue motorbikes with random tyres, as a race's AI riders are drawn.</summary>
    static List<Rider> Motorbikes()
    {
        Random.InitState(19);
        var data = GameData.instance!;
        var riders = new List<Rider>();
        for (var i = 0; i < MOTORBIKES; i++)
        {
            var bike = data.InstantiateRandomMotorbike()!.GetComponent<MotorbikeController>()!;
            bike.modelOriginal!.body!.PositionFixed(MotorbikeController.SEAT_SUSPENSION_POSITION_OFFSET);
            riders.Add(new Rider { model = bike.modelOriginal, lane = (i % 4 - 1.5f) * 2.2f, phase = i * 0.9f, spin = bike.speedToRearWheelRotateAngle });
        }
        return riders;
    }

    /// <summary>Every mesh is sent to the graphics card the first time it is drawn; that belongs to the warm-up.</summary>
    static void DrawEachLevelOnce(StepHost host, List<Rider> riders)
    {
        foreach (var distance in new[] { FAR, NEAR })
        {
            foreach (var r in riders) r.model.root!.localPosition = new Vector3(r.lane, 0f, distance);
            for (var i = 0; i < 10; i++) host.Step();
        }
    }

    /// <summary>
    /// The root moves as a race clone's does (its object at the world origin), which is what the detail levels
    /// measure from.
    /// </summary>
    static void Frame(List<Rider> riders, float t)
    {
        foreach (var r in riders)
        {
            var wave = 0.5f + 0.5f * MathF.Sin(t * 0.4f + r.phase);
            var distance = NEAR + (FAR - NEAR) * wave;
            r.model.root!.localPosition = new Vector3(r.lane, 0f, distance);
            var roll = r.spin * 0.5f;
            r.model.frontWheel!.Rotate(roll, 0f, 0f, Space.Self);
            r.model.rearWheel!.Rotate(roll, 0f, 0f, Space.Self);
        }
    }
}
