namespace Vellicor.Core;

/// <summary>
/// The platform bridge on the desktop: the clipboard service, sharing through the file's folder, the media scan in
/// the log and the relaunch of the executable. The desktop has no separate UI thread, so posted work runs at once.
/// </summary>
public static class AndroidBridge
{
    public const string CLIPBOARD_SERVICE = "CLIPBOARD_SERVICE";
    public const string MEDIA_SCANNER_SCAN_FILE = "android.intent.action.MEDIA_SCANNER_SCAN_FILE";

    /// <summary>Ends the process after a relaunch; tests replace it.</summary>
    internal static Action<int> exit = Environment.Exit;

    static AndroidBridge()
    {
        EngineWorld.AfterReset += static () => exit = Environment.Exit;
    }

    /// <summary>Runs platform work; a failure is logged and never reaches the caller.</summary>
    public static void RunOnUiThread(Action onProcess)
    {
        try { onProcess(); }
        catch (Exception e) { Debug.LogError($"Platform work failed: {e.Message}"); }
    }

    /// <summary>Hands the named system service to the action; an unknown name fails without reaching the caller.</summary>
    public static void WithSystemService(string serviceClass, Action<object> onProcess) =>
        RunOnUiThread(() => onProcess(Service(serviceClass)));

    static object Service(string serviceClass) => serviceClass switch
    {
        CLIPBOARD_SERVICE => Clipboard.current,
        _ => throw new InvalidOperationException($"The platform has no service named {serviceClass}."),
    };

    /// <summary>Opens the folder that holds the file; like a share, a failure is dropped silently.</summary>
    public static void ShareFile(string subject, string text, string filePath, string mimeType)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(filePath));
            if (folder is not null) Desktop.OpenFolder(folder);
        }
        catch (Exception e) when (e is ArgumentException or IOException or NotSupportedException) { }
    }

    /// <summary>The desktop has no media index; the request is recorded in the log.</summary>
    public static void ScanMediaFile(string filePath)
    {
        var uri = SharedStringBuilder.Get().Append("file://").Append(filePath).ToString();
        Debug.Log($"{MEDIA_SCANNER_SCAN_FILE} {uri}");
    }

    /// <summary>Starts the executable again with the same arguments, then ends this process with code 0.</summary>
    public static void RestartApp()
    {
        var (program, arguments) = Relaunch(Environment.ProcessPath, Environment.GetCommandLineArgs());
        if (!Desktop.launcher(program, arguments)) Debug.LogError("The game could not be started again.");
        exit(0);
    }

    /// <summary>The program and arguments that start this process again; a hosted assembly is passed to its host.</summary>
    /// <remarks>The first command-line argument names the assembly also under the program's own launcher, which must not get it back.</remarks>
    internal static (string program, string[] arguments) Relaunch(string? processPath, string[] commandLine)
    {
        var first = commandLine.Length > 0 ? commandLine[0] : "";
        var program = processPath ?? (first.EndsWith(".dll", StringComparison.OrdinalIgnoreCase) ? "dotnet" : first);
        var hosted = string.Equals(Path.GetFileNameWithoutExtension(program), "dotnet", StringComparison.OrdinalIgnoreCase);
        return hosted ? (program, commandLine) : (program, commandLine.Length > 0 ? commandLine[1..] : []);
    }
}
