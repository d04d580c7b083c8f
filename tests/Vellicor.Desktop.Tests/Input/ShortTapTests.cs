/*
 * Checks that a press and release falling within one frame's wait are both seen, and seen once.
 * The test thread runs frames, each a host step followed by a paced wait that polls window events,
 * while a task injects taps over its own X connection. They meet through the frame count and the
 * waiting event. EdgeCounter tallies the edges that the game side sees.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Vellicor.Desktop.Tests.Rendering;
using Vellicor.Engine.RaylibBackend;
using RL = Raylib_cs.Raylib;

namespace Vellicor.Desktop.Tests;

/// <summary>Taps far shorter than a frame, made on the display itself (the X test extension) while the window waits
/// out its frame as the window host does.</summary>
public class ShortTapTests
{
    const ulong XK_A = 0x61;
    const uint LEFT_BUTTON = 1;
    const int TAPS = 3;
    /// <summary>
    /// At 20 frames a second a frame lasts 50 ms, so a 3 ms tap fits well inside one wait.
    /// </summary>
    const int FRAME_RATE = 20;

    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] static extern int XFlush(IntPtr display);
    [DllImport("libX11.so.6")] static extern int XSync(IntPtr display, bool discard);
    [DllImport("libX11.so.6")] static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);
    [DllImport("libXtst.so.6")] static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, bool down, ulong delay);
    [DllImport("libXtst.so.6")] static extern int XTestFakeButtonEvent(IntPtr display, uint button, bool down, ulong delay);
    [DllImport("libXtst.so.6")] static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    /// <summary>Counts the frames in which each edge shows.</summary>
    sealed class EdgeCounter : GameBehaviour
    {
        /// <summary>
        /// Each frame adds at most one to clicks, releases and keys, so an edge that showed in two
        /// frames would push its count past TAPS.
        /// </summary>
        public int clicks, releases, keys, began, ended;

        protected override void Update()
        {
            if (Input.GetMouseButtonDown(0)) clicks++;
            if (Input.GetMouseButtonUp(0)) releases++;
            if (Input.GetKeyDown(KeyCode.A)) keys++;
            foreach (var t in Input.touches)
            {
                if (t.phase == TouchPhase.Began) began++;
                if (t.phase == TouchPhase.Ended) ended++;
            }
        }
    }

    [SkippableFact]
    public void AClickHeldThreeMillisecondsAndAKeyTappedAsBrieflyAreEachSeenOnce()
    {
        var host = TestScenes.Host(640, 360);
        var display = XOpenDisplay(IntPtr.Zero);
        Skip.If(display == IntPtr.Zero, "no X display to tap on");
        // The window must be on screen at a known place, so that the pointer moved to (100, 100)
        // lands inside its 640 by 360 area.
        RL.ClearWindowState(Raylib_cs.ConfigFlags.HiddenWindow);
        RL.SetWindowPosition(0, 0);
        Input.InstallDevice(new RaylibInputDevice());
        var clock = Stopwatch.StartNew();
        var pacer = new FramePacer(() => clock.Elapsed.TotalSeconds, WindowHost.Sleep);
        var frame = 0;
        using var waiting = new ManualResetEventSlim();
        void Frame()
        {
            host.Step();
            // The count goes up before waiting is set, so a tapper that sees the event set also
            // sees this frame's number.
            frame++;
            waiting.Set();
            pacer.Wait(() => FRAME_RATE, WindowEvents.Poll);
            waiting.Reset();
        }
        try
        {
            var counter = new GameObject("counter").AddComponent<EdgeCounter>();
            // This is the first call into the X test library, so a missing one skips the test here
            // and not inside the task.
            try { XTestFakeMotionEvent(display, -1, 100, 100, 0); }
            catch (DllNotFoundException) { Skip.If(true, "the X test extension's library is missing"); }
            XFlush(display);
            for (var i = 0; i < 5; i++) Frame();
            var key = XKeysymToKeycode(display, XK_A);
            // The taps need their own thread because this one is busy running frames. Until the
            // task ends only the task uses the X connection, which is closed after its result is
            // taken.
            var tapper = Task.Run(() =>
            {
                // Six taps in turn: even numbers click the button and odd ones press the key,
                // three of each.
                for (var i = 0; i < 2 * TAPS; i++)
                {
                    // Each tap starts as the window begins to wait, two frames after the last, so no two share a frame.
                    var after = Volatile.Read(ref frame) + 2;
                    while (Volatile.Read(ref frame) < after || !waiting.IsSet) Thread.Sleep(1);
                    Tap(display, down => i % 2 == 0 ? XTestFakeButtonEvent(display, LEFT_BUTTON, down, 0) : XTestFakeKeyEvent(display, key, down, 0));
                }
            });
            for (var i = 0; i < 100 && !tapper.IsCompleted; i++) Frame();
            // Extra frames let the last release travel through the input and be counted.
            for (var i = 0; i < 3; i++) Frame();
            // Rethrows a failure from the task, which would otherwise show only as wrong counts.
            tapper.GetAwaiter().GetResult();
            // The clicks are expected as touches too, so began and ended must also equal TAPS. A
            // lost tap gives fewer and a doubled one more.
            Assert.Equal((TAPS, TAPS, TAPS, TAPS, TAPS),
                (counter.clicks, counter.releases, counter.began, counter.ended, counter.keys));
        }
        finally
        {
            Input.InstallDevice(null);
            RL.SetWindowState(Raylib_cs.ConfigFlags.HiddenWindow);
            XCloseDisplay(display);
        }
    }

    // Synced, so the server has made the press before the hold is timed, even when it is slow to read requests.
    static void Tap(IntPtr display, Func<bool, int> press)
    {
        press(true);
        XSync(display, false);
        Thread.Sleep(3);
        press(false);
        XSync(display, false);
    }
}
