namespace Vellicor.Control;

/// <summary>Tilt steering with the brake button alone; its owner rides at full throttle otherwise.</summary>
[Serializable]
public class InGameAccelerationController2 : InGameAccelerationController
{
    /// <summary>(steering, brake held).</summary>
    public Action<float, bool>? onInput;

    public void InitInput(Action<float, bool> callback)
    {
        average.Reset();
        onInput = callback;
    }

    public void UpdateInput() => onInput!(ReadSteering(), brakeHeld);
}
