/*
 * Times 1800 frames after 600 of warm-up, moving the scene before each host step so that the step
 * works on the new positions.
 */
using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Bench;

/// <summary>The race-built frame of <see cref="RaceFrameScene"/> in a visible 1280x720 window (xvfb-run).</summary>
public static class RaceFrameBench
{
    const int FRAMES = 1800;
    const int WARMUP = 600;

    public static void Run()
    {
        var host = FrameMeasure.OpenWindow(visible: true);
        if (host is null) return;
        var scene = new RaceFrameScene();
        FrameMeasure.Run(WARMUP, FRAMES, frame =>
        {
            scene.Move(frame);
            host.Step();
        });
        // Must come before the resets, while the scene still exists.
        RaceFrameScene.Capture();
        RaceModels.Reset();
        EngineWorld.Reset();
    }
}
