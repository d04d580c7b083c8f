namespace Vellicor.Content;

/// <summary>Every scene of the game, registered by name; the first one is "Boot".</summary>
public static class GameScenes
{
    public const string BOOT = "Boot";
    public const string INITIALIZE = "Initialize";
    public const string LOBBY = "Lobby";
    public const string GARAGE = "Garage";
    public const string SHOP = "Shop";
    public const string LOADING = "Loading";
    public const string IN_GAME_PREFIX = "InGame - ";

    static bool registered;

    /// <summary>Registers the scenes and templates once per process; registrations outlive world resets.</summary>
    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        GameContent.RegisterAll();
        SceneManager.Register(BOOT, BootScenes.BuildBoot);
        SceneManager.Register(INITIALIZE, BootScenes.BuildInitialize);
        SceneManager.Register(LOBBY, static () => { });
        SceneManager.Register(GARAGE, static () => { });
        SceneManager.Register(SHOP, static () => { });
        SceneManager.Register(LOADING, static () => { });
        SceneManager.RegisterResolver(static name =>
            name.StartsWith(IN_GAME_PREFIX, StringComparison.Ordinal) ? RaceScene.BuildScene : null);
    }
}
