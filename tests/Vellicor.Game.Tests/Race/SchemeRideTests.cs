/*
 * Rides a compiled circuit with key presses alone, to show that the control schemes and their
 * mirrored layouts can all be driven. The test builds the road, the key buttons, the racer and the
 * player's source, links them, and waits for the rider to be ready before it gives the motorbike
 * its controls. In each frame Pilot.Press then chooses the keys from the motorbike's place and
 * speed, and host.Step moves the game on. The ride ends when the result board has counted enough
 * laps or the time limit is reached.
 */
using Xunit.Abstractions;

namespace Vellicor.Game.Tests.Race;

/// <summary>
/// A racer on the first circuit's grid with the player's source from its template, in each scheme and layout,
/// ridden a lap on fed keys alone by a test pilot who presses them by the heading error to the road ahead.
/// </summary>
public class SchemeRideTests(ITestOutputHelper output) : GameTest
{
    const float DT = 1f / 60f;
    const float LAP_LIMIT_SECONDS = 240f;

    /// <summary>Steers for a point on the middle lane ahead and brakes when faster than the bend ahead allows.</summary>
    sealed class Pilot(RoadData road, MotorbikeController bike, bool swappedPedals)
    {
        /// <summary>
        /// Keys now down, so that Hold feeds an event only when a key changes and not in each
        /// frame.
        /// </summary>
        readonly HashSet<KeyCode> held = new();
        /// <summary>
        /// Kept between calls and passed by reference, so GetData starts from the road line found
        /// last time.
        /// </summary>
        int line;

        public void Press()
        {
            var root = bike.model!.root!;
            road.GetData(root.position, ref line, out _, out var past);
            road.drivingIndex = 1;
            // The speed is in km/h; the distances below need m/s.
            var v = bike.speed.now / 3.6f;
            // Aims further ahead the faster it goes: at 20 m/s the point lies 6 + 10 = 16 m on. A
            // nearer one would make the steering swing at speed.
            var aim = road.GetDrivingPoint(past + 6f + v * 0.5f, 0f, line) - root.position;
            var angle = Vector3.SignedAngle(Flat(root.forward), Flat(aim), Vector3.up);
            // A positive angle means the point lies to the right. Within 2 degrees neither key is
            // held, which stops the pilot from switching sides all the time.
            Hold(KeyCode.RightArrow, angle > 2f);
            Hold(KeyCode.LeftArrow, angle < -2f);
            var safe = SafeSpeed(past, v);
            var (go, stop) = swappedPedals ? (KeyCode.DownArrow, KeyCode.UpArrow) : (KeyCode.UpArrow, KeyCode.DownArrow);
            // Between 3 km/h below and 3 km/h above the safe speed both pedals are free and the
            // motorbike rolls.
            Hold(go, bike.speed.now < safe - 3f);
            Hold(stop, bike.speed.now > safe + 3f);
        }

        /// <summary>
        /// Gives in km/h the speed that the tightest bend within reach allows. The reach grows with
        /// the square of the speed, as a braking distance does: at 30 m/s it is 15 + 75 = 90 m.
        /// </summary>
        float SafeSpeed(float past, float v)
        {
            var reach = 15f + v * v / 12f;
            var tightest = float.MaxValue;
            for (var d = 0f; d < reach; d += 5f)
            {
                var a = Flat(road.GetDrivingPoint(past + d + 10f, 0f, line) - road.GetDrivingPoint(past + d, 0f, line));
                var b = Flat(road.GetDrivingPoint(past + d + 20f, 0f, line) - road.GetDrivingPoint(past + d + 10f, 0f, line));
                // Two chords of 10 m in a row turn by this angle, so the radius is about 10 /
                // turn: 0.2 rad gives 50 m.
                var turn = Vector3.Angle(a, b) * Mathf.DEG2RAD;
                if (turn > 1e-4f) tightest = MathF.Min(tightest, 10f / turn);
            }
            // Allows 8 m/s² sideways: a radius of 50 m gives the root of 400, 20 m/s or 72 km/h.
            // If no bend was found, the product overflows to infinity, and the pilot accelerates
            // without braking.
            return MathF.Sqrt(8f * tightest) * 3.6f;
        }

