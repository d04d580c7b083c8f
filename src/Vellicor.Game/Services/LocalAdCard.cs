namespace Vellicor.Services;

/// <summary>
/// The ad stand-in's full-screen advertisement: it takes every touch and key while it is up and counts down in real
/// time. An interstitial then offers its close button; a rewarded video pays, shows that it did and closes by
/// itself, and its Skip button closes it earlier without a reward.
/// </summary>
public sealed class LocalAdCard : GameBehaviour
{
    /// <summary>How long a rewarded video stays after it paid, so the player sees it did.</summary>
    public const float REWARD_LINGER = 1f;

    public const string CLOSE_IN = "You can close it in {0} s";
    public const string CLOSE_NOW = "You can close it now";
    public const string REWARD_IN = "Reward in {0} s";
    public const string REWARD_RECEIVED = "Reward received";

    public AdKind kind;
    /// <summary>Seconds of real time until it can be closed or pays.</summary>
    public float countdown;
    /// <summary>When it closes by itself before paying; infinite unless the outcome asks for it.</summary>
    public float closeAfter = float.PositiveInfinity;

    public UILabel? countdownLabel;
    public UILabel? status;
    public UISprite? progress;
    public GameObject? badge;
    public GameObject? closeButton;
    public GameObject? skipButton;
    public GameObject? rewardMark;

    [NonSerialized] public Action? onHidden;
    [NonSerialized] public Action? onReward;
    [NonSerialized] public Action? onClicked;

    float elapsed;
    bool counted;
    bool closed;
    int shownSeconds = -1;

    public bool countdownEnded => counted;

    protected override void Awake()
    {
        base.Awake();
        UI.keyOwner = this;
    }

    protected override void Start()
    {
        base.Start();
        Show();
    }

    protected override void Update()
    {
        base.Update();
        if (closed) return;
        elapsed += Time.unscaledDeltaTime;
        if (elapsed >= closeAfter)
        {
            Close();
            return;
        }
        if (!counted && elapsed >= countdown) EndCountdown();
        if (counted && kind == AdKind.Rewarded && elapsed >= countdown + REWARD_LINGER)
        {
            Close();
            return;
        }
        Show();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(UI.keyOwner, this)) UI.keyOwner = null;
    }

    public void UI_OnCloseClick()
    {
        if (counted) Close();
    }

    public void UI_OnSkipClick()
    {
        if (!counted) Close();
    }

    public void UI_OnMediaClick() => onClicked?.Invoke();

    void EndCountdown()
    {
        counted = true;
        if (badge != null) badge!.SetActive(false);
        if (kind == AdKind.Rewarded)
        {
            if (skipButton != null) skipButton!.SetActive(false);
            if (rewardMark != null) rewardMark!.SetActive(true);
            if (status != null)
            {
                status!.text = REWARD_RECEIVED;
                status.color = Palette.success;
            }
            onReward?.Invoke();
        }
        else
        {
            if (closeButton != null) closeButton!.SetActive(true);
            if (status != null) status!.text = CLOSE_NOW;
        }
    }

    /// <summary>The bar and the seconds left; the texts change once a second.</summary>
    void Show()
    {
        var left = Math.Max(0f, countdown - elapsed);
        if (progress != null) progress!.fillAmount = countdown > 0f ? left / countdown : 0f;
        if (counted) return;
        var seconds = (int)Math.Ceiling(left);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        var number = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (countdownLabel != null) countdownLabel!.text = number;
        if (status != null) status!.text = string.Format(kind == AdKind.Rewarded ? REWARD_IN : CLOSE_IN, number);
    }

    void Close()
    {
        if (closed) return;
        closed = true;
        Destroy(gameObject);
        if (ReferenceEquals(UI.keyOwner, this)) UI.keyOwner = null;
        onHidden?.Invoke();
    }
}
