/*
 * Sets the bar's value from the current touch on press and on drag, while enabled and
 * interactable; an inverted bar counts from the other end, so 0.2 becomes 0.8.
 */
namespace Vellicor.Engine;

/// <summary>A progress bar the player drags or taps to set.</summary>
public class UISlider : UIProgressBar, IUIEventHandler
{
    public void OnPress(bool isPressed)
    {
        if (isPressed && enabled && UICanvasGroup.IsInteractable(gameObject)) FollowPointer();
    }

    public void OnDrag(Vector2 delta)
    {
        if (enabled && UICanvasGroup.IsInteractable(gameObject)) FollowPointer();
    }

    void FollowPointer()
    {
        var along = ScreenToAlong(UIEvents.currentTouch.position);
        value = isInverted ? 1f - along : along;
    }
}
