/*
 * Rides twelve bikes round the longest circuit and times the physics, with its own simple bike
 * instead of LaneRider. Run places the bikes, then times steps in which Ride moves each one and
 * casts its rays before the host steps. Further loops time the parts alone: standing bikes, one
 * ground ray, one look-ahead ray, the collider sync and the moves. Bike carries the state between
 * steps, and Move is the only method that changes its place on the road.
 */
namespace Vellicor.Bench;

/// <summary>
/// 12 kinematic bikes ride the lanes of the largest compiled circuit at race speed, one move per physics step: each
/// casts its 2 ground rays, its forward sweep and 3 look-ahead rays, and the physics step finds their contacts.
/// </summary>
public static class RideBench
{
    const int BIKES = 12;
    const int STEPS = 6000;
    const int WARMUP_STEPS = 3000;
    const float SPEED = 250f / 3.6f;
    const float WHEELBASE = 1.4f;
    /// <summary>
    /// Five neighbouring layers, starting at NORMAL, count as ground.
    /// </summary>
    const int GROUND_MASK = 0b11111 << CircuitLayers.NORMAL;
    const int FORWARD_MASK = (1 << CircuitLayers.ROAD_LIMIT) | (1 << CircuitLayers.LAP_LINE) | (1 << 21);
    /// <summary>
    /// Includes layer 9, which Run gives to the bikes, so look-ahead rays can stop at another bike.
    /// </summary>
    const int LOOK_MASK = (1 << CircuitLayers.ROAD_LIMIT) | (1 << 9);

    /// <summary>
    /// The place on the road is line plus past, the distance already covered on that line in the
    /// bike's lane. front is where the last forward sweep ended and the next one begins.
    /// </summary>
    sealed class Bike
    {
        public Transform transform = null!;
        public int lane, line;
        public float past;
        public Vector3 front;
    }

    public static void Run()
    {
        var host = HeadlessHost.Create();
        var index = CircuitIndex.Load();
        // Lays out each circuit in the index just to compare lengths; when two are equally long
        // the first in the index wins. An empty index would throw.
        var largest = index.circuits.OrderByDescending(c => new CircuitLayout(CircuitFile.Load(c.mapName), c.mapName).length).First();
        var circuit = CircuitCompiler.Compile(largest.mapName);
        var road = circuit.roadData;
        var bikes = new Bike[BIKES];
        for (var i = 0; i < BIKES; i++)
        {
            var go = new GameObject("Bike") { layer = 9 };
            go.AddComponent<Rigidbody>().isKinematic = true;
            var box = go.AddComponent<BoxCollider>();
            box.center = new Vector3(0f, 0.75f, WHEELBASE * 0.5f);
            box.size = new Vector3(0.6f, 0.9f, 2f);
            bikes[i] = new Bike { transform = go.transform, lane = i % 3, line = (i / 3) * 2 };
            // A move of 0 places the bike and also sets front, so the first sweep starts at its
            // nose and not at the world's origin.
            Move(road, bikes[i], 0f);
        }
        host.Step(Time.fixedDeltaTime);
        var hits = 0;
        void Step()
        {
            foreach (var bike in bikes) hits += Ride(road, bike);
            host.Step(Time.fixedDeltaTime);
        }
        var result = Measure.Loop(WARMUP_STEPS, STEPS, Step);
        var contacts = Measure.Loop(300, STEPS, () => host.Step(Time.fixedDeltaTime));
        Console.WriteLine($"{largest.mapName}: {circuit.layout.length:F0} m, {road.count} lines, {BIKES} bikes at {SPEED * 3.6f:F0} km/h, " +
            $"{BIKES * 6} rays per step ({hits / (double)(WARMUP_STEPS + STEPS):F1} hits)");
        // The total in milliseconds, times 1,000, over the number of steps: 60 ms for 6,000 steps
        // is 10 us each.
        Console.WriteLine($"us per physics step (moves, rays and contacts): {result.totalMilliseconds * 1000 / STEPS:F1}");
        Console.WriteLine($"us per physics step with the bikes standing (contacts alone): {contacts.totalMilliseconds * 1000 / STEPS:F1}");
        // Taken where the first bike stopped, so the two ray loops below repeat a single query at
        // one place.
        var at = bikes[0].transform.position;
        var fwd = bikes[0].transform.forward;
        var down = Measure.Loop(300, STEPS, () => Physics.Raycast(at + Vector3.up, Vector3.down, 2.1f, GROUND_MASK));
        var look = Measure.Loop(300, STEPS, () => Physics.Raycast(at + Vector3.up * 0.75f, fwd, out _, 120f, LOOK_MASK));
        // Every query first brings the colliders that may have changed up to date; meshes are always among them.
        var sync = Measure.Loop(300, STEPS, PhysicsWorld.SyncMoving);
        // One iteration moves all twelve bikes, so the printed figure is for the twelve together.
        var moves = Measure.Loop(300, STEPS, () => { foreach (var bike in bikes) Move(road, bike, SPEED * Time.fixedDeltaTime); });
        Console.WriteLine($"us per ray: ground {down.totalMilliseconds * 1000 / STEPS:F2}, look-ahead {look.totalMilliseconds * 1000 / STEPS:F2} " +
            $"(of which the pre-query sync of {PhysicsWorld.colliderCount} colliders {sync.totalMilliseconds * 1000 / STEPS:F2}); " +
            $"12 moves along the lanes {moves.totalMilliseconds * 1000 / STEPS:F2}");
        Console.WriteLine($"bytes allocated per step after warm-up: {result.bytesPerIteration:F1} (standing {contacts.bytesPerIteration:F1})");
        EngineWorld.Reset();
    }

