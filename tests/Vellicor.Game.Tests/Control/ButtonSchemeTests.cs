namespace Vellicor.Game.Tests.Control;

public class ButtonSchemeTests : ControlTest
{
    /// <summary>Presses ("B+") and releases ("B-") of the buttons L, R, A and B, in order.</summary>
    void Play(string script)
    {
        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var button = step[0] switch { 'L' => left, 'R' => right, 'A' => accelerator, _ => brake };
            if (step[1] == '+') button.OnClick();
            else button.OnRelease();
        }
    }

    [Theory]
    // Nothing touched: no steering, no throttle, no brake.
    [InlineData("", true, 0, 0, false, false, true)]
    [InlineData("A+", true, 0, 1, true, false, true)]
    [InlineData("B+", true, 0, -1, false, true, true)]
    // The accelerator's release zeroes the value under the held brake, which still counts as held for the tilt schemes.
    [InlineData("B+ A+ A-", true, 0, 0, false, true, true)]
    [InlineData("B+ A+ A- B+", true, 0, -1, false, true, true)]
    [InlineData("L+ R+ L-", true, 0, 0, false, false, true)]
    [InlineData("L+ R+ L- R+", true, 1, 0, false, false, true)]
    [InlineData("R+ L+", true, -1, 0, false, false, true)]
    // Only a brake release sets the release flag; the accelerator leaves it and the brake flag as they were.
    [InlineData("A+ A-", false, 0, 0, false, false, false)]
    [InlineData("B+ A+ A-", false, 0, 0, false, true, false)]
    [InlineData("B+ B-", false, 0, 0, false, false, true)]
    // Steering never touches the throttle side.
    [InlineData("A+ L+ L-", false, 0, 1, true, false, false)]
    public void PressesAndReleasesWriteTheHubAndTheSchemeSendsItAsItStands(string script, bool brakeReleaseBefore,
        int handle, int acceleratorBrake, bool acceleratorHeld, bool brakeHeld, bool brakeRelease)
    {
        var owner = new GameObject("Player").AddComponent<SchemeOwner>();
        hub.isBrakeRelease = brakeReleaseBefore;
        Play(script);
        Assert.Equal((handle, acceleratorBrake, acceleratorHeld, brakeHeld, brakeRelease), hubState);
        host.RunFrames(3);
        Assert.Equal(Enumerable.Repeat(((float)handle, (float)acceleratorBrake), 3), owner.sent);
    }

    [Fact]
    public void TheMotorbikeNotesOneBrakingStartPerBrakePress()
    {
        var bike = new GameObject("Motorbike").AddComponent<MotorbikeController>();
        bike.user = true;
        brake.OnClick();
        bike.TotalBrakeTorque(100f);
        bike.TotalBrakeTorque(80f);
        Assert.Equal(100f, bike.brakeStartSpeed);
        // Throttle in between is no new braking.
        accelerator.OnClick();
        accelerator.OnRelease();
        brake.OnClick();
        bike.TotalBrakeTorque(70f);
        Assert.Equal(100f, bike.brakeStartSpeed);
        brake.OnRelease();
        brake.OnClick();
        bike.TotalBrakeTorque(60f);
        Assert.Equal(60f, bike.brakeStartSpeed);
    }

    [Fact]
    public void TheToolkitPressAndReleaseReachTheButtonOnceEach()
    {
        var root = new GameObject("UI Root").AddComponent<UIRoot>();
        var widget = new GameObject("Accelerator").AddComponent<UIWidget>();
        widget.transform.SetParent(root.transform, false);
        widget.SetDimensions(200, 200);
        widget.gameObject.AddComponent<UIBoxCollider>().autoResize = true;
        var button = widget.gameObject.AddComponent<ButtonController>();
        (button.inputCode, button.value) = (InputCode.AcceleratorBrake, 1);
        host.RunFrames(2);

        InputFeed.TouchDown(1, new Vector2(Screen.width / 2f, Screen.height / 2f));
        host.RunFrames(2);
        Assert.Equal((0, 1, true, false, true), hubState);
        InputFeed.TouchUp(1);
        host.RunFrames(2);
        // The click that follows a release over the button must not press it again.
        Assert.Equal((0, 0, false, false, true), hubState);
    }

    [Fact]
    public void ResettingTheSchemeSendsNothingAndChangesNothing()
    {
        var owner = new GameObject("Player").AddComponent<SchemeOwner>();
        accelerator.OnClick();
        owner.scheme.ResetInput();
        Assert.Empty(owner.sent);
        host.RunFrames(1);
        Assert.Equal([(0f, 1f)], owner.sent);
    }
}
