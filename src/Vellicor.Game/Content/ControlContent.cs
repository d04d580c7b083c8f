namespace Vellicor.Content;

/// <summary>The control code's links to the settings, and the player-input template.</summary>
public static class ControlContent
{
    public static void Register()
    {
        ScreenNormalizer.InstallLinks();
        PlayerInputContent.Register();
    }
}
