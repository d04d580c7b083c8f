namespace Vellicor.Engine;

/// <summary>
/// Whether the run's saves reach the disk: each saved file reports how its last write went, so the program can end a
/// run whose last save failed with an exit code that says so.
/// </summary>
public static class SaveHealth
{
    static readonly object gate = new();
    static readonly Dictionary<string, string> failing = new(StringComparer.Ordinal);

    public static void Saved(string path)
    {
        lock (gate) failing.Remove(path);
    }

    public static void Failed(string path, string reason)
    {
        lock (gate) failing[path] = reason;
    }

    /// <summary>"file: reason" of a file whose last write failed, or null when every last write worked.</summary>
    public static string? lastFailure
    {
        get
        {
            lock (gate)
            {
                foreach (var (path, reason) in failing) return $"{path}: {reason}";
                return null;
            }
        }
    }

    internal static void ResetState()
    {
        lock (gate) failing.Clear();
    }
}
