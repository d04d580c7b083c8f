using System.Runtime.InteropServices;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>
/// Sends the native error stream to /dev/null for a moment: the sound libraries probed on a machine without a sound
/// card print many lines of their own, and the game reports the outcome in one line itself.
/// </summary>
internal readonly partial struct QuietStderr : IDisposable
{
    const int STDERR = 2;
    const int O_WRONLY = 1;

    readonly int saved;

    QuietStderr(int saved) => this.saved = saved;

    public static QuietStderr Begin()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return new QuietStderr(-1);
        try
        {
            // What the game wrote before must reach the old stream.
#pragma warning disable RS0030
            Console.Error.Flush();
#pragma warning restore RS0030
            var nul = open("/dev/null", O_WRONLY);
            if (nul < 0) return new QuietStderr(-1);
            var saved = dup(STDERR);
            if (saved >= 0) dup2(nul, STDERR);
            close(nul);
            return new QuietStderr(saved);
        }
        catch (DllNotFoundException) { return new QuietStderr(-1); }
        catch (EntryPointNotFoundException) { return new QuietStderr(-1); }
    }

    public void Dispose()
    {
        if (saved < 0) return;
        dup2(saved, STDERR);
        close(saved);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int dup(int fd);

    [LibraryImport("libc")]
    private static partial int dup2(int from, int to);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}
