namespace Vellicor.Race;

/// <summary>A racer's four upgrade levels; an AI's may be fractional and above the step count.</summary>
public readonly record struct UpgradeLevels(float speed, float torque, float curve, float brake);
