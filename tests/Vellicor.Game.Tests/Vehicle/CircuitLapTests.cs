using Xunit.Abstractions;

namespace Vellicor.Game.Tests.Vehicle;

/// <summary>
/// A motorbike set up on each circuit's grid rides two laps at race pace, steered by a test rider that aims at a
/// point ahead on the middle lane and brakes for the corners it sees coming. The whole frame step runs: ground,
/// surfaces, forward ray and lap line, walls and pose.
/// </summary>
public class CircuitLapTests(ITestOutputHelper output) : GameTest
{
    const float DT = 1f / 60f;
    const int LAPS = 2;
    const float GRID_BEHIND_LINE = 12f;
    /// <summary>The rider corners at this share of the grip, as a racer who wants to stay on the road.</summary>
    const float GRIP_SHARE = 0.75f;

    /// <summary>Steers for a point on the middle lane ahead and brakes for the tightest bend within braking reach.</summary>
    sealed class TestRider(RoadData road, MotorbikeController bike)
    {
        int line;

        public void Ride()
        {
            var root = bike.model!.root!;
            road.GetData(root.position, ref line, out _, out var past);
            road.drivingIndex = 1;
            var v = bike.speed.now / 3.6f;
            var aim = Flat(road.GetDrivingPoint(past + 6f + v * 0.4f, 0f, line) - root.position);
            var angle = Vector3.SignedAngle(Flat(root.forward), aim, Vector3.up);
            bike.handle.target = Mathf.Clamp(angle / 12f, -1f, 1f);
            var safe = SafeSpeed(past, v);
            if (bike.speed.now > safe + 2f) bike.brake = Mathf.Clamp((bike.speed.now - safe) / 15f, 0.3f, 0.65f);
            else bike.accelerator = bike.speed.now < safe - 2f ? 1f : 0.3f;
        }

        float lateralGrip => 0.0606f * bike.totalCurveResistance / bike.wheelBase * GRIP_SHARE;

        float SafeSpeed(float past, float v)
        {
            var decel = bike.brakeTorque * 0.5f / 3.6f;
            var reach = 20f + v * v / (2f * decel);
            var tightest = float.MaxValue;
            for (var d = 0f; d < reach; d += 4f)
            {
                var a = Flat(road.GetDrivingPoint(past + d + 8f, 0f, line) - road.GetDrivingPoint(past + d, 0f, line));
                var b = Flat(road.GetDrivingPoint(past + d + 16f, 0f, line) - road.GetDrivingPoint(past + d + 8f, 0f, line));
                var turn = Vector3.Angle(a, b) * Mathf.DEG2RAD;
                if (turn < 1e-4f) continue;
                var radius = 8f / turn;
                // The speed that still brakes down to this bend's in the distance left before it.
                var bend = MathF.Sqrt(lateralGrip * radius);
                tightest = MathF.Min(tightest, MathF.Sqrt(bend * bend + 2f * decel * d));
            }
            return tightest * 3.6f;
        }

        static Vector3 Flat(Vector3 v) => new(v.x, 0f, v.z);
    }

    /// <summary>What a ride measured against the targets.</summary>
    sealed class Ride
    {
        public int frames, offGround, falling, wallHits, drops, crossings;
        public float fastest, deepest, widest, jitter, shadowOff, seconds;
        public string? firstDrop;
    }

    static readonly CircuitIndex index = CircuitIndex.Load();

    public static TheoryData<string> mapNames
    {
        get
        {
            var rows = new TheoryData<string>();
            foreach (var c in index.circuits) rows.Add(c.mapName);
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(mapNames))]
    public void AMotorbikeRidesTwoLapsOnTheGroundInsideTheWallsAndCountsEveryCrossingOnce(string mapName)
    {
        LoadEmptyScene();
        var circuit = CircuitCompiler.Compile(mapName);
        var manager = new GameObject("Race").AddComponent<InGameManager>();
        manager.roadData = circuit.roadData;
        var start = circuit.startPosition;
        // Each circuit rides another catalogue motorbike, with the stats every AI motorbike races with.
        var records = GameData.instance!.motorbikeDatas;
        var template = records[Array.FindIndex(index.circuits, c => c.mapName == mapName) % records.Count].template!;
        var bike = ObjectUtility.Instantiate(template).GetComponent<MotorbikeController>()!;
        bike.InitializePlay(start.position - start.forward * GRID_BEHIND_LINE, start.forward, false);
        bike.turnOn = true;
        bike.accelerationBrakeHandleEnable = true;
        bike.resultBoard.Start();
        var ride = RideLaps(circuit, bike);
        output.WriteLine($"{mapName} on {template.name}: {circuit.layout.length:0} m laps in {ride.seconds:0.0} s, fastest {ride.fastest:0} km/h; " +
                         $"off both wheels {ride.offGround} and falling {ride.falling} of {ride.frames} frames, wall hits {ride.wallHits}, " +
                         $"deepest {ride.deepest * 100f:0.0} cm, widest {ride.widest:0.00} m past a limit, " +
                         $"body jitter {ride.jitter * 100f:0.00} cm, shadow off the road {ride.shadowOff * 100f:0.0} cm");

        var board = bike.resultBoard;
        Assert.Equal((LAPS + 1, 0), (board.lap, board.wrongLap));
        Assert.Equal(LAPS + 1, ride.crossings);
        Assert.True(ride.drops == 0, $"the position value fell between crossings: {ride.firstDrop}");
        Assert.Equal(0, ride.offGround);
        Assert.True(ride.deepest < 0.01f, $"sank {ride.deepest} m into the road");
        Assert.True(ride.widest <= 0f, $"{ride.widest} m past a road limit");
        Assert.True(ride.jitter < 0.01f, $"body height noise {ride.jitter} m");
        Assert.True(ride.shadowOff < 0.03f, $"shadow {ride.shadowOff} m off the road");
    }