    static int Ride(RoadData road, Bike bike)
    {
        Move(road, bike, SPEED * Time.fixedDeltaTime);
        var t = bike.transform;
        var hits = 0;
        for (var wheel = 0; wheel < 2; wheel++)
            if (Physics.Raycast(t.position + t.forward * (wheel * WHEELBASE) + Vector3.up, Vector3.down, 2.1f, GROUND_MASK)) hits++;
        // The nose: 0.4 ahead of the front wheel and 0.5 up.
        var front = t.position + t.forward * (WHEELBASE + 0.4f) + Vector3.up * 0.5f;
        var sweep = front - bike.front;
        // The ray covers the path of the nose since the last step plus 0.1, so a thin barrier or
        // lap line passed between two steps is still hit. It starts from the old nose, so front
        // may only be updated afterwards.
        if (Physics.Raycast(bike.front, sweep, out _, sweep.magnitude + 0.1f, FORWARD_MASK)) hits++;
        bike.front = front;
        // The AI's look-ahead: along the bike, and slightly either way, over the braking distance.
        var centre = t.position + Vector3.up * 0.75f;
        for (var a = -1; a <= 1; a++)
            if (Physics.Raycast(centre, Quaternion.Euler(0f, a * 10f, 0f) * t.forward, out _, 120f, LOOK_MASK)) hits++;
        return hits;
    }

    static void Move(RoadData road, Bike bike, float by)
    {
        // The road object holds one current lane for all bikes, so it has to be set on each move
        // before any point is asked for.
        road.drivingIndex = bike.lane;
        bike.past += by;
        // Distance left over is carried to the next line, and the last line leads back to the
        // first. With 10 on this line, 9.5 plus a move of 1.4 leaves 0.9 on the next. A loop,
        // since one move may pass several short lines.
        while (bike.past > road.datas[bike.line].drivings[bike.lane].distance)
        {
            bike.past -= road.datas[bike.line].drivings[bike.lane].distance;
            bike.line = bike.line == road.lastIndex ? 0 : bike.line + 1;
        }
        var rear = road.GetDrivingPoint(bike.past, 0f, bike.line);
        // A second point one wheelbase further along the lane gives the heading, so the bike turns
        // and pitches with the road between its wheels.
        var ahead = road.GetDrivingPoint(bike.past + WHEELBASE, 0f, bike.line);
        bike.transform.SetPositionAndRotation(rear, Quaternion.LookRotation(ahead - rear));
        if (by == 0f) bike.front = rear + bike.transform.forward * (WHEELBASE + 0.4f) + Vector3.up * 0.5f;
    }
}
