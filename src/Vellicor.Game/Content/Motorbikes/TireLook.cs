namespace Vellicor.Content;

/// <summary>How a catalogue tyre looks, from content/tires/ under its template's name: its rubber, tread and stripe.</summary>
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

    public static string FileOf(string templatePath) =>
        FOLDER + "/" + templatePath[(templatePath.LastIndexOf('/') + 1)..] + ".json";

    public static TireLook LoadFor(string templatePath)
    {
        var file = FileOf(templatePath);
        var json = ContentFolder.ReadAllText(file);
        var look = ContentReader.Parse<TireLook>(json, file);
        void Require(bool ok, string field, string problem)
        {
            if (!ok) throw ContentReader.Error(file, json, "$." + field, problem);
        }
        Require(Color.TryParseHex(look.rubber, out _), nameof(rubber), "must be a colour such as \"#1b1b1d\"");
        Require(look.stripe is null || Color.TryParseHex(look.stripe, out _), nameof(stripe), "must be a colour or absent");
        Require(look.grooves is >= 0 and <= 4, nameof(grooves), "must be 0 to 4");
        return look;
    }
}
