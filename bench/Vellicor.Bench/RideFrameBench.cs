namespace Vellicor.Bench;

/// <summary>
/// The whole frame step of 12 catalogue motorbikes set up for a race on the largest circuit (drive, ground rays,
/// forward ray, pose and the race position value), each steered along its lane by a rider that reads two points of
/// the road ahead. The riders' inputs are set outside the timed part; the step itself allocates nothing.
/// </summary>
public static class RideFrameBench
{
    const int BIKES = 12;
    const int FRAMES = 10_000;
    const int WARMUP_FRAMES = 2_000;
    const float DT = 1f / 60f;
    const float GRID_ROW = 8f;

    /// <summary>
    /// Steers for a point on its lane ahead and holds the speed at which the sharpest bend in braking reach can be
    /// ridden, as a racer who means to finish does.
    /// </summary>
    sealed class Rider(RoadData road, MotorbikeController bike, int lane)
    {
        const float DECELERATION = 10f;
        const float LATERAL_GRIP = 10f;
        static readonly float[] AHEAD = [0f, 10f, 25f, 45f, 70f, 100f, 140f];
        int line;

        public void Inputs()
        {
            var root = bike.model!.root!;
            road.GetData(root.position, ref line, out _, out var past);
            road.drivingIndex = lane;
            var v = bike.speed.now / 3.6f;
            var aim = Flat(road.GetDrivingPoint(past + 8f + v * 0.4f, 0f, line) - root.position);
            bike.handle.target = Mathf.Clamp(Vector3.SignedAngle(Flat(root.forward), aim, Vector3.up) / 12f, -1f, 1f);
            var limit = float.MaxValue;
            for (var k = 0; k < AHEAD.Length; k++)
            {
                var d = past + AHEAD[k];
                var a = road.GetDrivingPoint(d, 0f, line);
                var b = road.GetDrivingPoint(d + 6f, 0f, line);
                var c = road.GetDrivingPoint(d + 12f, 0f, line);
                var turn = Vector3.Angle(Flat(b - a), Flat(c - b)) * Mathf.DEG2RAD;
                if (turn < 1e-3f) continue;
                var corner = LATERAL_GRIP * 6f / turn;
                limit = MathF.Min(limit, MathF.Sqrt(corner + 2f * DECELERATION * AHEAD[k]));
            }
            var target = limit * 3.6f;
            if (bike.speed.now > target + 3f) bike.brake = 0.7f;
            else bike.accelerator = bike.speed.now < target ? 1f : 0.2f;
        }

        static Vector3 Flat(Vector3 v) => new(v.x, 0f, v.z);
    }

    public static void Run()
    {
        GameScenes.RegisterAll();
        var host = HeadlessHost.Create();
        SceneManager.Register("Ride Frame", () => { });
        host.LoadScene("Ride Frame");
        var largest = LargestCircuit.Entry();
        var circuit = CircuitCompiler.Compile(largest.mapName);
        var manager = new GameObject("Race").AddComponent<InGameManager>();
        manager.roadData = circuit.roadData;
        var records = GameData.instance!.motorbikeDatas;
        var bikes = new MotorbikeController[BIKES];
        var riders = new Rider[BIKES];
        var start = circuit.startPosition;
        for (var i = 0; i < BIKES; i++)
        {
            var bike = ObjectUtility.Instantiate(records[i * 2 % records.Count].template!).GetComponent<MotorbikeController>()!;
            var lane = i % 3;
            var slot = start.position + start.right * ((lane - 1) * 3f) - start.forward * (4f + i / 3 * GRID_ROW);
            bike.InitializePlay(slot, start.forward, i == 0);
            bike.turnOn = true;
            bike.accelerationBrakeHandleEnable = true;
            bikes[i] = bike;
            riders[i] = new Rider(circuit.roadData, bike, lane);
        }
        void Frame()
        {
            for (var i = 0; i < BIKES; i++)
            {
                bikes[i].frameState.deltaTime = DT;
                bikes[i].UpdateFrame();
            }
        }
        var measured = 0L;
        var lastBytes = 0L;
        var atLaps = 0L;
        var crashes = 0;
        var laps = 0;
        // The riders read the road and the last frame is tallied outside the clock: the figure is the motorbikes' alone.
        void Inputs()
        {
            var lapsNow = 0;
            foreach (var b in bikes)
            {
                lapsNow += b.resultBoard.lap;
                if (CTime.realtimeSinceStartup > 0f && b.frameState.lastCrashSoundTime == CTime.realtimeSinceStartup) crashes++;
            }
            // A completed lap keeps its lap record, once a lap; every other frame must allocate nothing.
            if (lapsNow != laps) atLaps += lastBytes;
            laps = lapsNow;
            CTime.realtimeSinceStartup += DT;
            foreach (var r in riders) r.Inputs();
        }
        var result = Measure.Loop(WARMUP_FRAMES, FRAMES, Inputs, () =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frame();
            lastBytes = GC.GetAllocatedBytesForCurrentThread() - before;
            measured += lastBytes;
        });
        var mileage = bikes.Sum(b => b.mileage) / BIKES;
        Console.WriteLine($"{largest.mapName}: {BIKES} motorbikes, {FRAMES} frames after {WARMUP_FRAMES} of warm-up, " +
                          $"{mileage:F0} m ridden on average, laps completed {bikes.Sum(b => b.resultBoard.lapTimes.Count)}, " +
                          $"crash sounds {crashes}");
        Console.WriteLine($"us per frame of all {BIKES}: {result.microsecondsSummary}; per motorbike-frame {result.meanMicroseconds / BIKES:F2}");
        // The whole process also counts what the runtime's own threads allocate now and then.
        Console.WriteLine($"bytes allocated per frame after warm-up: {(measured - atLaps) / (double)FRAMES:F1} by the frame step " +
                          $"(and {atLaps} B in all at lap completions), {result.bytesPerIteration:F1} by all threads; " +
                          $"collections: {result.collections}");
        Report.Times("frame step of all motorbikes", result);
        Report.Figure("frame step per motorbike-frame", result.meanMicroseconds / BIKES, "us");
        Report.Bytes("allocated per frame by the frame step between lap completions", (measured - atLaps) / (double)FRAMES);
        Report.Bytes("allocated at lap completions in all", atLaps);
        Report.Bytes("allocated per frame by all threads", result.bytesPerIteration);
        Report.Figure("collections", result.collections, "count");
        EngineWorld.Reset();
    }
}
