namespace Vellicor.UIFramework;

/// <summary>Base of the full screens: the back action and the camera change, polled while the screen has the focus.
/// The back key (Escape, or the pad's back button) runs <see cref="OnBack"/> of the focused screen once per press.</summary>
public class UI_BasicMonitor : UI
{
    // One screen per press: a popup closed by the key hands the focus to the screen below within the same frame.
    static int backFrame = -1;
    static int cameraFrame = -1;

    public virtual void OnChangeCamera() { }

    public virtual void OnBack() { }

    public override void OnFocusUpdate()
    {
        base.OnFocusUpdate();
        if (!keysFree) return;
        var frame = Time.frameCount;
        if (cameraFrame != frame && Input.GetButtonDown(Input.CHANGE_CAMERA))
        {
            cameraFrame = frame;
            OnChangeCamera();
        }
        if (backFrame != frame && Input.GetButtonDown(Input.CANCEL))
        {
            backFrame = frame;
            OnBack();
        }
    }

    internal static void ResetKeys() => backFrame = cameraFrame = -1;
}
