using System.Text.RegularExpressions;

namespace Vellicor.Core;

/// <summary>Text and line functions for the text files; searches compare ordinally.</summary>
public static class StringUtil
{
    public static string TrimEnd(string text, char c)
    {
        var end = text.Length;
        while (end > 0 && text[end - 1] == c) end--;
        return end == text.Length ? text : text[..end];
    }

    /// <summary>Removes the part again and again, so occurrences formed by a removal go too.</summary>
    public static string RemoveAll(string text, string part)
    {
        // An empty part would be found forever.
        if (string.IsNullOrEmpty(part)) return text;
        var index = text.IndexOf(part, StringComparison.Ordinal);
        while (index >= 0)
        {
            text = text.Remove(index, part.Length);
            index = text.IndexOf(part, StringComparison.Ordinal);
        }
        return text;
    }

    /// <summary>The text after the first separator that follows the key, up to the terminator; null when missing.</summary>
    public static string? ValueAfter(string text, string key, string separator, string terminator)
    {
        var keyAt = text.IndexOf(key, StringComparison.Ordinal);
        if (keyAt < 0) return null;
        var sepAt = text.IndexOf(separator, keyAt + key.Length, StringComparison.Ordinal);
        if (sepAt < 0) return null;
        var start = sepAt + separator.Length;
        var end = terminator.Length == 0 ? -1 : text.IndexOf(terminator, start, StringComparison.Ordinal);
        return end < 0 ? text[start..] : text[start..end];
    }

    public static int FindLine(IReadOnlyList<string> lines, string part, int start = 0)
    {
        for (var i = Math.Max(0, start); i < lines.Count; i++)
            if (lines[i].Contains(part, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>Searches down from the start, by default the last line; a start outside the list finds nothing.</summary>
    public static int FindLineBackward(IReadOnlyList<string> lines, string part, int? start = null)
    {
        var from = start ?? lines.Count - 1;
        if (from < 0 || from >= lines.Count) return -1;
        for (var i = from; i >= 0; i--)
            if (lines[i].Contains(part, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>Indents each line by its brace depth: a line starting with "{" opens a level, "}" closes one.</summary>
    public static void IndentBlocks(IList<string> lines, int spaces)
    {
        if (lines.Count == 0) return;
        var pad = new string(' ', Math.Max(0, spaces));
        var indent = "";
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.StartsWith('}') && indent.Length >= pad.Length) indent = indent[pad.Length..];
            lines[i] = indent + line;
            if (line.StartsWith('{')) indent += pad;
        }
    }

    public static string[] Split(string text, string pattern) => Regex.Split(text, pattern);
}
