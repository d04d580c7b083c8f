namespace Vellicor.Services;

public enum AnalyticsRecordKind { Event, UserProperty, UserId }

/// <summary>One thing the analytics stand-in received: an event with its parameters, a user property or the user identifier.</summary>
public sealed record AnalyticsRecord(AnalyticsRecordKind kind, string name, IReadOnlyList<AnalyticsParameter> parameters, string? value = null)
{
    /// <summary>The parameters as (name, value text) pairs, in the order sent.</summary>
    public (string name, string value)[] pairs
    {
        get
        {
            var all = new (string, string)[parameters.Count];
            for (var i = 0; i < all.Length; i++) all[i] = (parameters[i].name, parameters[i].valueText);
            return all;
        }
    }

    /// <summary>The value of the named parameter, or null when the event does not carry it.</summary>
    public string? this[string parameter]
    {
        get
        {
            foreach (var p in parameters)
                if (p.name == parameter) return p.valueText;
            return null;
        }
    }
}
