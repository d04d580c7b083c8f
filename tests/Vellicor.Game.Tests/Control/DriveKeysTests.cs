using System.Globalization;

namespace Vellicor.Game.Tests.Control;

public class DriveKeysTests : ControlTest
{
    static readonly Dictionary<string, KeyCode> padButtons = new()
    {
        ["FaceDown"] = GamepadButtons.FACE_DOWN, ["FaceLeft"] = GamepadButtons.FACE_LEFT,
        ["FaceRight"] = GamepadButtons.FACE_RIGHT, ["DpadLeft"] = GamepadButtons.DPAD_LEFT,
        ["DpadRight"] = GamepadButtons.DPAD_RIGHT, ["DpadUp"] = GamepadButtons.DPAD_UP,
    };

    static readonly Dictionary<string, GamepadAxis> sticks = new()
    {
        ["X"] = GamepadAxis.LeftStickX, ["LT"] = GamepadAxis.LeftTrigger, ["RT"] = GamepadAxis.RightTrigger,
    };

    static KeyCode Key(string name) => padButtons.TryGetValue(name, out var key) ? key : Enum.Parse<KeyCode>(name);

    /// <summary>Frames split by '|': "+Key" goes down, "-Key" up, "*Key" both within the frame, "X=-0.6" moves the
    /// left stick, "LT=" and "RT=" the triggers.</summary>
    void Play(string script)
    {
        foreach (var frame in script.Split('|'))
        {
            foreach (var e in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (e.Contains('='))
                {
                    var parts = e.Split('=');
                    InputFeed.Stick(sticks[parts[0]], float.Parse(parts[1], CultureInfo.InvariantCulture));
                }
                else if (e[0] == '+') InputFeed.KeyDown(Key(e[1..]));
                else if (e[0] == '-') InputFeed.KeyUp(Key(e[1..]));
                else InputFeed.KeyTap(Key(e[1..]));
            }
            host.Step();
        }
    }

    SchemeOwner Drive()
    {
        var keys = new GameObject("Drive Keys").AddComponent<DriveKeys>();
        (keys.steerLeft, keys.steerRight, keys.accelerator, keys.brake) = (left, right, accelerator, brake);
        var owner = new GameObject("Player").AddComponent<SchemeOwner>();
        host.Step();
        return owner;
    }

    [Theory]
    [InlineData("+UpArrow", "A+", 0, 1)]
    [InlineData("+UpArrow | -UpArrow", "A+ A-", 0, 0)]
    [InlineData("+S | -S", "B+ B-", 0, 0)]
    [InlineData("+LeftArrow +UpArrow", "L+ A+", -1, 1)]
    // The keys of one button are one finger on it.
    [InlineData("+W | +UpArrow | -W", "A+", 0, 1)]
    [InlineData("+W | +UpArrow | -W | -UpArrow", "A+ A-", 0, 0)]
    // Letting go of one of two opposite keys presses the one still held again.
    [InlineData("+DownArrow | +UpArrow | -UpArrow", "B+ A+ A- B+", 0, -1)]
    [InlineData("+UpArrow | +DownArrow | -DownArrow", "A+ B+ B- A+", 0, 1)]
    [InlineData("+LeftArrow | +D | -LeftArrow", "L+ R+ L- R+", 1, 0)]
    [InlineData("+A | +D | -D", "L+ R+ R- L+", -1, 0)]
    [InlineData("+A | +D | -D -A", "L+ R+ L- R-", 0, 0)]
    // A key pressed and released within one frame.
    [InlineData("*UpArrow", "A+ A-", 0, 0)]
    [InlineData("+LeftArrow | *RightArrow", "L+ R+ R- L+", -1, 0)]
    [InlineData("+UpArrow | *W", "A+", 0, 1)]
    // A release and the opposite press in one frame: the press is the last one.
    [InlineData("+LeftArrow | -LeftArrow +RightArrow", "L+ L- R+", 1, 0)]
    // Sticks and triggers count past half their travel.
    [InlineData("X=-0.6", "L+", -1, 0)]
    [InlineData("X=-0.5", "", 0, 0)]
    [InlineData("X=-0.6 | X=-0.4", "L+ L-", 0, 0)]
    [InlineData("X=-0.6 | X=0.7", "L+ L- R+", 1, 0)]
    [InlineData("+LeftArrow | X=-0.9 | -LeftArrow", "L+", -1, 0)]
    [InlineData("RT=0.8", "A+", 0, 1)]
    [InlineData("RT=0.8 | LT=0.9 | LT=0", "A+ B+ B- A+", 0, 1)]
    [InlineData("+FaceDown | +FaceLeft", "A+ B+", 0, -1)]
    [InlineData("+DpadLeft | -DpadLeft +DpadRight", "L+ L- R+", 1, 0)]
    // Not drive keys: the back button, the d-pad's up and Space.
    [InlineData("+FaceRight +DpadUp +Space", "", 0, 0)]
    public void KeysAndThePadPressAndReleaseTheDriveButtons(string script, string calledButtons, int handle, int acceleratorBrake)
    {
        var owner = Drive();
        Play(script);
        Assert.Equal(calledButtons, string.Join(' ', calls));
        Assert.Equal(((float)handle, (float)acceleratorBrake), owner.sent[^1]);
    }

    [Fact]
    public void AButtonThatIsGoneIsSkipped()
    {
        var owner = Drive();
        EngineObject.Destroy(right.gameObject);
        Play("+LeftArrow | +RightArrow | -LeftArrow");
        Assert.Equal("L+ L-", string.Join(' ', calls));
        Assert.Equal((0f, 0f), owner.sent[^1]);
    }
}
