namespace Vellicor.Services;

/// <summary>
/// The analytics tracker and the event records it sends. A record's properties, in their declared order, are the
/// event: the first is its name, each further one a text parameter named after the property; an enumeration sends
/// the name of its value. Each record lists its properties itself, so the order is the one written here.
/// </summary>
public static partial class Analytics
{
    /// <summary>A property whose value has this text is not sent.</summary>
    public const string NONE = "NONE";

    public enum AdAction { NONE, _ads_reward, _force_ads, _banner_ads }
    public enum AdResult { NONE, _fail, _succeed }
    public enum InternetStatus { NONE, _yes, _no }
    public enum LevelStatusAction { NONE, _start, _finish, _restart, _quit }
    public enum LevelStatusResult { NONE, _win, _lose }
    public enum UpgradeType { _speed, _torque, _cornering, _brake }
    public enum CashType { _in, _out }

    /// <summary>An event record: hands its properties to the collector in declared order.</summary>
    public interface IEventRecord
    {
        void Collect(PropertyCollector properties);
    }

    /// <summary>The names and value texts of the record being sent; a missing value or "NONE" is left out.</summary>
    public sealed class PropertyCollector(string noneMarker = NONE)
    {
        public readonly List<string> names = new();
        public readonly List<string> values = new();

        public void Clear()
        {
            names.Clear();
            values.Clear();
        }

        public void Add(string name, string? value)
        {
            if (value == null || value == noneMarker) return;
            names.Add(name);
            values.Add(value);
        }

        public void Add<TEnum>(string name, TEnum value) where TEnum : struct, Enum => Add(name, value.ToString());
    }
}

/// <summary>Parameterless events; no screen sends them.</summary>
public enum SimpleEventName
{
    feature_selected_lost_coin_01,
    feature_selecterd_play_normal_01,
    feature_selecterd_level_fail_01,
}
