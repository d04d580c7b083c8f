namespace Vellicor.Engine.RaylibBackend;

/// <summary>The size of the frame image that pointer positions are measured in.</summary>
internal static class FrameImageSize
{
    public static int width => WindowHost.DEFAULT_WIDTH;
    public static int height => WindowHost.DEFAULT_HEIGHT;
}
