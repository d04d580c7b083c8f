namespace Vellicor.Content;

/// <summary>The UI's templates: the two screen roots, the atlas and every screen.</summary>
public static class UIContent
{
    public static void Register()
    {
        GameAtlas.Register();
        Resources.RegisterTemplate(UI.ASSET_PATH + UI.ROOT_2D_NAME, static () => BuildRoot(UI.ROOT_2D_NAME));
        Resources.RegisterTemplate(UI.ASSET_PATH + UI.ROOT_3D_NAME, static () => BuildRoot(UI.ROOT_3D_NAME));
        ScreenTemplates.Register<UI_Curtain>(CurtainLayout.Build);
        ScreenTemplates.Register<UI_Popup>(PopupLayout.Build);
        ScreenTemplates.Register<UI_Toast>(ToastLayout.Build);
        ScreenTemplates.Register<UI_Wait>(WaitLayout.Build);
        ScreenTemplates.Register<UI_Initialize>(BootLayout.Build);
        ScreenTemplates.RegisterPart(TopBarLayout.NAME, TopBarLayout.Build);
        RatePopupLayout.Register();
        OfferCashLayout.Register();
        DailyRewardLayout.Register();
        InstallLinks();
        EngineWorld.AfterReset += InstallLinks;
    }

    /// <summary>Notices asked for below the screens open the popup, and the quit sequence shows the wait
    /// overlay.</summary>
    public static void InstallLinks()
    {
        UI_Popup.InstallLinks();
        UI_Wait.InstallLinks();
    }

    /// <summary>A root of the design space; its copy makes its own camera and panel when it is created.</summary>
    public static GameObject BuildRoot(string name)
    {
        var go = new GameObject(name) { layer = UIRoot.UI_LAYER };
        go.AddComponent<UIRoot>();
        return go;
    }
}
