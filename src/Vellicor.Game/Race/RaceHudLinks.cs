namespace Vellicor.Race;

/// <summary>
/// What the race asks of its HUD screen before that screen exists: the screen installs its handler when it opens.
/// Each request is also counted, so the race's own rules can be seen without the screen.
/// </summary>
public static class RaceHudLinks
{
    /// <summary>Slows the game clock and shows the brake hint.</summary>
    public static Action? showTutBrake;

    public static int tutBrakeRequests { get; private set; }

    static RaceHudLinks() => EngineWorld.AfterReset += () =>
    {
        showTutBrake = null;
        tutBrakeRequests = 0;
    };

    public static void ShowTutBrake()
    {
        tutBrakeRequests++;
        showTutBrake?.Invoke();
    }
}
