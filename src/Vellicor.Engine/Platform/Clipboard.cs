/*
 * Holds one shared text clipboard, created under a lock on first read; after ResetState the next
 * read creates it again.
 */
namespace Vellicor.Engine;

public interface IClipboard
{
    string text { get; set; }
}

public sealed class MemoryClipboard : IClipboard
{
    string held = "";

    public string text
    {
        get => held;
        set => held = value ?? "";
    }
}

public static class Clipboard
{
    static readonly object gate = new();
    static IClipboard? active;

    public static IClipboard current
    {
        get
        {
            // When TryCreate gives null, text is kept in memory, so copy and paste still work
            // inside the process.
            lock (gate) return active ??= (IClipboard?)DesktopClipboard.TryCreate() ?? new MemoryClipboard();
        }
        set
        {
            lock (gate) active = value;
        }
    }

    public static string text
    {
        get => current.text;
        set => current.text = value;
    }

    internal static void ResetState()
    {
        lock (gate) active = null;
    }
}
