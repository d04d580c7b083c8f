namespace Vellicor.Data;

/// <summary>
/// The one way code below the screens asks for a notice: the message popup installs the handler; until it does,
/// notices only reach the log.
/// </summary>
public static class MessageRouting
{
    /// <summary>The title of ordinary notices.</summary>
    public const string DEFAULT_TITLE = "VELLICOR";

    /// <summary>Seconds after which a one-button notice dismisses itself.</summary>
    public const float DEFAULT_AUTO_CLOSE_TIME = 5f;

    /// <summary>(title, message, action run once the notice has closed or none, shadow, auto-close seconds).</summary>
    public static Action<string, string, Action?, bool, float>? showMessage;

    public static void ShowMessage(string title, string message, Action? onClose, bool shadow, float autoCloseTime)
    {
        if (showMessage != null) showMessage(title, message, onClose, shadow, autoCloseTime);
        else Debug.Log("Message: " + message);
    }

    /// <summary>The stored values' over-limit notice.</summary>
    public static void ShowMessage(string message) =>
        ShowMessage(DEFAULT_TITLE, message, null, true, DEFAULT_AUTO_CLOSE_TIME);
}
