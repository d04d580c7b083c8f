namespace Vellicor.Engine.RaylibBackend;

/// <summary>The size of the frame image that pointer positions are measured in.</summary>
internal static class FrameImageSize
{
    public static int width => Screen.width;
    public static int height => Screen.height;
}
