namespace Vellicor.Control;

/// <summary>What a control event carries; AcceleratorBrake and Handle are levels from -1 to 1.</summary>
public enum InputCode
{
    Start = 0,
    Escape = 1,

    /// <summary>+1 full throttle, -1 full brake, 0 neither.</summary>
    AcceleratorBrake = 2,

    /// <summary>-1 full lock left, +1 full lock right.</summary>
    Handle = 3,
}
