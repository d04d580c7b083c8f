/*
 * Checks that polling a pad that is gone releases what it held. The engine's input state is
 * static, so the world is reset before and after.
 */
using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Desktop.Tests;

public class GamepadTests
{
    // No pad is plugged in here, so the device sees one that has just gone away.
    [Fact]
    public void AnUnpluggedPadLetsGoOfItsStickAndButtons()
    {
        EngineWorld.Reset();
        try
        {
            var device = new RaylibInputDevice();
            // The device's own record and the input feed are set to the same state. Poll can then
            // find controls held that no pad backs any more, and has releases to send.
            device.sticks[(int)GamepadAxis.LeftStickX] = 0.8f;
            device.padHeld[0] = true;
            device.padHeld[^1] = true;
            InputFeed.Stick(GamepadAxis.LeftStickX, 0.8f);
            InputFeed.KeyDown(KeyCode.JoystickButton0);
            InputFeed.KeyDown(GamepadButtons.DPAD_LEFT);
            Input.Update(0.016f);
            Assert.True(Input.GetKey(KeyCode.JoystickButton0));
            Assert.True(Input.GetKey(GamepadButtons.DPAD_LEFT));
            Assert.Equal(0.8f, Input.GetGamepadAxis(GamepadAxis.LeftStickX));

            device.Poll();
            // The releases show only after this update, and GetKeyUp must see them in that very
            // frame.
            Input.Update(0.016f);
            Assert.True(Input.GetKeyUp(KeyCode.JoystickButton0));
            Assert.False(Input.GetKey(KeyCode.JoystickButton0));
            Assert.True(Input.GetKeyUp(GamepadButtons.DPAD_LEFT));
            Assert.Equal(0f, Input.GetAxisRaw(Input.HORIZONTAL));
        }
        finally
        {
            EngineWorld.Reset();
        }
    }
}
