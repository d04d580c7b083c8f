namespace Vellicor.Road;

/// <summary>The turn sign of a stretch of road, stored per cross line.</summary>
public enum DrivingGuide
{
    Forward = 0,
    LeftLong = 1,
    RightLong = 2,
    LeftShort = 3,
    RightShort = 4,
}
