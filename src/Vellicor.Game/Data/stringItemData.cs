/*
 * Keeps a text in memory and writes it to PrefsFacade under its key on each change.
 */
namespace Vellicor.Data;

/// <summary>A stored text that saves itself whenever it changes.</summary>
[Serializable]
public class stringItemData
{
    public string key = "";
    public string default_ = "";
    string _value = "";

    public string value
    {
        get => _value;
        set
        {
            // Null becomes empty before the comparison, so assigning null to an already empty text
            // saves nothing.
            value ??= "";
            if (string.Equals(value, _value, StringComparison.Ordinal)) return;
            _value = value;
            Save();
        }
    }

    public void Save()
    {
        PrefsFacade.category = GameData.playerPrefsCategory;
        PrefsFacade.Set(key + intItemData.VALUE_SUFFIX, _value);
        PrefsFacade.Save();
    }
}
