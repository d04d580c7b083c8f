using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Vellicor.Services;

/// <summary>
/// The services settings file in the data folder: one JSON object with a section per service stand-in, each read
/// into its own settings class. A missing file or section gives the class's defaults; unknown fields are ignored;
/// a malformed file, or a section that does not fit its class, gives the defaults with one log line.
/// </summary>
public static class ServicesSettings
{
    public const string FILE_NAME = "services.json";

    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    static readonly object gate = new();
    static JsonObject? root;
    static bool read;

    static ServicesSettings()
    {
        EngineWorld.AfterReset += Forget;
    }

    /// <summary>The section of that name, as a new settings object; read from the file on the first call of a run.</summary>
    public static T Read<T>(string section) where T : class, new()
    {
        var node = Section(section);
        if (node == null) return new T();
        try
        {
            return node.Deserialize<T>(options) ?? new T();
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Debug.LogWarning($"{FILE_NAME}: the section '{section}' is not valid ({e.Message}); its defaults are used.");
            return new T();
        }
    }

    /// <summary>Forgets what was read, so the next section comes from the file as it is now.</summary>
    public static void Forget()
    {
        lock (gate)
        {
            root = null;
            read = false;
        }
    }

    static JsonNode? Section(string section)
    {
        lock (gate)
        {
            if (!read)
            {
                root = Load(DataFolder.Combine(FILE_NAME));
                read = true;
            }
            return root != null && root.TryGetPropertyValue(section, out var node) ? node : null;
        }
    }

    static JsonObject? Load(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path)) return null;
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"{FILE_NAME} could not be read ({e.Message}); the services use their defaults.");
            return null;
        }
        try
        {
            var node = JsonNode.Parse(text, null,
                new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (node is JsonObject obj) return obj;
            Debug.LogWarning($"{FILE_NAME} does not hold one JSON object; the services use their defaults.");
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"{FILE_NAME} is malformed ({e.Message}); the services use their defaults.");
        }
        return null;
    }
}
