/*
 * Hands web addresses, mail links and folders to the desktop's opener program. Both public methods
 * vet their argument first, then call the replaceable launcher delegate, which by default starts a
 * child process. A refused argument is logged and gives false. With the default launcher, true
 * means only that the process started, not that anything was shown.
 */
using System.Diagnostics;

namespace Vellicor.Engine;

public static class Desktop
{
    const string OPENER = "xdg-open";

    public static Func<string, string[], bool> launcher = Launch;

    public static bool OpenUrl(string? url)
    {
        var checkedUrl = CheckUrl(url);
        if (checkedUrl == null)
        {
            Debug.LogWarning($"Refused to open the address '{url}': only http, https and mailto are opened.");
            return false;
        }
        return launcher(OPENER, new[] { checkedUrl });
    }

    public static bool OpenFolder(string? path)
    {
        if (string.IsNullOrWhiteSpace(path) || !Directory.Exists(path))
        {
            Debug.LogWarning($"Refused to open the folder '{path}': it does not exist.");
            return false;
        }
        // A full path never starts with '-', so the opener cannot mistake it for an option.
        return launcher(OPENER, new[] { Path.GetFullPath(path) });
    }

    internal static void ResetState() => launcher = Launch;

    /// <summary>
    /// Returns the trimmed address, or null if it must not be opened. Control characters are looked
    /// for after trimming, so a trailing newline is dropped while one in the middle refuses the
    /// address. Uri lower-cases the scheme, so "HTTPS" matches too.
    /// </summary>
    internal static string? CheckUrl(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return null;
        var trimmed = url.Trim();
        foreach (var c in trimmed)
            if (char.IsControl(c)) return null;
        if (!Uri.TryCreate(trimmed, UriKind.Absolute, out var uri)) return null;
        return uri.Scheme switch
        {
            "http" or "https" when uri.Host.Length > 0 => trimmed,
            "mailto" => trimmed,
            _ => null,
        };
    }

    static bool Launch(string fileName, string[] args)
    {
        try
        {
            var info = new ProcessStartInfo(fileName) { UseShellExecute = false };
            // ArgumentList keeps each argument whole without a shell, so a folder name with spaces
            // needs no quoting.
            foreach (var arg in args) info.ArgumentList.Add(arg);
            using var process = Process.Start(info);
            return process != null;
        }
        catch (Exception e)
        {
            Debug.LogError($"Could not start {fileName}: {e.Message}");
            return false;
        }
    }
}
