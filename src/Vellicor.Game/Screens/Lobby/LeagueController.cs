namespace Vellicor.Screens.Lobby;

/// <summary>One league entry: its picture and lock mark.</summary>
public class LeagueController : GameBehaviour
{
    public UISprite? imgIcon;
    public GameObject? goLock;
}
