namespace Vellicor.Control;

/// <summary>Tilt steering with the on-screen brake and accelerator buttons.</summary>
[Serializable]
public class InGameAccelerationController1 : InGameAccelerationController
{
    /// <summary>(steering, brake held, accelerator held).</summary>
    public Action<float, bool, bool>? onInput;

    public void InitInput(Action<float, bool, bool> callback)
    {
        average.Reset();
        onInput = callback;
    }

    public void UpdateInput() => onInput!(ReadSteering(), brakeHeld, acceleratorHeld);

    // The smoothing outlives a pause on purpose; the buttons hold their own state.
    public void ResetInput()
    {
    }
}
