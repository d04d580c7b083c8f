namespace Vellicor.UIFramework;

/// <summary>The soft click of a button, played when the button on the same object takes a click.</summary>
public sealed class ButtonClickSound : GameBehaviour, IUIEventHandler
{
    public string sound = GameSounds.UI_CLICK;

    public void OnClick()
    {
        var button = gameObject.GetComponent<UIButton>();
        if (button != null && !(button!.isEnabled && UICanvasGroup.IsInteractable(gameObject))) return;
        UITools.PlaySound(sound);
    }
}
