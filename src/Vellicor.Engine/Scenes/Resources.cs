/*
 * Hands out shared objects by path, made by a registered provider or, where none is registered,
 * read as text from the content folder. Registering only stores a provider; it runs on the first
 * load, and its result is cached for later callers until it is destroyed or Reset clears the
 * cache. The typed Load then checks the shared object against the requested type and can also pick
 * a component from a game object.
 */
namespace Vellicor.Engine;

/// <summary>Resources by path: one cached instance per path, null for a missing path or another type.</summary>
public static class Resources
{
    static readonly Dictionary<string, Func<object?>> providers = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds only results that were not null, so a path that gave nothing is looked up again on the
    /// next load.
    /// </summary>
    static readonly Dictionary<string, object?> cache = new(StringComparer.Ordinal);

    /// <summary>
    /// Tried in this order, and the first existing file wins. The empty entry lets a path carry its
    /// own extension: "data/a.json" is found after "data/a.json.txt" and the others fail.
    /// </summary>
    static readonly string[] textExtensions = [".txt", ".json", ".csv", ".bytes", ""];

    /// <summary>A template: built once, outside every scene, the first time its path is loaded.</summary>
    public static void RegisterTemplate(string path, Func<GameObject> builder) =>
        providers[path] = () => Templates.Build(path, builder);

    /// <summary>Any asset made in code (atlases, generated clips, meshes).</summary>
    public static void RegisterAsset(string path, Func<object?> factory) => providers[path] = factory;

    /// <summary>A data asset read from a JSON file under the content folder.</summary>
    public static void RegisterDataAsset<T>(string path, string contentFile) where T : DataAsset, new() =>
        providers[path] = () => LoadDataAsset<T>(path, contentFile);

    public static bool IsRegistered(string path) => providers.ContainsKey(path);

    public static T? Load<T>(string path) where T : class
    {
        var found = LoadObject(path);
        if (found is T match) return match;
        // Lets a caller ask for a component type directly on a path whose object is a game object.
        if (found is GameObject go && typeof(Component).IsAssignableFrom(typeof(T))) return go.GetComponent<T>();
        return null;
    }

    public static object? Load(string path) => LoadObject(path);

    static object? LoadObject(string path)
    {
        if (cache.TryGetValue(path, out var cached))
        {
            // A destroyed engine object is still a non-null reference in the cache, so it is
            // dropped and made anew; other objects have no such state and are returned as they
            // are.
            if (cached is not EngineObject eo || EngineObject.IsAlive(eo)) return cached;
            cache.Remove(path);
        }
        object? created;
        if (providers.TryGetValue(path, out var provider))
        {
            created = provider();
        }
        else created = LoadTextFromContent(path);
        if (created is null) return null;
        cache[path] = created;
        return created;
    }

    static TextAsset? LoadTextFromContent(string path)
    {
        foreach (var ext in textExtensions)
        {
            var file = ContentFolder.Resolve(path + ext);
            if (file is null) continue;
            var bytes = File.ReadAllBytes(file);
            // GetString keeps a byte order mark as a character, so it is trimmed from the text,
            // while the bytes stay as read. The name leaves out the extension added here: "data/a"
            // found as a.json is named "a".
            return new TextAsset(System.Text.Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'), bytes) { name = Path.GetFileName(path) };
        }
        return null;
    }

    static T LoadDataAsset<T>(string path, string contentFile) where T : DataAsset, new()
    {
        // Checked ahead of the read so that the error also names the asset path that asked for the
        // file.
        if (ContentFolder.Resolve(contentFile) is null)
            throw new ContentException(contentFile, $"The data file for {path} is missing.");
        var asset = ContentReader.Read<T>(contentFile);
        asset.name = Path.GetFileName(path);
        // Runs after the name is set and before LoadObject caches the asset; if it throws, nothing
        // is cached and the next load reads the file again.
        asset.OnLoaded();
        return asset;
    }

    public static void UnloadUnusedAssets() { }

    /// <summary>Forgets loaded instances; registrations stay.</summary>
    internal static void Reset() => cache.Clear();
}
