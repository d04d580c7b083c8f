using System.Text.Json.Serialization;

namespace Vellicor.Data;

/// <summary>World-wide tuning read from content, the unit conversions and the speed and distance texts.</summary>
public partial class GameEnvironment : EasyDataAsset<GameEnvironment>
{
    public const string ASSET_PATH = "Prefab/Manager/GameEnvironment";
    public const string CONTENT_FILE = "data/game-environment.json";
    public const int TARGET_RESOLUTION_WIDTH = 1280;
    public const int TARGET_RESOLUTION_HEIGHT = 720;
    public const double KM_TO_MILES = 0.6213709712028503;
    public const float KM_TO_MILES_FLOAT = 0.621371f;

    static GameEnvironment()
    {
        if (!Resources.IsRegistered(ASSET_PATH)) Resources.RegisterDataAsset<GameEnvironment>(ASSET_PATH, CONTENT_FILE);
    }

    /// <summary>The tuning asset; a new asset with the built-in defaults when the content has none.</summary>
    public static GameEnvironment instance
    {
        get => StoredOrLoad(ASSET_PATH) ?? (stored = CreateInstance<GameEnvironment>());
        set => stored = value;
    }

    /// <summary>Puts the templates that other areas build (shadow, effects, input sources) on the asset once it is read.</summary>
    public static Action<GameEnvironment>? attachTemplates;

    protected override void OnLoaded() => attachTemplates?.Invoke(this);

    public float gravityAcceleration = 9.81f;
    public float KPH_To_msec = 3.6f;
    public float physicsRaycastGap = 0.001f;
    public float shadowDepth = 10f;
    public float shadowHeight = 0.02f;
    public Motorbike motorbike = new();
    public Rider rider = new();
    [JsonIgnore] public List<ChangeShader>? changeShaders;
    [JsonIgnore] public List<Material>? noDiffuseTransparentMaterials;

    static bool mph => GameSetting.instance.speedUnit == SpeedUnit.MPH;

    public static string localizeSpeedUnit => mph ? "MPH" : "KPH";

    public float KphToMetresPerSecond(float kph) => kph / KPH_To_msec;

    public static double KilometresToMiles(double km) => km * KM_TO_MILES;

    public static float KilometresToMilesFloat(float km) => km * KM_TO_MILES_FLOAT;

    /// <summary>A speed in km/h as the player's unit: one decimal, no ".0", "KPH" or "MPH" appended without a space.</summary>
    public static string GetSpeedText(double speed, bool withUnit)
    {
        var inMiles = mph;
        var text = NumberText.ToShortText(inMiles ? speed * KM_TO_MILES : speed);
        if (!withUnit) return text;
        return SharedStringBuilder.Get().Append(text).Append(inMiles ? "MPH" : "KPH").ToString();
    }

    /// <summary>A distance (value / divisor kilometres, callers pass metres and 1000) as "km" or "mi".</summary>
    public static string GetDistanceText(double value, double divisor, bool withUnit)
    {
        var inMiles = mph;
        var text = NumberText.ToShortText(inMiles ? value * KM_TO_MILES / divisor : value / divisor);
        if (!withUnit) return text;
        return SharedStringBuilder.Get().Append(text).Append(inMiles ? "mi" : "km").ToString();
    }

    /// <summary>Metres needed to slow from speed to target (km/h) at a deceleration in km/h per second.</summary>
    public float GetBrakingDistance(float speed, float targetSpeed, float deceleration)
    {
        if (speed <= targetSpeed) return 0f;
        var difference = speed - targetSpeed;
        return difference / deceleration * (difference / KPH_To_msec) * 0.5f;
    }

    /// <summary>Less suspension push for a fast motorbike; never divides by less than 1.</summary>
    public float GetSuspensionHeightForce(float force, float speed) =>
        force / Math.Max(1f, motorbike.gravityToSuspensionHeightForce * speed);

    /// <summary>Tints the listed materials by the scene light's colour times its intensity.</summary>
    [JsonIgnore]
    public Light light
    {
        set
        {
            if (value == null || noDiffuseTransparentMaterials is null) return;
            var c = value!.color * value.intensity;
            var tint = new Color(Mathf.Clamp01(c.r), Mathf.Clamp01(c.g), Mathf.Clamp01(c.b), 1f);
            foreach (var material in noDiffuseTransparentMaterials)
                if (material != null) material!.color = tint;
        }
    }
}
