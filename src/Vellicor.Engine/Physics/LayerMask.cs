namespace Vellicor.Engine;

/// <summary>A set of layers as bits; converts to and from int.</summary>
[Serializable]
public struct LayerMask
{
    [SerializeField] int mask;

    static readonly string[] names = BuildNames();

    static string[] BuildNames()
    {
        var table = new string[32];
        Array.Fill(table, "");
        table[0] = "Default";
        table[2] = "Ignore Raycast";
        table[5] = "UI";
        table[9] = "Motorbike";
        table[10] = "RoadLimit";
        table[11] = "Normal";
        table[12] = "NormalDirt";
        table[13] = "Curb";
        table[14] = "Dirt";
        table[15] = "Grass";
        table[20] = "LapLine";
        table[21] = "LapLineNoDirection";
        return table;
    }

    public int value
    {
        readonly get => mask;
        set => mask = value;
    }

    public static implicit operator int(LayerMask layerMask) => layerMask.mask;
    public static implicit operator LayerMask(int value) => new() { mask = value };

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        return Array.IndexOf(names, layerName);
    }

    /// <summary>The name of the layer, or "" for an unnamed or invalid layer.</summary>
    public static string LayerToName(int layer) => (uint)layer < 32u ? names[layer] : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var result = 0;
        foreach (var layerName in layerNames)
        {
            var layer = NameToLayer(layerName);
            if (layer >= 0) result |= 1 << layer;
        }
        return result;
    }

    public override readonly string ToString() => mask.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
