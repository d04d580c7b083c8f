namespace Vellicor.Control;

/// <summary>
/// One on-screen drive button: its press and release write the hub's shared drive state, which the button scheme
/// reads each frame. The accelerator carries value 1; any other AcceleratorBrake value is a brake button.
/// </summary>
public class ButtonController : GameBehaviour, IUIEventHandler
{
    public InputCode inputCode;
    public int value;

    public virtual void OnClick()
    {
        var hub = KelvoManager.Instance;
        if (hub == null) return;
        if (inputCode == InputCode.Handle)
        {
            hub!.inputHandle = value;
            return;
        }
        hub!.inputAccleratorBrake = value;
        if (value == 1) hub.isInputAcclerator = true;
        else hub.isInputBrake = true;
    }

    public virtual void OnRelease()
    {
        var hub = KelvoManager.Instance;
        if (hub == null) return;
        if (inputCode == InputCode.Handle)
        {
            hub!.inputHandle = 0;
            return;
        }
        hub!.inputAccleratorBrake = 0;
        if (value == 1)
        {
            hub.isInputAcclerator = false;
            return;
        }
        hub.isInputBrake = false;
        hub.isBrakeRelease = true;
    }

    void IUIEventHandler.OnPress(bool isPressed)
    {
        if (isPressed) OnClick();
        else OnRelease();
    }

    // The toolkit's click follows the release; the press has already done the work.
    void IUIEventHandler.OnClick()
    {
    }
}
