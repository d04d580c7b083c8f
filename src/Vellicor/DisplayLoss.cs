using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vellicor.App;

/// <summary>
/// When the X server goes away with the game still open (the desktop session ends), the X library ends the process
/// from inside the event poll, so the quit never runs: the settings and progress are saved there first.
/// </summary>
internal static unsafe partial class DisplayLoss
{
    public static void SaveBeforeTheEnd()
    {
        try
        {
            XSetIOErrorHandler(&OnConnectionLost);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library the window is not an X window, and nothing ends the process this way.
        }
    }

    // Runs on the main thread inside the poll, between frames; the X library exits once it returns.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnConnectionLost(IntPtr display)
    {
        try
        {
            Console.Error.WriteLine("vellicor: the display went away; saving before the end.");
            GameRealtimeManager.SaveSettingsAndData();
            KeyValueStore.Save();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"vellicor: could not save before the end: {e.Message}");
        }
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetIOErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int> handler);
}
