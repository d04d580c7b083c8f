namespace Vellicor.Control;

/// <summary>
/// The on-screen button scheme: every frame it hands its owner the hub's steering and throttle-or-brake values as
/// they stand, unsmoothed, whether or not anything changed.
/// </summary>
[Serializable]
public class InGameButtonController
{
    /// <summary>The owner's callback: (steering, throttle or brake).</summary>
    public Action<float, float>? onInput;

    public void InitInput(Action<float, float> callback) => onInput = callback;

    /// <summary>The owner stores its callback first; without a hub no button can be held, so it sends (0, 0).</summary>
    public void UpdateInput()
    {
        var hub = KelvoManager.Instance;
        if (hub == null) onInput!(0f, 0f);
        else onInput!(hub!.inputHandle, hub.inputAccleratorBrake);
    }

    // The buttons hold the state, not the scheme: nothing to let go of.
    public void ResetInput()
    {
    }
}
