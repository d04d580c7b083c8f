namespace Vellicor.Game.Tests.Race;

/// <summary>
/// A racer on the first circuit's grid, driven by the keys through the drive buttons, the button scheme, its input
/// source, the rider link and the rider, the whole way the player's controls take in a race.
/// </summary>
public class ButtonRideTests : GameTest
{
    const float DT = 1f / 60f;

    /// <summary>The player's controller as far as the button scheme goes: steering, then throttle or brake, each frame.</summary>
    sealed class ButtonSchemeSource : InputController
    {
        readonly InGameButtonController scheme = new();
        bool bound;

        public override void Initialize(int index, MotorbikeController motorbike)
        {
            scheme.InitInput(OnButtonInput);
            bound = true;
        }

        protected override void Update()
        {
            if (bound) scheme.UpdateInput();
        }

        void OnButtonInput(float handle, float acceleratorBrake)
        {
            Send(InputCode.Handle, handle);
            Send(InputCode.AcceleratorBrake, acceleratorBrake);
        }
    }

    readonly MotorbikeController bike;
    readonly RiderController rider;

    public ButtonRideTests()
    {
        LoadEmptyScene();
        var circuit = CircuitCompiler.Compile(CircuitIndex.Load().circuits[0].mapName);
        new GameObject("Race").AddComponent<InGameManager>().roadData = circuit.roadData;
        new GameObject(nameof(KelvoManager)).AddComponent<KelvoManager>();
        var keys = new GameObject("Drive Keys").AddComponent<DriveKeys>();
        keys.steerLeft = Button("Steer Left", InputCode.Handle, -1);
        keys.steerRight = Button("Steer Right", InputCode.Handle, 1);
        keys.accelerator = Button("Accelerator", InputCode.AcceleratorBrake, 1);
        keys.brake = Button("Brake", InputCode.AcceleratorBrake, -1);
        (bike, rider) = TestRacer.Build();
        var start = circuit.startPosition;
        var source = new GameObject("Player Input").AddComponent<ButtonSchemeSource>();
        RiderLink.Create(bike, 0, start.position, start.forward, rider, source, true);
        // The countdown readies the rider; "GO!" comes once the start motion is over.
        rider.accelerationBrakeHandleEnable = true;
        Assert.True(host.RunUntil(() => !rider.offsetsOnly, 600, DT));
        bike.accelerationBrakeHandleEnable = true;
        bike.neutralRPMEnable = false;
        host.Step(DT);
    }

    static ButtonController Button(string name, InputCode code, int value)
    {
        var button = new GameObject(name).AddComponent<ButtonController>();
        (button.inputCode, button.value) = (code, value);
        return button;
    }

    [Fact]
    public void HoldingUpGainsSpeedFromTheFrameAfterTheRelay()
    {
        InputFeed.KeyDown(KeyCode.UpArrow);
        host.Step(DT);
        Assert.Equal((1f, 1f, 0f), (rider.acceleratorBrake, bike.accelerator, bike.speed.now));
        host.Step(DT);
        Assert.True(bike.speed.now > 0f, $"{bike.speed.now} km/h");
        host.RunSeconds(2f, DT);
        Assert.True(bike.speed.now > 40f, $"{bike.speed.now} km/h");
    }

    [Fact]
    public void HoldingLeftOnTheMoveTurnsTheMotorbikeLeft()
    {
        InputFeed.KeyDown(KeyCode.UpArrow);
        host.RunSeconds(1.5f, DT);
        var heading = bike.model!.root!.forward;
        InputFeed.KeyDown(KeyCode.LeftArrow);
        host.RunSeconds(0.5f, DT);
        Assert.Equal(-1f, rider.handleTarget);
        Assert.True(bike.handle.now < 0f, $"handle {bike.handle.now}");
        var turned = Vector3.SignedAngle(heading, bike.model.root.forward, Vector3.up);
        Assert.True(turned < -2f, $"turned {turned} degrees");
    }

    [Fact]
    public void DownAtAStandstillAsksForReverseAndRollsBack()
    {
        InputFeed.KeyDown(KeyCode.DownArrow);
        host.Step(DT);
        Assert.Equal(-1f, rider.acceleratorBrake);
        Assert.True(rider.reversing);
        Assert.Equal(0f, bike.brake);
        host.RunSeconds(1.5f, DT);
        Assert.True(bike.reverse);
        Assert.True(bike.speed.now < 0f, $"{bike.speed.now} km/h");
    }

    /// <summary>Straight on at the first corner into the outer wall, then steering off it with the throttle held.</summary>
    [Fact]
    public void AfterRunningIntoTheWallTheRiderCanSteerOffAndRideOn()
    {
        InputFeed.KeyDown(KeyCode.UpArrow);
        Assert.True(host.RunUntil(() => bike.frameState.wallSpeedLoss > 5f, 3000, DT));
        host.RunSeconds(2f, DT);
        Assert.InRange(bike.speed.now, -1f, 6f);
        InputFeed.KeyDown(KeyCode.LeftArrow);
        Assert.True(host.RunUntil(() => bike.speed.now > 20f, 360, DT), $"{bike.speed.now} km/h after 6 s");
    }
}
