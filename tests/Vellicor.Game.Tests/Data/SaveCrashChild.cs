using System.Diagnostics;

namespace Vellicor.Game.Tests.Data;

/// <summary>Runs the saving child on a folder and kills it at a random moment after a random number of its
/// progress lines.</summary>
public static class SaveCrashChild
{
    /// <summary>The last number the child reported after <paramref name="prefix"/> before it died.</summary>
    public static int KillAfter(string folder, System.Random random, string prefix, int maxLines, int maxSpinMicroseconds,
        params string[] extraArguments)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Vellicor.SaveCrash.dll"));
        info.ArgumentList.Add(folder);
        foreach (var a in extraArguments) info.ArgumentList.Add(a);
        using var child = Process.Start(info)!;
        // Only a guard against a child that never starts saving.
        using var guard = new Timer(_ => TryKill(child), null, TimeSpan.FromSeconds(60), Timeout.InfiniteTimeSpan);
        var last = int.MinValue;
        var linesToWait = random.Next(1, maxLines + 1);
        for (var lines = 0; lines < linesToWait;)
        {
            var line = child.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The saving child stopped.");
            if (!line.StartsWith(prefix, StringComparison.Ordinal)) continue;
            last = int.Parse(line.AsSpan(prefix.Length));
            lines++;
        }
        var spin = random.Next(0, maxSpinMicroseconds);
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalMicroseconds < spin) Thread.SpinWait(20);
        child.Kill();
        foreach (var line in child.StandardOutput.ReadToEnd().Split('\n'))
            if (line.StartsWith(prefix, StringComparison.Ordinal)) last = int.Parse(line.AsSpan(prefix.Length));
        child.WaitForExit();
        return last;
    }

    static void TryKill(Process child)
    {
        try
        {
            child.Kill();
        }
        catch (InvalidOperationException)
        {
        }
    }
}
