/*
 * Keeps the clocks that game code reads. EngineLoop calls BeginFrame first in each frame and
 * AdvanceFixed before each fixed step, while the realtime values come straight from the host.
 * Frame time is capped, so after a long stall time falls behind the host's clock.
 */
namespace Vellicor.Engine;

/// <summary>Engine time: real frame time, never scaled by the game.</summary>
public static class Time
{
    public const float MAXIMUM_DELTA_TIME = 1f / 3f;

    static float frameDelta;
    static float unscaledFrameDelta;
    /// <summary>
    /// EngineLoop sets this around each fixed step and clears it in a finally block, so an
    /// exception cannot leave deltaTime reporting the fixed step.
    /// </summary>
    internal static bool inFixedStep;

    public static float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The last frame's duration capped at a third of a second; the fixed step inside FixedUpdate.</summary>
    public static float deltaTime => inFixedStep ? fixedDeltaTime : frameDelta;
    public static float unscaledDeltaTime => unscaledFrameDelta;
    public static float smoothDeltaTime { get; private set; }
    public static float time { get; private set; }
    public static float unscaledTime => time;
    public static float fixedTime { get; private set; }
    public static float timeSinceLevelLoad => time - levelLoadTime;
    public static int frameCount { get; private set; }
    public static float maximumDeltaTime => MAXIMUM_DELTA_TIME;

    /// <summary>Seconds of the host's clock since the run began.</summary>
    public static float realtimeSinceStartup => (float)realtimeAsDouble;
    /// <summary>
    /// Zero until a host is attached.
    /// </summary>
    public static double realtimeAsDouble => EngineLoop.host?.realtime ?? 0d;

    static float levelLoadTime;

    internal static void BeginFrame(double realDelta)
    {
        // A negative delta counts as zero, so time does not run backwards; a delta of 0.5 is cut
        // to a third of a second below.
        var raw = (float)Math.Max(0d, realDelta);
        unscaledFrameDelta = Math.Min(raw, MAXIMUM_DELTA_TIME);
        frameDelta = unscaledFrameDelta;
        // The first frame sets the average outright; later ones move it a fifth of the way to the
        // new delta. From 0.016, a frame of 0.026 gives 0.018.
        smoothDeltaTime = frameCount == 0 ? frameDelta : smoothDeltaTime + (frameDelta - smoothDeltaTime) * 0.2f;
        time += frameDelta;
        // Raised last, because the line for smoothDeltaTime needs 0 on the first frame; code
        // running in that frame reads 1.
        frameCount++;
    }

    /// <summary>
    /// Moves by whole fixed steps, so it trails time by whatever remains in the loop's accumulator.
    /// </summary>
    internal static void AdvanceFixed() => fixedTime += fixedDeltaTime;

    internal static void MarkLevelLoaded() => levelLoadTime = time;

    internal static void Reset()
    {
        frameDelta = unscaledFrameDelta = smoothDeltaTime = 0f;
        time = fixedTime = levelLoadTime = 0f;
        frameCount = 0;
        fixedDeltaTime = 0.02f;
        inFixedStep = false;
    }
}
