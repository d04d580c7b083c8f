namespace Vellicor.Data;

/// <summary>One engine oil or one set of tyres: stat bonuses and a life in metres.</summary>
public class PerformanceData : GameItemData
{
    public float speed;
    public float torque;
    public float curve;
    public float brake;
    public int mileage;
}
