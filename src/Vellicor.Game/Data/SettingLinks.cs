namespace Vellicor.Data;

/// <summary>
/// Where the settings reach subsystems built later (the input code's screen normaliser, the localization table and
/// the wait overlay): each installs its handler when it is built; an empty handler does nothing.
/// </summary>
public static class SettingLinks
{
    /// <summary>ScreenNormalizer.SetScreenSize(width, height).</summary>
    public static Action<int, int>? setScreenSize;

    /// <summary>Localization.font, given the game data's default font name.</summary>
    public static Action<string>? setLocalizationFont;

    /// <summary>Localization.language = name.</summary>
    public static Action<string>? setLocalizationLanguage;

    /// <summary>UI_Wait.Show(no parent, no automatic close).</summary>
    public static Action? showWait;
}
