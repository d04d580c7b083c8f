// The engine has one world; tests that touch it must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Vellicor.Game.Tests;

/// <summary>
/// A fresh engine world per test with the game's scenes and templates registered and a seeded random source;
/// a logged exception fails the test unless it expects one.
/// </summary>
public abstract class GameTest : IDisposable
{
    public const int SEED = 20240611;

    protected readonly HeadlessHost host;
    protected int expectedExceptions;

    protected GameTest()
    {
        Debug.echoToConsole = false;
        GameScenes.RegisterAll();
        host = HeadlessHost.Create();
        Random.InitState(SEED);
    }

    protected static int ExceptionCount() => Debug.lines.Count(l => l.level == LogLevel.Exception);

    protected static int LinesContaining(string fragment) => Debug.lines.Count(l => l.text.Contains(fragment));

    public virtual void Dispose()
    {
        var exceptions = Debug.lines.Where(l => l.level == LogLevel.Exception).Select(l => l.text).ToList();
        EngineWorld.Reset();
        Assert.True(exceptions.Count == expectedExceptions,
            $"Expected {expectedExceptions} logged exceptions, got {exceptions.Count}:\n" + string.Join("\n", exceptions));
        GC.SuppressFinalize(this);
    }

    /// <summary>Registers a scene built by the action under a unique name and returns the name.</summary>
    protected static string SceneOf(Action build, string? name = null)
    {
        name ??= "Test" + Guid.NewGuid().ToString("N");
        SceneManager.Register(name, build);
        return name;
    }

    /// <summary>Loads a fresh empty scene at once, so objects made afterwards live in it.</summary>
    protected void LoadEmptyScene() => host.LoadScene(SceneOf(() => { }));
}
