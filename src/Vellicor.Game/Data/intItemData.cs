namespace Vellicor.Data;

/// <summary>A progress number that saves itself under its key whenever its value changes.</summary>
[Serializable]
public class intItemData
{
    public const string VALUE_SUFFIX = ".value";

    public string key = "";
    public int default_;
    int _value;
    public int max;
    public int different;
    public string overMessage = "";

    public int value
    {
        get => _value;
        set
        {
            if (Assign(ref _value, value, max, overMessage, ref different)) SaveValue();
        }
    }

    public void SaveValue()
    {
        PrefsFacade.category = GameData.playerPrefsCategory;
        PrefsFacade.Set(key + VALUE_SUFFIX, _value);
        PrefsFacade.Save();
    }

    public void LoadValue()
    {
        PrefsFacade.category = GameData.playerPrefsCategory;
        _value = PrefsFacade.GetInt(key + VALUE_SUFFIX, _value);
        different = 0;
    }

    public void ResetValue()
    {
        _value = default_;
        different = 0;
    }

    /// <summary>
    /// The assignment rules of every stored count: no change when equal; otherwise the requested change is kept in
    /// <paramref name="different"/> and the value held within 0 and the limit, with the message when it was cut.
    /// </summary>
    internal static bool Assign(ref int held, int requested, int max, string overMessage, ref int different)
    {
        if (requested == held) return false;
        different = unchecked(requested - held);
        held = requested;
        if (requested < 0)
        {
            held = 0;
        }
        else if (max != -1 && requested > max)
        {
            held = max;
            if (!string.IsNullOrEmpty(overMessage)) MessageRouting.ShowMessage(overMessage);
        }
        return true;
    }
}
