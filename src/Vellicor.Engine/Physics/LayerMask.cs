namespace Vellicor.Engine;

/// <summary>A set of layers as bits; converts to and from int.</summary>
[Serializable]
public struct LayerMask
{
    [SerializeField] int mask;

    // Layer names are project settings like the scene registrations: they outlive world resets. The engine names
    // only its own layers; a game names the rest once at start-up.
    static readonly string[] names = BuiltInNames();

    static string[] BuiltInNames()
    {
        var table = new string[32];
        Array.Fill(table, "");
        table[0] = "Default";
        table[2] = "Ignore Raycast";
        table[UIRoot.UI_LAYER] = "UI";
        return table;
    }

    /// <summary>Gives a layer its name; naming a layer again with its own name changes nothing.</summary>
    /// <exception cref="ArgumentException">The layer has another name already, or the name is another layer's.</exception>
    public static void SetLayerName(int layer, string layerName)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)layer, 31u, nameof(layer));
        ArgumentException.ThrowIfNullOrEmpty(layerName);
        if (names[layer] == layerName) return;
        if (names[layer] != "")
            throw new ArgumentException($"Layer {layer} is named \"{names[layer]}\" already, not \"{layerName}\".", nameof(layer));
        var other = Array.IndexOf(names, layerName);
        if (other >= 0) throw new ArgumentException($"\"{layerName}\" already names layer {other}.", nameof(layerName));
        names[layer] = layerName;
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
