/*
 * Decides where the game keeps its data and remembers the answer. The first read of path resolves
 * the folder, creates it and caches it under the lock; later reads return the cached value until
 * SetOverride or ResetState clears it. Resolve takes its inputs as arguments, so the order of
 * precedence can be checked without touching the real environment. Unwritable is a separate probe
 * of any given folder and leaves the cached path alone.
 */
namespace Vellicor.Engine;

public static class DataFolder
{
    public const string ENV_DATA_DIR = "VELLICOR_DATA_DIR";
    const string APP_FOLDER = "Vellicor";

    static readonly object gate = new();
    static string? overridePath;
    static string? resolved;

    public static string path
    {
        get
        {
            lock (gate)
            {
                if (resolved != null) return resolved;
                var found = Resolve(overridePath, Environment.GetEnvironmentVariable, HomeFolder());
                try
                {
                    Directory.CreateDirectory(found);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Debug.LogError($"Cannot create the data folder {found}: {e.Message}");
                }
                // Cached even when creation failed, so the error is logged once and callers still
                // get a path; their own writes then report the failure.
                resolved = found;
                return found;
            }
        }
    }

    /// <summary>The folder the path will be, without creating it.</summary>
    public static string chosen
    {
        get
        {
            // The result is not stored, so a later read of path still goes through the step that
            // creates the folder.
            lock (gate) return resolved ?? Resolve(overridePath, Environment.GetEnvironmentVariable, HomeFolder());
        }
    }

    public static void SetOverride(string? folder)
    {
        lock (gate)
        {
            overridePath = string.IsNullOrWhiteSpace(folder) ? null : folder;
            // Forgetting the resolved folder makes the new override count even after path has been
            // read.
            resolved = null;
        }
    }

    public static string Combine(string name) => Path.Combine(path, name);

    /// <summary>
    /// Why the game cannot keep its files in the folder, or null when it can: the folder is created when missing,
    /// and a probe file is written in it and removed.
    /// </summary>
    public static string? Unwritable(string folder)
    {
        if (File.Exists(folder)) return "it is a file, not a folder";
        // Climbs until GetDirectoryName returns null at the root, so a file standing in place of a
        // parent folder is named in the answer.
        for (var up = Path.GetDirectoryName(folder); up is not null; up = Path.GetDirectoryName(up))
            if (File.Exists(up)) return $"{up} is a file, not a folder";
        var probe = Path.Combine(folder, $".write-probe.{Environment.ProcessId}.tmp");
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.WriteByte(0);
                // Forces the byte to disk, so a failure that buffering would hide shows up here.
                stream.Flush(true);
            }
            File.Delete(probe);
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return "this user may not write in it";
        }
        catch (IOException e)
        {
            return e.Message;
        }
    }

    // The command-line override is configuration, not per-test state: only the resolution is forgotten.
    internal static void ResetState()
    {
        lock (gate) resolved = null;
    }

    /// <summary>
    /// The first usable source wins: override, VELLICOR_DATA_DIR, XDG_DATA_HOME, then home. The
    /// first two may be relative and are made absolute against the current directory, while a
    /// relative XDG_DATA_HOME is passed over. With none set and home /home/user, the result is
    /// /home/user/.local/share/Vellicor.
    /// </summary>
    internal static string Resolve(string? overrideFolder, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(overrideFolder)) return Path.GetFullPath(overrideFolder);
        var fromEnv = environment(ENV_DATA_DIR);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg)) return Path.Combine(xdg, APP_FOLDER);
        return Path.Combine(home, ".local", "share", APP_FOLDER);
    }

    static string HomeFolder()
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? Path.GetTempPath() : home;
    }
}
