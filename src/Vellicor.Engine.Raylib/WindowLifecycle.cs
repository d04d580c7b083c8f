using Raylib_cs;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>
/// The desktop's side of the application's life: losing focus or being minimised is the pause (only once the window
/// has had focus, so a window that never gets it never pauses), F11 switches the borderless full-screen window and
/// remembers it, and the close button or Alt+F4 asks for the quit.
/// </summary>
internal sealed class WindowLifecycle
{
    public const string FULL_SCREEN_KEY = "window.fullScreen";

    bool hadFocus;

    /// <summary>The pause state for this focus report; null while the window has never had focus.</summary>
    internal bool? PauseFor(bool focused, bool minimised)
    {
        if (focused && !minimised) hadFocus = true;
        if (!hadFocus) return null;
        return !focused || minimised;
    }

    internal static void RestoreFullScreen() => Screen.fullScreen = KeyValueStore.GetInt(FULL_SCREEN_KEY, 0) != 0;

    internal static void ToggleFullScreen()
    {
        Screen.fullScreen = !Screen.fullScreen;
        KeyValueStore.SetInt(FULL_SCREEN_KEY, Screen.fullScreen ? 1 : 0);
        KeyValueStore.Save();
    }

    /// <summary>Minimised, or out of focus with the game paused: the window then draws at the background rate.</summary>
    internal bool InBackground()
    {
        var minimised = Raylib.IsWindowMinimized();
        return minimised || PauseFor(Raylib.IsWindowFocused(), minimised) == true;
    }

    /// <summary>Reads the window's state before a frame.</summary>
    internal void Poll()
    {
        // The key as the last frame read it: Raylib's own pressed state lasts only until its next event poll.
        if (Input.GetKeyDown(KeyCode.F11)) ToggleFullScreen();
        Screen.SetWindowSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var pause = PauseFor(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());
        if (pause.HasValue) EngineLoop.SetPaused(pause.Value);
    }
}
