using Raylib_cs;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>
/// Raylib keeps what an event poll brought (pressed edges, typed characters, the wheel, the close request) only until
/// its next poll, and the host polls many times a frame: when the drawing ends, while it waits, and before the input
/// step. So whatever a poll brought is taken into the engine right after it.
/// </summary>
internal static class WindowEvents
{
    internal static void Poll()
    {
        Raylib.PollInputEvents();
        AfterPoll();
    }

    /// <summary>Takes in what the poll that just ran brought; ending the drawing polls too.</summary>
    internal static void AfterPoll()
    {
        if (Raylib.WindowShouldClose()) EngineLoop.RequestQuit();
        if (Input.device is RaylibInputDevice device) device.Latch();
    }
}
