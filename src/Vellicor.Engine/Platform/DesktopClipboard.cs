/*
 * Reads and writes the desktop clipboard by running one external tool per access. TryCreate picks
 * the copy and paste commands once; the text property then runs them through Copy and Paste.
 * Setting also stores the text locally, and getting returns that local copy when the paste tool
 * fails. Accesses block the calling thread while the tool runs.
 */
using System.Diagnostics;

namespace Vellicor.Engine;

// Talks to the desktop's clipboard through its command-line tools; keeps a local copy for when they fail.
public sealed class DesktopClipboard : IClipboard
{
    const int TIMEOUT_MS = 2000;

    readonly string[] copyCommand;
    readonly string[] pasteCommand;
    readonly MemoryClipboard fallback = new();

    DesktopClipboard(string[] copyCommand, string[] pasteCommand)
    {
        this.copyCommand = copyCommand;
        this.pasteCommand = pasteCommand;
    }

    /// <summary>
    /// Wayland needs both of its tools; if one is missing, the search goes on to the X11 tools,
    /// provided DISPLAY is set. Null means that no usable tool was found.
    /// </summary>
    public static DesktopClipboard? TryCreate()
    {
        if (HasEnv("WAYLAND_DISPLAY") && FindOnPath("wl-copy") is { } copy && FindOnPath("wl-paste") is { } paste)
            return new DesktopClipboard(new[] { copy }, new[] { paste, "--no-newline" });
        if (!HasEnv("DISPLAY")) return null;
        if (FindOnPath("xclip") is { } xclip)
            return new DesktopClipboard(new[] { xclip, "-selection", "clipboard" }, new[] { xclip, "-selection", "clipboard", "-o" });
        if (FindOnPath("xsel") is { } xsel)
            return new DesktopClipboard(new[] { xsel, "--clipboard", "--input" }, new[] { xsel, "--clipboard", "--output" });
        return null;
    }

    public string text
    {
        get => Paste() ?? fallback.text;
        set
        {
            // The local copy is set whether or not the tool works, so the text can still be read
            // back if pasting fails as well.
            fallback.text = value;
            Copy(value ?? "");
        }
    }

    void Copy(string value)
    {
        try
        {
            using var process = Process.Start(Info(copyCommand, redirectOutput: false));
            if (process == null) return;
            process.StandardInput.Write(value);
            // Closing the input marks the end of the text. A tool that reads to the end would
            // otherwise keep waiting until the timeout kills it.
            process.StandardInput.Close();
            if (!process.WaitForExit(TIMEOUT_MS)) process.Kill();
        }
        catch (Exception e)
        {
            Debug.LogWarning("Could not copy to the clipboard: " + e.Message);
        }
    }

    string? Paste()
    {
        try
        {
            using var process = Process.Start(Info(pasteCommand, redirectOutput: true));
            if (process == null) return null;
            process.StandardInput.Close();
            // Reading starts before the wait because a tool with much output blocks on a full pipe
            // and would not exit until someone reads it.
            var output = process.StandardOutput.ReadToEndAsync();
            // The two waits follow each other, so a paste can take up to about 4 seconds (2 x 2000
            // ms) before it gives up.
            if (!process.WaitForExit(TIMEOUT_MS) || !output.Wait(TIMEOUT_MS))
            {
                process.Kill();
                return null;
            }
            // A successful but empty paste returns "", which wins over the local copy; only null
            // brings the fallback in.
            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception e)
        {
            Debug.LogWarning("Could not read the clipboard: " + e.Message);
            return null;
        }
    }

    static ProcessStartInfo Info(string[] command, bool redirectOutput)
    {
        var info = new ProcessStartInfo(command[0])
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = redirectOutput,
        };
        // Element 0 is the program itself, so the arguments start at 1.
        for (var i = 1; i < command.Length; i++) info.ArgumentList.Add(command[i]);
        return info;
    }

    static bool HasEnv(string name) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name));

    internal static string? FindOnPath(string tool)
    {
        var path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return null;
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, tool);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
