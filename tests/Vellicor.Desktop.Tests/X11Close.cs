using System.Runtime.InteropServices;

namespace Vellicor.Desktop.Tests;

/// <summary>Sends a window the close request that its title bar's close button (or Alt+F4) makes a window manager send.</summary>
static class X11Close
{
    const int CLIENT_MESSAGE = 33;

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct ClientMessageEvent
    {
        [FieldOffset(0)] public int type;
        [FieldOffset(8)] public nuint serial;
        [FieldOffset(16)] public int sendEvent;
        [FieldOffset(24)] public IntPtr display;
        [FieldOffset(32)] public nuint window;
        [FieldOffset(40)] public nuint messageType;
        [FieldOffset(48)] public int format;
        [FieldOffset(56)] public nint data0;
        [FieldOffset(64)] public nint data1;
    }

    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] static extern nuint XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] static extern nuint XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport("libX11.so.6")] static extern int XFetchName(IntPtr display, nuint window, out IntPtr name);
    [DllImport("libX11.so.6")] static extern int XFree(IntPtr data);
    [DllImport("libX11.so.6")] static extern int XFlush(IntPtr display);
    [DllImport("libX11.so.6")] static extern int XSync(IntPtr display, bool discard);
    [DllImport("libX11.so.6")] static extern IntPtr XSetErrorHandler(IntPtr handler);

    delegate int ErrorHandler(IntPtr display, IntPtr error);

    // Kept referenced for as long as the X library may call it.
    static readonly ErrorHandler ignore = static (_, _) => 0;
    static readonly IntPtr ignoreErrors = Marshal.GetFunctionPointerForDelegate(ignore);

    [DllImport("libX11.so.6")]
    static extern int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

    [DllImport("libX11.so.6")]
    static extern int XGetWindowProperty(IntPtr display, nuint window, nuint property, long offset, long length,
        bool delete, nuint type, out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter,
        out IntPtr data);

    [DllImport("libX11.so.6")]
    static extern int XSendEvent(IntPtr display, nuint window, bool propagate, long mask, ref ClientMessageEvent e);

    /// <summary>True when the process's window of that title was found and sent WM_DELETE_WINDOW.</summary>
    public static bool RequestClose(string title, int processId)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) return false;
        // A window of another client can go away while the tree is walked (a game that has just ended); the X
        // library's own handler would end the test run on that error, so it is ignored until the walk is over.
        var previous = XSetErrorHandler(ignoreErrors);
        try
        {
            var pidAtom = XInternAtom(display, "_NET_WM_PID", false);
            var window = Find(display, XDefaultRootWindow(display), title, processId, pidAtom, 0);
            if (window == 0) return false;
            var message = new ClientMessageEvent
            {
                type = CLIENT_MESSAGE,
                sendEvent = 1,
                display = display,
                window = window,
                messageType = XInternAtom(display, "WM_PROTOCOLS", false),
                format = 32,
                data0 = (nint)XInternAtom(display, "WM_DELETE_WINDOW", false),
                data1 = 0,
            };
            XSendEvent(display, window, false, 0, ref message);
            XFlush(display);
            return true;
        }
        finally
        {
            XSync(display, false);
            XSetErrorHandler(previous);
            XCloseDisplay(display);
        }
    }

    // Other test windows share the title, so the owner's process id decides.
    static long OwnerOf(IntPtr display, nuint window, nuint pidAtom)
    {
        const nuint CARDINAL = 6;
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, false, CARDINAL, out _, out var format, out var items,
                out _, out var data) != 0 || data == IntPtr.Zero) return -1;
        try
        {
            // Format-32 properties come back as C longs.
            return format == 32 && items == 1 ? Marshal.ReadInt64(data) : -1;
        }
        finally
        {
            XFree(data);
        }
    }

    static nuint Find(IntPtr display, nuint window, string title, int processId, nuint pidAtom, int depth)
    {
        if (XFetchName(display, window, out var name) != 0 && name != IntPtr.Zero)
        {
            var text = Marshal.PtrToStringAnsi(name);
            XFree(name);
            if (text == title && OwnerOf(display, window, pidAtom) == processId) return window;
        }
        if (depth > 3 || XQueryTree(display, window, out _, out _, out var children, out var count) == 0) return 0;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var child = (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size);
                var found = Find(display, child, title, processId, pidAtom, depth + 1);
                if (found != 0) return found;
            }
            return 0;
        }
        finally
        {
            if (children != IntPtr.Zero) XFree(children);
        }
    }
}
