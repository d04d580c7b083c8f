/*
 * Describes one motorbike of the catalogue: its engine, the oils and tyres it can use, its base
 * stats and what upgrading adds to them. GetUpgradeValue turns an upgrade level into a share of
 * such a gain, using either the default step count or the length of upgradeRequireds.
 */
using System.Text.Json.Serialization;

namespace Vellicor.Data;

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

    /// <summary>
    /// Each step gets its own new UpgradeRequired, so editing one leaves the others alone.
    /// </summary>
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
            // Clamping also keeps an empty step list away from the division: any level above 0
            // then returns the full value.
            if (level <= 0f) return 0f;
            if ((int)level >= n) return value;
        }
        // A gain of 30 over 15 steps gives 10 at level 5; unclamped, level 20 gives 40.
        return value / n * level;
    }
}
