using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Vellicor.Data;

/// <summary>Reads the design tables from their JSON files into one game-data asset and puts the catalogue on its templates.</summary>
public static class GameDataContent
{
    public static readonly string[] FILES =
    [
        "data/GameData.json", "data/catalogue.json", "data/campaign.json", "data/events.json", "data/offers.json",
        "data/balance.json",
    ];

    internal static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: true) },
    };

    public static void Register() => Resources.RegisterAsset(GameData.ASSET_PATH, LoadFromContent);

    static GameData LoadFromContent()
    {
        var fileOf = new Dictionary<string, string>(StringComparer.Ordinal);
        var root = new JsonObject();
        foreach (var file in FILES) Merge(file, root, fileOf);
        GameData asset;
        try
        {
            asset = root.Deserialize<GameData>(options) ?? throw new ContentException(FILES[0], "The file holds no data.");
        }
        catch (JsonException e)
        {
            var path = e.Path ?? "$";
            throw new ContentException(FileOfPath(path, fileOf), $"{path}: {e.Message}", e);
        }
        asset.name = "GameData";
        Prepare(asset);
        GameDataCheck.Run(asset, field => fileOf.TryGetValue(field, out var f) ? f : FILES[0]);
        return asset;
    }

    static void Merge(string file, JsonObject root, Dictionary<string, string> fileOf)
    {
        JsonObject obj;
        try
        {
            obj = JsonNode.Parse(ContentFolder.ReadAllText(file), null,
                    new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })
                as JsonObject ?? throw new ContentException(file, "The file does not hold one JSON object.");
        }
        catch (JsonException e)
        {
            throw new ContentException(file, e.Message, e);
        }
        foreach (var key in obj.Select(static p => p.Key).ToList())
        {
            if (fileOf.TryGetValue(key, out var other))
                throw new ContentException(file, $"The table '{key}' is also given in {other}.");
            var node = obj[key];
            obj.Remove(key);
            root[key] = node;
            fileOf[key] = file;
        }
    }

    static string FileOfPath(string path, Dictionary<string, string> fileOf)
    {
        var field = path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path;
        var end = field.IndexOfAny(['.', '[']);
        if (end >= 0) field = field[..end];
        return fileOf.TryGetValue(field, out var file) ? file : FILES[0];
    }

    /// <summary>Puts every catalogue record of the tables on its template; records already on a template stay.</summary>
    public static void Prepare(GameData data)
    {
        Attach(data.motorbikeDatas);
        Attach(data.riderDatas);
        Attach(data.suitDatas);
        Attach(data.helmetDatas);
        Attach(data.engineOilDatas);
        Attach(data.tireDatas);
        data.RefreshPlatformHelmets();
    }

    static void Attach<T>(List<T> records) where T : GameItemData, new()
    {
        for (var i = 0; i < records.Count; i++)
        {
            var record = records[i];
            if (record.template != null || string.IsNullOrEmpty(record.templatePath)) continue;
            var path = record.templatePath;
            if (!Resources.IsRegistered(path))
                Resources.RegisterTemplate(path, () => new GameObject(path[(path.LastIndexOf('/') + 1)..]));
            var template = Resources.Load<GameObject>(path)
                ?? throw new ContentException(path, $"The template of {typeof(T).Name} {record.ID} is not an object.");
            var onTemplate = template.GetComponent<T>() ?? template.AddComponent<T>();
            CopyRecord(record, onTemplate);
            onTemplate.template = template;
            records[i] = onTemplate;
        }
    }

    static void CopyRecord<T>(T from, T to) where T : GameItemData
    {
        for (var type = typeof(T); type is not null && type != typeof(GameBehaviour); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (field.IsDefined(typeof(JsonIgnoreAttribute))) continue;
                field.SetValue(to, field.GetValue(from));
            }
        }
    }
}
