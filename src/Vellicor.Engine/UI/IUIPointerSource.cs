namespace Vellicor.Engine;

/// <summary>What the toolkit reads from the input layer each frame.</summary>
public interface IUIPointerSource
{
    int pointerCount { get; }
    UIPointer GetPointer(int index);
    bool mousePresent { get; }
    Vector2 mousePosition { get; }
    float scrollDelta { get; }

    /// <summary>Characters typed this frame; '\b' is a backspace, '\n' the return key.</summary>
    string typedText { get; }
}
