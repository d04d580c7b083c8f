/*
 * Drives the player's input controller with simulated keys, sticks and mouse, and checks the
 * handle and accelerator-brake values it reports. A test calls Player first, which writes the
 * scheme into the shared settings, instantiates the template and routes onInput into the events
 * list. Play then feeds a script frame by frame, and Last reads the newest value sent for a code.
 * Other tests look at the controller's own parts: sensitivities, pads and the active button
 * layout. The last test covers the list of joystick names, with a fake input device in place of a
 * real one.
 */
using System.Globalization;

namespace Vellicor.Game.Tests.Control;

/// <summary>The player's source made from its template in each scheme, with the drive keys, every event kept.</summary>
public class UserInputControllerTests : ControlTest
{
    /// <summary>
    /// The constructor sets the screen to this size and Mouse multiplies its fractions by it, so
    /// both must use the same numbers: "m+0.3,0.4" lands at (360, 240).
    /// </summary>
    const int W = 1200, H = 600;

    sealed class NamedPads(params string[] names) : IInputDevice
    {
        public void Poll() { }
        public string[] GamepadNames() => names;
    }

    /// <summary>
    /// Filled by the onInput callback in sending order. It is not cleared during a test, but xUnit
    /// builds a new instance for each case, so every case starts with an empty list.
    /// </summary>
    readonly List<(InputCode code, float value)> events = new();

    public UserInputControllerTests() => ScreenNormalizer.SetScreenSize(W, H);

    /// <summary>
    /// The settings are shared state and must be written before the template is instantiated, so
    /// that the controller finds the wanted scheme both at creation and in Initialize.
    /// </summary>
    UserInputController Player(ControllerType type, bool reversed = false)
    {
        (GameSetting.instance.controller, GameSetting.instance.controllerReverse) = (type, reversed);
        var keys = new GameObject("Drive Keys").AddComponent<DriveKeys>();
        (keys.steerLeft, keys.steerRight, keys.accelerator, keys.brake) = (left, right, accelerator, brake);
        var template = Resources.Load<GameObject>(PlayerInputContent.TEMPLATE_PATH)!;
        var player = ObjectUtility.Instantiate(template).GetComponent<UserInputController>()!;
        // Attached before Initialize, so that a value sent during the set-up would be recorded as
        // well.
        player.onInput = (code, value) => events.Add((code, value));
        player.Initialize(0, null!);
        return player;
    }

    /// <summary>
    /// Searches from the newest event back. A code that was never sent gives NaN, and since the
    /// asserts treat NaN as equal to NaN, NaN in a test row means that no such event may have come.
    /// </summary>
    float Last(InputCode code) => events.LastOrDefault(e => e.code == code, (code: code, value: float.NaN)).value;

    /// <summary>Frames split by '|': "+Key" and "-Key" go down and up, "X=", "LT=" and "RT=" move the left stick
    /// and the triggers, "m+x,y" presses the mouse at a screen fraction, "m>x,y" drags it, "m-" lets go, "~N" waits
    /// N frames more.</summary>
    void Play(string script)
    {
        // An empty script still splits into one empty frame, so the rows with "" run exactly one
        // frame without input.
        foreach (var frame in script.Split('|'))
        {
            var wait = 0;
            foreach (var e in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // The order of the tests matters: "X=-1" must be caught by its '=' before the last
                // branch, which takes whatever is left as a key release and would fail to parse
                // it.
                if (e[0] == '~') wait = int.Parse(e[1..], CultureInfo.InvariantCulture);
                else if (e[0] == 'm') Mouse(e);
                else if (e.Contains('=')) Stick(e);
                else if (e[0] == '+') InputFeed.KeyDown(Enum.Parse<KeyCode>(e[1..]));
                else InputFeed.KeyUp(Enum.Parse<KeyCode>(e[1..]));
            }
            // The whole frame's input is fed before the host runs, so "+UpArrow +DownArrow" go
            // down together. The wait comes on top of the frame itself: "+A ~7" runs eight frames
            // with the key held.
            host.RunFrames(1 + wait);
        }
    }

    static void Mouse(string e)
    {
        // A release carries no coordinates, so it has to return before the parsing below. The
        // pointer stays where it was last put.
        if (e[1] == '-')
        {
            InputFeed.MouseButton(0, false);
            return;
        }
        var xy = e[2..].Split(',').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        // The pointer moves before the button goes down, so the press lands at the new place and
        // not at the previous one.
        InputFeed.Pointer(new Vector2(xy[0] * W, xy[1] * H));
        if (e[1] == '+') InputFeed.MouseButton(0, true);
    }

