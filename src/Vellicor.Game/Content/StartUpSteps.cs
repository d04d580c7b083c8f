namespace Vellicor.Content;

/// <summary>
/// Stands in for the boot screen's start-up sequence until that screen is built: settings, the banner request, the
/// guest-key migration, progress with no race pending, then the graphics level, so a run saves and restores what the
/// player set; then the race chosen on the command line, as there is no lobby to go to yet.
/// </summary>
public sealed class StartUpSteps : GameBehaviour
{
    protected override void Start()
    {
        var setting = GameSetting.instance;
        setting.Load();
        AdManager.Instance.SetBannerVisibility(true);
        GuestPrefsMigration.MigrateGuestKeys();
        GuestPrefsMigration.MigrateUserKeys();
        if (GameData.instance != null) GameData.Load();
        GamePlaying.instance.ClearRace();
        setting.ApplyGraphics();
        Debug.Log($"Settings loaded: {setting.language}, graphics {setting.graphics}, render size {Screen.width} x {Screen.height}");
        RaceEntry.StartChosen();
    }
}
