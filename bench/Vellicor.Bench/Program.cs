using System.Diagnostics;
using System.Reflection;

namespace Vellicor.Bench;

/// <summary>Benchmarks by name: dotnet run --project bench/Vellicor.Bench -c Release -- NAME (or "all") [--json FILE].
/// Every static class named "XxxBench" with a static Run() is the benchmark "xxx". "all" runs each in a process of its
/// own, so no window, cache, heap or JIT state of one carries into the next. --json FILE writes the figures of the
/// run to FILE, one JSON line each (see Report).</summary>
public static class Program
{
    // Set for the processes of "all", which add to the file their parent started.
    const string APPEND_VARIABLE = "VELLICOR_BENCH_APPEND";

    static readonly SortedDictionary<string, Action> benchmarks = Discover();

    static SortedDictionary<string, Action> Discover()
    {
        var found = new SortedDictionary<string, Action>(StringComparer.OrdinalIgnoreCase);
        foreach (var type in typeof(Program).Assembly.GetTypes())
        {
            if (!type.Name.EndsWith("Bench", StringComparison.Ordinal) || type.Name == "Bench") continue;
            var run = type.GetMethod("Run", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes);
            if (run is null) continue;
            found[type.Name[..^"Bench".Length].ToLowerInvariant()] = run.CreateDelegate<Action>();
        }
        return found;
    }

    public static int Main(string[] args)
    {
        Debug.echoToConsole = false;
        if (!ReadArguments(args, out var name, out var json))
        {
            Console.Error.WriteLine("usage: NAME|all [--json FILE]");
            return 64;
        }
        if (json is not null && Environment.GetEnvironmentVariable(APPEND_VARIABLE) is null) File.WriteAllText(json, "");
        if (name == "all")
        {
            var failed = 0;
            foreach (var b in benchmarks)
                if (RunInOwnProcess(b.Key, json) != 0) failed++;
            return failed == 0 ? 0 : 1;
        }
        if (!benchmarks.TryGetValue(name, out var bench))
        {
            Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", benchmarks.Keys)}");
            return 64;
        }
        Report.Begin(json, name.ToLowerInvariant());
        Run(name, bench);
        return 0;
    }

    /// <summary>The benchmark's name ("all" when none is given) and the JSON file; false for an option without its file.</summary>
    static bool ReadArguments(string[] args, out string name, out string? json)
    {
        name = "all";
        json = null;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--json")
            {
                if (i + 1 >= args.Length) return false;
                json = args[++i];
            }
            else if (args[i].StartsWith("--json=", StringComparison.Ordinal)) json = args[i]["--json=".Length..];
            else name = args[i];
        }
        return json != "";
    }

    static int RunInOwnProcess(string name, string? json)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        // Started as "dotnet Vellicor.Bench.dll", the child needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            start.ArgumentList.Add(typeof(Program).Assembly.Location);
        start.ArgumentList.Add(name);
        if (json is not null)
        {
            start.Environment[APPEND_VARIABLE] = "1";
            start.ArgumentList.Add("--json");
            start.ArgumentList.Add(Path.GetFullPath(json));
        }
        using var child = Process.Start(start)!;
        child.WaitForExit();
        if (child.ExitCode != 0) Console.WriteLine($"== {name} failed with exit code {child.ExitCode}");
        return child.ExitCode;
    }

    static void Run(string name, Action bench)
    {
        Console.WriteLine($"== {name}");
        bench();
    }
}