        void Hold(KeyCode key, bool down)
        {
            if (down == held.Contains(key)) return;
            if (down) InputFeed.KeyDown(key);
            else InputFeed.KeyUp(key);
            if (down) held.Add(key);
            else held.Remove(key);
        }

        /// <summary>
        /// Drops the height, so that slopes do not count as steering angle or bend.
        /// </summary>
        static Vector3 Flat(Vector3 v) => new(v.x, 0f, v.z);
    }

    static ButtonController Button(string name, InputCode code, int value)
    {
        var button = new GameObject(name).AddComponent<ButtonController>();
        (button.inputCode, button.value) = (code, value);
        return button;
    }

    [Theory]
    [InlineData(ControllerType.Button, false)]
    [InlineData(ControllerType.Button, true)]
    [InlineData(ControllerType.Touch1, false)]
    [InlineData(ControllerType.Touch1, true)]
    [InlineData(ControllerType.Touch2, false)]
    [InlineData(ControllerType.Touch2, true)]
    [InlineData(ControllerType.Accelerometer1, false)]
    [InlineData(ControllerType.Accelerometer1, true)]
    [InlineData(ControllerType.Accelerometer2, false)]
    [InlineData(ControllerType.Accelerometer2, true)]
    public void EverySchemeRidesALapOnTheKeys(ControllerType type, bool reversed)
    {
        LoadEmptyScene();
        (GameSetting.instance.controller, GameSetting.instance.controllerReverse) = (type, reversed);
        var circuit = CircuitCompiler.Compile(CircuitIndex.Load().circuits[0].mapName);
        new GameObject("Race").AddComponent<InGameManager>().roadData = circuit.roadData;
        new GameObject(nameof(KelvoManager)).AddComponent<KelvoManager>();
        // Links the fed keys to the four buttons, whose values of -1 and 1 give the direction of
        // steering and throttle.
        var keys = new GameObject("Drive Keys").AddComponent<DriveKeys>();
        keys.steerLeft = Button("Steer Left", InputCode.Handle, -1);
        keys.steerRight = Button("Steer Right", InputCode.Handle, 1);
        keys.accelerator = Button("Accelerator", InputCode.AcceleratorBrake, 1);
        keys.brake = Button("Brake", InputCode.AcceleratorBrake, -1);
        var (bike, rider) = TestRacer.Build();
        var template = Resources.Load<GameObject>(PlayerInputContent.TEMPLATE_PATH)!;
        var source = ObjectUtility.Instantiate(template).GetComponent<UserInputController>()!;
        var start = circuit.startPosition;
        RiderLink.Create(bike, 0, start.position, start.forward, rider, source, true);
        rider.accelerationBrakeHandleEnable = true;
        // The rider has to finish its opening phase first, with 600 steps or 10 s as the limit.
        // Only then does the motorbike take input and the lap clock start.
        Assert.True(host.RunUntil(() => !rider.offsetsOnly, 600, DT));
        bike.accelerationBrakeHandleEnable = true;
        bike.neutralRPMEnable = false;
        bike.resultBoard.Start();
        // Mirrored, the first tilt scheme's accelerator button brakes and its brake button accelerates.
        var pilot = new Pilot(circuit.roadData, bike, type == ControllerType.Accelerometer1 && reversed);
        var startLap = bike.resultBoard.lap;
        var seconds = 0f;
        while (bike.resultBoard.lap < startLap + 2 && seconds < LAP_LIMIT_SECONDS)
        {
            pilot.Press();
            host.Step(DT);
            // Counts stepped time, not real time, so the limit does not depend on the speed of the
            // machine.
            seconds += DT;
        }
        // Written before the assertion, so a ride that fails still shows its lap and time.
        output.WriteLine($"{type}{(reversed ? " mirrored" : "")}: lap {bike.resultBoard.lap} after {seconds:0.0} s");
        Assert.Equal((startLap + 2, 0), (bike.resultBoard.lap, bike.resultBoard.wrongLap));
    }
}
