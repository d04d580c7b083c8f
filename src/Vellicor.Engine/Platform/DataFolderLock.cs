using System.Globalization;
using System.Text;

namespace Vellicor.Engine;

/// <summary>
/// One copy of the game per data folder: an exclusive OS lock (the runtime takes flock for a file opened unshared) on
/// a file in the folder, held for the whole run. The OS drops it when the process ends in any way, so a crash never
/// leaves a lock behind.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FILE_NAME = "Vellicor.lock";

    readonly FileStream stream;

    DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock, or null when another process holds it. Other failures to open the file are thrown.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FILE_NAME);
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        // The runtime reports a file locked elsewhere as a plain IOException; missing folders and the like have their own types.
        catch (IOException e) when (e.GetType() == typeof(IOException) && File.Exists(path))
        {
            return null;
        }
        // For a person looking at the folder: which process holds it.
        stream.SetLength(0);
        stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
        stream.Flush(true);
        return new DataFolderLock(stream);
    }

    public void Dispose() => stream.Dispose();
}
