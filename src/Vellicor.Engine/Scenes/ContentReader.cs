using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Vellicor.Engine;

/// <summary>
/// The one way shipped content files are read. Fields map to public fields, comments and trailing commas are allowed,
/// a field the type does not have is an error, kinds are enums written by name; every error is a
/// <see cref="ContentException"/> naming the file, the line and column and the JSON path of the value.
/// </summary>
public static partial class ContentReader
{
    public static JsonSerializerOptions options { get; } = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new ContentEnumConverter() },
    };

    static readonly JsonDocumentOptions documentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>A content file (relative to the content folder) as one record of its type.</summary>
    public static T Read<T>(string file) where T : class => Parse<T>(ContentFolder.ReadAllText(file), file);

    /// <summary>Content text as one record; <paramref name="file"/> names it in errors.</summary>
    public static T Parse<T>(string json, string file) where T : class
    {
        T? result;
        try
        {
            result = JsonSerializer.Deserialize<T>(json, options);
        }
        catch (JsonException e)
        {
            throw FromJson(e, file, json, true);
        }
        return result ?? throw Error(file, json, "$", "holds no data");
    }

    /// <summary>A content file's object, for tables that several files share; see <see cref="Convert{T}"/>.</summary>
    public static JsonObject ReadObject(string file)
    {
        var json = ContentFolder.ReadAllText(file);
        try
        {
            return JsonNode.Parse(json, null, documentOptions) as JsonObject
                ?? throw Error(file, json, "$", "does not hold one JSON object");
        }
        catch (JsonException e)
        {
            throw FromJson(e, file, json, true);
        }
    }

    /// <summary>Tables put together from several files as one record; <paramref name="fileOf"/> gives the file that
    /// holds a JSON path, so an error points into that file.</summary>
    public static T Convert<T>(JsonNode node, Func<string, string> fileOf) where T : class
    {
        try
        {
            return node.Deserialize<T>(options) ?? throw new ContentException(fileOf("$"), "holds no data");
        }
        catch (JsonException e)
        {
            var file = fileOf(e.Path ?? "$");
            throw FromJson(e, file, ContentFolder.Resolve(file) is { } full ? File.ReadAllText(full) : null, false);
        }
    }

    /// <summary>A problem of one value of a content file, found in the file by its JSON path.</summary>
    public static ContentException Error(string file, string path, string problem) =>
        Error(file, ContentFolder.Resolve(file) is { } full ? File.ReadAllText(full) : null, path, problem);

    /// <summary>A problem of one value of content text, found in the text by its JSON path.</summary>
    public static ContentException Error(string file, string? json, string path, string problem)
    {
        var spot = json is null ? null : JsonSpot.Find(Encoding.UTF8.GetBytes(json), path);
        return new ContentException(ContentFolder.DisplayPath(file), path, spot, problem, null);
    }

    // The reader's own position is right only when it read the file itself, not tables put together in memory.
    static ContentException FromJson(JsonException e, string file, string? json, bool readerPositionHolds)
    {
        var syntax = e.InnerException?.GetType().Name == "JsonReaderException";
        var path = syntax ? "$" : e.Path ?? "$";
        JsonSpot? spot = null;
        if (json is not null)
        {
            var bytes = Encoding.UTF8.GetBytes(json);
            spot = syntax ? null : JsonSpot.Find(bytes, path);
            if (spot is null && readerPositionHolds && e.LineNumber is { } line)
                spot = JsonSpot.AtLine(bytes, line, e.BytePositionInLine ?? 0);
        }
        var problem = syntax ? "broken JSON: " + Stripped(e.Message) : Problem(e, spot);
        return new ContentException(ContentFolder.DisplayPath(file), path, spot, problem, e);
    }

    static string Problem(JsonException e, JsonSpot? spot)
    {
        var message = e.Message;
        if (UnknownField().Match(message) is { Success: true } unknown)
            return $"is not a field of {ShortName(unknown.Groups[2].Value)}";
        if (NotConverted().Match(message) is { Success: true } wrongType)
            return $"is {spot?.text ?? "a value"}, not {Described(wrongType.Groups[1].Value)}";
        return Stripped(message);
    }

    // The reader's own "Path: ... | LineNumber: ..." tail: the message gives both its own way.
    static string Stripped(string message) => Location().Replace(message, "").TrimEnd('.', ' ');

    static string Described(string type) => type switch
    {
        "System.Int32" or "System.Int64" or "System.Int16" or "System.Byte" or "System.UInt32" => "a whole number",
        "System.Single" or "System.Double" or "System.Decimal" => "a number",
        "System.Boolean" => "true or false",
        "System.String" => "a text",
        _ when type.EndsWith("[]", StringComparison.Ordinal) || type.StartsWith("System.Collections", StringComparison.Ordinal) => "a list",
        _ => "a " + ShortName(type) + " record",
    };

    static string ShortName(string type) => type[(type.LastIndexOfAny(['.', '+']) + 1)..];

    [GeneratedRegex(@"^The JSON property '(.*)' could not be mapped to any \.NET member contained in type '(.*)'\.")]
    private static partial Regex UnknownField();

    [GeneratedRegex(@"^The JSON value could not be converted to ([^ ]+)\. Path:")]
    private static partial Regex NotConverted();

    [GeneratedRegex(@"\s*(Path: .*?)?\s*\|?\s*LineNumber: \d+ \| BytePositionInLine: \d+\.?$")]
    private static partial Regex Location();
}
