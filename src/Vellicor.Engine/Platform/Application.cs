using System.Reflection;

namespace Vellicor.Engine;

public static class Application
{
    public const int DEFAULT_FRAME_RATE = 60;
    public static string platform => "Desktop";

    static int frameRate = DEFAULT_FRAME_RATE;
    static SystemLanguage? language;
    static string? versionText;

    internal static Action? quitHandler;
    internal static bool quitRequested;

    public static bool isPlaying { get; internal set; }
    public static bool runInBackground;

    /// <summary>Set where nothing is drawn or heard (a race run headless for its results): work whose only reader
    /// is the eye or the ear (particles, trails, skid-mark meshes, detail levels, name tags, the UI layout, poses of
    /// what only draws, sound gains) is skipped. Game logic never reads that work, so a run gives the same results
    /// either way.</summary>
    public static bool skipsUnseenWork;

    /// <summary>Frames per second the window host paces itself to; 0 or less runs as fast as it can.</summary>
    public static int targetFrameRate
    {
        get => frameRate;
        set => frameRate = value;
    }

    public static string persistentDataPath => DataFolder.path;
    public static string contentPath => ContentFolder.path;
    public static string dataPath => contentPath;
    public static NetworkReachability internetReachability => Network.reachability;
    public static string version => versionText ??= ReadVersion();

    public static SystemLanguage systemLanguage
    {
        get => language ??= SystemLanguages.Detect();
        internal set => language = value;
    }

    public static void Quit()
    {
        quitRequested = true;
        quitHandler?.Invoke();
    }

    public static bool OpenURL(string url) => Desktop.OpenUrl(url);

    // The loop's wiring (quitHandler and the frame-rate listeners) belongs to the loop and is left in place.
    internal static void ResetState()
    {
        isPlaying = false;
        quitRequested = false;
        frameRate = DEFAULT_FRAME_RATE;
        language = null;
        runInBackground = false;
        skipsUnseenWork = false;
    }

    static string ReadVersion()
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(Application).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrWhiteSpace(informational)) return "1.0";
        var plus = informational.IndexOf('+');
        return plus > 0 ? informational[..plus] : informational;
    }
}
