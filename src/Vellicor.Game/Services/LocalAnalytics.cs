using System.Text.Json;

namespace Vellicor.Services;

/// <summary>
/// The analytics stand-in: every event, user property and user identifier becomes one JSON line appended to
/// analytics.jsonl in the data folder, and the last ones are kept in memory for tests. Past 1 MB the file starts
/// afresh, and the previous one is kept beside it.
/// </summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    public const string FILE_NAME = "analytics.jsonl";
    public const string PREVIOUS_FILE_NAME = "analytics.previous.jsonl";
    public const long MAX_FILE_BYTES = 1024 * 1024;
    public const int MAX_KEPT = 10000;

    static readonly AnalyticsParameter[] NO_PARAMETERS = [];

    readonly List<AnalyticsRecord> kept = new();
    readonly JsonLinesFile file = new("Analytics", FILE_NAME, PREVIOUS_FILE_NAME, MAX_FILE_BYTES);

    /// <summary>What was received, oldest first, up to the last <see cref="MAX_KEPT"/>.</summary>
    public IReadOnlyList<AnalyticsRecord> records => kept;

    /// <summary>The received events of that name, in the order sent.</summary>
    public List<AnalyticsRecord> Events(string name) =>
        kept.FindAll(r => r.kind == AnalyticsRecordKind.Event && r.name == name);

    public void SetUserId(string id) => Add(new AnalyticsRecord(AnalyticsRecordKind.UserId, id, NO_PARAMETERS));

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Add(new AnalyticsRecord(AnalyticsRecordKind.Event, name, parameters.ToArray()));

    public void LogEvent(string name) => Add(new AnalyticsRecord(AnalyticsRecordKind.Event, name, NO_PARAMETERS));

    public void SetUserProperty(string name, string value) =>
        Add(new AnalyticsRecord(AnalyticsRecordKind.UserProperty, name, NO_PARAMETERS, value));

    void Add(AnalyticsRecord record)
    {
        if (kept.Count == MAX_KEPT) kept.RemoveAt(0);
        kept.Add(record);
        file.Append(writer => Write(writer, record));
    }

    static void Write(Utf8JsonWriter writer, AnalyticsRecord record)
    {
        switch (record.kind)
        {
            case AnalyticsRecordKind.Event:
                writer.WriteString("event", record.name);
                writer.WriteStartArray("parameters");
                foreach (var p in record.parameters)
                {
                    writer.WriteStartArray();
                    writer.WriteStringValue(p.name);
                    if (p.isNumber && double.IsFinite(p.number)) writer.WriteNumberValue(p.number);
                    else if (p.isNumber) writer.WriteStringValue(p.valueText);
                    else writer.WriteStringValue(p.text);
                    writer.WriteEndArray();
                }
                writer.WriteEndArray();
                break;
            case AnalyticsRecordKind.UserProperty:
                writer.WriteString("userProperty", record.name);
                writer.WriteString("value", record.value);
                break;
            default:
                writer.WriteString("userId", record.name);
                break;
        }
    }
}
