namespace Vellicor.Engine;

public static partial class EngineLoop
{
    static partial void InputPhase() => Input.Update(Time.unscaledDeltaTime);
}

public static partial class EngineWorld
{
    // The installed device belongs to the host and stays.
    static partial void ResetInput()
    {
        InputFeed.ResetState();
        Input.ResetState();
    }
}
