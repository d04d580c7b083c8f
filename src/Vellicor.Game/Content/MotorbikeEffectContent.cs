namespace Vellicor.Content;

/// <summary>
/// The effects every motorbike carries, made as templates and put on the tuning asset's motorbike effects when it
/// loads, before the motorbike templates are built from them: the four road dusts and the brake skid-mark pair; and
/// the scene's skid-mark manager with its material.
/// </summary>
public static class MotorbikeEffectContent
{
    public const string PATH_PREFIX = "Prefab/FX/";
    public const string BRAKE_SKID = "fx_brake_skid";
    public const string FRONT_SKID_NAME = "Front Tire Brake Skid";
    public const string REAR_SKID_NAME = "Rear Tire Brake Skid";
    public const string SKID_MATERIAL_NAME = "Tire Skid";

    /// <summary>Dark rubber, half see-through; the texture softens the strip's edges.</summary>
    public static readonly Color SKID_COLOR = new(0.06f, 0.06f, 0.065f, 0.75f);

    static Material? skidMaterial;

    public static void Register()
    {
        EffectTextures.Register();
        foreach (var look in DustLook.all) Resources.RegisterTemplate(look.path, () => DustEffect.Build(look));
        Resources.RegisterTemplate(PATH_PREFIX + BRAKE_SKID, BuildBrakeSkid);
        Resources.RegisterTemplate(TireSkidManager.ASSET_PATH, BuildSkidManager);
        GameEnvironment.attachTemplates += static env => env.motorbike.effects = Effects();
        EngineWorld.AfterReset += static () => skidMaterial = null;
    }

    static List<GameObject> Effects()
    {
        var list = new List<GameObject>();
        foreach (var look in DustLook.all) list.Add(Resources.Load<GameObject>(look.path)!);
        list.Add(Resources.Load<GameObject>(PATH_PREFIX + BRAKE_SKID)!);
        return list;
    }

    public static Material SkidMaterial()
    {
        if (skidMaterial == null)
            skidMaterial = new Material(Shader.TRANSPARENT) { name = SKID_MATERIAL_NAME, color = SKID_COLOR, mainTexture = EffectTextures.Skid() };
        return skidMaterial!;
    }

    /// <summary>Switched off, so a model's pair takes no blocks until the race set-up switches it on.</summary>
    static GameObject BuildBrakeSkid()
    {
        var go = new GameObject(BRAKE_SKID);
        var pair = go.AddComponent<FrontRearTireSkidController>();
        pair.frontTireBrakeSkid = Writer(go.transform, FRONT_SKID_NAME);
        pair.rearTireBrakeSkid = Writer(go.transform, REAR_SKID_NAME);
        go.SetActive(false);
        return go;
    }

    static TireSkidController Writer(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.AddComponent<TireSkidController>();
    }

    static GameObject BuildSkidManager()
    {
        var go = new GameObject(nameof(TireSkidManager));
        go.AddComponent<MeshFilter>().sharedMesh = new Mesh { name = SKID_MATERIAL_NAME, isDynamic = true };
        go.AddComponent<MeshRenderer>().sharedMaterial = SkidMaterial();
        go.AddComponent<TireSkidManager>();
        return go;
    }
}
