/*
 * Reports a pressed button, filled by AnalyticsEvents.LogClickButton.
 */
namespace Vellicor.Services;

public static partial class Analytics
{
    public struct Feature_CLICK_BUTTON : IEventRecord
    {
        public enum EventName { click_button }

        public EventName eventName;
        public string? position;
        public string? level;

        public readonly void Collect(PropertyCollector properties)
        {
            // Callers need not set eventName: its default is the sole member, click_button.
            properties.Add(nameof(eventName), eventName);
            properties.Add(nameof(position), position);
            properties.Add(nameof(level), level);
        }
    }
}
