/*
 * Turns a label's text into code points with colours, then into lines given as index ranges over
 * them. Parse fills the character buffers, Wrap splits them into measured lines, and Truncate can
 * then drop lines and make room for an ellipsis. Each stage reads what the one before left in the
 * shared fields, so they must run in that order. The arrays grow by doubling and are not cleared,
 * so only entries below count and lineCount are valid.
 */
namespace Vellicor.Engine;

/// <summary>Colour codes, wrapping and measuring of a label's text. Works on reused buffers; runs only when the
/// text or its settings change.</summary>
internal sealed class UITextLayout
{
    const int ELLIPSIS = 0x2026;

    /// <summary>
    /// The three arrays run in parallel, one entry per code point rather than per UTF-16 unit.
    /// </summary>
    internal int[] codes = new int[64];
    internal Color32[] colors = new Color32[64];
    internal bool[] colored = new bool[64];
    internal int count;

    internal int[] lineStart = new int[8];
    /// <summary>
    /// Exclusive end. It can include trailing spaces, which lineWidth leaves out.
    /// </summary>
    internal int[] lineEnd = new int[8];
    internal float[] lineWidth = new float[8];
    internal int lineCount;
    internal bool ellipsis;
    internal float ellipsisWidth;

    /// <summary>
    /// Colours opened and not yet closed, innermost last, so closing one brings back the one around
    /// it.
    /// </summary>
    readonly List<Color32> stack = new();

