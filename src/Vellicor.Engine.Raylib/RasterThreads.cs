using System.Globalization;
using System.Runtime.InteropServices;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>
/// The software renderer starts one raster thread per processor and wakes them all for every pass, which costs more
/// than it brings past a few threads at this frame size. Unless the player has chosen a count, the game asks for
/// fewer before its window opens.
/// </summary>
internal static partial class RasterThreads
{
    internal const string VARIABLE = "LP_NUM_THREADS";
    internal const int MOST = 8;

    /// <summary>The count for a machine of this many processors.</summary>
    internal static int For(int processors) => Math.Clamp(processors, 1, MOST);

    internal static void Choose()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(VARIABLE))) return;
        var count = For(Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture);
        // The renderer reads the process environment, which the runtime's own copy does not reach.
        if (OperatingSystem.IsLinux()) _ = SetEnv(VARIABLE, count, 0);
        Environment.SetEnvironmentVariable(VARIABLE, count);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
