/*
 * Gives the engine tests a fresh world and a behaviour that writes down its lifecycle calls. The
 * test runner makes a new instance for each test, so the constructor sets up a headless host
 * before the test and Dispose resets the world and checks the exception log after it. Recorder
 * writes to one static journal, which this base class does not empty, so a test class that reads
 * it has to clear it first.
 */
namespace Vellicor.Engine.Tests.Core;

/// <summary>A fresh engine world per test; a logged exception fails the test unless it expects one.</summary>
public abstract class EngineTest : IDisposable
{
    protected readonly HeadlessHost host;
    /// <summary>
    /// Must match exactly: Dispose fails the test on too few logged exceptions as well as on too
    /// many.
    /// </summary>
    protected int expectedExceptions;

    protected EngineTest()
    {
        Debug.echoToConsole = false;
        host = HeadlessHost.Create();
    }

    protected static int ExceptionCount() => Debug.lines.Count(l => l.level == LogLevel.Exception);

    public virtual void Dispose()
    {
        // ToList takes the texts before the reset, and the reset comes before the assertion, so a
        // failing check still leaves a clean world behind.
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
}

/// <summary>Records the lifecycle calls it receives into a shared journal.</summary>
public class Recorder : GameBehaviour
{
    public static readonly List<string> journal = new();
    public string label = "";
    public Action<Recorder>? onAwake;
    public Action<Recorder>? onStart;
    public Action<Recorder>? onUpdate;

    /// <summary>
    /// Carries the label into the constructor, because on an active object Awake runs inside
    /// AddComponent, before the caller gets the component back. The constructor empties it again so
    /// that the next Recorder made without AddRecorder does not inherit it.
    /// </summary>
    internal static string nextLabel = "";

    public Recorder()
    {
        label = nextLabel;
        nextLabel = "";
    }

    void Note(string call) => journal.Add($"{label}.{call}");

    /// <summary>
    /// The call is noted before the hook runs, so whatever the hook sets off lands after it in the
    /// journal, and a hook that throws still leaves its call recorded.
    /// </summary>
    protected override void Awake() { Note("Awake"); onAwake?.Invoke(this); }
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() { Note("Start"); onStart?.Invoke(this); }
    protected override void Update() { Note("Update"); onUpdate?.Invoke(this); }
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationQuit() => Note("OnApplicationQuit");
}

public static class RecorderExtensions
{
    public static Recorder AddRecorder(this GameObject go, string label)
    {
        Recorder.nextLabel = label;
        return go.AddComponent<Recorder>();
    }
}
