/*
 * Writes a file so that a reader finds either the old content or the whole new content. The public
 * writers pass a fill action to Write, which fills a temporary file beside the target, flushes it
 * to disk and then renames it over the target. When a step fails, the temporary file is deleted
 * and the exception goes on to the caller, except through TryWriteAllText, which logs it and
 * returns false.
 */
using System.Text;

namespace Vellicor.Engine;

public static class AtomicFile
{
    static readonly UTF8Encoding utf8NoMark = new(false);

    public static void WriteAllText(string path, string text, Encoding? encoding = null)
    {
        Write(path, stream =>
        {
            // The stream must stay open after the writer is disposed, because Write still flushes
            // it to disk.
            using var writer = new StreamWriter(stream, encoding ?? utf8NoMark, 16 * 1024, leaveOpen: true);
            writer.Write(text);
        });
    }

    public static void WriteAllBytes(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    public static bool TryWriteAllText(string path, string text, Encoding? encoding = null)
    {
        try
        {
            WriteAllText(path, text, encoding);
            return true;
        }
        catch (Exception e)
        {
            Debug.LogError($"Could not write {path}: {e.Message}");
            return false;
        }
    }

    internal static void ResetState() => injectedFault = null;

    /// <summary>Tests only: a fault raised for every write, as a full disk would.</summary>
    internal static Func<string, IOException?>? injectedFault;

    /// <summary>Removes the temporary files a write of the file left when the process died during it.</summary>
    public static void RemoveLeftovers(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full) ?? ".";
        try
        {
            if (!Directory.Exists(folder)) return;
            // The pattern matches any process id, so call this while no write of the same file is
            // under way.
            foreach (var stale in Directory.EnumerateFiles(folder, "." + Path.GetFileName(full) + ".*.tmp")) File.Delete(stale);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Could not remove the leftover temporary files of {full}: {e.Message}");
        }
    }

    static void Write(string path, Action<Stream> fill)
    {
        var full = Path.GetFullPath(path);
        if (injectedFault?.Invoke(full) is { } fault) throw fault;
        var folder = Path.GetDirectoryName(full) ?? ".";
        var temp = Path.Combine(folder, TempName(Path.GetFileName(full)));
        try
        {
            // CreateNew fails on an existing name instead of overwriting another writer's
            // temporary file.
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fill(stream);
                stream.Flush(true);
            }
            // The stream is closed by now, and the rename stays within one folder, so no content
            // is copied between volumes.
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// For save.json in process 4312 this gives a name like .save.json.4312.0a1b2c3d.tmp, the shape
    /// RemoveLeftovers searches for; change both together.
    /// </summary>
    internal static string TempName(string name) =>
        $".{name}.{Environment.ProcessId}.{System.Random.Shared.Next():x8}.tmp";

    static void TryDelete(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
