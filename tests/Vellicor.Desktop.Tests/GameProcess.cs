using System.Diagnostics;

namespace Vellicor.Desktop.Tests;

/// <summary>The real executable in a child process, with its own data folder.</summary>
public sealed class GameProcess : IDisposable
{
    readonly Process process;
    readonly List<string> output = new();
    public string dataDir { get; }
    public int processId => process.Id;
    bool ownsDataDir = true;

    GameProcess(Process process, string dataDir)
    {
        this.process = process;
        this.dataDir = dataDir;
    }

    public static GameProcess Start(params string[] extraArgs) => Launch([], extraArgs);

    /// <summary>Starts the game over an existing data folder, which the caller keeps.</summary>
    public static GameProcess StartIn(string dataDir, params string[] extraArgs) => Launch([], extraArgs, dataDir);

    /// <summary>Starts the game as another user (root's tests use this to meet a folder they may not write).</summary>
    public static GameProcess StartAs(int userId, params string[] extraArgs) =>
        Launch([("HOME", Path.GetTempPath())], extraArgs, runAs: userId);

    /// <summary>Whether the user can read the game where this test run built it: a checkout in a private folder
    /// (as `mktemp -d` makes) is closed to everyone else.</summary>
    public static bool CanRunAs(int userId)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "Vellicor.dll");
        var info = new ProcessStartInfo("setpriv") { UseShellExecute = false };
        foreach (var a in new[] { $"--reuid={userId}", $"--regid={userId}", "--clear-groups", "test", "-r", exe })
            info.ArgumentList.Add(a);
        using var probe = Process.Start(info)!;
        probe.WaitForExit();
        return probe.ExitCode == 0;
    }

    /// <summary>Starts a copy of the game installed in another folder (one whose content a test has changed).</summary>
    public static GameProcess StartFrom(string installFolder) => Launch([], [], installFolder: installFolder);

    /// <summary>Starts the game with the named environment variables removed.</summary>
    public static GameProcess StartWithout(params string[] variables) =>
        StartWithEnvironment(variables.Select(v => (v, (string?)null)).ToArray());

    /// <summary>Starts the game with environment variables set, or removed where the value is null.</summary>
    public static GameProcess StartWithEnvironment(params (string name, string? value)[] changes) =>
        Launch(changes, []);

    static GameProcess Launch((string name, string? value)[] environment, string[] extraArgs,
        string? existingDataDir = null, int? runAs = null, string? installFolder = null)
    {
        var dataDir = existingDataDir ?? Directory.CreateTempSubdirectory("vellicor-desktop").FullName;
        var exe = Path.Combine(installFolder ?? AppContext.BaseDirectory, "Vellicor.dll");
        var info = new ProcessStartInfo(runAs is null ? "dotnet" : "setpriv")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (runAs is { } uid)
            foreach (var a in new[] { $"--reuid={uid}", $"--regid={uid}", "--clear-groups", "dotnet" }) info.ArgumentList.Add(a);
        info.ArgumentList.Add(exe);
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDir);
        foreach (var a in extraArgs) info.ArgumentList.Add(a);
        foreach (var (name, value) in environment)
        {
            if (value is null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        var p = new Process { StartInfo = info };
        var game = new GameProcess(p, dataDir) { ownsDataDir = existingDataDir is null };
        p.OutputDataReceived += (_, e) => game.Add(e.Data);
        p.ErrorDataReceived += (_, e) => game.Add(e.Data);
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return game;
    }

    void Add(string? line)
    {
        if (line is null) return;
        lock (output) output.Add(line);
    }

    public string[] lines
    {
        get { lock (output) return output.ToArray(); }
    }

    public bool WaitForLine(string fragment, TimeSpan timeout)
    {
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed < timeout)
        {
            if (lines.Any(l => l.Contains(fragment))) return true;
            if (process.HasExited) return lines.Any(l => l.Contains(fragment));
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>Asks the game to close as the desktop would, with a terminating signal.</summary>
    public void RequestClose() => Signal(Posix.SIGTERM);

    public void Signal(int signal) => Posix.Kill(process.Id, signal);

    /// <summary>Ends the process at once, as a crash or a kill would: nothing of the game runs.</summary>
    public void Kill()
    {
        process.Kill(true);
        process.WaitForExit();
    }

    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout)) throw new TimeoutException("The game did not exit:\n" + string.Join("\n", lines));
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(true);
        process.Dispose();
        if (!ownsDataDir) return;
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}

static class Posix
{
    public const int SIGTERM = 15;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    public static extern int Kill(int pid, int signal);
}
