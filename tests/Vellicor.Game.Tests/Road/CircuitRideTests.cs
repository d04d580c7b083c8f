namespace Vellicor.Game.Tests.Road;

/// <summary>
/// Twelve kinematic bikes ride compiled circuits through the physics as the race will: two ground rays each from
/// bike height, a forward ray swept by the front point, side rays to the barriers in corners, and a body box that
/// meets the lap line and the other bikes.
/// </summary>
public class CircuitRideTests : RoadTest
{
    const int BIKES = 12;
    const float SPEED = 250f / 3.6f;
    const float BODY_HEIGHT = 1f;
    const float WHEELBASE = 1.4f;
    const float RAY_GAP = 0.1f;
    const float SHADOW_DEPTH = 1f;
    const float ROW_SPACING = 6f;
    const float BOX_WIDTH = 0.6f;
    const int GROUND = GameLayers.SURFACES;
    const int FORWARD = 1 << GameLayers.ROAD_LIMIT | 1 << GameLayers.LAP_LINE | 1 << GameLayers.LAP_LINE_NO_DIRECTION;
    const int LIMIT = 1 << GameLayers.ROAD_LIMIT;
    const float LOOK_AHEAD = 200f;

    /// <summary>What the physics tells a bike: lap line passes and every touch.</summary>
    sealed class ContactLog : GameBehaviour
    {
        public readonly List<string> triggers = new();
        public readonly List<(Collider other, Vector3 normal)> touches = new();

        protected override void OnCollisionEnter(Collision c) => touches.Add((c.collider, c.GetContact(0).normal));
        protected override void OnCollisionStay(Collision c) => touches.Add((c.collider, c.GetContact(0).normal));
        // The brake tutorial's trigger on the tutorial course is not the lap line's business.
        protected override void OnTriggerEnter(Collider other)
        {
            if (!other.CompareTag(MotorbikeModel.TUT_BRAKE_TAG)) triggers.Add("Enter " + other.name);
        }

        protected override void OnTriggerExit(Collider other)
        {
            if (!other.CompareTag(MotorbikeModel.TUT_BRAKE_TAG)) triggers.Add("Exit " + other.name);
        }
    }

    sealed class Bike
    {
        public GameObject go = null!;
        public ContactLog log = null!;
        public int lane, line;
        public float past;
        public Vector3 front;
        /// <summary>The lap test's direction sum (line forward + hit normal) of each pass it counts.</summary>
        public readonly List<Vector3> passes = new();
        public int lastPassStep = -100_000;
    }

    static readonly CircuitIndex index = CircuitIndex.Load();

    /// <summary>
    /// A lap takes about half a second per circuit, so a few ride: the tutorial course, one of each league with
    /// run-offs, every landscape and both shoulders among them, and the largest.
    /// </summary>
    public static IEnumerable<object[]> RiddenMapNames()
    {
        var largest = index.circuits.MaxBy(c => new CircuitLayout(CircuitFile.Load(c.mapName), c.mapName).length)!.mapName;
        return new[] { 0, 4, 11, 16, 27 }.Select(i => index.circuits[i].mapName).Append(largest).Distinct()
            .Select(name => new object[] { name });
    }

    [Theory]
    [MemberData(nameof(RiddenMapNames))]
    public void TwelveBikesRideALapOnTheRoadThroughTheLapLineAndBesideTheBarriers(string mapName)
    {
        var circuit = CircuitCompiler.Compile(mapName);
        var road = circuit.roadData;
        var bikes = new Bike[BIKES];
        for (var i = 0; i < BIKES; i++) bikes[i] = MakeBike(road, i % 3, 3f + (i / 3) * ROW_SPACING);
        host.Step(Time.fixedDeltaTime);
        var lap = circuit.lapLine.transform.forward;
        // Short of the shortest lane's lap, so every bike crosses line 0 once and only once.
        var lapLength = Enumerable.Range(0, 3).Min(lane => road.datas.Sum(d => d.drivings[lane].distance));
        var steps = (int)((lapLength - 2f) / (SPEED * Time.fixedDeltaTime));
        for (var step = 0; step < steps; step++)
        {
            foreach (var bike in bikes)
            {
                Move(road, bike, SPEED * Time.fixedDeltaTime);
                Ground(bike);
                Forward(bike, lap, step);
                if (circuit.layout.samples[bike.line].turn != 0) Sides(circuit, bike);
                LookAhead(road, bike);
            }
            host.Step(Time.fixedDeltaTime);
        }
        foreach (var bike in bikes)
        {
            Assert.Equal(["Enter LapLine", "Exit LapLine"], bike.log.triggers);
            // Side by side in the lanes and a row apart, no bike touches another or a barrier.
            Assert.DoesNotContain(bike.log.touches, t => t.other.gameObject.layer is GameLayers.MOTORBIKE or GameLayers.ROAD_LIMIT);
            var pass = Assert.Single(bike.passes);
            Assert.True(pass.sqrMagnitude < 1e-10f, "a forward pass reads as reversed");
        }
        GroundAcrossEverySeam(circuit);
    }

