using System.Text;
using System.Text.Json.Serialization;

namespace Vellicor.Data;

public enum ContentPlatform { Android = 0, iOS = 1, All = 100 }

public enum MotorbikeType { None = 0, Scooter = 1, Touring = 2, Adventure = 3, Cruiser = 4, SuperSport = 5, Sport = 6, DualSport = 7 }

/// <summary>The catalogue record of an item, on the item's template object.</summary>
public class GameItemData : GameBehaviour
{
    public ContentPlatform platform = ContentPlatform.All;
    // The display name; the object keeps its own name.
    public new string name = "";
    public int ID = -1;
    public int level = 1;
    [JsonIgnore] public GameObject? model;
    [JsonIgnore] public GameObject? modelLOD1;
    [JsonIgnore] public GameObject? modelLOD2;
    [JsonIgnore] public GameObject? template;
    // The resource path of the template the table's record is put on.
    public string templatePath = "";
    public string preshotSpriteName = "";
    public string class_ = "";
    public string companyName = "";
    public int year;
    public string modelName = "";
    public string colorName = "";
    public string contents1 = "";
    public string contents2 = "";
    public bool newProduct;
    public bool hitProduct;
    public bool advertise;
    public float cash;
    public int coin;
    public int oil;
    public bool free;

    public string fullName => ItemNames.Join(companyName, year, modelName, colorName);

    public string companyModelName => ItemNames.Join(companyName, year, modelName, "");
}

static class ItemNames
{
    internal static string Join(string company, int year, string model, string color)
    {
        var sb = SharedStringBuilder.Get();
        if (!string.IsNullOrEmpty(company)) sb.Append(company);
        if (year != 0) Blank(sb).Append(year);
        if (!string.IsNullOrEmpty(model)) Blank(sb).Append(model);
        if (!string.IsNullOrEmpty(color)) Blank(sb).Append(color);
        var text = sb.ToString();
        sb.Clear();
        return text;
    }

    static StringBuilder Blank(StringBuilder sb) => sb.Length > 0 ? sb.Append(' ') : sb;
}

/// <summary>The cost of one upgrade step.</summary>
[Serializable]
public class UpgradeRequired
{
    public int piece = 1;
    public int coin = 1;
}

public class MotorbikeData : GameItemData
{
    public const int DEFAULT_UPGRADE_STEPS = 15;

    // The motorbike behaviour on the same template, once the vehicle models carry one.
    [JsonIgnore] public GameBehaviour? controller;
    public MotorbikeType type = MotorbikeType.None;
    public string engineType = "";
    public int engineSize;
    public int defaultEngineOilID = -1;
    public List<int> usableEngineOilIDs = new();
    public string frontTireType = "";
    public string rearTireType = "";
    public int defaultTireID = -1;
    public List<int> usableTireIDs = new();
    public float speed;
    public float torque;
    public float curve;
    public float brake;
    public float upgradeSpeed;
    public float upgradeTorque;
    public float upgradeCurve;
    public float upgradeBrake;
    public List<UpgradeRequired> upgradeRequireds = NewSteps();
    public float baseSpeedPoint;
    public float baseTorquePoint;
    public float baseCurvePoint;
    public float baseBrakePoint;

    static List<UpgradeRequired> NewSteps()
    {
        var steps = new List<UpgradeRequired>(DEFAULT_UPGRADE_STEPS);
        for (var i = 0; i < DEFAULT_UPGRADE_STEPS; i++) steps.Add(new UpgradeRequired());
        return steps;
    }

    /// <summary>The share of a stat's full upgrade gain that an upgrade level grants.</summary>
    public float GetUpgradeValue(float value, float level, bool clamp, bool useStepCount)
    {
        var n = useStepCount ? upgradeRequireds.Count : DEFAULT_UPGRADE_STEPS;
        if (clamp)
        {
            if (level <= 0f) return 0f;
            if ((int)level >= n) return value;
        }
        return value / n * level;
    }
}

/// <summary>One engine oil or one set of tyres: stat bonuses and a life in metres.</summary>
public class PerformanceData : GameItemData
{
    public float speed;
    public float torque;
    public float curve;
    public float brake;
    public int mileage;
}

public class RiderData : GameItemData
{
    // The rider behaviour on the same template, once the rider models carry one.
    [JsonIgnore] public GameBehaviour? controller;
}

public class SuitData : GameItemData { }

public class HelmetData : GameItemData { }
