namespace Vellicor.Bench;

/// <summary>
/// Twelve racing riders seated on stand-in motorbikes (their own step off, so the frame is the riders' alone): the
/// pose layer after animation and the seven pose routines, while a script varies each motorbike's speed, lean,
/// steering and gear and each rider's throttle and brake, hang-offs, gear kicks and reverses included.
/// </summary>
public static class RiderPoseBench
{
    const int RIDERS = 12;
    const int WARMUP = 600;
    const int FRAMES = 6000;
    const float DT = 1f / 60f;

    public static void Run()
    {
        GameScenes.RegisterAll();
        var host = HeadlessHost.Create();
        SceneManager.Register("Riders", () => { });
        host.LoadScene("Riders");
        var data = Resources.Load<GameData>(GameData.ASSET_PATH)!;
        var bikes = new MotorbikeController[RIDERS];
        for (var i = 0; i < RIDERS; i++) bikes[i] = StandIn(i);
        // The same frames with the motorbikes alone: what the engine's frame costs without a rider.
        var empty = Measure.Loop(WARMUP, FRAMES, () => host.Step(DT));
        var riders = new RiderController[RIDERS];
        for (var i = 0; i < RIDERS; i++)
        {
            riders[i] = data.InstantiateRider(i % data.riderDatas.Count)!.GetComponent<RiderController>()!;
            riders[i].InitializePlay(bikes[i]);
            riders[i].accelerationBrakeHandleEnable = true;
        }
        host.RunSeconds(3f, DT);
        var frame = 0;
        var result = Measure.Loop(WARMUP, FRAMES, () =>
        {
            for (var i = 0; i < RIDERS; i++) Script(riders[i], frame + i * 137);
            host.Step(DT);
            frame++;
        });
        Console.WriteLine($"{RIDERS} riders, {FRAMES} frames after {WARMUP} of warm-up");
        Console.WriteLine($"us per frame of all {RIDERS} (pose layer, routines, engine frame): {result.microsecondsSummary}");
        Console.WriteLine($"bytes allocated per frame after warm-up (all threads): {result.bytesPerIteration:F1}, collections: {result.collections}");
        Console.WriteLine($"the same frames without riders: us {empty.microsecondsSummary}; bytes per frame {empty.bytesPerIteration:F1}");
        Report.Times("frame without riders", empty);
        Report.Times("frame of 12 riders", result);
        Report.Bytes("allocated per frame", result.bytesPerIteration);
        Report.Figure("collections", result.collections, "count");
        EngineWorld.Reset();
    }

    /// <summary>A 20 s lap: away from a stop, weaving corners with long leans, a hard brake to a stop, a reverse.</summary>
    static void Script(RiderController rider, int frame)
    {
        var bike = rider.motorbike!;
        var t = frame % 1200 * DT;
        var speed = t < 14f ? MathF.Min(t * 20f, 120f) : t < 16f ? MathF.Max(120f - (t - 14f) * 60f, 0f) : 0f;
        bike.speed.now = speed;
        bike.speed.uNow = speed;
        var lean = speed > 20f ? MathF.Sin(t * 0.7f) * 0.5f : 0f;
        bike.lean.SetAngle(lean * bike.lean.maxAngle);
        bike.handle.SetNow(speed > 0f ? MathF.Sin(t * 0.7f) * 0.3f : MathF.Sin(t) * 0.8f);
        bike.gearPosition = 1 + (int)(speed / 25f);
        rider.acceleratorBrake = t < 14f ? 1f : t < 16f ? -1f : 0f;
    }

    /// <summary>A racing model with the markers the rider reads: seat, grips on a bar, listener.</summary>
    static MotorbikeController StandIn(int index)
    {
        var go = new GameObject("Motorbike " + index);
        var bike = go.AddComponent<MotorbikeController>();
        bike.data = go.AddComponent<MotorbikeData>();
        bike.data.type = index % 4 == 0 ? MotorbikeType.Scooter : MotorbikeType.Sport;
        var model = new GameObject("Model").AddComponent<MotorbikeModel>();
        model.transform.SetParent(go.transform, false);
        model.root = Marker(model.transform, "Root", new Vector3(index * 3f, 0f, 0f));
        model.render = Marker(model.root, "Render", Vector3.zero);
        model.riderPosition = Marker(model.render, "Rider Position", new Vector3(0f, 0.8f, 0.55f));
        var bar = Marker(model.render, "Handle", new Vector3(0f, 1.02f, 1.21f));
        model.leftHandPosition = Marker(bar, "Left Hand Position", new Vector3(-0.31f, -0.01f, -0.16f));
        model.rightHandPosition = Marker(bar, "Right Hand Position", new Vector3(0.31f, -0.01f, -0.16f));
        model.leftHandPosition.localRotation = Quaternion.Euler(0f, 90f, 0f);
        model.rightHandPosition.localRotation = Quaternion.Euler(0f, -90f, 0f);
        model.audioListener = Marker(model.render, "Audio Listener", new Vector3(0f, 0.5f, 0.8f));
        model.motorbike = bike;
        bike.model = bike.modelOriginal = model;
        return bike;
    }

    static Transform Marker(Transform parent, string name, Vector3 at)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = at;
        return t;
    }
}
