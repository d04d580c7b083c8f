/*
 * Reports cash moving in or out, with its amount and place, filled by AnalyticsEvents.LogCash.
 */
namespace Vellicor.Services;

public static partial class Analytics
{
    public struct Feature_CASH : IEventRecord
    {
        public enum EventName { cash }

        public EventName eventName;
        public string? position;
        public string? cost;
        /// <summary>
        /// CashType has no NONE, so a record that leaves this unset is sent as _in.
        /// </summary>
        public CashType type;
        public string? level;

        public readonly void Collect(PropertyCollector properties)
        {
            properties.Add(nameof(eventName), eventName);
            properties.Add(nameof(position), position);
            properties.Add(nameof(cost), cost);
            properties.Add(nameof(type), type);
            properties.Add(nameof(level), level);
        }
    }
}
