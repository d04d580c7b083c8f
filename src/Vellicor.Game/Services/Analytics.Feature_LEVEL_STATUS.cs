/*
 * Reports a race being started, restarted, quit or finished, filled by
 * AnalyticsEvents.LogLevelStatus, which turns the numbers into culture-independent text before
 * they get here.
 */
namespace Vellicor.Services;

public static partial class Analytics
{
    public struct Feature_LEVEL_STATUS : IEventRecord
    {
        public enum EventName { level_status }

        public EventName eventName;
        public LevelStatusAction action_name;
        public string? level_map;
        public string? item_id;
        public string? duration;
        /// <summary>
        /// Left at NONE, the result is dropped from the event.
        /// </summary>
        public LevelStatusResult result;
        public string? mode_campaign;
        public string? position;
        public string? speed;
        public string? level;
        public string? upgrade_level;

        public readonly void Collect(PropertyCollector properties)
        {
            // The name has to be collected first; the order of the others only sets the order of
            // the parameters.
            properties.Add(nameof(eventName), eventName);
            properties.Add(nameof(action_name), action_name);
            properties.Add(nameof(level_map), level_map);
            properties.Add(nameof(item_id), item_id);
            properties.Add(nameof(duration), duration);
            properties.Add(nameof(result), result);
            properties.Add(nameof(mode_campaign), mode_campaign);
            properties.Add(nameof(position), position);
            properties.Add(nameof(speed), speed);
            properties.Add(nameof(level), level);
            // The selected motorbike's four upgrade levels added up: 1, 2, 0 and 3 give "6".
            properties.Add(nameof(upgrade_level), upgrade_level);
        }
    }
}
