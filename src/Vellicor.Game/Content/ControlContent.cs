namespace Vellicor.Content;

/// <summary>The control code's links to the settings.</summary>
public static class ControlContent
{
    public static void Register() => ScreenNormalizer.InstallLinks();
}
