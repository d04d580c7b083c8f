namespace Vellicor.Content;

public enum HelmetShape { FullFace, OpenFace, OffRoad, Droid }

/// <summary>What each catalogue rider, suit and helmet looks like, by the template path its record names.</summary>
public sealed class RiderLooks
{
    public const string FILE = "riders/looks.json";

    public BodyLook[] riders = [];
    public TeamLook[] teams = [];
    public SuitLook[] suits = [];
    public HelmetLook[] helmets = [];

    public sealed class BodyLook
    {
        public string templatePath = "";
        public string skin = "#c68e6a";
        /// <summary>Girth of the trunk and of the limbs, 1 for an average build.</summary>
        public float build = 1f;
        public float shoulders = 1f;
        public float hips = 1f;
        public float limbs = 1f;
        public bool hump = true;
        /// <summary>The suit the template wears until it is dressed.</summary>
        public string suit = "";
    }

    public sealed class TeamLook
    {
        public string name = "";
        /// <summary>chevron, wing, star, ring, bolt or diamond.</summary>
        public string emblem = "chevron";
        public string color = "#ffffff";
    }

    public sealed class SuitLook
    {
        public string templatePath = "";
        public string primary = "#ffffff";
        public string secondary = "#000000";
        public string accent = "#808080";
        /// <summary>panels, stripes, split, chevrons or bands.</summary>
        public string pattern = "panels";
        public int number;
        public string team = "";
        public string gear = "#1a1a1c";
    }

    public sealed class HelmetLook
    {
        public string templatePath = "";
        public HelmetShape shape;
        public string @base = "#ffffff";
        public string second = "#000000";
        public string accent = "#808080";
        /// <summary>The painted design, by name (stripe, flame, star, ...).</summary>
        public string design = "";
        public string visor = "#202a36";
        public bool spoiler;
    }

    public static RiderLooks Read() => ContentReader.Read<RiderLooks>(FILE);

    /// <summary>A colour written #rrggbb, or a load error at the value's JSON path.</summary>
    public static Color ColorOf(string hex, string path) =>
        Color.TryParseHex(hex, out var c) ? c : throw Error(path, $"'{hex}' is not a colour like #rrggbb");

    public int Team(string name, string path)
    {
        for (var t = 0; t < teams.Length; t++)
            if (teams[t].name == name) return t;
        throw Error(path, $"names the team '{name}', which the file does not have");
    }

    public static ContentException Error(string path, string problem) => ContentReader.Error(FILE, path, problem);
}
