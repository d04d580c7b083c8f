/*
 * Finds the line, column and short text of a value in UTF-8 JSON by streaming it once through
 * Utf8JsonReader. Find splits a path into names and indices, then keeps a stack of the open
 * containers that lead to the reader's token and descends only into those lying on the path.
 * AtLine starts from a line and byte position the reader reported instead. Both drop a leading
 * byte order mark first and end in At, which turns a byte offset into a position counted from 1.
 */
using System.Text;
using System.Text.Json;

namespace Vellicor.Engine;

/// <summary>
/// Where a value stands in a JSON text, so content errors can point an author at a line and column. A path that is not
/// in the text (a field left out) gives the nearest enclosing value that is.
/// </summary>
internal readonly record struct JsonSpot(int line, int column, string? text)
{
    static readonly JsonReaderOptions readerOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// One open container on the way to the target: an array tracks the index of the element being
    /// read, an object the last property name read.
    /// </summary>
    sealed class Frame(bool array)
    {
        public readonly bool array = array;
        public int index;
        public string? name;
    }

    public static JsonSpot? Find(ReadOnlySpan<byte> utf8, string path)
    {
        utf8 = WithoutByteOrderMark(utf8);
        var target = Segments(path);
        if (target is null) return null;
        var frames = new List<Frame>();
        JsonSpot? nearest = null;
        var reader = new Utf8JsonReader(utf8, readerOptions);
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        // A frame is on the stack here, because the loop only sees property names
                        // of objects it entered; the others are skipped whole.
                        frames[^1].name = reader.GetString();
                        continue;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        frames.RemoveAt(frames.Count - 1);
                        // The closed container was itself a value of its parent, so a parent array
                        // moves on to its next index.
                        Advance(frames);
                        continue;
                }
                var start = reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray;
                if (!Matches(frames, target))
                {
                    // Skip stops on the matching end token, so the loop never sees that token and
                    // does not pop a frame that was not pushed.
                    if (start) reader.Skip();
                    Advance(frames);
                    continue;
                }
                var spot = At(utf8, reader.TokenStartIndex, Text(ref reader));
                // As many frames as segments means the whole path matched. A plain value on a
                // shorter match also ends the search, since nothing can lie below it.
                if (frames.Count == target.Count || !start) return spot;
                nearest = spot;
                frames.Add(new Frame(reader.TokenType == JsonTokenType.StartArray));
            }
        }
        catch (JsonException)
        {
            // A text broken further on still shows where its sound part put the value.
        }
        return nearest;
    }

    /// <summary>The spot the reader reports for a broken text: its line from 0 and its byte within that line.</summary>
    public static JsonSpot AtLine(ReadOnlySpan<byte> utf8, long lineFromZero, long byteInLine)
    {
        utf8 = WithoutByteOrderMark(utf8);
        var offset = 0;
        // Leaves offset on the first byte of the wanted line: for lineFromZero 2, just past the
        // second newline. A line beyond the text leaves it at the end.
        for (var line = 0L; line < lineFromZero && offset < utf8.Length; offset++)
            if (utf8[offset] == (byte)'\n') line++;
        return At(utf8, (int)Math.Min(utf8.Length, offset + byteInLine), null);
    }

    static JsonSpot At(ReadOnlySpan<byte> utf8, long offset, string? text)
    {
        int line = 1, column = 1;
        for (var i = 0; i < offset && i < utf8.Length; i++)
        {
            if (utf8[i] == (byte)'\n')
            {
                line++;
                column = 1;
            }
            // Continuation bytes belong to the character before them.
            else if ((utf8[i] & 0xC0) != 0x80) column++;
        }
        return new JsonSpot(line, column, text);
    }

    /// <summary>
    /// Strings come back unescaped and in quotes; numbers, true, false and null come back as
    /// written.
    /// </summary>
    static string Text(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.String => "\"" + reader.GetString() + "\"",
        JsonTokenType.StartArray => "a list",
        JsonTokenType.StartObject => "an object",
        _ => Encoding.UTF8.GetString(reader.ValueSpan),
    };

    /// <summary>
    /// Object frames need no step, as the next property name overwrites the old one.
    /// </summary>
    static void Advance(List<Frame> frames)
    {
        if (frames.Count > 0 && frames[^1].array) frames[^1].index++;
    }

    /// <summary>
    /// Tests whether the open containers are a prefix of the target, so an empty stack, the root,
    /// matches any path. Names are compared case-sensitively, and an array frame matches only an
    /// integer segment.
    /// </summary>
    static bool Matches(List<Frame> frames, List<object> target)
    {
        if (frames.Count > target.Count) return false;
        for (var i = 0; i < frames.Count; i++)
        {
            var ok = frames[i].array ? target[i] is int n && n == frames[i].index : target[i] is string s && s == frames[i].name;
            if (!ok) return false;
        }
        return true;
    }

    // "$.races[2].title", "$['odd name'][0]": names and indices, or null when the path is not one.
    static List<object>? Segments(string path)
    {
        // The path "$" alone gives an empty list, which makes the root value the target.
        if (!path.StartsWith('$')) return null;
        var segments = new List<object>();
        var i = 1;
        while (i < path.Length)
        {
            if (path[i] == '.')
            {
                var end = path.IndexOfAny(['.', '['], i + 1);
                if (end < 0) end = path.Length;
                segments.Add(path[(i + 1)..end]);
                i = end;
            }
            else if (path.AsSpan(i).StartsWith("['"))
            {
                // Searching for the closing quote and bracket together lets the name hold dots and
                // brackets. This case must come before the plain bracket, which accepts only an
                // integer.
                var end = path.IndexOf("']", i + 2, StringComparison.Ordinal);
                if (end < 0) return null;
                segments.Add(path[(i + 2)..end]);
                i = end + 2;
            }
            else if (path[i] == '[')
            {
                var end = path.IndexOf(']', i);
                if (end < 0 || !int.TryParse(path.AsSpan(i + 1, end - i - 1), out var index)) return null;
                segments.Add(index);
                i = end + 1;
            }
            else return null;
        }
        return segments;
    }

    /// <summary>
    /// Utf8JsonReader rejects the three-byte mark as an invalid start, so offsets are counted from
    /// the byte after it.
    /// </summary>
    static ReadOnlySpan<byte> WithoutByteOrderMark(ReadOnlySpan<byte> utf8) =>
        utf8.StartsWith("\uFEFF"u8) ? utf8[3..] : utf8;
}
