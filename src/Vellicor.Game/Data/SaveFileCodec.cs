using System.Text;

namespace Vellicor.Data;

/// <summary>What reading a save file gave: whether its content decoded, and how many records were skipped.</summary>
internal readonly record struct SaveFileRead(bool decoded, int loaded, int skipped)
{
    /// <summary>Every record converted, no key repeated and the content ended with a section marker.</summary>
    public bool clean => decoded && skipped == 0;
}

/// <summary>The save file's byte layout: UTF-8 with a byte-order mark around the Base64 of the plain records.</summary>
internal static class SaveFileCodec
{
    public const string SEPARATOR = "{VPP.Separator}";
    public const string SECTION = "\n{VPP.Section}\n";

    // A real save is a few kilobytes; anything this large is damage, not progress.
    public const int MAX_FILE_BYTES = 16 * 1024 * 1024;

    static readonly byte[] byteOrderMark = [0xEF, 0xBB, 0xBF];
    static readonly string[] sectionSplit = [SECTION];
    static readonly string[] separatorSplit = [SEPARATOR];

    public static void AppendRecords(StringBuilder content, OrderedDictionary<string, PrefsValue> entries)
    {
        foreach (var (key, value) in entries)
        {
            content.Append(value.typeCode).Append(SEPARATOR).Append(key).Append(SEPARATOR);
            content.Append(value.ToString()).Append(SECTION);
        }
    }

    public static string EncodeContent(string content) => Convert.ToBase64String(Encoding.UTF8.GetBytes(content));

    public static byte[] FileBytes(string base64)
    {
        var bytes = new byte[byteOrderMark.Length + base64.Length];
        byteOrderMark.CopyTo(bytes, 0);
        Encoding.ASCII.GetBytes(base64, 0, base64.Length, bytes, byteOrderMark.Length);
        return bytes;
    }

    /// <summary>Adds the file's records to the entries. A record that does not convert, breaks the form of its key or
    /// repeats a key is skipped.</summary>
    public static SaveFileRead Read(ReadOnlySpan<byte> file, OrderedDictionary<string, PrefsValue> into)
    {
        if (file.Length == 0 || file.Length > MAX_FILE_BYTES) return default;
        var text = Encoding.UTF8.GetString(WithoutByteOrderMark(file));
        var content = DecodeBase64(text, text.Length);
        if (content == null || (content.Length > 0 && !content.EndsWith(SECTION, StringComparison.Ordinal))) return default;
        return ReadRecords(content, into) with { decoded = true };
    }

    /// <summary>From a file that does not decode, the whole records of its longest decodable beginning.</summary>
    public static int Salvage(ReadOnlySpan<byte> file, OrderedDictionary<string, PrefsValue> into)
    {
        if (file.Length == 0 || file.Length > MAX_FILE_BYTES) return 0;
        var text = Encoding.UTF8.GetString(WithoutByteOrderMark(file));
        var usable = 0;
        while (usable < text.Length && IsBase64Char(text[usable])) usable++;
        var content = DecodeBase64(text, usable - usable % 4);
        if (content == null) return 0;
        var end = content.LastIndexOf(SECTION, StringComparison.Ordinal);
        return end < 0 ? 0 : ReadRecords(content[..(end + SECTION.Length)], into).loaded;
    }

    static ReadOnlySpan<byte> WithoutByteOrderMark(ReadOnlySpan<byte> file) =>
        file.StartsWith(byteOrderMark) ? file[byteOrderMark.Length..] : file;

    static bool IsBase64Char(char c) => c is >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= '0' and <= '9' or '+' or '/' or '=';

    static string? DecodeBase64(string text, int length)
    {
        var bytes = new byte[length / 4 * 3 + 3];
        return Convert.TryFromBase64Chars(text.AsSpan(0, length), bytes, out var written)
            ? Encoding.UTF8.GetString(bytes, 0, written)
            : null;
    }

    static SaveFileRead ReadRecords(string content, OrderedDictionary<string, PrefsValue> into)
    {
        var pieces = content.Split(sectionSplit, StringSplitOptions.None);
        int loaded = 0, skipped = 0;
        // The piece after the last section marker is always empty.
        for (var p = 0; p < pieces.Length - 1; p++)
        {
            var parts = pieces[p].Split(separatorSplit, StringSplitOptions.None);
            if (parts.Length >= 3 && PrefsValue.TryParse(parts[0], parts[2], out var value)
                && RecordForms.Fits(parts[1], value) && into.TryAdd(parts[1], value))
                loaded++;
            else
                skipped++;
        }
        return new SaveFileRead(false, loaded, skipped);
    }
}
