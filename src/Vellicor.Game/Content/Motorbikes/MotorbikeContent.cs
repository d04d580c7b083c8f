namespace Vellicor.Content;

/// <summary>
/// Registers a template builder for every motorbike record in content/motorbikes/ and every tyre record in
/// content/tires/, at "Prefab/Motorbike/" and "Prefab/Tire/" followed by the file's name: adding one is adding data.
/// </summary>
public static class MotorbikeContent
{
    public const string MOTORBIKE_FOLDER = "Prefab/Motorbike/";
    public const string TIRE_FOLDER = "Prefab/Tire/";

    public static void Register()
    {
        foreach (var name in RecordNames(MotorbikeParameters.FOLDER))
        {
            var path = MOTORBIKE_FOLDER + name;
            Resources.RegisterTemplate(path, () => MotorbikeBuilder.Build(path));
        }
        foreach (var name in RecordNames(TireLook.FOLDER))
        {
            var path = TIRE_FOLDER + name;
            Resources.RegisterTemplate(path, () => BuildTire(path));
        }
    }

    /// <summary>The names of the JSON records in a content folder, in order.</summary>
    public static IEnumerable<string> RecordNames(string folder)
    {
        var dir = Path.Combine(ContentFolder.path, folder);
        if (!Directory.Exists(dir)) return [];
        return Directory.GetFiles(dir, "*.json").Select(Path.GetFileNameWithoutExtension).OrderBy(n => n, StringComparer.Ordinal)!;
    }

    /// <summary>A tyre on its own, whose renderer's material the catalogue puts on a motorbike's wheels.</summary>
    static GameObject BuildTire(string path)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        var look = TireLook.LoadFor(path);
        var go = new GameObject(name);
        var geometry = new MotorbikeGeometry(new MotorbikeLook(), 1.4f);
        go.AddComponent<MeshFilter>().sharedMesh = WheelShape.Build(geometry, new MotorbikePaint(new MotorbikeLook(), geometry), true, Quaternion.identity).Build(name);
        go.AddComponent<MeshRenderer>().sharedMaterial = MotorbikeMaterials.TireMaterial(look, name);
        return go;
    }
}