    [Fact]
    public void RiddenBackwardsTheLapLineReadsReversed()
    {
        var circuit = CircuitCompiler.Compile(index.circuits[0].mapName);
        var road = circuit.roadData;
        var bike = MakeBike(road, 1, -6f);
        host.Step(Time.fixedDeltaTime);
        var lap = circuit.lapLine.transform.forward;
        for (var step = 0; step < 10; step++)
        {
            Move(road, bike, -SPEED * Time.fixedDeltaTime);
            Forward(bike, lap, step);
            host.Step(Time.fixedDeltaTime);
        }
        Assert.Equal(["Enter LapLine", "Exit LapLine"], bike.log.triggers);
        var pass = Assert.Single(bike.passes);
        Assert.Equal(4f, pass.sqrMagnitude, 3);
    }

    [Theory]
    [InlineData(0.1f, 0f)]  // side by side, handlebars locked
    [InlineData(0f, 0.3f)]  // front wheel into the one ahead
    public void BikesPushedTogetherTouchWithNormalsPointingApart(float sideways, float nose)
    {
        var road = CircuitCompiler.Compile(index.circuits[0].mapName).roadData;
        var line = road.datas[10];
        var a = MakeBike(road, 1, 0f);
        var b = MakeBike(road, 1, 0f);
        var across = line.lineRightDirection;
        var at = line.drivings[1].point;
        var rotation = Quaternion.LookRotation(line.lineForwardDirection);
        var apart = nose > 0f ? line.lineForwardDirection * (2f - nose) : across * (BOX_WIDTH - sideways);
        a.go.transform.SetPositionAndRotation(at, rotation);
        b.go.transform.SetPositionAndRotation(at + apart, rotation);
        host.Step(Time.fixedDeltaTime);
        foreach (var (self, other) in new[] { (a, b), (b, a) })
        {
            var touch = Assert.Single(self.log.touches, t => t.other.gameObject == other.go);
            var away = (self.go.transform.position - other.go.transform.position).normalized;
            Assert.True(Vector3.Dot(touch.normal, away) > 0.99f, $"normal {touch.normal}, away {away}");
        }
        // Back in their own lanes they come apart.
        b.go.transform.position = line.drivings[2].point;
        a.log.touches.Clear();
        host.Step(Time.fixedDeltaTime);
        Assert.DoesNotContain(a.log.touches, t => t.other.gameObject == b.go);
    }

    [Fact]
    public void RaysThreeKilometresFromTheOriginMeetTheRoadAsPreciselyAsAtIt()
    {
        var circuit = CircuitCompiler.Compile(index.circuits[^1].mapName);
        host.Step(Time.fixedDeltaTime);
        var near = RayDistances(circuit, Vector3.zero);
        var shift = new Vector3(3000f, 0f, -3000f);
        circuit.root.transform.position = shift;
        host.Step(Time.fixedDeltaTime);
        var far = RayDistances(circuit, shift);
        for (var i = 0; i < near.Count; i++) Assert.True(MathF.Abs(near[i] - far[i]) < 1e-3f, $"ray {i}: {near[i]} then {far[i]}");
    }

    /// <summary>Ground rays on each lane and side rays to both barriers at every line, and the lap line from behind.</summary>
    static List<float> RayDistances(CompiledCircuit circuit, Vector3 shift)
    {
        var road = circuit.roadData;
        var list = new List<float>();
        foreach (var line in road.datas)
        {
            foreach (var lane in line.drivings)
            {
                Assert.True(Physics.Raycast(lane.point + shift + Vector3.up * BODY_HEIGHT, Vector3.down, out var hit, 3f, GROUND));
                list.Add(hit.distance);
            }
            for (var side = -1; side <= 1; side += 2)
            {
                Assert.True(Physics.Raycast(line.drivings[1].point + shift + Vector3.up * 0.5f, line.lineRightDirection * side,
                    out var wall, 60f, LIMIT));
                list.Add(wall.distance);
            }
        }
        var first = road.datas[0];
        Assert.True(Physics.Raycast(first.drivings[1].point + shift - first.lineForwardDirection * 3f + Vector3.up * 0.5f,
            first.lineForwardDirection, out var lap, 10f, FORWARD));
        list.Add(lap.distance);
        return list;
    }