    /// <summary>
    /// An axis is let go by sending zero, as "RT=0" does in the row that changes from throttle to
    /// brake.
    /// </summary>
    static void Stick(string e)
    {
        var parts = e.Split('=');
        var axis = parts[0] switch { "X" => GamepadAxis.LeftStickX, "LT" => GamepadAxis.LeftTrigger, _ => GamepadAxis.RightTrigger };
        InputFeed.Stick(axis, float.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Each row gives the scheme, the mirroring, a script and the last handle and accelerator-brake
    /// values, compared to two decimals. For the mouse rows the value is the dragged share of the
    /// screen times the sensitivity: from 0.3 to 0.35 of the width is 0.05, times 8 gives 0.4, and
    /// 0.4 to 0.45 of the height gives the same. Touch2 and Accelerometer2 rest at full throttle,
    /// so their rows expect 1 without a key and -1 only while braking.
    /// </summary>
    [Theory]
    // Touch pads: keys and the stick slide a finger on the steering pad, the pedals one on the other pad; the
    // mouse is a finger of its own. Mirrored, the pads swap sides. Sensitivity 8 both ways (settings 6 + 2).
    [InlineData(ControllerType.Touch1, false, "+RightArrow ~30", 1f, float.NaN)]
    [InlineData(ControllerType.Touch1, false, "+LeftArrow ~30 | -LeftArrow ~30", 0f, float.NaN)]
    // Landed next frame, the finger then slides 4 units a second: six frames of sliding give 0.4.
    [InlineData(ControllerType.Touch1, false, "+A ~7", -0.4f, float.NaN)]
    [InlineData(ControllerType.Touch1, false, "X=0.5 ~30", 0.5f, float.NaN)]
    [InlineData(ControllerType.Touch1, false, "+UpArrow ~30", float.NaN, 1f)]
    [InlineData(ControllerType.Touch1, false, "+DownArrow ~30", float.NaN, -1f)]
    [InlineData(ControllerType.Touch1, false, "+UpArrow ~30 | -UpArrow ~30", float.NaN, 0f)]
    [InlineData(ControllerType.Touch1, false, "RT=1 ~30 | RT=0 LT=0.5 ~30", float.NaN, -0.5f)]
    [InlineData(ControllerType.Touch1, false, "m+0.3,0.4 | m>0.35,0.4", 0.4f, float.NaN)]
    [InlineData(ControllerType.Touch1, true, "+RightArrow ~30", 1f, float.NaN)]
    [InlineData(ControllerType.Touch1, true, "+UpArrow ~30", float.NaN, 1f)]
    [InlineData(ControllerType.Touch1, true, "m+0.15,0.4 | m>0.15,0.45", float.NaN, 0.4f)]
    [InlineData(ControllerType.Touch2, false, "", float.NaN, 1f)]
    [InlineData(ControllerType.Touch2, false, "+DownArrow ~3", float.NaN, -1f)]
    [InlineData(ControllerType.Touch2, false, "+DownArrow ~3 | -DownArrow ~3", float.NaN, 1f)]
    [InlineData(ControllerType.Touch2, false, "LT=1 ~3", float.NaN, -1f)]
    [InlineData(ControllerType.Touch2, false, "+RightArrow ~30", 1f, 1f)]
    [InlineData(ControllerType.Touch2, false, "m+0.85,0.4 ~2", float.NaN, -1f)]
    [InlineData(ControllerType.Touch2, false, "m+0.85,0.4 ~2 | m- ~2", float.NaN, 1f)]
    [InlineData(ControllerType.Touch2, true, "+S ~3", float.NaN, -1f)]
    [InlineData(ControllerType.Touch2, true, "m+0.15,0.4 ~2", float.NaN, -1f)]
    [InlineData(ControllerType.Touch2, true, "+LeftArrow ~30", -1f, 1f)]
    // Tilt: the steering keys and the stick tilt the pretend phone; the drive keys press its buttons.
    [InlineData(ControllerType.Accelerometer1, false, "", 0f, 0f)]
    [InlineData(ControllerType.Accelerometer1, false, "+RightArrow ~60", 1f, 0f)]
    [InlineData(ControllerType.Accelerometer1, false, "X=-1 ~60", -1f, 0f)]
    [InlineData(ControllerType.Accelerometer1, false, "+UpArrow ~2", 0f, 1f)]
    [InlineData(ControllerType.Accelerometer1, false, "+UpArrow +DownArrow ~2", 0f, -1f)]
    [InlineData(ControllerType.Accelerometer1, true, "+UpArrow ~2", 0f, -1f)]
    [InlineData(ControllerType.Accelerometer1, true, "+DownArrow ~2", 0f, 1f)]
    [InlineData(ControllerType.Accelerometer1, true, "+UpArrow +DownArrow ~2", 0f, -1f)]
    [InlineData(ControllerType.Accelerometer1, true, "+RightArrow ~60", 1f, 0f)]
    [InlineData(ControllerType.Accelerometer2, false, "", 0f, 1f)]
    [InlineData(ControllerType.Accelerometer2, false, "+DownArrow ~2", 0f, -1f)]
    [InlineData(ControllerType.Accelerometer2, false, "+DownArrow ~2 | -DownArrow ~2", 0f, 1f)]
    [InlineData(ControllerType.Accelerometer2, false, "+LeftArrow ~60", -1f, 1f)]
    [InlineData(ControllerType.Accelerometer2, true, "+DownArrow ~2", 0f, -1f)]
    // Buttons: the drive keys press them, in either layout.
    [InlineData(ControllerType.Button, false, "+RightArrow ~2", 1f, 0f)]
    [InlineData(ControllerType.Button, false, "+UpArrow ~2", 0f, 1f)]
    [InlineData(ControllerType.Button, true, "+LeftArrow +DownArrow ~2", -1f, -1f)]
    public void DesktopHandsReachTheLinkInEveryScheme(ControllerType type, bool reversed, string script, float handle, float acceleratorBrake)
    {
        Player(type, reversed);
        Play(script);
        Assert.Equal(handle, Last(InputCode.Handle), 2);
        Assert.Equal(acceleratorBrake, Last(InputCode.AcceleratorBrake), 2);
    }

    /// <summary>
    /// A cast to an enum is not checked in C#, so -1 and 5 reach the controller as they are. Keys
    /// and mouse are both tried, since either could have produced an event.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void AControllerOutsideTheFiveSchemesIsSilent(int type)
    {
        var player = Player((ControllerType)type);
        Play("+RightArrow +UpArrow ~10 | m+0.3,0.4 | m>0.5,0.4");
        Assert.Empty(events);
        Assert.Null(player.activeButtonController);
        // The sensitivities stay at 1 because no scheme has applied the settings; a touch scheme
        // would have left 8 here.
        Assert.Equal((1f, 1f, 1f), (player.touchController.x_Sensitivity, player.accelerationController1.sensitivity, player.accelerationController2.sensitivity));
    }

    [Fact]
    public void TheSetUpFollowsTheSettingsAndTheLayout()
    {
        // Set before Player, because the set-up reads it. The handle gets 3 + 2 = 5, while the
        // other axis keeps its 6 + 2 = 8.
        GameSetting.instance.touchHandleSensitivity = 3f;
        var pads = Player(ControllerType.Touch2, reversed: true).touchController;
        Assert.Equal(0.3f, pads.leftAreaRatio, 5);
        Assert.Equal((5f, 8f, false, true), (pads.x_Sensitivity, pads.y_Sensitivity, pads.leftAreaReturn, pads.rightAreaReturn));
        Assert.Equal(1.167f, Player(ControllerType.Accelerometer1).accelerationController1.sensitivity, 4);
        var buttons = Player(ControllerType.Button, reversed: true);
        Assert.Same(buttons.buttonControllerRevese, buttons.activeButtonController);
    }

    /// <summary>
    /// The drag sends 0.4, and the mouse button is never released in the script. The pause must
    /// free the pad by itself, without sending a zero for the steering.
    /// </summary>
    [Fact]
    public void APauseLetsGoOfThePadsAndSendsNothing()
    {
        var player = Player(ControllerType.Touch1);
        Play("m+0.3,0.4 | m>0.35,0.4");
        var sent = events.Count;
        // No frame runs between the two calls, so a change seen afterwards comes from the pause
        // handling alone.
        EngineLoop.SetPaused(true);
        EngineLoop.SetPaused(false);
        Assert.Equal(sent, events.Count);
        Assert.Equal((true, Vector2.zero), (player.touchController.leftArea.isFree, player.touchController.leftArea.value));
        // The finger still down finds no pad, so the steering sent before the pause stays.
        Play("m>0.45,0.4");
        // Had the pad kept the finger, the drag would now measure 0.45 - 0.3 = 0.15 of the width,
        // which times 8 is far beyond 0.4.
        Assert.Equal(0.4f, Last(InputCode.Handle), 4);
    }

    [Fact]
    public void APauseKeepsTheAutomaticThrottleTiltSchemesSmoothing()
    {
        // "~3" runs 1 + 3 = 4 frames, which leave four samples in the average. A count of four
        // after the pause shows that the history was not cleared.
        var player = Player(ControllerType.Accelerometer2);
        Play("~3");
        EngineLoop.SetPaused(true);
        EngineLoop.SetPaused(false);
        Assert.Equal(4, player.accelerationController2.average.count);
    }

    /// <summary>
    /// The first entry is dropped by its position and later ones only when empty: from "Pad A", "",
    /// "Pad C", "Pad D" the last two remain, and a single pad gives an empty list.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new string[0])]
    [InlineData(new[] { "Pad A" }, new string[0])]
    [InlineData(new[] { "Pad A", "", "Pad C", "Pad D" }, new[] { "Pad C", "Pad D" })]
    public void JoystickNamesSkipTheFirstPadAndEmptyNames(string[] connected, string[] expected)
    {
        Assert.Empty(JoystickNames.GetNames());
        Input.InstallDevice(new NamedPads(connected));
        try
        {
            Assert.Equal(expected, JoystickNames.GetNames());
        }
        finally
        {
            // The installed device is shared by everything that reads Input, so it must be taken
            // out even when the assert fails, or later tests would see these pads.
            Input.InstallDevice(null);
        }
    }
}
