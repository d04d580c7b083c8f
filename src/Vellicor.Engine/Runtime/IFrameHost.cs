namespace Vellicor.Engine;

/// <summary>What runs the loop: the window host draws and reads devices; the headless host does neither.</summary>
public interface IFrameHost
{
    /// <summary>Monotonic seconds since the run began; the headless host advances it by exactly each step.</summary>
    double realtime { get; }

    /// <summary>Draws every camera by depth, then the UI, into the frame image.</summary>
    void RenderFrame();

    /// <summary>Ends the frame image after the immediate GUI pass has drawn into it.</summary>
    void FinishFrameImage();

    /// <summary>Shows the frame image.</summary>
    void PresentFrame();
}
