using System.Globalization;

namespace Vellicor.Data;

/// <summary>Typed reads and writes of category-prefixed keys over the one save file, and the save-once bracket.</summary>
public static partial class PrefsFacade
{
    public static string category = "";

    public static int batchDepth { get; private set; }

    static string Key(string name) => string.Concat(category, name);

    public static void Set(string name, string value) => FilePrefs.SetString(Key(name), value);
    public static void Set(string name, int value) => FilePrefs.SetInt(Key(name), value);
    public static void Set(string name, float value) => FilePrefs.SetFloat(Key(name), value);
    public static void Set(string name, bool value) => FilePrefs.SetInt(Key(name), BoolInt.ToInt(value));

    public static void Set(string name, long value) =>
        FilePrefs.SetString(Key(name), value.ToString(CultureInfo.InvariantCulture));

    public static int GetInt(string name, int defaultValue) => FilePrefs.GetInt(Key(name), defaultValue);
    public static float GetFloat(string name, float defaultValue) => FilePrefs.GetFloat(Key(name), defaultValue);
    public static string GetString(string name, string defaultValue) => FilePrefs.GetString(Key(name), defaultValue);

    public static bool GetBool(string name, bool defaultValue) =>
        FilePrefs.TryGetInt(Key(name), out var value) ? BoolInt.ToBool(value) : defaultValue;

    public static long GetLong(string name, long defaultValue)
    {
        var text = FilePrefs.GetString(Key(name), "");
        return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;
    }

    public static bool HasKey(string name) => FilePrefs.HasKey(Key(name));
    public static void DeleteKey(string name) => FilePrefs.DeleteKey(Key(name));
    public static void DeleteAll() => FilePrefs.DeleteAll();

    /// <summary>Writes the file unless a save-once bracket is open.</summary>
    public static void Save()
    {
        if (batchDepth == 0) FilePrefs.Save();
    }

    /// <summary>
    /// Runs the change with every save held back; the outermost bracket writes once when the change returns true,
    /// and also when it throws, so that what it changed is not left unsaved.
    /// </summary>
    public static void Batch(Func<bool> change)
    {
        ArgumentNullException.ThrowIfNull(change);
        var outermost = batchDepth == 0;
        var write = true;
        batchDepth++;
        try
        {
            write = change();
        }
        finally
        {
            batchDepth--;
            if (outermost && write) FilePrefs.Save();
        }
    }

    internal static void ResetForTests()
    {
        category = "";
        batchDepth = 0;
    }
}

public static class BoolInt
{
    public static int ToInt(bool value) => value ? 1 : 0;
    public static bool ToBool(int value) => value != 0;
}

/// <summary>One character of the progress texts: "-" is -1, a digit its value, anything else 0.</summary>
public static class DigitValue
{
    public static int FromChar(char c) => c == '-' ? -1 : c is >= '1' and <= '9' ? c - '0' : 0;
}
