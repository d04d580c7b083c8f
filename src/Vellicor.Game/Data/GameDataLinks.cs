namespace Vellicor.Data;

/// <summary>
/// What the game data reaches in subsystems built later: each of them installs its handler when it starts.
/// An empty handler means the subsystem is not there, and the call does nothing.
/// </summary>
public static class GameDataLinks
{
    /// <summary>The localization table: text of a key (the key itself when no table is installed).</summary>
    public static Func<string, string>? localize;

    /// <summary>The game service's platform kind; none installed means no game service, so no achievement IDs.</summary>
    public static Func<int>? gameServicePlatform;

    /// <summary>Sign-out of the game service, asked by the restart.</summary>
    public static Action? signOut;

    /// <summary>The screens' statics set by the restart (skip-intro flag, lobby first run, race list state).</summary>
    public static Action<bool>? resetScreenStatics;

    /// <summary>Saves the player's settings inside the restart's batch.</summary>
    public static Action? saveSettings;

    /// <summary>Makes sure the application lifecycle singleton exists before a load.</summary>
    public static Action? ensureLifecycle;

    /// <summary>The achievement report after an event reward is collected.</summary>
    public static Action<EventData>? reportAchievement;

    public static string Localize(string key) => localize is null ? key : localize(key);

    public static int GameServicePlatform() => gameServicePlatform is null ? -1 : gameServicePlatform();
}
