/*
 * Checks how keys, mouse buttons, text, the gamepad stick and tilt reach game code through Input.
 * Events go in through InputFeed and show up at the next host step, so the tests feed first, step,
 * and then read. A held key reads true for as long as it is down, while the down and up queries
 * are true just for the frame of the change. The alias for Input is needed because the enclosing
 * namespace also has a part called Input, which the plain name would otherwise mean.
 */
using Vellicor.Engine.Tests.Core;

namespace Vellicor.Engine.Tests.Input;

using Input = Vellicor.Engine.Input;

public class KeyAndAxisTests : EngineTest
{
    [Fact]
    public void KeyHeldDownAndUpFrames()
    {
        // The tuples below hold the held, down and up states, in that order, over three frames:
        // pressed, still held, released.
        InputFeed.KeyDown(KeyCode.A);
        host.Step();
        Assert.Equal((true, true, false), (Input.GetKey(KeyCode.A), Input.GetKeyDown(KeyCode.A), Input.GetKeyUp(KeyCode.A)));
        Assert.True(Input.anyKey && Input.anyKeyDown);
        host.Step();
        Assert.Equal((true, false, false), (Input.GetKey(KeyCode.A), Input.GetKeyDown(KeyCode.A), Input.GetKeyUp(KeyCode.A)));
        InputFeed.KeyUp(KeyCode.A);
        host.Step();
        Assert.Equal((false, false, true), (Input.GetKey(KeyCode.A), Input.GetKeyDown(KeyCode.A), Input.GetKeyUp(KeyCode.A)));
        Assert.False(Input.anyKey);
    }

    [Fact]
    public void KeyPressedAndReleasedWithinAFrameReportsDownOnce()
    {
        // Both changes fall between two steps. Down and up are then true in the same frame, so a
        // quick tap is not lost, and both are gone in the next.
        InputFeed.KeyTap(KeyCode.Escape);
        host.Step();
        Assert.True(Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Input.GetKeyUp(KeyCode.Escape));
        Assert.True(Input.GetButtonDown(Input.CANCEL));
        host.Step();
        Assert.False(Input.GetKeyDown(KeyCode.Escape));
        Assert.False(Input.GetKey(KeyCode.Escape));
    }

    [Fact]
    public void KeysSeenInUpdateMatchTheFrame()
    {
        var seen = new List<bool>();
        new GameObject("reader").AddRecorder("r").onUpdate = _ => seen.Add(Input.GetKeyDown(KeyCode.C));
        host.Step();
        InputFeed.KeyDown(KeyCode.C);
        host.Step();
        host.Step();
        // Compares the last three updates alone, so an earlier one would not disturb the test:
        // before the press, the frame of the press, and the frame after it.
        Assert.Equal(new[] { false, true, false }, seen.Skip(seen.Count - 3));
        Assert.True(Input.GetButton(Input.CHANGE_CAMERA));
    }

    [Fact]
    public void MouseButtonsAndText()
    {
        InputFeed.MouseButton(1, true);
        InputFeed.Character('h');
        InputFeed.Character('é');
        host.Step();
        Assert.True(Input.GetMouseButtonDown(1));
        Assert.False(Input.GetMouseButton(0));
        Assert.Equal("hé", Input.inputString);
        // The right-hand events leave no touch behind; button 1 does not act as a finger.
        Assert.Equal(0, Input.touchCount);
        InputFeed.MouseButton(1, false);
        host.Step();
        Assert.True(Input.GetMouseButtonUp(1));
        Assert.Equal("", Input.inputString);
        // A button that was never fed reads as not pressed and does not throw.
        Assert.False(Input.GetMouseButton(7));
    }

    /// <summary>
    /// Letter and arrow keys feed the same axis, and opposite ones cancel out across the two sets,
    /// as D with the left arrow shows.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.RightArrow }, 1f)]
    [InlineData(new[] { KeyCode.A }, -1f)]
    [InlineData(new[] { KeyCode.D, KeyCode.LeftArrow }, 0f)]
    [InlineData(new KeyCode[0], 0f)]
    public void HorizontalRawFromKeys(KeyCode[] keys, float expected)
    {
        foreach (var k in keys) InputFeed.KeyDown(k);
        host.Step();
        Assert.Equal(expected, Input.GetAxisRaw(Input.HORIZONTAL));
    }