    /// <summary>
    /// Rays straight down on every cross line and between lines, right on the edges where road, curb, shoulder,
    /// run-off and chunks meet and between them, from the left barrier to the right one.
    /// </summary>
    static void GroundAcrossEverySeam(CompiledCircuit circuit)
    {
        var s = circuit.layout.samples;
        var g = circuit.geometry;
        var half = circuit.roadData.halfWidth;
        var offsets = new List<float>();
        for (var i = 0; i < s.Length; i++)
        {
            var j = (i + 1) % s.Length;
            offsets.Clear();
            foreach (var edge in new[] { 0f, half - 0.4f, half, half + CircuitGeometry.CURB_WIDTH })
            {
                offsets.Add(-edge);
                offsets.Add(edge);
            }
            float left = MathF.Max(g.leftLimit[i], g.leftLimit[j]) + 0.05f, right = MathF.Min(g.rightLimit[i], g.rightLimit[j]) - 0.05f;
            for (var o = left; o < right; o += 0.7f) offsets.Add(o);
            offsets.Add(right);
            for (var t = 0f; t < 1f; t += 0.5f)
            foreach (var offset in offsets)
            {
                if (offset < left || offset > right) continue;
                var p = Vector3.Lerp(s[i].position + s[i].right * offset, s[j].position + s[j].right * offset, t);
                if (!Physics.Raycast(p + Vector3.up * BODY_HEIGHT, Vector3.down, out var hit, 2f * BODY_HEIGHT, GROUND))
                    Assert.Fail($"{circuit.layout.file.mapName}: a ray falls through at sample {i}, {t} on, {offset} m across");
                Assert.True(hit.normal.y > 0.9f);
                Assert.InRange(hit.distance, BODY_HEIGHT - 0.1f, BODY_HEIGHT + 0.1f);
                if (t > 0f && !offsets.Take(8).Any(e => MathF.Abs(e - offset) < 0.05f))
                    Assert.Contains(hit.collider.gameObject.layer, SurfacesAt(circuit, i, offset));
            }
        }
    }

    /// <summary>The layers a wheel may meet between sample i and the next, the given distance right of the centre.</summary>
    static int[] SurfacesAt(CompiledCircuit circuit, int i, float offset)
    {
        var s = circuit.layout.samples;
        var file = circuit.layout.file;
        var j = (i + 1) % s.Length;
        var across = MathF.Abs(offset);
        var side = MathF.Sign(offset);
        var shoulder = file.shoulder == Shoulder.Dirt ? GameLayers.DIRT : GameLayers.GRASS;
        if (across < circuit.roadData.halfWidth) return [GameLayers.NORMAL];
        if (across < circuit.roadData.halfWidth + CircuitGeometry.CURB_WIDTH)
            return s[i].turn != 0 || s[j].turn != 0 ? [GameLayers.CURB] : [shoulder];
        bool Runoff(int k) => s[k].turn == -side && file.segments[s[k].segment].runoff;
        return Runoff(i) || Runoff(j) ? [GameLayers.NORMAL_DIRT, GameLayers.DIRT] : [shoulder];
    }

