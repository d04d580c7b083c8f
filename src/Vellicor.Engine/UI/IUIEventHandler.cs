namespace Vellicor.Engine;

/// <summary>Touch events of the toolkit; a component on a touch area's object receives those it implements.</summary>
public interface IUIEventHandler
{
    void OnHover(bool isOver) { }
    void OnPress(bool isPressed) { }
    void OnClick() { }
    void OnDragStart() { }
    void OnDrag(Vector2 delta) { }
    void OnDragEnd() { }
    void OnScroll(float delta) { }
    void OnSelect(bool selected) { }
}
