namespace Vellicor.Engine;

internal enum PropertyKind : byte { Float, Vector, Matrix, Texture }

/// <summary>One named value of a material or of the global set.</summary>
[Serializable]
internal struct PropertyValue
{
    public int id;
    public PropertyKind kind;
    public Vector4 vector;
    public Matrix4x4 matrix;
    public Texture? texture;
}

/// <summary>Property names to ids, stable for the whole run, and the global property set.</summary>
internal static class ShaderProperty
{
    static readonly Dictionary<string, int> ids = new(StringComparer.Ordinal);
    static readonly List<string> names = new();

    internal static readonly PropertySheet globals = new();

    internal static readonly int COLOR = ToId("_Color");
    internal static readonly int MAIN_TEX = ToId("_MainTex");
    internal static readonly int MAIN_TEX_ST = ToId("_MainTex_ST");

    internal static int ToId(string name)
    {
        lock (ids)
        {
            if (ids.TryGetValue(name, out var id)) return id;
            id = names.Count;
            names.Add(name);
            ids[name] = id;
            return id;
        }
    }

    internal static string NameOf(int id)
    {
        lock (ids) return id >= 0 && id < names.Count ? names[id] : "";
    }

    internal static int count
    {
        get { lock (ids) return names.Count; }
    }
}
