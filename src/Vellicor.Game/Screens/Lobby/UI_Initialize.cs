namespace Vellicor.Screens.Lobby;

/// <summary>
/// The only screen of "Initialize": its <see cref="BootSequence"/> loads the settings, shows the banner, moves old
/// save keys, loads the player's data, applies the graphics setting and then loads the next scene. A reload of the
/// scene (sign-in or sign-out) makes a new screen, so all of it runs again.
/// </summary>
public class UI_Initialize : UI_BasicMonitor
{
    /// <summary>Level of the quality table while booting, before the player's own level is applied.</summary>
    public const int BOOT_QUALITY_LEVEL = 8;
    public const string QUIT_QUESTION = "Are you sure you want to quit the game?";
    const string GUI_LABEL = ".";

    /// <summary>Set by the restart before it reloads the scene; the sequence runs the same steps whatever it is.</summary>
    public static bool skip;

    public float changeResolutionPostDelay = 0.1f;
    public string nextLoadLevelName = "";
    /// <summary>Written by the layout; the screen never touches its text.</summary>
    public UILabel? UI_version;
    public Color guiLabelColor = new(0f, 0f, 0f, 0.01f);

    [NonSerialized] public BootSequence? sequence;
    /// <summary>Nothing sets it while booting, so the back key never asks to quit here.</summary>
    [NonSerialized] public bool confirmQuit;
    [NonSerialized] public bool touched;

    static UI_Initialize()
    {
        EngineWorld.AfterReset += static () => skip = false;
    }

    /// <summary>Joins the restart's reset of the screens' statics; other screens add theirs beside it.</summary>
    public static void InstallLinks()
    {
        GameDataLinks.resetScreenStatics -= ResetStatics;
        GameDataLinks.resetScreenStatics += ResetStatics;
    }

    static void ResetStatics(bool skipIntro) => skip = skipIntro;

    protected override void Awake()
    {
        base.Awake();
        QualitySettings.SetQualityLevel(BOOT_QUALITY_LEVEL);
    }

    protected override void Start()
    {
        base.Start();
        sequence = new BootSequence(this);
        StartCoroutine(sequence.Run());
    }

    protected override void OnGUI()
    {
        var before = GUI.color;
        GUI.color = guiLabelColor;
        GUI.Label(new Rect(0f, 0f, Screen.width, GUI.fontSize), GUI_LABEL);
        GUI.color = before;
    }

    public void UI_OnTouchClick() => touched = true;

    public override void OnBack()
    {
        base.OnBack();
        if (!confirmQuit) return;
        UI_Popup.ShowNoYES(UI_Popup.DEFAULT_TITLE, QUIT_QUESTION, static (popup, button) =>
        {
            var lifecycle = button == "2" ? GameRealtimeManager.instance : null;
            if (lifecycle != null) lifecycle.ApplicationQuit();
            popup.Close();
        }, true);
    }
}
