namespace Vellicor.Data;

/// <summary>What the administrator overrides add to: the motorbike controller's tuning offsets.</summary>
public interface IAdminTunable
{
    MotorbikeData? data { get; }
    void AddTuningOffsets(float topSpeed, float torque, float curveResistance, float brakeTorque);
}
