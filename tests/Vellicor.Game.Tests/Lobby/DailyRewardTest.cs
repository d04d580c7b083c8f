using Vellicor.Game.Tests.Services;

namespace Vellicor.Game.Tests.Lobby;

/// <summary>The daily reward popup over the game's own catalogue, placed on the hub's overlay, with the ad
/// stand-in answering as each test says.</summary>
public abstract class DailyRewardTest : AdTest
{
    protected DailyRewardPopup popup = null!;

    protected static GameData game => GameData.instance!;

    /// <summary>The game's data loaded on the clock's day, ads up, and the popup placed (not shown).</summary>
    protected void Start(string adsSection = NO_AD_DELAYS, DateTime? today = null)
    {
        if (today is { } day) clock.now = day;
        GameData.instance = Resources.Load<GameData>(GameData.ASSET_PATH);
        GameData.Load();
        StartAds(adsSection);
        popup = DailyRewardLayout.Place(HubOverlay.instance!.popups!);
    }

    /// <summary>A new run over the same save file on the clock's day.</summary>
    protected void Restart(DateTime today)
    {
        clock.now = today;
        FilePrefs.ResetForTests(folder);
        PrefsFacade.ResetForTests();
        GameData.Load();
    }

    protected void ShowAndSettle()
    {
        popup.Show();
        Run(1.5f);
    }

    protected bool buttonsShown => popup.buttonClaim!.gameObject.activeSelf;

    protected int RatePopups() => HubOverlay.instance!.popups!.GetComponentsInChildren<RateGamePopup>(true).Length;

    protected static string? Value((string name, string value)[] e, string name) =>
        e.FirstOrDefault(p => p.name == name).value;

    protected static List<string?> Clicks() => Sent("click_button").ConvertAll(e => Value(e, "position"));
}
