using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.Loader;

namespace Vellicor.Game.Tests.Race.Balance;

/// <summary>
/// Balance races side by side. The engine world is one set of statics, so each worker thread loads the game and
/// these tests again into a load context of its own and runs its races there, one after another.
/// </summary>
public static class BalanceWorlds
{
    public readonly record struct Job(int race, float pace, bool rubberBand);

    public static string[] Run(IReadOnlyList<Job> jobs, int workers)
    {
        var queue = new ConcurrentQueue<int>(Enumerable.Range(0, jobs.Count));
        var results = new string[jobs.Count];
        var threads = Enumerable.Range(0, Math.Max(1, workers))
            .Select(_ => new Thread(() => Work(jobs, queue, results), 64 << 20))
            .ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        return results;
    }

    static void Work(IReadOnlyList<Job> jobs, ConcurrentQueue<int> queue, string[] results)
    {
        var context = new WorldContext(AppContext.BaseDirectory);
        var tests = context.LoadFromAssemblyPath(typeof(BalanceRace).Assembly.Location);
        var type = tests.GetType(typeof(BalanceRace).FullName!)!;
        var run = type.GetMethod(nameof(BalanceRace.Run))!;
        while (queue.TryDequeue(out var i))
        {
            var race = (IDisposable)Activator.CreateInstance(type)!;
            try
            {
                results[i] = (string)run.Invoke(race, [jobs[i].race, jobs[i].pace, jobs[i].rubberBand])!;
                race.Dispose();
            }
            catch (Exception e)
            {
                results[i] = "error " + (e is TargetInvocationException t ? t.InnerException : e);
            }
        }
        context.Unload();
    }

    /// <summary>The game's assemblies from the test folder; the framework and the test runner stay shared.</summary>
    sealed class WorldContext(string folder) : AssemblyLoadContext("balance world", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            var n = name.Name!;
            if (n.StartsWith("System.", StringComparison.Ordinal) || n.StartsWith("Microsoft.", StringComparison.Ordinal)
                || n.StartsWith("xunit", StringComparison.Ordinal)) return null;
            var path = Path.Combine(folder, n + ".dll");
            return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}
