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
        NullGameService.InstallLinks();
        UI_Initialize.InstallLinks();
        PlatformServices.network.Apply();
        // Every image of the screens is drawn here, once, before the first screen draws.
        GameAtlas.Load();
        PlaceAnalyticsTracker();
        PlaceHub();
    }

    /// <summary>Before the hub, so the tracker is known when the hub sends its first property.</summary>
    static void PlaceAnalyticsTracker() => new GameObject(nameof(Analytics)).AddComponent<Analytics.TrackerController>();

    /// <summary>The global hub's object, beside the boot object: the boot scene runs once per run.</summary>
    internal static void PlaceHub()
    {
        var hub = new GameObject(nameof(KelvoManager)).AddComponent<KelvoManager>();
        hub.textAssetBotName = Resources.Load<TextAsset>(KelvoManager.BOT_NAMES_PATH);
        hub.fx_wind_speed = Resources.Load<GameObject>(EffectContent.WIND_SPEED_PATH);
        hub.prefabMinimap = Resources.Load<GameObject>(RaceContent.MINIMAP_PATH);
        hub.prefabBotInfo = Resources.Load<GameObject>(NameTagContent.PATH);
        var overlay = OverlayLayout.Place(hub);
        hub.fx_cash_blast = CashBlastContent.Place(overlay.transform);
        hub.internetRequire = InternetGateLayout.Place(overlay.popups!);
        hub.popupRate = Resources.Load<GameObject>(RatePopupLayout.PATH);
        hub.popupOfferCash = Resources.Load<GameObject>(OfferCashLayout.PATH);
    }

    /// <summary>The boot screen alone, under a root of its own.</summary>
    public static void BuildInitialize()
    {
        var screen = ObjectUtility.LoadAndInstantiate(UI.ASSET_PATH + nameof(UI_Initialize))!;
        screen.transform.SetParent(UI.root2D, false);
    }
}
