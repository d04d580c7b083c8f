/*
 * Reports how a request for a rewarded video or an interstitial went, filled by AdManager and
 * AnalyticsEvents.
 */
namespace Vellicor.Services;

public static partial class Analytics
{
    public struct Feature_AD_STATUS : IEventRecord
    {
        public enum EventName { ad_status }

        public EventName eventName;
        public AdAction action_name;
        public string? status_Ad_position;
        public AdResult status_result;
        public InternetStatus status_internet;

        public readonly void Collect(PropertyCollector properties)
        {
            // Must stay first: TrackerController.LogEvent takes the first collected value, here
            // "ad_status", as the event's name.
            properties.Add(nameof(eventName), eventName);
            properties.Add(nameof(action_name), action_name);
            properties.Add(nameof(status_Ad_position), status_Ad_position);
            properties.Add(nameof(status_result), status_result);
            properties.Add(nameof(status_internet), status_internet);
        }
    }
}
