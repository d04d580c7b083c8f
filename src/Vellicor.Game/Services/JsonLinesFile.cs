using System.Text.Json;

namespace Vellicor.Services;

/// <summary>
/// A stand-in's record file in the data folder: one JSON line appended per record. Past the size limit the file
/// starts afresh and the previous one is kept beside it; a failing disk is logged once per run of failures.
/// </summary>
public sealed class JsonLinesFile
{
    readonly string what;
    readonly string path;
    readonly string previousPath;
    readonly long maxBytes;
    long fileBytes = -1;
    bool writeFailed;

    /// <param name="what">What the records are, for the log line when they cannot be written.</param>
    public JsonLinesFile(string what, string fileName, string previousFileName, long maxBytes)
    {
        this.what = what;
        path = DataFolder.Combine(fileName);
        previousPath = DataFolder.Combine(previousFileName);
        this.maxBytes = maxBytes;
    }

    /// <summary>Writes one object with the writer and appends it as a line.</summary>
    public void Append(Action<Utf8JsonWriter> write)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            write(writer);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        Append(buffer.ToArray());
    }

    void Append(byte[] line)
    {
        try
        {
            if (fileBytes < 0) fileBytes = File.Exists(path) ? new FileInfo(path).Length : 0;
            if (fileBytes > 0 && fileBytes + line.Length > maxBytes)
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
            // One line per run of failures, not one per record.
            if (!writeFailed) Debug.LogWarning($"{what} could not be written to {path}: {e.Message}");
            writeFailed = true;
        }
    }
}
