namespace Vellicor.UIFramework;

/// <summary>Which UI root new screens are placed under: the lobby's 2D root or the race's 3D root.</summary>
public enum RootChannel
{
    _2D = 0,
    _3D = 1,
}
