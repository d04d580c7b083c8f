/*
 * Holds down Backspace through the X server and checks that a selected UIInput keeps losing
 * characters. The fake key travels through the real window and RaylibInputDevice, so the window is
 * shown for the test and hidden again afterwards. Without a display or the XTest library the test
 * is skipped.
 */
using System.Runtime.InteropServices;
using Vellicor.Desktop.Tests.Rendering;
using Vellicor.Engine.RaylibBackend;
using RL = Raylib_cs.Raylib;

namespace Vellicor.Desktop.Tests.UI;

/// <summary>Keys pressed on the display itself (the X test extension), read through the window's own input device.</summary>
public class UIKeyboardTests
{
    const ulong XK_BACKSPACE = 0xff08;

    /// <summary>
    /// These signatures assume 64-bit Linux, where C's unsigned long is eight bytes like ulong.
    /// Libraries are loaded on first call, not when the class loads.
    /// </summary>
    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] static extern int XFlush(IntPtr display);
    [DllImport("libX11.so.6")] static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);
    [DllImport("libXtst.so.6")] static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, bool down, ulong delay);
    [DllImport("libXtst.so.6")] static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [SkippableFact]
    public void HoldingBackspaceKeepsErasingInAField()
    {
        var host = TestScenes.Host(640, 360);
        var display = XOpenDisplay(IntPtr.Zero);
        Skip.If(display == IntPtr.Zero, "no X display to press keys on");
        RL.ClearWindowState(Raylib_cs.ConfigFlags.HiddenWindow);
        // Places the window at the screen's corner so that the pointer position used below falls
        // inside its 640 by 360 area.
        RL.SetWindowPosition(0, 0);
        Input.InstallDevice(new RaylibInputDevice());
        // Key events carry keycodes, which depend on the keyboard mapping, so the keysym is
        // translated for this display.
        var key = XKeysymToKeycode(display, XK_BACKSPACE);
        try
        {
            var root = new GameObject("UI Root (2D)").AddComponent<UIRoot>();
            var field = new GameObject("field");
            field.transform.SetParent(root.transform, false);
            var input = field.AddComponent<UIInput>();
            input.label = field.AddComponent<UILabel>();
            input.value = "abcdefghijkl";
            UIEvents.SetSelection(field);
            host.RunFrames(5);
            // Where X focus follows the pointer, keys go to the window beneath it. Being the first
            // XTest call, this is also where a missing library shows up.
            try { XTestFakeMotionEvent(display, -1, 100, 100, 0); }
            catch (DllNotFoundException) { Skip.If(true, "the X test extension's library is missing"); }
            XTestFakeKeyEvent(display, key, true, 0);
            // Xlib buffers requests; without a flush the press could sit unsent while the loop
            // runs.
            XFlush(display);
            // Past the keyboard's repeat delay, in real time.
            for (var i = 0; i < 100; i++) { host.Step(); Thread.Sleep(15); }
            XTestFakeKeyEvent(display, key, false, 0);
            XFlush(display);
            host.RunFrames(3);
            // From twelve characters, fewer than ten left means at least three erasures, more than
            // the single one a press without repeats would give.
            Assert.True(input.value.Length < 10, $"left '{input.value}'");
        }
        finally
        {
            Input.InstallDevice(null);
            RL.SetWindowState(Raylib_cs.ConfigFlags.HiddenWindow);
            XCloseDisplay(display);
        }
    }
}
