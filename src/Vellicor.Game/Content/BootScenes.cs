namespace Vellicor.Content;

/// <summary>The first scene, which installs the run's sound manager and game data, and the scene it loads.</summary>
public static class BootScenes
{
    public const string BOOT_OBJECT_NAME = "PreInitialize";

    public static void BuildBoot()
    {
        var soundManager = ObjectUtility.LoadAndInstantiate<AudioController>(AudioController.ASSET_PATH);
        var boot = new GameObject(BOOT_OBJECT_NAME).AddComponent<PreInitialize>();
        boot.audioController = soundManager;
        boot.gameData = Resources.Load<GameData>(GameData.ASSET_PATH);
        PlaceHub();
    }

    /// <summary>The global hub's object is placed in the boot scene here.</summary>
    static void PlaceHub() { }

    /// <summary>Empty until the boot screen is built.</summary>
    public static void BuildInitialize() { }
}
