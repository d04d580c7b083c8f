/*
 * Keeps tests that share process-wide platform state from disturbing each other. Classes marked
 * with the collection run one after another and not beside other collections, and those derived
 * from the base class also get their own data folder.
 */
namespace Vellicor.Engine.Tests.Platform;

[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class PlatformCollection
{
    public const string NAME = "Platform state";
}

// Points the data folder at a fresh temporary folder and resets every platform static around each test.
public abstract class PlatformTest : IDisposable
{
    protected readonly string folder;

    protected PlatformTest()
    {
        folder = Path.Combine(Path.GetTempPath(), "vellicor-platform-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        DataFolder.SetOverride(folder);
        PlatformState.ResetAll();
        Debug.echoToConsole = false;
    }

    public void Dispose()
    {
        // The reset runs while the override is still set, and only then is the override removed.
        PlatformState.ResetAll();
        DataFolder.SetOverride(null);
        Debug.echoToConsole = true;
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// The body must finish before it returns, because the old values are restored right then. A
    /// variable that was not set is saved as null, and setting null removes it again.
    /// </summary>
    protected static void WithEnvironment(IReadOnlyDictionary<string, string?> values, Action body)
    {
        var saved = new Dictionary<string, string?>();
        foreach (var (name, value) in values)
        {
            saved[name] = Environment.GetEnvironmentVariable(name);
            Environment.SetEnvironmentVariable(name, value);
        }
        try
        {
            body();
        }
        finally
        {
            foreach (var (name, value) in saved) Environment.SetEnvironmentVariable(name, value);
        }
    }
}
