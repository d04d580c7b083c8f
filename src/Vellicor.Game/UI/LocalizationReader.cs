using System.Text;

namespace Vellicor.UIFramework;

/// <summary>
/// Reads the localization table's comma-separated rows straight from the file's bytes. Lines end at a CR or an LF
/// and are decoded on their own; control bytes before a row are skipped, so blank lines and the LF of a CR LF pair
/// vanish between rows. Quoted cells keep commas, "" stands for one quote, and a backslash-n is a line break.
/// </summary>
public sealed class LocalizationReader
{
    const byte CR = 13;
    const byte LF = 10;
    const byte FIRST_PRINTABLE = 32;

    readonly byte[] data;
    int position;

    public LocalizationReader(byte[] data) => this.data = data;

    /// <summary>Every row to the end of the data.</summary>
    public static List<List<string>> ReadAll(byte[] data)
    {
        var reader = new LocalizationReader(data);
        var rows = new List<List<string>>();
        while (reader.ReadRow() is { } row) rows.Add(row);
        return rows;
    }

    /// <summary>The next row's cells; null when the data ends, or when it ends inside a quoted cell.</summary>
    public List<string>? ReadRow()
    {
        var line = ReadLine(skipControl: true);
        if (line is null) return null;
        var cells = new List<string>();
        var start = 0;
        var quoted = false;
        for (var i = 0; ; i++)
        {
            if (i >= line.Length)
            {
                if (start >= line.Length) return cells;
                if (!quoted)
                {
                    cells.Add(line[start..]);
                    return cells;
                }
                // A quoted cell goes on over the line end; the line after is read as it stands, even empty.
                var next = ReadLine(skipControl: false);
                if (next is null) return null;
                line = line + "\n" + next;
            }
            var ch = line[i];
            if (ch == ',')
            {
                if (quoted) continue;
                cells.Add(line[start..i]);
                start = i + 1;
            }
            else if (ch == '"')
            {
                if (!quoted)
                {
                    quoted = true;
                    start = i + 1;
                    continue;
                }
                if (i + 1 < line.Length && line[i + 1] == '"')
                {
                    i++;
                    continue;
                }
                cells.Add(line[start..i].Replace("\"\"", "\""));
                quoted = false;
                if (i + 1 >= line.Length) return cells;
                // Only a comma belongs after a closing quote; anything else up to the next comma is dropped.
                var comma = line.IndexOf(',', i + 1);
                if (comma < 0) return cells;
                i = comma;
                start = comma + 1;
            }
        }
    }

    string? ReadLine(bool skipControl)
    {
        if (skipControl) while (position < data.Length && data[position] < FIRST_PRINTABLE) position++;
        if (position >= data.Length) return null;
        var begin = position;
        while (position < data.Length && data[position] != CR && data[position] != LF) position++;
        var line = Encoding.UTF8.GetString(data, begin, position - begin);
        if (position < data.Length) position++;
        return line.Replace("\\n", "\n");
    }
}
