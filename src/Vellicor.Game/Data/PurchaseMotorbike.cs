namespace Vellicor.Data;

/// <summary>One owned motorbike with its distances, fitted oil and tyres and upgrade levels.</summary>
[Serializable]
public class PurchaseMotorbike
{
    public int ID = -1;
    public int dataIndex = -1;
    public MotorbikeData? data;
    public int mileage;
    public int engineOilID = -1;
    public PerformanceData? engineOilData;
    public int mileageAfterEngineOilChange;
    public int tireID = -1;
    public PerformanceData? tireData;
    public int mileageAfterTireChange;
    public int upgradeSpeedLevel;
    public int upgradeTorqueLevel;
    public int upgradeCurveLevel;
    public int upgradeBrakeLevel;

    public PurchaseMotorbike() { }

    public PurchaseMotorbike(GameData data, int id, int engineOilID, int tireID)
    {
        ID = id;
        this.engineOilID = engineOilID;
        this.tireID = tireID;
        Link(data);
    }

    /// <summary>Finds the catalogue records of the motorbike, its oil and its tyres by ID.</summary>
    public void Link(GameData gameData)
    {
        dataIndex = GameData.IndexOfID(gameData.motorbikeDatas, ID);
        data = dataIndex >= 0 ? gameData.motorbikeDatas[dataIndex] : null;
        engineOilData = gameData.GetEngineOilData(engineOilID);
        tireData = gameData.GetTireData(tireID);
    }

    public int upgradeStepCount => data == null ? 0 : data!.upgradeRequireds.Count;

    public float useEngineOilRatio => UseRatio(mileageAfterEngineOilChange, engineOilData);
    public float engineOilConditionRatio => 1f - useEngineOilRatio;
    public float useTireRatio => UseRatio(mileageAfterTireChange, tireData);
    public float tireConditionRatio => 1f - useTireRatio;

    static float UseRatio(int ridden, PerformanceData? item)
    {
        if (ridden < 1) return 0f;
        // An item missing from the catalogue, or one without a life, counts as worn out.
        if (item == null || item!.mileage <= 0) return 1f;
        return Math.Min(1f, (float)ridden / item.mileage);
    }
}
