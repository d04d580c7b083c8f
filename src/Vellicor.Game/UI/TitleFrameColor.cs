namespace Vellicor.UIFramework;

/// <summary>The title bar's frame sprites.</summary>
public enum TitleFrameColor
{
    Purple = 0,
    Red = 1,
    Blue = 2,
}
