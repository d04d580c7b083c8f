namespace Vellicor.Bench;

/// <summary>Benchmarks by name: dotnet run --project bench/Vellicor.Bench -c Release -- NAME (or "all").</summary>
public static class Program
{
    static readonly Dictionary<string, Action> benchmarks = new(StringComparer.OrdinalIgnoreCase)
    {
        ["objects"] = ObjectsBench.Run,
        ["audio"] = AudioBench.Run,
        ["road"] = RoadBench.Run,
    };

    public static int Main(string[] args)
    {
        Debug.echoToConsole = false;
        var name = args.Length > 0 ? args[0] : "all";
        if (name == "all")
        {
            foreach (var b in benchmarks) Run(b.Key, b.Value);
            return 0;
        }
        if (!benchmarks.TryGetValue(name, out var bench))
        {
            Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", benchmarks.Keys)}");
            return 64;
        }
        Run(name, bench);
        return 0;
    }

    static void Run(string name, Action bench)
    {
        Console.WriteLine($"== {name}");
        bench();
    }
}
