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
}
