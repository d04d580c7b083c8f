using System.Diagnostics;
using System.Reflection;

namespace Vellicor.Bench;

/// <summary>Benchmarks by name: dotnet run --project bench/Vellicor.Bench -c Release -- NAME (or "all").
/// Every static class named "XxxBench" with a static Run() is the benchmark "xxx". "all" runs each in a process of its
/// own, so no window, cache, heap or JIT state of one carries into the next.</summary>
public static class Program
{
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
        var name = args.Length > 0 ? args[0] : "all";
        if (name == "all")
        {
            var failed = 0;
            foreach (var b in benchmarks)
                if (RunInOwnProcess(b.Key) != 0) failed++;
            return failed == 0 ? 0 : 1;
        }
        if (!benchmarks.TryGetValue(name, out var bench))
        {
            Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", benchmarks.Keys)}");
            return 64;
        }
        Run(name, bench);
        return 0;
    }

    static int RunInOwnProcess(string name)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        // Started as "dotnet Vellicor.Bench.dll", the child needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            start.ArgumentList.Add(typeof(Program).Assembly.Location);
        start.ArgumentList.Add(name);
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
