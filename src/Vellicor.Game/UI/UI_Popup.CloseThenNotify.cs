namespace Vellicor.UIFramework;

public partial class UI_Popup
{
    /// <summary>Closes the notice on its button or a dismissal, then runs the caller's action, so whatever the
    /// action opens stacks above the screen that was under the notice. One per notice.</summary>
    public sealed class CloseThenNotify
    {
        public Action? onClose;

        public void Invoke(UI_Popup popup, string name)
        {
            if (name is not (FIRST_BUTTON or CLOSE)) return;
            popup.Close();
            onClose?.Invoke();
        }
    }
}
