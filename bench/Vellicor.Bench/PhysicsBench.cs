/*
 * Run lays road chunks, walls and bodies into a headless world, then times the whole physics step,
 * three single rays and the contact step, in that order. Riders move their kinematic bodies and
 * cast their rays in FixedUpdate, while Bumpers count the contacts reported to them. Road, walls
 * and riders take their heights from the same Height function, which keeps them aligned along the
 * track. The contact counts come from 100 further steps after the timed loops.
 */
namespace Vellicor.Bench;

/// <summary>
/// 12 bodies riding a 200,000-triangle road between 2,000 wall boxes; per physics step each casts 2 ground rays,
/// 1 forward ray and 3 look-ahead rays, and the pack touches itself.
/// </summary>
public static class PhysicsBench
{
    const int BODIES = 12;
    const int STEPS = 3000;
    /// <summary>
    /// At a fixed step of 0.02 s a body covers 0.6 m per step, so the 1900 m lap takes 3167 steps.
    /// </summary>
    const int WARMUP_STEPS = 3200; // one lap, so every pair of bodies and road chunks has been met once
    const int ROAD_CHUNKS = 20;
    const int ROWS_PER_CHUNK = 200;
    const int COLUMNS = 25;
    const float ROW_LENGTH = 0.5f;
    const float ROAD_WIDTH = 12f;
    const int WALLS_PER_SIDE = 1000;
    const float SPEED = 30f;
    /// <summary>
    /// SURFACES is used as a mask as it stands, while the layers in the two masks below are numbers
    /// that must be shifted into bits.
    /// </summary>
    const int GROUND_MASK = GameLayers.SURFACES;
    const int FORWARD_MASK =
        (1 << GameLayers.ROAD_LIMIT) | (1 << GameLayers.LAP_LINE) | (1 << GameLayers.LAP_LINE_NO_DIRECTION);
    const int LOOK_MASK = (1 << GameLayers.ROAD_LIMIT) | (1 << GameLayers.MOTORBIKE);

    /// <summary>
    /// 20 chunks of 200 rows at 0.5 m make 2000 m.
    /// </summary>
    static float roadLength => ROAD_CHUNKS * ROWS_PER_CHUNK * ROW_LENGTH;
    static float Height(float z) => 2f * MathF.Sin(z * 0.01f);

    sealed class Rider : GameBehaviour
    {
        public float lane, start;
        float travelled;
        public int hits;

        protected override void FixedUpdate()
        {
            travelled += SPEED * Time.deltaTime;
            // Wrapping at 1900 m and adding 20 keeps z between 20 and 1920, so a 60 m look-ahead
            // ray still ends over the 2000 m road.
            var z = (start + travelled) % (roadLength - 100f) + 20f;
            var before = transform.position;
            transform.position = new Vector3(lane, Height(z) + 0.6f, z);
            var front = transform.position + new Vector3(0, -0.4f, 1f);
            var rear = transform.position + new Vector3(0, -0.4f, -1f);
            // The ray starts 1.2 m above the height of the road at the body's centre, so its 3 m
            // reach the surface on slopes too.
            if (Physics.Raycast(front + Vector3.up, Vector3.down, 3f, GROUND_MASK)) hits++;
            if (Physics.Raycast(rear + Vector3.up, Vector3.down, 3f, GROUND_MASK)) hits++;
            var sweep = transform.position - before;
            // Starts at the box's front face as it was before the move and covers the distance
            // moved plus 0.1 m, so a thin trigger line cannot be jumped. At the wrap sweep.z is
            // negative and the ray is left out.
            if (sweep.z > 0f && Physics.Raycast(before + new Vector3(0, 0, 1f), Vector3.forward, out _, sweep.z + 0.1f, FORWARD_MASK)) hits++;
            var centre = transform.position;
            for (var a = -1; a <= 1; a++)
                if (Physics.Raycast(centre, Quaternion.Euler(0, a * 12f, 0) * Vector3.forward, out _, 60f, LOOK_MASK)) hits++;
        }
    }

    sealed class Bumper : GameBehaviour
    {
        public int bodyContacts, otherContacts;

        protected override void OnCollisionStay(Collision collision)
        {
            // Road and walls have no Rigidbody, so a null here tells them from another bike.
            if (collision.rigidbody != null) bodyContacts++;
            else otherContacts++;
        }
    }

