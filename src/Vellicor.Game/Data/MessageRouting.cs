namespace Vellicor.Data;

/// <summary>Where the stored values send their over-limit message; the message popup fills the handler.</summary>
public static class MessageRouting
{
    public static Action<string>? showMessage;

    public static void ShowMessage(string message)
    {
        if (showMessage != null) showMessage(message);
        else Debug.Log("Message: " + message);
    }
}
