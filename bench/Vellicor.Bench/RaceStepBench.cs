/*
 * Times a race step of twelve bikes on a compiled circuit, then the same world with the bikes
 * standing, then rays alone. Run builds the bikes and passes its local Step to Measure.Loop; the
 * standing loop repeats only the host's step, so the two can be compared. Spread casts rays in
 * batches from places drawn beforehand, which keeps the drawing of places out of the timing.
 * Figures go to the console and to Report, and the world is reset last, since all the loops use
 * the same circuit.
 */
namespace Vellicor.Bench;

/// <summary>
/// One race step's physics and road work, headless, for 12 bikes on the largest circuit: each bike moves along its
/// lane, finds its line on the road as the bikes do, casts its 6 rays, and its box rests on the road, so every step
/// finds its ground contacts. Also rays alone, spread over every lane of the circuit.
/// </summary>
public static class RaceStepBench
{
    const int BIKES = 12;
    const int STEPS = 6000;
    const int WARMUP_STEPS = 3000;
    /// <summary>
    /// 250 km/h in metres per second, about 69.4.
    /// </summary>
    const float SPEED = 250f / 3.6f;
    const int SPREAD_RAYS = 4096;
    const int RAYS_PER_ITERATION = 64;
    // The box sinks this far into the road, as a loaded bike's tyres do.
    const float PRESSED = 0.05f;

    /// <summary>
    /// A touch that begins and one that goes on are counted alike, so a contact is not missed in
    /// the step where it starts.
    /// </summary>
    sealed class ContactCounter : GameBehaviour
    {
        public int contacts;
        protected override void OnCollisionStay(Collision collision) => contacts++;
        protected override void OnCollisionEnter(Collision collision) => contacts++;
    }

    public static void Run()
    {
        var host = HeadlessHost.Create();
        var largest = LargestCircuit.Entry();
        var circuit = CircuitCompiler.Compile(largest.mapName);
        var road = circuit.roadData;
        var bikes = new LaneRider[BIKES];
        // Each bike's line is kept between steps and handed back to GetData by reference, so a
        // lookup starts from the value the last one left.
        var lines = new int[BIKES];
        var counters = new ContactCounter[BIKES];
        for (var i = 0; i < BIKES; i++)
        {
            var go = new GameObject("Bike") { layer = GameLayers.MOTORBIKE };
            go.AddComponent<Rigidbody>().isKinematic = true;
            var box = go.AddComponent<BoxCollider>();
            // The centre is at 0.40 and half the height is 0.45, so the underside lies at -0.05,
            // which is PRESSED below the bike's origin.
            box.center = new Vector3(0f, 0.45f - PRESSED, LaneRider.WHEELBASE * 0.5f);
            box.size = new Vector3(0.6f, 0.9f, 2f);
            counters[i] = go.AddComponent<ContactCounter>();
            bikes[i] = new LaneRider(road, go.transform, i);
        }
        host.Step(Time.fixedDeltaTime);
        var hits = 0;
        void Step()
        {
            for (var i = 0; i < bikes.Length; i++)
            {
                var bike = bikes[i];
                bike.Move(SPEED * Time.fixedDeltaTime);
                road.GetData(bike.transform.position, ref lines[i], out _, out _);
                // Warm-up steps add to hits too, which is why the printed average divides by 3,000
                // + 6,000 steps.
                hits += bike.CastRays();
            }
            host.Step(Time.fixedDeltaTime);
        }
        var result = Measure.Loop(WARMUP_STEPS, STEPS, Step);
        // Contacts from the moving loop are dropped here. The standing loop then runs without
        // warm-up, so the sum can be divided by STEPS alone.
        foreach (var c in counters) c.contacts = 0;
        var standing = Measure.Loop(0, STEPS, () => host.Step(Time.fixedDeltaTime));
        var contacts = 0;
        foreach (var c in counters) contacts += c.contacts;
        Console.WriteLine($"{largest.mapName}: {circuit.layout.length:F0} m, {road.count} lines, {PhysicsWorld.colliderCount} colliders, " +
            $"{BIKES} bikes at {SPEED * 3.6f:F0} km/h resting on the road, {BIKES * LaneRider.RAYS} rays per step " +
            $"({hits / (double)(WARMUP_STEPS + STEPS):F1} hit)");
        Console.WriteLine($"us per race step (moves, road, rays and contacts): {result.microsecondsSummary}, " +
            $"CPU {result.threadCpuMicroseconds:F2}");
        Console.WriteLine($"us per step with the bikes standing (contacts alone): {standing.microsecondsSummary}, " +
            $"{contacts / (double)STEPS:F1} bike contacts reported per step");
        Spread(road);
        Console.WriteLine($"bytes allocated per race step after warm-up (all threads): {result.bytesPerIteration:F1}, " +
            $"collections: {result.collections} (standing {standing.bytesPerIteration:F1})");
        Report.Times("race step", result);
        Report.Figure("race step CPU", result.threadCpuMicroseconds, "us");
        Report.Times("standing step", standing);
        Report.Bytes("allocated per race step", result.bytesPerIteration);
        Report.Figure("collections", result.collections, "count");
        EngineWorld.Reset();
    }

