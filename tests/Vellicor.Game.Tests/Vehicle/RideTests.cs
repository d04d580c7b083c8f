/*
 * Laps the first circuit of the index in simulated time, to prove that key presses alone get the
 * motorbike round, on the road and at speed. In each pass of the test's loop Pilot reads the road
 * and feeds key changes to InputFeed, then the host steps one frame. Within that frame ArrowKeys
 * turns the keys into throttle, brake and steering, and RoadUnderWheels lays the root on the
 * surface. Pilot also keeps the lap count and widest offset that the closing assertions read. Both
 * helper behaviours need their bike set before the first step.
 */
using Xunit.Abstractions;

namespace Vellicor.Game.Tests.Vehicle;

/// <summary>
/// The player's first motorbike ridden round the tutorial circuit on the arrow keys, pressed by a test pilot who
/// looks at the road ahead the way a player does. The ground under the wheels is held by the test: it puts the
/// motorbike on the road surface under it each frame, so the drive, steering and turning are what is ridden.
/// </summary>
public class RideTests(ITestOutputHelper output) : GameTest
{
    const int GROUND_MASK = GameLayers.SURFACES;
    const float DT = 1f / 60f;
    const int FIRST_MOTORBIKE = 0;
    const float WHEEL_BASE = 1.3f;

    /// <summary>Both wheels on the surface under them, the root pitched along the line between them.</summary>
    sealed class RoadUnderWheels : GameBehaviour
    {
        public MotorbikeController bike = null!;

        protected override void Update()
        {
            var root = bike.model!.root!;
            var s = bike.frameState;
            var front = root.position + root.forward * WHEEL_BASE;
            // The rays start 2 m above each wheel and reach 4 m below it; if either misses, the
            // pose and contact stay as the last frame left them.
            if (!Down(root.position, out var rear) || !Down(front, out var ahead)) return;
            root.SetPositionAndRotation(rear.point, Quaternion.LookRotation(ahead.point - rear.point));
            bike.wheelOnGround = 3;
            // Read after the root is posed, so the forward direction already has this frame's
            // pitch.
            s.groundForward = root.forward;
            s.groundNormal = (rear.normal + ahead.normal).normalized;
        }

        static bool Down(Vector3 at, out RaycastHit hit) =>
            Physics.Raycast(at + Vector3.up * 2f, Vector3.down, out hit, 6f, GROUND_MASK);
    }

    /// <summary>The arrow keys: up opens the throttle, down brakes, left and right steer.</summary>
    sealed class ArrowKeys : GameBehaviour
    {
        public MotorbikeController bike = null!;

        protected override void Update()
        {
            if (Input.GetKey(KeyCode.UpArrow)) bike.accelerator = 1f;
            else if (Input.GetKey(KeyCode.DownArrow)) bike.brake = 1f;
            else bike.accelerator = 0f;
            // Both keys together cancel to 0, the same as neither.
            bike.handle.target = (Input.GetKey(KeyCode.RightArrow) ? 1f : 0f) - (Input.GetKey(KeyCode.LeftArrow) ? 1f : 0f);
        }
    }

    /// <summary>Presses the keys a player would: steers for a point on the middle lane ahead, brakes for corners.</summary>
    sealed class Pilot
    {
        readonly RoadData road;
        readonly MotorbikeController bike;
        readonly HashSet<KeyCode> held = new();
        int line;
        public float widestOffset;
        public int linesPassed;

        public Pilot(RoadData road, MotorbikeController bike)
        {
            this.road = road;
            this.bike = bike;
            road.GetData(bike.model!.root!.position, ref line, out _, out _);
        }

        public void Press()
        {
            var root = bike.model!.root!;
            var before = line;
            road.GetData(root.position, ref line, out _, out var past);
            linesPassed += (line - before + road.count) % road.count;
            var data = road.datas[line];
            // Only the sideways part of the distance from the middle of the two road edges counts,
            // so the place between two lines does not matter.
            widestOffset = MathF.Max(widestOffset, MathF.Abs(Vector3.Dot(root.position - (data.lineLeft + data.lineRight) * 0.5f, data.lineRightDirection)));
            road.drivingIndex = 1;
            var v = bike.speed.now / 3.6f;
            // Looks further ahead the faster it goes: 6 m plus half a second of travel, so 16 m at
            // 72 km/h (20 m/s).
            var aim = road.GetDrivingPoint(past + 6f + v * 0.5f, 0f, line) - root.position;
            var angle = Vector3.SignedAngle(Flat(root.forward), Flat(aim), Vector3.up);
            // A positive angle is to the right. Within 1.5 degrees either way both keys are up,
            // which keeps the steering from flicking between sides on a straight.
            Hold(KeyCode.RightArrow, angle > 1.5f);
            Hold(KeyCode.LeftArrow, angle < -1.5f);
            var safe = SafeSpeed(past, v);
            // Between 3 km/h under and 3 km/h over the safe speed neither key is held and
            // ArrowKeys closes the throttle; for a safe speed of 100 that is 97 to 103.
            Hold(KeyCode.UpArrow, bike.speed.now < safe - 3f);
            Hold(KeyCode.DownArrow, bike.speed.now > safe + 3f);
        }

