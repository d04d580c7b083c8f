namespace Vellicor.Vehicle;

/// <summary>How the rider is shown with a motorbike outside a race.</summary>
public enum ShowType
{
    None = 0,
    IdleOnly = 1,
    All = 2,
    NewPose = 3,
}