    // Ground rays down onto every lane at a spread of places, and level look-aheads along them.
    static void Spread(RoadData road)
    {
        // The fixed seed gives the same draws in the same order on each run; adding or moving a
        // draw changes all the places after it.
        var rng = new System.Random(17);
        var origins = new Vector3[SPREAD_RAYS];
        var aheads = new Vector3[SPREAD_RAYS];
        for (var i = 0; i < SPREAD_RAYS; i++)
        {
            var line = rng.Next(road.count);
            // The lane is state of the road object, not an argument, so it must be set before the
            // two GetDrivingPoint calls that depend on it.
            road.drivingIndex = rng.Next(3);
            var p = road.GetDrivingPoint((float)rng.NextDouble() * 3f, (float)(rng.NextDouble() - 0.5), line);
            var q = road.GetDrivingPoint(3f, 0f, line);
            origins[i] = p;
            // The direction runs from the start point towards the point 3 along the line, turned
            // by a whole number of degrees from -10 to 10, as the upper bound of Next is
            // exclusive.
            aheads[i] = Quaternion.Euler(0f, rng.Next(-10, 11), 0f) * (q - p).normalized;
        }
        // Both loops advance the same index, so the look-ahead rays carry on from where the ground
        // rays stopped and wrap at 4,096.
        var next = 0;
        var hits = 0;
        var ground = Measure.Loop(20, SPREAD_RAYS / RAYS_PER_ITERATION * 4, () =>
        {
            // The ray starts 1 above the road point and is 2.1 long, so it still finds ground up
            // to 1.1 below that point.
            for (var k = 0; k < RAYS_PER_ITERATION; k++, next = (next + 1) % SPREAD_RAYS)
                if (Physics.Raycast(origins[next] + Vector3.up, Vector3.down, 2.1f, LaneRider.GROUND_MASK)) hits++;
        });
        var look = Measure.Loop(20, SPREAD_RAYS / RAYS_PER_ITERATION * 4, () =>
        {
            for (var k = 0; k < RAYS_PER_ITERATION; k++, next = (next + 1) % SPREAD_RAYS)
                Physics.Raycast(origins[next] + Vector3.up * 0.75f, aheads[next], out _, 120f, (1 << GameLayers.ROAD_LIMIT) | (1 << GameLayers.MOTORBIKE));
        });
        // The hit rate counts warm-up as well: 64 * 4 + 20 = 276 iterations of 64 rays, 17,664 in
        // all. It is a whole percentage, rounded down.
        Console.WriteLine($"us per spread ray ({SPREAD_RAYS} places over the lanes, {RAYS_PER_ITERATION} rays per sample): " +
            $"ground {PerRay(ground)} ({hits * 100 / ((SPREAD_RAYS / RAYS_PER_ITERATION * 4 + 20) * RAYS_PER_ITERATION)} % hit), " +
            $"look-ahead {PerRay(look)}");
        Report.Times("spread ground ray", ground, RAYS_PER_ITERATION);
        Report.Times("spread look-ahead ray", look, RAYS_PER_ITERATION);
    }

    /// <summary>
    /// A sample is a batch of 64 rays, so p50 and p99 are those of batch averages; one slow ray is
    /// spread over its batch.
    /// </summary>
    static string PerRay(in Measure.Result r) =>
        $"mean {r.meanMicroseconds / RAYS_PER_ITERATION:F3}, p50 {r.Microseconds(0.5) / RAYS_PER_ITERATION:F3}, " +
        $"p99 {r.Microseconds(0.99) / RAYS_PER_ITERATION:F3}";
}
