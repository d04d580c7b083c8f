using System.Globalization;

namespace Vellicor.Data;

/// <summary>The five kinds a save-file entry can hold; the file carries each as a one-character type code.</summary>
public enum PrefsKind
{
    Text,
    Int,
    Long,
    Bool,
    Float,
}

/// <summary>One typed value of the save file store.</summary>
public readonly record struct PrefsValue(PrefsKind kind, long integer, float single, string? text)
{
    public static PrefsValue OfText(string value) => new(PrefsKind.Text, 0, 0, value);
    public static PrefsValue OfInt(int value) => new(PrefsKind.Int, value, 0, null);
    public static PrefsValue OfLong(long value) => new(PrefsKind.Long, value, 0, null);
    public static PrefsValue OfBool(bool value) => new(PrefsKind.Bool, value ? 1 : 0, 0, null);
    public static PrefsValue OfFloat(float value) => new(PrefsKind.Float, 0, value, null);

    public string typeCode => kind switch
    {
        PrefsKind.Text => "s",
        PrefsKind.Int => "i",
        PrefsKind.Long => "I",
        PrefsKind.Bool => "b",
        _ => "f",
    };

    public override string ToString() => kind switch
    {
        PrefsKind.Text => text ?? "",
        PrefsKind.Int or PrefsKind.Long => integer.ToString(CultureInfo.InvariantCulture),
        PrefsKind.Bool => integer != 0 ? "True" : "False",
        _ => single.ToString("G7", CultureInfo.InvariantCulture),
    };

    /// <summary>Reads a value text of the given type code; false for an unknown code or a text that does not convert.</summary>
    public static bool TryParse(string typeCode, string valueText, out PrefsValue value)
    {
        var invariant = CultureInfo.InvariantCulture;
        value = default;
        switch (typeCode)
        {
            case "s":
                value = OfText(valueText);
                return true;
            case "i" when int.TryParse(valueText, NumberStyles.Integer, invariant, out var i):
                value = OfInt(i);
                return true;
            case "I" when long.TryParse(valueText, NumberStyles.Integer, invariant, out var l):
                value = OfLong(l);
                return true;
            case "b" when bool.TryParse(valueText, out var b):
                value = OfBool(b);
                return true;
            case "f" when float.TryParse(valueText, NumberStyles.Float, invariant, out var f):
                value = OfFloat(f);
                return true;
            default:
                return false;
        }
    }
}