    public static void Run()
    {
        var host = HeadlessHost.Create();
        var built = System.Diagnostics.Stopwatch.StartNew();
        for (var c = 0; c < ROAD_CHUNKS; c++) BuildRoadChunk(c);
        for (var i = 0; i < WALLS_PER_SIDE; i++)
            for (var side = -1; side <= 1; side += 2)
            {
                var wall = new GameObject("Wall") { layer = GameLayers.ROAD_LIMIT };
                // Centres lie 2 m apart and boxes are 1.9 m long, leaving gaps of 0.1 m; the inner
                // faces stand at x = -6 and 6, the road's edges.
                var z = i * 2f + 1f;
                wall.transform.position = new Vector3(side * (ROAD_WIDTH * 0.5f + 0.25f), Height(z) + 0.5f, z);
                wall.AddComponent<BoxCollider>().size = new Vector3(0.5f, 1f, 1.9f);
            }
        var bumpers = new List<Bumper>();
        for (var i = 0; i < BODIES; i++)
        {
            var bike = new GameObject("Bike") { layer = GameLayers.MOTORBIKE };
            bike.AddComponent<Rigidbody>().isKinematic = true;
            bike.AddComponent<BoxCollider>().size = new Vector3(0.6f, 1.2f, 2f);
            var rider = bike.AddComponent<Rider>();
            // Rows of four side by side, 0.1 m into each other.
            rider.lane = (i % 4) * 0.5f - 0.75f;
            // Integer division puts bodies 0-3, 4-7 and 8-11 in rows 1.8 m apart; the 2 m boxes
            // therefore overlap the next row by 0.2 m.
            rider.start = (i / 4) * 1.8f;
            bumpers.Add(bike.AddComponent<Bumper>());
        }
        host.Step(Time.fixedDeltaTime); // starts and registers everything
        Console.WriteLine($"scene: {ROAD_CHUNKS * ROWS_PER_CHUNK * COLUMNS * 2} road triangles in {ROAD_CHUNKS} chunks, " +
            $"{WALLS_PER_SIDE * 2} walls, {BODIES} bodies, built in {built.Elapsed.TotalMilliseconds:F0} ms");
        var result = Measure.Loop(WARMUP_STEPS, STEPS, () => host.Step(Time.fixedDeltaTime));
        var at = new Vector3(0.25f, Height(777f) + 0.6f, 777f);
        var down = Measure.Loop(300, STEPS, () => Physics.Raycast(at + Vector3.up, Vector3.down, 3f, GROUND_MASK));
        var ahead = Measure.Loop(300, STEPS, () => Physics.Raycast(at, Vector3.forward, out _, 60f, LOOK_MASK));
        // From x = 0.25 a ray turned by 12 degrees meets the wall face at x = 6 after about 27.7
        // m, well within its 60 m.
        var aside = Quaternion.Euler(0, 12f, 0) * Vector3.forward;
        var turned = Measure.Loop(300, STEPS, () => Physics.Raycast(at, aside, out _, 60f, LOOK_MASK));
        // Calls the contact step directly, so no FixedUpdate runs and neither rays nor movement
        // enter this figure.
        var contactSteps = Measure.Loop(300, STEPS, PhysicsContacts.Step);
        // The loops above have already run the counters up; they must start from zero for the
        // averages over the next 100 steps.
        foreach (var b in bumpers) b.bodyContacts = b.otherContacts = 0;
        for (var i = 0; i < 100; i++) host.Step(Time.fixedDeltaTime);
        int bodyPairs = 0, otherPairs = 0;
        foreach (var b in bumpers) { bodyPairs += b.bodyContacts; otherPairs += b.otherContacts; }
        // Both bodies of a pair count their contact, hence 200 for 100 steps, while a road contact
        // is counted once. In full formation 9 pairs overlap side by side, 8 front to back and 12
        // at the corners, 29 in all.
        Console.WriteLine($"physics steps: {STEPS}, rays per step: {BODIES * 6}, touching pairs per step: " +
            $"{bodyPairs / 200.0:F1} body-body, {otherPairs / 100.0:F1} body-road");
        Console.WriteLine($"us per physics step (rays + contacts): {result.microsecondsSummary}");
        Console.WriteLine($"us per contact step alone (bodies at rest): {contactSteps.microsecondsSummary}");
        Console.WriteLine($"us per ray alone: ground {down.microsecondsSummary}; look-ahead straight " +
            $"{ahead.microsecondsSummary}; look-ahead turned to a wall {turned.microsecondsSummary}");
        Console.WriteLine($"bytes allocated per step after warm-up: {result.bytesPerIteration:F1} (contact step alone {contactSteps.bytesPerIteration:F1})");
        Report.Times("physics step", result);
        Report.Times("contact step", contactSteps);
        Report.Times("ground ray", down);
        Report.Times("look-ahead ray", ahead);
        Report.Times("look-ahead ray to a wall", turned);
        Report.Bytes("allocated per step", result.bytesPerIteration);
        Report.Bytes("allocated per contact step", contactSteps.bytesPerIteration);
        EngineWorld.Reset();
    }

    static void BuildRoadChunk(int chunk)
    {
        // One more row and column of vertices than of cells: 201 x 26. The last row has the same z
        // as the next chunk's first, so the chunks meet without a gap.
        var vertices = new Vector3[(ROWS_PER_CHUNK + 1) * (COLUMNS + 1)];
        var z0 = chunk * ROWS_PER_CHUNK * ROW_LENGTH;
        for (var r = 0; r <= ROWS_PER_CHUNK; r++)
            for (var c = 0; c <= COLUMNS; c++)
            {
                var z = z0 + r * ROW_LENGTH;
                var x = -ROAD_WIDTH * 0.5f + c * ROAD_WIDTH / COLUMNS;
                // Stored row by row, 26 to a row; the sine in x adds ripples of 2 cm across the
                // road.
                vertices[r * (COLUMNS + 1) + c] = new Vector3(x, Height(z) + 0.02f * MathF.Sin(x * 3f), z);
            }
        var triangles = new int[ROWS_PER_CHUNK * COLUMNS * 6];
        var t = 0;
        for (var r = 0; r < ROWS_PER_CHUNK; r++)
            for (var c = 0; c < COLUMNS; c++)
            {
                // For the first cell a is 0 and b, the same column one row on, is 26, giving the
                // triangles 0, 26, 1 and 1, 26, 27.
                var a = r * (COLUMNS + 1) + c;
                var b = a + COLUMNS + 1;
                // Clockwise seen from above: the road faces up.
                triangles[t++] = a; triangles[t++] = b; triangles[t++] = a + 1;
                triangles[t++] = a + 1; triangles[t++] = b; triangles[t++] = b + 1;
            }
        var mesh = new Mesh { vertices = vertices, triangles = triangles };
        mesh.RecalculateBounds();
        var go = new GameObject("Road") { layer = GameLayers.NORMAL };
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshCollider>();
    }
}
