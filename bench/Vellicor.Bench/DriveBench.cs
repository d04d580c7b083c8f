namespace Vellicor.Bench;

/// <summary>
/// The drive stage of 12 motorbikes (forces, brakes, steering, grip, lean, speed, gears or CVT, revolutions and the
/// turn along the ground) on held flat ground, each ridden through its own cycle of full throttle, braking, part
/// throttle and weaving, for 10,000 frames.
/// </summary>
public static class DriveBench
{
    const int BIKES = 12;
    const int FRAMES = 10_000;
    const int WARMUP_FRAMES = 2_000;
    const float DT = 1f / 60f;

    public static void Run()
    {
        var host = HeadlessHost.Create();
        SceneManager.Register("Drive", () => { });
        host.LoadScene("Drive");
        var bikes = new MotorbikeController[BIKES];
        for (var i = 0; i < BIKES; i++) bikes[i] = Build(i);
        var frame = 0;
        void Frame()
        {
            for (var i = 0; i < BIKES; i++) Ride(bikes[i], frame + i * 700, i);
            frame++;
        }
        var result = Measure.Loop(WARMUP_FRAMES, FRAMES, Frame);
        var ns = result.totalMilliseconds * 1e6 / (FRAMES * (double)BIKES);
        Console.WriteLine($"{BIKES} motorbikes (one on a CVT), {FRAMES} frames after {WARMUP_FRAMES} of warm-up");
        Console.WriteLine($"ns per motorbike-frame of the drive stage: {ns:F0} (us per frame of all {BIKES}: {result.microsecondsSummary})");
        Console.WriteLine($"bytes allocated per frame after warm-up (all threads): {result.bytesPerIteration:F1}, collections: {result.collections}");
        Report.Figure("drive stage per motorbike-frame", ns, "ns");
        Report.Times("frame of all motorbikes", result);
        Report.Bytes("allocated per frame", result.bytesPerIteration);
        Report.Figure("collections", result.collections, "count");
        EngineWorld.Reset();
    }

    /// <summary>Full throttle for 10 s, a hard brake for 1.7 s, part throttle for 8.3 s; the steering weaves.</summary>
    static void Ride(MotorbikeController bike, int frame, int index)
    {
        var s = bike.frameState;
        s.deltaTime = DT;
        bike.wheelOnGround = 3;
        s.groundForward = bike.model!.root!.forward;
        var phase = frame % 1200;
        if (phase == 0) bike.accelerator = 1f;
        else if (phase == 600) bike.brake = 1f;
        else if (phase == 700) bike.accelerator = 0.6f;
        bike.handle.target = MathF.Sin(frame * 0.01f + index);
        bike.UpdateDrive();
    }

    static MotorbikeController Build(int index)
    {
        var go = new GameObject("Motorbike " + index);
        var bike = go.AddComponent<MotorbikeController>();
        var model = new GameObject("Model").AddComponent<MotorbikeModel>();
        model.transform.SetParent(go.transform, false);
        var root = new GameObject("Root").transform;
        root.SetParent(model.transform, false);
        root.position = new Vector3(index * 20f, 0f, 0f);
        model.root = root;
        bike.model = model;
        MotorbikeParameters.LoadFor($"Prefab/Motorbike/Motorbike{index * 2 % 22:00}").ApplyTo(bike);
        bike.speed.Reset();
        bike.frameState.Reset(bike);
        bike.turnOn = true;
        bike.accelerationBrakeHandleEnable = true;
        return bike;
    }
}