    /// <summary>Splits the text into characters, reading [RRGGBB] and [-] when asked; anything else stays text.</summary>
    internal void Parse(string text, bool encoding)
    {
        count = 0;
        stack.Clear();
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (encoding && ch == '[')
            {
                // A closing code with nothing open is still swallowed and does not show as text.
                if (i + 2 < text.Length && text[i + 1] == '-' && text[i + 2] == ']')
                {
                    if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
                    i += 2;
                    continue;
                }
                // The closing bracket sits seven places after the opening one, as in [FF8000].
                // Checking the length first also keeps TryHex within the text.
                if (i + 7 < text.Length && text[i + 7] == ']' && TryHex(text, i + 1, out var c))
                {
                    stack.Add(c);
                    i += 7;
                    continue;
                }
            }
            int cp = ch;
            // A surrogate pair becomes one code point; a lone half is pushed as it is.
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(ch, text[i + 1]);
                i++;
            }
            Push(cp);
        }
    }

    void Push(int cp)
    {
        if (count == codes.Length)
        {
            Array.Resize(ref codes, count * 2);
            Array.Resize(ref colors, count * 2);
            Array.Resize(ref colored, count * 2);
        }
        codes[count] = cp;
        // Keeps apart characters outside any colour code, whose colour entry is only the default
        // value.
        colored[count] = stack.Count > 0;
        colors[count] = stack.Count > 0 ? stack[^1] : default;
        count++;
    }

    static bool TryHex(string s, int at, out Color32 c)
    {
        c = default;
        Span<byte> v = stackalloc byte[3];
        for (var k = 0; k < 3; k++)
        {
            var hi = HexDigit(s[at + 2 * k]);
            var lo = HexDigit(s[at + 2 * k + 1]);
            if (hi < 0 || lo < 0) return false;
            v[k] = (byte)(hi * 16 + lo);
        }
        c = new Color32(v[0], v[1], v[2], 255);
        return true;
    }

    static int HexDigit(char ch) => ch switch
    {
        >= '0' and <= '9' => ch - '0',
        >= 'a' and <= 'f' => ch - 'a' + 10,
        >= 'A' and <= 'F' => ch - 'A' + 10,
        _ => -1,
    };

    internal void RequestGlyphs(UIFontAtlas atlas)
    {
        atlas.Request(codes.AsSpan(0, count));
        // Requested even if the text has none, because Truncate may measure one later.
        atlas.Request([ELLIPSIS]);
    }

    /// <summary>Breaks into lines no wider than maxWidth (at spaces when it can), honouring line breaks.</summary>
    internal void Wrap(UIFontAtlas atlas, float spacingX, float maxWidth)
    {
        lineCount = 0;
        ellipsis = false;
        var start = 0;
        var i = 0;
        // Runs one past the last character so that the final line is closed too. Empty text
        // therefore gives one empty line, and a trailing line break adds an empty line after it.
        while (i <= count)
        {
            if (i == count || codes[i] == '\n')
            {
                AddLine(start, i, atlas, spacingX);
                start = i + 1;
                i++;
                continue;
            }
            // The check on start gives each line at least one character, even one wider than
            // maxWidth; without it the loop would never advance.
            if (i > start && Measure(start, i + 1, atlas, spacingX) > maxWidth)
            {
                var space = -1;
                // Looks back from the overflowing character itself, so a space there can be the
                // break. With advances of 10, no spacing and maxWidth 50, "abc defg" overflows at
                // e, breaks at the space and restarts at d.
                for (var k = i; k > start; k--) if (codes[k] == ' ') { space = k; break; }
                if (space > start)
                {
                    AddLine(start, space, atlas, spacingX);
                    start = space + 1;
                }
                else
                {
                    AddLine(start, i, atlas, spacingX);
                    start = i;
                }
                while (start < count && codes[start] == ' ') start++;
                i = start;
                continue;
            }
            i++;
        }
    }

    void AddLine(int start, int end, UIFontAtlas atlas, float spacingX)
    {
        if (lineCount == lineStart.Length)
        {
            Array.Resize(ref lineStart, lineCount * 2);
            Array.Resize(ref lineEnd, lineCount * 2);
            Array.Resize(ref lineWidth, lineCount * 2);
        }
        var trimmed = end;
        while (trimmed > start && codes[trimmed - 1] == ' ') trimmed--;
        lineStart[lineCount] = start;
        lineEnd[lineCount] = end;
        lineWidth[lineCount] = Measure(start, trimmed, atlas, spacingX);
        lineCount++;
    }

    /// <summary>
    /// Spacing goes between characters only, so three characters take two gaps. The end is
    /// exclusive.
    /// </summary>
    internal float Measure(int start, int end, UIFontAtlas atlas, float spacingX)
    {
        var w = 0f;
        for (var k = start; k < end; k++)
        {
            if (codes[k] == '\n') continue;
            w += atlas.Advance(codes[k]);
            if (k + 1 < end) w += spacingX;
        }
        return w;
    }

    internal float maxLineWidth
    {
        get
        {
            var m = 0f;
            for (var k = 0; k < lineCount; k++) m = MathF.Max(m, lineWidth[k]);
            return m;
        }
    }

    /// <summary>
    /// Spacing lies between lines only: 3 lines of size 20 with spacing 4 are 68 high.
    /// </summary>
    internal static float BlockHeight(int lines, int size, float spacingY) =>
        lines <= 0 ? 0f : lines * size + (lines - 1) * spacingY;

    /// <summary>Keeps the first lines; with an ellipsis the last kept line is cut to leave room for one.</summary>
    internal void Truncate(int keep, bool addEllipsis, UIFontAtlas atlas, float spacingX, float maxWidth)
    {
        var dropped = keep < lineCount;
        // At least one line stays, so the index of the last line below is valid. Wrap must have
        // run before, as it leaves at least one line.
        if (dropped) lineCount = Math.Max(1, keep);
        if (!addEllipsis) return;
        var last = lineCount - 1;
        // Nothing was lost: all lines are kept and the last one fits.
        if (!dropped && lineWidth[last] <= maxWidth) return;
        ellipsis = true;
        ellipsisWidth = atlas.Advance(ELLIPSIS);
        // Characters go until the rest, one gap and the ellipsis fit, then any spaces left at the
        // end. With advances of 10, no spacing and maxWidth 50, a line of six keeps four. If even
        // the ellipsis alone is too wide, the line is left empty and the ellipsis stays.
        var end = lineEnd[last];
        while (end > lineStart[last] && Measure(lineStart[last], end, atlas, spacingX) + spacingX + ellipsisWidth > maxWidth) end--;
        while (end > lineStart[last] && codes[end - 1] == ' ') end--;
        lineEnd[last] = end;
        // An emptied line has no character before the ellipsis, so the gap is left out.
        lineWidth[last] = Measure(lineStart[last], end, atlas, spacingX) + (end > lineStart[last] ? spacingX : 0f) + ellipsisWidth;
    }

    internal static int ellipsisCode => ELLIPSIS;
}