        /// <summary>From the tightest bend within braking distance: the grip holds about 15 m/s² whatever the speed.</summary>
        float SafeSpeed(float past, float v)
        {
            // Stopping distance at 6 m/s² plus a margin of 15 m: at 30 m/s it looks 15 + 75 = 90 m
            // ahead.
            var reach = 15f + v * v / (2f * 6f);
            var tightest = float.MaxValue;
            for (var d = 0f; d < reach; d += 5f)
            {
                var a = Flat(road.GetDrivingPoint(past + d + 10f, 0f, line) - road.GetDrivingPoint(past + d, 0f, line));
                var b = Flat(road.GetDrivingPoint(past + d + 20f, 0f, line) - road.GetDrivingPoint(past + d + 10f, 0f, line));
                var turn = Vector3.Angle(a, b) * Mathf.DEG2RAD;
                // Two successive 10 m chords that differ by turn radians lie on a bend of radius
                // 10 / turn, so 0.1 rad means 100 m. The threshold keeps a straight from dividing
                // by zero.
                if (turn > 1e-4f) tightest = MathF.Min(tightest, 10f / turn);
            }
            // Speed at which v² / r reaches 15 m/s², in km/h: a 100 m radius gives about 139. With
            // no bend in reach the product overflows to infinity, so the pilot keeps the throttle
            // open.
            return MathF.Sqrt(15f * tightest) * 3.6f;
        }

        void Hold(KeyCode key, bool down)
        {
            // Sends a key event only when the state changes; held mirrors what InputFeed was last
            // told.
            if (down == held.Contains(key)) return;
            if (down)
            {
                InputFeed.KeyDown(key);
                held.Add(key);
            }
            else
            {
                InputFeed.KeyUp(key);
                held.Remove(key);
            }
        }

        /// <summary>
        /// Drops the height, so that climbs and dips do not count as turning.
        /// </summary>
        static Vector3 Flat(Vector3 v) => new(v.x, 0f, v.z);
    }

    static MotorbikeController Motorbike(Transform start)
    {
        var go = new GameObject("Motorbike");
        var bike = go.AddComponent<MotorbikeController>();
        var model = new GameObject("Model").AddComponent<MotorbikeModel>();
        model.transform.SetParent(go.transform, false);
        model.root = new GameObject("Root").transform;
        model.root.SetParent(model.transform, false);
        model.root.SetPositionAndRotation(start.position, Quaternion.LookRotation(start.forward));
        model.position.frontWheelBottom = new GameObject("Front Wheel Bottom").transform;
        model.position.frontWheelBottom.SetParent(model.root, false);
        model.position.frontWheelBottom.localPosition = new Vector3(0f, 0f, WHEEL_BASE);
        model.motorbike = bike;
        bike.model = bike.modelOriginal = model;
        bike.user = true;
        MotorbikeParameters.LoadFor($"Prefab/Motorbike/Motorbike{FIRST_MOTORBIKE:00}").ApplyTo(bike);
        // Set after the record is applied, so that the controller, the front wheel marker and the
        // ray spacing share one wheelbase whatever the record holds.
        bike.wheelBase = WHEEL_BASE;
        bike.speed.Reset();
        bike.frameState.Reset(bike);
        bike.turnOn = true;
        bike.accelerationBrakeHandleEnable = true;
        bike.play = true;
        return bike;
    }

    [Fact]
    public void TheFirstMotorbikeLapsTheTutorialCircuitOnTheArrowKeysAndStaysOnTheRoad()
    {
        LoadEmptyScene();
        var circuit = CircuitCompiler.Compile(CircuitIndex.Load().circuits[0].mapName);
        var ground = new GameObject("Ground").AddComponent<RoadUnderWheels>();
        var keys = ground.gameObject.AddComponent<ArrowKeys>();
        var bike = Motorbike(circuit.startPosition);
        ground.bike = keys.bike = bike;
        var pilot = new Pilot(circuit.roadData, bike);
        var road = circuit.roadData;
        var fastest = 0f;
        var seconds = 0f;
        // The limit is 300 simulated seconds, so a motorbike that gets stuck ends the loop and
        // fails the line count below.
        while (pilot.linesPassed < road.count && seconds < 300f)
        {
            // Pressed before the step, so the frame that follows already sees the new keys.
            pilot.Press();
            host.Step(DT);
            seconds += DT;
            fastest = MathF.Max(fastest, bike.speed.now);
        }
        output.WriteLine($"lap of {circuit.layout.length:0} m, {road.count} lines in {seconds:0.0} s, fastest {fastest:0} km/h, widest {pilot.widestOffset:0.0} m of {road.halfWidth:0.0}");
        Assert.True(pilot.linesPassed >= road.count, $"passed {pilot.linesPassed} of {road.count} lines in {seconds:0} s");
        Assert.True(pilot.widestOffset < road.halfWidth, $"{pilot.widestOffset} m off the centre line");
        Assert.True(fastest > 100f, $"fastest {fastest} km/h");
    }
}