    Ride RideLaps(CompiledCircuit circuit, MotorbikeController bike)
    {
        var road = circuit.roadData;
        var rider = new TestRider(road, bike);
        var ride = new Ride();
        var render = bike.model!.render!;
        var front = bike.model.position.front!;
        var lastValue = float.MinValue;
        var lastLap = bike.resultBoard.lap - bike.resultBoard.wrongLap;
        var lastLine = bike.roadLineIndex;
        float? y1 = null, y2 = null;
        var limit = (LAPS + 2) * circuit.layout.length / 10f;
        while (bike.resultBoard.lap <= LAPS && ride.seconds < limit)
        {
            rider.Ride();
            host.Step(DT);
            ride.seconds += DT;
            ride.frames++;
            ride.fastest = MathF.Max(ride.fastest, bike.speed.now);
            if (bike.wheelOnGround != 3) ride.offGround++;
            if (bike.gravity > 0f) ride.falling++;
            if (bike.frameState.wallSpeedLoss > 0f) ride.wallHits++;
            var laps = bike.resultBoard.lap - bike.resultBoard.wrongLap;
            if (laps != lastLap) ride.crossings++;
            // The front crosses the lap line a few centimetres before line 0 takes over from the last line.
            var wrapped = laps != lastLap || lastLine > bike.roadLineIndex;
            if (bike.positionValue < lastValue && !wrapped && ride.drops++ == 0)
                ride.firstDrop = $"{lastValue} to {bike.positionValue} at line {bike.roadLineIndex} after {ride.seconds:0.00} s";
            (lastValue, lastLap, lastLine) = (bike.positionValue, laps, bike.roadLineIndex);
            var root = bike.model.root!;
            ride.deepest = MathF.Max(ride.deepest, Depth(root.position));
            ride.deepest = MathF.Max(ride.deepest, Depth(bike.model.position.frontWheelBottom!.position));
            ride.widest = MathF.Max(ride.widest, PastLimit(circuit, root.position, bike.roadLineIndex));
            ride.widest = MathF.Max(ride.widest, PastLimit(circuit, front.position, bike.roadLineIndex));
            var y = render.position.y;
            if (y1 is { } a && y2 is { } b) ride.jitter = MathF.Max(ride.jitter, MathF.Abs(y - 2f * a + b));
            (y2, y1) = (y1, y);
            ride.shadowOff = MathF.Max(ride.shadowOff, ShadowOff(bike));
        }
        return ride;
    }

    static bool Ground(Vector3 at, out RaycastHit hit) =>
        Physics.Raycast(at + Vector3.up * 5f, Vector3.down, out hit, 20f, MotorbikeRaceContent.GROUND_LAYER_MASK);

    /// <summary>How far the point lies below the road surface under it.</summary>
    static float Depth(Vector3 at) => Ground(at, out var hit) ? hit.point.y - at.y : 0f;

    /// <summary>How far the shadow's centre lies from the road under it, less the height it is meant to float.</summary>
    static float ShadowOff(MotorbikeController bike)
    {
        var half = bike.frameState.shadowHalf;
        if (half == null || !Ground(half!.position, out var hit)) return 0f;
        var lift = 2f * GameEnvironment.instance.shadowHeight;
        return MathF.Abs(half.position.y - hit.point.y - lift);
    }

    /// <summary>How far past the nearer of the two lines' road limits the point lies sideways; negative inside.</summary>
    static float PastLimit(CompiledCircuit circuit, Vector3 at, int line)
    {
        var road = circuit.roadData;
        var worst = float.MaxValue;
        foreach (var i in new[] { line, (line + 1) % road.count })
        {
            var d = road.datas[i];
            var across = Vector3.Dot(at - (d.lineLeft + d.lineRight) * 0.5f, d.lineRightDirection);
            var past = MathF.Max(circuit.geometry.leftLimit[i] - across, across - circuit.geometry.rightLimit[i]);
            worst = MathF.Min(worst, past);
        }
        return worst;
    }
}