    [Fact]
    public void AxisEasesInSnapsAcrossAndFallsBack()
    {
        InputFeed.KeyDown(KeyCode.UpArrow);
        // Six frames of 0.05 s reach 0.9, so the axis climbs by 3 per second, or 0.15 a frame. Ten
        // more frames would pass 1, where it is held.
        host.RunFrames(6, 0.05f);
        Assert.Equal(0.9f, Input.GetAxis(Input.VERTICAL), 3);
        host.RunFrames(10, 0.05f);
        Assert.Equal(1f, Input.GetAxis(Input.VERTICAL));
        InputFeed.KeyUp(KeyCode.UpArrow);
        InputFeed.KeyDown(KeyCode.DownArrow);
        // On reversal the axis drops to zero at once and then eases one frame the other way,
        // giving -0.15. Easing down from 1 would have left it at 0.85.
        host.Step(0.05f);
        Assert.Equal(-0.15f, Input.GetAxis(Input.VERTICAL), 3);
        InputFeed.KeyUp(KeyCode.DownArrow);
        host.RunFrames(2, 0.05f);
        Assert.Equal(0f, Input.GetAxis(Input.VERTICAL));
    }

    /// <summary>
    /// The range beyond the dead zone is stretched to start from zero. The values fit a zone of
    /// 0.19: (0.595 - 0.19) / (1 - 0.19) = 0.5, with the sign kept. The smoothed and raw readings
    /// agree, so the stick is not eased as keys are.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.595f, -0.5f)]
    public void StickHasADeadZone(float stick, float expected)
    {
        InputFeed.Stick(GamepadAxis.LeftStickX, stick);
        host.Step();
        Assert.Equal(expected, Input.GetAxis(Input.HORIZONTAL), 3);
        Assert.Equal(expected, Input.GetAxisRaw(Input.HORIZONTAL), 3);
    }

    [Fact]
    public void UnknownAxisIsReportedOnceAndReadsZero()
    {
        Assert.Equal(0f, Input.GetAxis("Jump"));
        Assert.False(Input.GetButtonDown("Jump"));
        // Two reads of the unknown name, one as an axis and one as a button, leave a single error
        // between them. Defining the axis afterwards makes the name usable.
        Assert.Single(Debug.lines, l => l.level == LogLevel.Error && l.text.Contains("'Jump'"));
        Input.DefineAxis(new InputAxis("Jump") { positiveButton = KeyCode.Space });
        InputFeed.KeyDown(KeyCode.Space);
        host.Step();
        Assert.True(Input.GetButtonDown("Jump"));
    }

    [Fact]
    public void KeysTiltThePhoneSmoothly()
    {
        host.Step();
        var level = Input.acceleration;
        Assert.Equal(0f, level.x);
        Assert.Equal(1f, level.magnitude, 4);
        InputFeed.KeyDown(KeyCode.RightArrow);
        host.Step();
        var first = Input.acceleration.x;
        host.RunSeconds(2f);
        var settled = Input.acceleration.x;
        // After one frame the tilt has begun but is less than half of its final value, which shows
        // that it is eased in.
        Assert.InRange(first, 0.01f, settled * 0.5f);
        Assert.Equal(MathF.Sin(Input.MAX_TILT_DEGREES * Mathf.DEG2RAD), settled, 3);
        // Tilting turns the vector without changing its length, so x settles at the sine of the
        // largest angle while the magnitude stays 1.
        Assert.Equal(1f, Input.acceleration.magnitude, 4);
        // The override is seen at once, without a step, and is passed through without being scaled
        // to length 1.
        InputFeed.accelerationOverride = new Vector3(-0.3f, 0f, 0f);
        Assert.Equal(-0.3f, Input.acceleration.x);
    }
}
