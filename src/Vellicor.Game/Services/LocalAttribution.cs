namespace Vellicor.Services;

/// <summary>
/// The attribution stand-in: each advertisement revenue record becomes one JSON line appended to attribution.jsonl in
/// the data folder, and is kept in memory for tests.
/// </summary>
public sealed class LocalAttribution : IAttributionService
{
    public const string FILE_NAME = "attribution.jsonl";
    public const string PREVIOUS_FILE_NAME = "attribution.previous.jsonl";
    public const long MAX_FILE_BYTES = 1024 * 1024;
    public const int MAX_KEPT = 1000;

    readonly List<AdRevenueRecord> kept = new();
    readonly JsonLinesFile file = new("Attribution", FILE_NAME, PREVIOUS_FILE_NAME, MAX_FILE_BYTES);

    /// <summary>What was received, oldest first, up to the last <see cref="MAX_KEPT"/>.</summary>
    public IReadOnlyList<AdRevenueRecord> records => kept;

    public void TrackAdRevenue(AdRevenueRecord record)
    {
        if (kept.Count == MAX_KEPT) kept.RemoveAt(0);
        kept.Add(record);
        file.Append(writer =>
        {
            writer.WriteString("source", record.source);
            if (double.IsFinite(record.revenue)) writer.WriteNumber("revenue", record.revenue);
            else writer.WriteString("revenue", record.revenue.ToString(System.Globalization.CultureInfo.InvariantCulture));
            writer.WriteString("currency", record.currency);
            writer.WriteString("network", record.network);
            writer.WriteString("adUnit", record.adUnit);
            writer.WriteString("placement", record.placement);
        });
    }
}
