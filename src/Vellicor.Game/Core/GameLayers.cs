namespace Vellicor.Core;

/// <summary>The game's physics layers: every use goes through these numbers, and their names come from here.</summary>
public static class GameLayers
{
    public const int MOTORBIKE = 9;
    public const int ROAD_LIMIT = 10;
    public const int NORMAL = 11;
    public const int NORMAL_DIRT = 12;
    public const int CURB = 13;
    public const int DIRT = 14;
    public const int GRASS = 15;
    /// <summary>The lap line whose crossing direction counts (forward or wrong way).</summary>
    public const int LAP_LINE = 20;
    public const int LAP_LINE_NO_DIRECTION = 21;
    /// <summary>The showroom's room and stand, drawn behind the displayed motorbike and rider.</summary>
    public const int SHOWROOM = 16;
    /// <summary>The showroom camera's touch area: its own layer, so only its collider answers the pick ray.</summary>
    public const int TOUCH_AREA = 17;

    /// <summary>Every surface a motorbike can ride on, road limits not included.</summary>
    public const int SURFACES = 1 << NORMAL | 1 << NORMAL_DIRT | 1 << CURB | 1 << DIRT | 1 << GRASS;

    static readonly (int layer, string name)[] table =
    [
        (MOTORBIKE, "Motorbike"), (ROAD_LIMIT, "RoadLimit"), (NORMAL, "Normal"), (NORMAL_DIRT, "NormalDirt"), (CURB, "Curb"),
        (DIRT, "Dirt"), (GRASS, "Grass"), (LAP_LINE, "LapLine"), (LAP_LINE_NO_DIRECTION, "LapLineNoDirection"),
        (SHOWROOM, "Showroom"), (TOUCH_AREA, "TouchArea"),
    ];

    /// <summary>Names the layers in the engine, so that name look-ups (LayerMask) know them.</summary>
    public static void Register()
    {
        foreach (var (layer, name) in table) LayerMask.SetLayerName(layer, name);
    }

    /// <summary>The game's name of one of its layers, or "" for another layer.</summary>
    public static string NameOf(int layer)
    {
        foreach (var (l, name) in table)
            if (l == layer) return name;
        return "";
    }
}
