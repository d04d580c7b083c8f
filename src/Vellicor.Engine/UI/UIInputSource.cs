namespace Vellicor.Engine;

/// <summary>The input layer as the toolkit reads it: touches with phases (the mouse is finger 0), the pointer, the
/// wheel and typed characters, with backspace and return folded in.</summary>
internal sealed class UIInputSource : IUIPointerSource
{
    internal static readonly UIInputSource instance = new();

    public int pointerCount => Input.touchCount;

    public UIPointer GetPointer(int index)
    {
        var t = Input.GetTouch(index);
        return new UIPointer(t.fingerId, t.position, (UITouchPhase)(int)t.phase);
    }

    public bool mousePresent => Input.device is not null;

    public Vector2 mousePosition
    {
        get
        {
            var m = Input.mousePosition;
            return new Vector2(m.x, m.y);
        }
    }

    public float scrollDelta => Input.mouseScrollDelta.y;

    public string typedText
    {
        get
        {
            var back = Input.GetKeyDown(KeyCode.Backspace);
            var enter = Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter);
            var text = Input.inputString;
            if (!back && !enter) return text;
            return (back ? "\b" : "") + text + (enter ? "\n" : "");
        }
    }
}
