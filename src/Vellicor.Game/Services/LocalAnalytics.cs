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
    readonly string path;
    readonly string previousPath;
    long fileBytes = -1;
    bool writeFailed;

    public LocalAnalytics()
    {
        path = DataFolder.Combine(FILE_NAME);
        previousPath = DataFolder.Combine(PREVIOUS_FILE_NAME);
    }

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
        Append(Line(record));
    }

    void Append(byte[] line)
    {
        try
        {
            if (fileBytes < 0) fileBytes = File.Exists(path) ? new FileInfo(path).Length : 0;
            if (fileBytes > 0 && fileBytes + line.Length > MAX_FILE_BYTES)
            {
                File.Move(path, previousPath, overwrite: true);
                fileBytes = 0;
            }
            using (var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read))
                stream.Write(line);
            fileBytes += line.Length;
            writeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fileBytes = -1;
            // One line per run of failures, not one per event.
            if (!writeFailed) Debug.LogWarning($"Analytics could not be written to {path}: {e.Message}");
            writeFailed = true;
        }
    }

    static byte[] Line(AnalyticsRecord record)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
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
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
