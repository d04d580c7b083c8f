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

/// <summary>A named event parameter: a text, or a number for the revenue events.</summary>
public readonly record struct AnalyticsParameter(string name, string? text, double number = 0)
{
    public bool isNumber => text == null;

    public static AnalyticsParameter Number(string name, double value) => new(name, null, value);

    /// <summary>The value as the service shows it: the text, or the number in the invariant culture.</summary>
    public string valueText => text ?? number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
