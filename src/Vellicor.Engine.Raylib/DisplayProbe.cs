/*
 * Tells whether an X display can be opened by opening it through libX11 and closing it again at
 * once; a refused display and a missing library or entry point both give false.
 */
using System.Runtime.InteropServices;

namespace Vellicor.Engine.RaylibBackend;

internal static partial class DisplayProbe
{
    internal static bool XDisplayOpens(string display)
    {
        try
        {
            var handle = XOpenDisplay(display);
            if (handle == IntPtr.Zero) return false;
            // Only the answer is wanted, so the connection is not kept.
            XCloseDisplay(handle);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library the window library cannot open the display either.
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
