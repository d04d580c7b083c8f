namespace Vellicor.UIFramework;

/// <summary>Sprite names asked for that the atlas lacks, in the order first met, so tests can list them; each is
/// logged once as well.</summary>
public static class MissingSprites
{
    static readonly List<string> names = new();
    static readonly HashSet<string> seen = new(StringComparer.Ordinal);

    static MissingSprites()
    {
        EngineWorld.AfterReset += Clear;
    }

    public static IReadOnlyList<string> all => names;

    public static void Record(string? name)
    {
        var key = name ?? "";
        if (!seen.Add(key)) return;
        names.Add(key);
        Debug.LogWarning($"[UI] The atlas has no sprite '{key}'; a placeholder shows in its place.");
    }

    public static void Clear()
    {
        names.Clear();
        seen.Clear();
    }
}
