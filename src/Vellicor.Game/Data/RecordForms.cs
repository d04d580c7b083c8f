namespace Vellicor.Data;

/// <summary>
/// Saved texts with a form of their own: a record that breaks it is damaged, as a number that does not convert is, so
/// the load takes its value from the backup instead of reading the damage as progress.
/// </summary>
internal static class RecordForms
{
    public static bool Fits(string key, PrefsValue value) =>
        value.kind != PrefsKind.Text || !IsNamed(key, GameData.EVENT_DATAS) || IsStateText(value.text!);

    // Keys are "[category] name".
    static bool IsNamed(string key, string name) =>
        key.EndsWith(name, StringComparison.Ordinal) && key.AsSpan(0, key.Length - name.Length).EndsWith("] ");

    // One character per event: its state's digit, or "-" for -1.
    static bool IsStateText(string text)
    {
        foreach (var c in text)
            if (c != '-' && !char.IsAsciiDigit(c)) return false;
        return true;
    }
}