    /// <summary>A bike on a lane the given distance behind line 0, with its body box on the bike layer.</summary>
    static Bike MakeBike(RoadData road, int lane, float behind)
    {
        var go = new GameObject("Bike") { layer = GameLayers.MOTORBIKE };
        go.AddComponent<Rigidbody>().isKinematic = true;
        var box = go.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.75f, WHEELBASE * 0.5f);
        box.size = new Vector3(BOX_WIDTH, 0.9f, 2f);
        var bike = new Bike { go = go, log = go.AddComponent<ContactLog>(), lane = lane, line = 0, past = 0f };
        Move(road, bike, -behind);
        bike.front = FrontPoint(bike);
        return bike;
    }

    /// <summary>Moves the bike along its lane, its rear wheel on the driving point and facing along the lane.</summary>
    static void Move(RoadData road, Bike bike, float by)
    {
        road.drivingIndex = bike.lane;
        bike.past += by;
        while (bike.past < 0f)
        {
            bike.line = bike.line == 0 ? road.lastIndex : bike.line - 1;
            bike.past += road.datas[bike.line].drivings[bike.lane].distance;
        }
        while (bike.past > road.datas[bike.line].drivings[bike.lane].distance)
        {
            bike.past -= road.datas[bike.line].drivings[bike.lane].distance;
            bike.line = bike.line == road.lastIndex ? 0 : bike.line + 1;
        }
        var rear = road.GetDrivingPoint(bike.past, 0f, bike.line);
        var front = road.GetDrivingPoint(bike.past + WHEELBASE, 0f, bike.line);
        bike.go.transform.SetPositionAndRotation(rear, Quaternion.LookRotation(front - rear));
    }

    static Vector3 FrontPoint(Bike bike)
    {
        var t = bike.go.transform;
        return t.position + t.forward * (WHEELBASE + 0.4f) + t.up * 0.5f;
    }

    static void Ground(Bike bike)
    {
        var t = bike.go.transform;
        for (var wheel = 0; wheel < 2; wheel++)
        {
            var at = t.position + t.forward * (wheel * WHEELBASE);
            if (!Physics.Raycast(at + Vector3.up * BODY_HEIGHT, Vector3.down, out var hit, BODY_HEIGHT + RAY_GAP + SHADOW_DEPTH, GROUND))
                Assert.Fail($"a wheel finds no ground at {at}");
            Assert.Equal(GameLayers.NORMAL, hit.collider.gameObject.layer);
            Assert.True(hit.normal.y > 0.95f);
            Assert.InRange(hit.distance, BODY_HEIGHT - 0.05f, BODY_HEIGHT + 0.05f);
        }
    }

    /// <summary>The front point's sweep this step, read as the lap test reads a lap line hit.</summary>
    static void Forward(Bike bike, Vector3 lapForward, int step)
    {
        var now = FrontPoint(bike);
        var sweep = now - bike.front;
        var before = bike.front;
        bike.front = now;
        if (!Physics.Raycast(before, sweep, out var hit, sweep.magnitude + RAY_GAP, FORWARD)) return;
        Assert.Equal(GameLayers.LAP_LINE, hit.collider.gameObject.layer);
        // The ray's margin may meet the same face again from the next start; the lap test drops such a repeat.
        var course = lapForward + hit.normal;
        if (bike.passes.Count > 0 && (bike.passes[^1] - course).sqrMagnitude < 1e-10f
            && (step - bike.lastPassStep) * Time.fixedDeltaTime <= 10f) return;
        bike.passes.Add(course);
        bike.lastPassStep = step;
    }

    /// <summary>The AI's level ray from the body centre finds the barrier of a corner ahead, on slopes too.</summary>
    static void LookAhead(RoadData road, Bike bike)
    {
        var flat = Flat(road.datas[bike.line].lineForwardDirection);
        if (Vector3.Angle(flat, Flat(road.datas[(bike.line + 15) % road.count].lineForwardDirection)) < 30f) return;
        var t = bike.go.transform;
        if (!Physics.Raycast(t.position + Vector3.up * 0.75f, Flat(t.forward), LOOK_AHEAD, LIMIT))
            Assert.Fail($"the look-ahead from line {bike.line}, lane {bike.lane} finds no barrier before the corner");
    }

    static Vector3 Flat(Vector3 v) => new Vector3(v.x, 0f, v.z).normalized;

    static void Sides(CompiledCircuit circuit, Bike bike)
    {
        var road = circuit.roadData;
        var line = road.datas[bike.line];
        var across = line.lineRightDirection;
        var from = bike.go.transform.position + Vector3.up * 0.5f;
        var lateral = Vector3.Dot(line.drivings[bike.lane].point - (line.lineLeft + line.lineRight) * 0.5f, across);
        for (var side = -1; side <= 1; side += 2)
        {
            // Between two lines the barrier may step out to a run-off or back in.
            float near = float.MaxValue, far = 0f;
            for (var k = -1; k <= 1; k++)
            {
                var n = (bike.line + k + road.count) % road.count;
                var limit = (side < 0 ? -circuit.geometry.leftLimit[n] : circuit.geometry.rightLimit[n]) - side * lateral;
                near = MathF.Min(near, limit);
                far = MathF.Max(far, limit);
            }
            if (!Physics.Raycast(from, across * side, out var hit, 60f, LIMIT)) Assert.Fail($"no barrier beside line {bike.line}");
            Assert.True(Vector3.Dot(hit.normal, across * side) < -0.3f);
            Assert.InRange(hit.distance, near - 1f, far + 1f);
        }
    }
}
