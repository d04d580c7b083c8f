/*
 * Builds the GameData asset from the JSON files in FILES when ASSET_PATH is loaded.
 * LoadFromContent merges the files into one object, converts it, lets Prepare move the catalogue
 * records onto their templates and then runs GameDataCheck. Prepare has to come before the check,
 * which demands a template on each catalogue item. Merge also fills the fileOf map from top-level
 * key to file, which lets errors in the merged data name the file they came from.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Vellicor.Data;

/// <summary>Reads the design tables from their JSON files into one game-data asset and puts the catalogue on its templates.</summary>
public static class GameDataContent
{
    /// <summary>
    /// The first entry also serves as the file named in an error when no file gives the table in
    /// question.
    /// </summary>
    public static readonly string[] FILES =
    [
        "data/GameData.json", "data/catalogue.json", "data/campaign.json", "data/events.json", "data/offers.json",
        "data/balance.json",
    ];

    public static void Register() => Resources.RegisterAsset(GameData.ASSET_PATH, LoadFromContent);

    static GameData LoadFromContent()
    {
        var fileOf = new Dictionary<string, string>(StringComparer.Ordinal);
        var root = new JsonObject();
        foreach (var file in FILES) Merge(file, root, fileOf);
        string FileOfPath(string path) => fileOf.TryGetValue(TableOf(path), out var f) ? f : FILES[0];
        var asset = ContentReader.Convert<GameData>(root, FileOfPath);
        asset.name = "GameData";
        Prepare(asset);
        GameDataCheck.Run(asset, FileOfPath);
        return asset;
    }

    static void Merge(string file, JsonObject root, Dictionary<string, string> fileOf)
    {
        var obj = ContentReader.ReadObject(file);
        // ToList copies the keys first, because the loop removes entries from the object they come
        // from.
        foreach (var key in obj.Select(static p => p.Key).ToList())
        {
            if (fileOf.TryGetValue(key, out var other))
                throw ContentReader.Error(file, "$." + key, $"is also given in {ContentFolder.DisplayPath(other)}");
            var node = obj[key];
            // A JSON node can have just one parent, so it must leave obj before root takes it;
            // otherwise the assignment throws.
            obj.Remove(key);
            root[key] = node;
            fileOf[key] = file;
        }
    }

    // "$.campaignGroupDatas[0].amateurs" is the table "campaignGroupDatas".
    static string TableOf(string path)
    {
        var field = path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path;
        // A plain field such as "$.DEFAULT_TIRE_ID" has neither mark, so end is -1 and the whole
        // name is the key.
        var end = field.IndexOfAny(['.', '[']);
        return end >= 0 ? field[..end] : field;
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
            // Set after CopyRecord, so that no copied value can replace it.
            onTemplate.template = template;
            records[i] = onTemplate;
        }
    }

    static void CopyRecord<T>(T from, T to) where T : GameItemData
    {
        // Walks from T up through its base types and stops before GameBehaviour, leaving that
        // class's own fields on the component alone. Fields marked JsonIgnore keep the component's
        // values. The copy is shallow: a list ends up shared by the record and the component.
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
