namespace Vellicor.Engine;

/// <summary>The frame's input step, and what a world reset clears of input.</summary>
internal static class InputPhase
{
    public static void Run() => Input.Update(Time.unscaledDeltaTime);

    // The installed device belongs to the host and stays.
    public static void Reset()
    {
        InputFeed.ResetState();
        Input.ResetState();
    }
}
