using System.Collections;

namespace Vellicor.Services;

/// <summary>
/// The internet-required gate: at the configured count of unlocked races it refuses races while the device is
/// offline, and its popup slides in instead; a once-a-second recheck takes the popup away when the gate lets races
/// through again. Also the country check, which nothing in the game starts.
/// </summary>
public sealed partial class InternetConnectionManager : GameBehaviour
{
    public const float ANIMATION_TIME = 0.35f;
    public const float HIDDEN_OFFSET = 100f;

    public UICanvasGroup? popup;
    public Transform? rectTransform;
    public UICanvasGroup? canvasGroup;

    public Vector2 restPosition;
    public Vector2 hiddenPosition;
    public bool isShown;
    public bool canRetry = true;
    public float recheckInterval = 1f;

    [NonSerialized] string? unlockLine;
    [NonSerialized] int unlockLineValue;

    protected override void Awake()
    {
        base.Awake();
        restPosition = rectTransform!.localPosition;
        hiddenPosition = new Vector2(restPosition.x, restPosition.y + HIDDEN_OFFSET);
    }

    protected override void Start()
    {
        base.Start();
        // Decided once: a gate switched on later by the remote values never rechecks in this run.
        if (RemoteConfigControl.require_internet == 1) StartCoroutine(Recheck());
    }

    public bool HasInternetConnection()
    {
        var unlocked = GameData.instance == null ? 0 : GameData.instance!.numLevelUnlock;
        Debug.Log(UnlockLine(unlocked));
        if (RemoteConfigControl.require_internet != 1) return true;
        if (unlocked != RemoteConfigControl.level_require_internet) return true;
        return Application.internetReachability != NetworkReachability.NotReachable;
    }

    public void Show()
    {
        FadePopup(1f);
        popup!.blocksRaycasts = true;
        isShown = false;
        var group = canvasGroup!;
        group.DOKill();
        group.alpha = 0f;
        group.DOFade(1f, ANIMATION_TIME).SetEase(Ease.Linear).OnComplete(() =>
        {
            isShown = true;
            canRetry = true;
        });
        Slide(hiddenPosition, restPosition);
    }

    public void Close(bool fromRetry)
    {
        if (isShown) Hide(fromRetry);
    }

    // Apart from Close: the closure over fromRetry is made on entry, and the recheck calls Close every second.
    void Hide(bool fromRetry)
    {
        var group = canvasGroup!;
        group.DOKill();
        group.alpha = 1f;
        isShown = false;
        FadePopup(0f);
        group.DOFade(0f, ANIMATION_TIME).SetEase(Ease.Linear).OnComplete(() =>
        {
            popup!.blocksRaycasts = false;
            if (!fromRetry) return;
            CheckAndClose();
            canRetry = false;
        });
        Slide(restPosition, hiddenPosition);
    }

    public void CheckAndClose()
    {
        if (HasInternetConnection()) Close(false);
    }

    public void Retry()
    {
        if (canRetry) Close(true);
    }

    /// <summary>Hides the overlay only: the panel stays in the shown state beneath it.</summary>
    public void OnClickClose()
    {
        FadePopup(0f);
        popup!.blocksRaycasts = false;
    }

    // A fade left running from a close or a dismissal would otherwise fight the new one.
    void FadePopup(float alpha)
    {
        var group = popup!;
        group.DOKill();
        group.DOFade(alpha, ANIMATION_TIME);
    }

    void Slide(Vector2 from, Vector2 to)
    {
        var panel = rectTransform!;
        panel.DOKill();
        panel.localPosition = new Vector3(from.x, from.y, panel.localPosition.z);
        panel.DOLocalMove(new Vector3(to.x, to.y, panel.localPosition.z), ANIMATION_TIME).SetEase(Ease.Linear);
    }

    // The recheck runs all game long, a race included: its line and its wait are made again only when they change.
    string UnlockLine(int unlocked)
    {
        if (unlockLine is null || unlocked != unlockLineValue)
        {
            unlockLineValue = unlocked;
            unlockLine = "numLevelUnlock " + unlocked.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return unlockLine;
    }

    IEnumerator Recheck()
    {
        WaitForSeconds? wait = null;
        while (true)
        {
            CheckAndClose();
            if (wait is null || wait.seconds != recheckInterval) wait = new WaitForSeconds(recheckInterval);
            yield return wait;
        }
    }
}
