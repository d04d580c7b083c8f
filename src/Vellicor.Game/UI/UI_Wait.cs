namespace Vellicor.UIFramework;

/// <summary>The wait overlay: a dim layer that takes every touch and a turning progress indicator. It goes when its
/// opener closes it, when its owner goes, or after its timeout.</summary>
public class UI_Wait : UI
{
    public const float UPDATE_TIME = 0.1f;
    public const int CIRCLE_COUNT = 12;
    public static readonly float[] CIRCLE_COLORS = [1f, 0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.3f, 0.25f, 0.2f, 0.15f, 0.1f];

    // A dotted spinner the overlay does not drive; the indicator below is the one it shows.
    public GameObject? UI_circle;
    public UISprite[] UI_circles = [];
    public GameObject? UI_androidProgressbar;

    /// <summary>The quit sequence shows one with no parent and no timeout in the frame before the game ends.</summary>
    public static void InstallLinks() => SettingLinks.showWait = static () => Show(null, 0f);

    /// <summary>Opens the overlay under the parent (none: stacked and focused); a timeout above 0 closes it after
    /// that many seconds of engine time.</summary>
    public static UI_Wait? Show(Component? parent, float timeout)
    {
        var wait = UI.Show<UI_Wait>(parent);
        if (wait != null && timeout > 0f) wait.Invoke(nameof(OnBack), timeout);
        return wait;
    }

    public void OnBack() => Close();

    protected override void Start()
    {
        base.Start();
        if (UI_androidProgressbar != null) UI_androidProgressbar!.SetActive(true);
    }
}
