using System.Collections;

namespace Vellicor.Screens.Lobby;

/// <summary>
/// The timed start-up of the boot screen, on engine time. The settings come first (the key migration keeps its
/// done-flag there), the data after the migration (so it reads the moved keys), the graphics only once the data is
/// in and 3 s have passed, and the next scene after the resolution change has had its delay to settle.
/// </summary>
public sealed class BootSequence(UI_Initialize screen)
{
    public const float SETTINGS_WAIT = 2.8f;
    public const float BANNER_WAIT = 0.2f;
    /// <summary>Past the last step: the sequence has ended.</summary>
    public const int FINISHED = 5;

    public readonly UI_Initialize screen = screen;
    /// <summary>1 to 4 while running, <see cref="FINISHED"/> after.</summary>
    public int step;

    public IEnumerator Run()
    {
        step = 1;
        var setting = GameSetting.instance;
        setting.Load();
        yield return new WaitForSeconds(SETTINGS_WAIT);

        step = 2;
        AdManager.Instance.SetBannerVisibility(true);
        yield return new WaitForSeconds(BANNER_WAIT);

        step = 3;
        GuestPrefsMigration.MigrateGuestKeys();
        GuestPrefsMigration.MigrateUserKeys();
        if (GameData.instance != null) GameData.Load();
        setting.ApplyGraphics();
        GamePlaying.instance.ClearRace();
        Debug.Log($"Settings loaded: {setting.language}, graphics {setting.graphics}, render size {Screen.width} x {Screen.height}");
        yield return new WaitForSeconds(screen.changeResolutionPostDelay);

        step = 4;
        var next = screen.nextLoadLevelName;
        // A race named on the command line goes straight to its scene while the lobby has no race list.
        if (!RaceEntry.StartChosen() && !string.IsNullOrEmpty(next)) SceneManager.LoadScene(next);
        step = FINISHED;
    }
}
