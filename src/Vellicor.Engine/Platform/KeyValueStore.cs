/*
 * Keeps typed settings in memory and stores them as one JSON file. The first access loads the file
 * through Loaded, getters and setters then work on the dictionary, and changes reach the disk only
 * when Save is called. One lock guards the entries, the path and the dirty flag. A damaged file is
 * moved aside and the store starts empty. Each entry remembers its type, and reading it as another
 * type gives the default.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Vellicor.Engine;

public static class KeyValueStore
{
    public const string FILE_NAME = "platform-prefs.json";

    enum Kind { Int, Float, String }

    /// <summary>
    /// Only the field that matches the kind means anything; the others hold 0 or null. Check the
    /// kind before reading a value.
    /// </summary>
    readonly record struct Entry(Kind kind, int intValue, float floatValue, string? stringValue);

    /// <summary>
    /// Held during loading and saving too, so other callers wait for the disk.
    /// </summary>
    static readonly object gate = new();
    /// <summary>
    /// Null means not loaded yet, which differs from an empty store.
    /// </summary>
    static Dictionary<string, Entry>? entries;
    static string? filePath;
    static bool dirty;

    public static void SetInt(string key, int value) => Put(key, new Entry(Kind.Int, value, 0, null));
    public static void SetFloat(string key, float value) => Put(key, new Entry(Kind.Float, 0, value, null));

    /// <summary>
    /// Null is refused here because GetString relies on stored strings being non-null and
    /// ParseEntry treats a null string as damage.
    /// </summary>
    public static void SetString(string key, string value) =>
        Put(key, new Entry(Kind.String, 0, 0, value ?? throw new ArgumentNullException(nameof(value))));

    /// <summary>
    /// Nothing is converted between types: after SetFloat("a", 2f), GetInt("a", 7) returns 7,
    /// although HasKey("a") is true.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, Kind.Int, out var entry) ? entry.intValue : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, Kind.Float, out var entry) ? entry.floatValue : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        TryGet(key, Kind.String, out var entry) ? entry.stringValue! : defaultValue;

    public static bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return Loaded().ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (Loaded().Remove(key)) dirty = true;
        }
    }

    public static void DeleteAll()
    {
        lock (gate)
        {
            // Loaded must run first: it makes entries non-null for the Clear below and shows
            // whether there was anything to delete. Emptying an empty store causes no write.
            if (Loaded().Count > 0) dirty = true;
            entries!.Clear();
        }
    }

    public static void Save()
    {
        lock (gate)
        {
            // A store that was never loaded or changed has nothing to write, and its last report
            // to SaveHealth stands.
            if (entries == null || !dirty) return;
            // A failed write keeps the store dirty, so the next save tries again.
            if (AtomicFile.TryWriteAllText(filePath!, Serialize(entries)))
            {
                dirty = false;
                SaveHealth.Saved(filePath!);
            }
            else SaveHealth.Failed(filePath!, "the write failed (see the log)");
        }
    }

    /// <summary>
    /// Drops unsaved changes without writing them. The next access works out the path again and
    /// reloads the file.
    /// </summary>
    internal static void ResetState()
    {
        lock (gate)
        {
            entries = null;
            filePath = null;
            dirty = false;
        }
    }

    static void Put(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            // Replaces the old entry along with its kind. The store becomes dirty even if the
            // value is the same as before.
            Loaded()[key] = entry;
            dirty = true;
        }
    }

    static bool TryGet(string key, Kind kind, out Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return Loaded().TryGetValue(key, out entry) && entry.kind == kind;
    }

    /// <summary>
    /// Call only while holding the gate. The entries are assigned last, so if an earlier step
    /// throws, the next access tries the whole load again.
    /// </summary>
    static Dictionary<string, Entry> Loaded()
    {
        if (entries != null) return entries;
        filePath = DataFolder.Combine(FILE_NAME);
        AtomicFile.RemoveLeftovers(filePath);
        entries = Load(filePath);
        return entries;
    }

    /// <summary>
    /// Gives an empty dictionary when the file is missing, unreadable or damaged. An unreadable
    /// file stays where it is; only one that was read but could not be parsed is moved aside.
    /// </summary>
    static Dictionary<string, Entry> Load(string path)
    {
        string json;
        try
        {
            if (!File.Exists(path)) return new Dictionary<string, Entry>();
            json = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not read {path}: {e.Message}");
            return new Dictionary<string, Entry>();
        }
        try
        {
            // All or nothing: one bad entry discards the rest. Broken JSON, a missing "type" or
            // "value", a value of the wrong JSON kind and a number out of range each raise one of
            // the exceptions caught below.
            return Parse(json);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException
            or KeyNotFoundException)
        {
            Debug.LogError($"The key-value store {path} is damaged ({e.Message}); it was moved aside and starts empty.");
            // Moving the file keeps its content from being overwritten by the next save, which
            // writes to the same path. An earlier ".corrupt" file is replaced.
            MoveAside(path);
            return new Dictionary<string, Entry>();
        }
    }

    static void MoveAside(string path)
    {
        try
        {
            File.Move(path, path + ".corrupt", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not move {path} aside: {e.Message}");
        }
    }

    static Dictionary<string, Entry> Parse(string json)
    {
        var result = new Dictionary<string, Entry>();
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the root is not an object");
        // Assigning through the indexer lets the last of several equal keys win, where Add would
        // throw.
        foreach (var property in document.RootElement.EnumerateObject())
            result[property.Name] = ParseEntry(property.Value);
        return result;
    }

    /// <summary>
    /// Reads the shape that WriteEntry produces, such as {"type": "int", "value": 3}. The type
    /// names must stay the same in both methods, or existing files will count as damaged.
    /// </summary>
    static Entry ParseEntry(JsonElement element)
    {
        var type = element.GetProperty("type").GetString();
        var value = element.GetProperty("value");
        return type switch
        {
            "int" => new Entry(Kind.Int, value.GetInt32(), 0, null),
            "float" => new Entry(Kind.Float, 0, ReadFloat(value), null),
            "string" => new Entry(Kind.String, 0, 0, value.GetString() ?? throw new FormatException("null string")),
            _ => throw new FormatException($"unknown type '{type}'"),
        };
    }

    // JSON has no NaN or infinities, so those travel as text.
    static float ReadFloat(JsonElement value) => value.ValueKind == JsonValueKind.String
        ? float.Parse(value.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture)
        : value.GetSingle();

    static string Serialize(Dictionary<string, Entry> all)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, entry) in all)
            {
                writer.WriteStartObject(key);
                WriteEntry(writer, entry);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        // Read only after the writer's using block has ended, since disposing the writer flushes
        // its last bytes into the buffer.
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    static void WriteEntry(Utf8JsonWriter writer, Entry entry)
    {
        switch (entry.kind)
        {
            case Kind.Int:
                writer.WriteString("type", "int");
                writer.WriteNumber("value", entry.intValue);
                break;
            // WriteNumber throws on NaN and infinities, so this guarded case has to come before
            // the plain Float case, which writes them as text.
            case Kind.Float when float.IsFinite(entry.floatValue):
                writer.WriteString("type", "float");
                writer.WriteNumber("value", entry.floatValue);
                break;
            case Kind.Float:
                writer.WriteString("type", "float");
                // The invariant culture gives "NaN", "Infinity" or "-Infinity", which ReadFloat
                // parses with the same culture.
                writer.WriteString("value", entry.floatValue.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteString("type", "string");
                writer.WriteString("value", entry.stringValue);
                break;
        }
    }
}
