using System.Diagnostics;
using System.Text.Json;

namespace Vellicor.Bench;

/// <summary>
/// A benchmark's figures as data. With --json FILE each figure is also one JSON line in FILE (name, value, unit,
/// commit), so the files of two commits can be set side by side.
/// </summary>
public static class Report
{
    // A loop that ran no iteration reports NaN, which plain JSON numbers cannot hold.
    static readonly JsonSerializerOptions options =
        new() { NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals };
    static string? path;
    static string benchmark = "";
    static string commit = "";

    /// <summary>Starts the figures of one benchmark; a null path keeps them on the console only.</summary>
    internal static void Begin(string? jsonPath, string name)
    {
        path = jsonPath;
        benchmark = name;
        if (path is not null && commit == "") commit = Commit();
    }

    public static void Figure(string name, double value, string unit)
    {
        if (path is null) return;
        var line = JsonSerializer.Serialize(new { name = benchmark + "/" + name, value, unit, commit }, options);
        File.AppendAllText(path, line + "\n");
    }

    /// <summary>Mean, median and 99th percentile of a timed loop in microseconds, per item when one iteration does several.</summary>
    public static void Times(string name, in Measure.Result result, int itemsPerIteration = 1)
    {
        Figure(name + " mean", result.meanMicroseconds / itemsPerIteration, "us");
        Figure(name + " p50", result.Microseconds(0.5) / itemsPerIteration, "us");
        Figure(name + " p99", result.Microseconds(0.99) / itemsPerIteration, "us");
    }

    public static void Bytes(string name, double bytes) => Figure(name, bytes, "B");

    /// <summary>The checkout's commit, marked "-dirty" when tracked files differ from it; "unknown" without git.</summary>
    static string Commit()
    {
        var folder = Path.GetDirectoryName(typeof(Report).Assembly.Location)!;
        var head = Git(folder, "rev-parse", "--short=12", "HEAD");
        if (head is null) return "unknown";
        var changes = Git(folder, "status", "--porcelain", "--untracked-files=no");
        return string.IsNullOrEmpty(changes) ? head : head + "-dirty";
    }

    static string? Git(string folder, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo("git") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add("-C");
            start.ArgumentList.Add(folder);
            foreach (var a in args) start.ArgumentList.Add(a);
            using var git = Process.Start(start)!;
            var output = git.StandardOutput.ReadToEnd().Trim();
            git.WaitForExit();
            return git.ExitCode == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception) { return null; }
    }
}
