using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vellicor.Content;

/// <summary>How a catalogue tyre looks, from content/tires/ under its template's name: its rubber, tread and stripe.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class TireLook
{
    public const string FOLDER = "tires";

    public string rubber = "#1b1b1d";
    /// <summary>Grooves on each half of the tread in one turn of the pattern.</summary>
    public int grooves = 2;
    /// <summary>Degrees the grooves lean from the running direction.</summary>
    public float grooveAngle = 55f;
    /// <summary>A coloured ring on the sidewall; none for a plain one.</summary>
    public string? stripe;

    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static string FileOf(string templatePath) =>
        FOLDER + "/" + templatePath[(templatePath.LastIndexOf('/') + 1)..] + ".json";

    public static TireLook LoadFor(string templatePath)
    {
        var file = FileOf(templatePath);
        TireLook? look;
        try { look = JsonSerializer.Deserialize<TireLook>(ContentFolder.ReadAllText(file), options); }
        catch (JsonException e) { throw new ContentException(file, $"{e.Message} (at {e.Path})", e); }
        if (look is null) throw new ContentException(file, "The file holds no tyre.");
        if (!Color.TryParseHex(look.rubber, out _)) throw new ContentException(file, "'rubber' must be a colour such as \"#1b1b1d\"");
        if (look.stripe is not null && !Color.TryParseHex(look.stripe, out _)) throw new ContentException(file, "'stripe' must be a colour or absent");
        if (look.grooves is < 0 or > 4) throw new ContentException(file, "'grooves' must be 0 to 4");
        return look;
    }
}
