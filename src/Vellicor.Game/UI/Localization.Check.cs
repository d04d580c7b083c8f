using System.Text;

namespace Vellicor.UIFramework;

public static partial class Localization
{
    /// <summary>
    /// An authoring check of the source file, never run by the game: lines whose cell count differs from the
    /// header's, and translations (from language column 2 on) that start with a space or end in another mark than
    /// the English text. Writes its findings to the debug log and returns them; none means the file is clean.
    /// </summary>
    public static IReadOnlyList<string> CheckFile()
    {
        var findings = new List<string>();
        try
        {
            CheckCellCounts(findings);
            var report = CheckEndMarks();
            if (report.Length > 0)
            {
                findings.Add(report);
                Debug.Log(report);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            findings.Add("can not open file.");
            Debug.Log("can not open file.");
        }
        return findings;
    }

    static void CheckCellCounts(List<string> findings)
    {
        var file = ContentFolder.Resolve(SOURCE_FILE) ?? throw new FileNotFoundException(SOURCE_FILE);
        var text = StringUtil.TrimEnd(File.ReadAllText(file, Encoding.UTF8).Replace("\r\n", "\n"), '\n');
        var lines = text.Split('\n');
        var columns = lines[0].Split(',').Length;
        foreach (var line in lines)
        {
            if (line.Split(',').Length == columns) continue;
            var count = CountUnquotedCommas(line);
            if (count + 1 == columns) continue;
            var finding = "(count) " + count + " " + line;
            findings.Add(finding);
            Debug.Log(finding);
        }
    }

    static string CheckEndMarks()
    {
        var report = new StringBuilder();
        var entries = dictionary;
        for (var n = 0; n < fileOrder.Count; n++)
        {
            var key = fileOrder[n];
            var values = entries[key];
            if (values.Length <= DEFAULT_LANGUAGE_INDEX || values[DEFAULT_LANGUAGE_INDEX].Length == 0) continue;
            var mark = GetLastChar(values[DEFAULT_LANGUAGE_INDEX]);
            for (var c = DEFAULT_LANGUAGE_INDEX + 1; c < values.Length; c++)
            {
                var value = values[c];
                if (value.StartsWith(' ')) Entry(report.Append("(space) "), n + 1, key, value);
                if (GetLastChar(value) != mark) Entry(report, n + 1, key, value);
            }
        }
        return report.ToString();
    }

    static void Entry(StringBuilder report, int number, string key, string value) =>
        report.Append(">>> [").Append(number).Append("] ").Append(key).Append(" <<<\n").Append(value).Append("\n\n");

    /// <summary>Commas outside double quotes.</summary>
    public static int CountUnquotedCommas(string line)
    {
        var count = 0;
        var quoted = false;
        foreach (var ch in line)
        {
            if (ch == '"') quoted = !quoted;
            else if (ch == ',' && !quoted) count++;
        }
        return count;
    }

    /// <summary>The end mark of a text: '!', '.' or '?' (full-width and ideographic forms count as these), else a
    /// space.</summary>
    public static char GetLastChar(string? text)
    {
        if (string.IsNullOrEmpty(text)) return ' ';
        return text[^1] switch
        {
            '!' or '\uFF01' => '!',
            '.' or '\u3002' => '.',
            '?' or '\uFF1F' => '?',
            _ => ' ',
        };
    }
}
