namespace Vellicor.Control;

/// <summary>The one place the control schemes read touches from: render pixels, origin at the bottom left.</summary>
public static class TouchInput
{
    public static int touchCount => Input.touchCount;

    /// <summary>This frame's touches in the input layer's order, in a reused array: read it within the frame.</summary>
    public static Touch[] touches => Input.touches;
}
