namespace Vellicor.Services;

/// <summary>A named event parameter: a text, or a number for the revenue events.</summary>
public readonly record struct AnalyticsParameter(string name, string? text, double number = 0)
{
    public bool isNumber => text == null;

    public static AnalyticsParameter Number(string name, double value) => new(name, null, value);

    /// <summary>The value as the service shows it: the text, or the number in the invariant culture.</summary>
    public string valueText => text ?? number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
