namespace Vellicor.Screens.Lobby;

/// <summary>One item cell of the shop's motorbike, helmet and suit lists; the shop fills its widgets.</summary>
public class ItemController : GameBehaviour
{
    public UIButton? buttonItem;
    public UISprite? imageItem;
    public UISprite? icon;
    public UILabel? textName;
    public GameObject? goLock;
    public GameObject? goLock2;
    public GameObject? goSelected;
    public GameObject? goNew;
}
