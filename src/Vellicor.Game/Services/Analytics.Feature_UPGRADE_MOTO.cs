/*
 * Reports one upgrade of the selected motorbike, filled by AnalyticsEvents.LogUpgradeMoto.
 */
namespace Vellicor.Services;

public static partial class Analytics
{
    public struct Feature_UPGRADE_MOTO : IEventRecord
    {
        public enum EventName { upgrade_moto }

        public EventName eventName;
        /// <summary>
        /// An index in the owned list, "-1" when there is no game data.
        /// </summary>
        public string? moto_id;
        public string? level_upgrade;
        /// <summary>
        /// Without a NONE member, this is sent even when unset, as _speed.
        /// </summary>
        public UpgradeType type_upgrade;
        public string? level;

        public readonly void Collect(PropertyCollector properties)
        {
            properties.Add(nameof(eventName), eventName);
            properties.Add(nameof(moto_id), moto_id);
            properties.Add(nameof(level_upgrade), level_upgrade);
            properties.Add(nameof(type_upgrade), type_upgrade);
            properties.Add(nameof(level), level);
        }
    }
}
