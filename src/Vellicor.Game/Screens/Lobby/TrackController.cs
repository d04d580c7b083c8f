namespace Vellicor.Screens.Lobby;

/// <summary>One race entry of the race list; the list fills its widgets from the race it stands for.</summary>
public class TrackController : GameBehaviour
{
    public UIWidget? rectTransform;
    public UICanvasGroup? canvasGroup;
    /// <summary>Entry number and map name.</summary>
    public UILabel? textTrackName;
    /// <summary>Parent of the three star objects; the first n show for n stars.</summary>
    public GameObject? star;
    public UISprite? iconMap;
    /// <summary>The league's colour.</summary>
    public UISprite? campaignColor;
    /// <summary>Shown while the race is locked.</summary>
    public GameObject? goLock;
    public UILabel? textLock;
    /// <summary>Shown once the race is open.</summary>
    public GameObject? buttonPlay;
    /// <summary>Shown only in a developer build.</summary>
    public UILabel? textAILevel;
    public RaceType raceType;
    public RaceData? raceData;
}
