namespace Vellicor.Services;

/// <summary>What the game needs of an analytics service.</summary>
public interface IAnalyticsService
{
    void SetUserId(string id);

    /// <summary>An event with its parameters, in the order given.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    void LogEvent(string name);

    void SetUserProperty(string name, string value);
}
