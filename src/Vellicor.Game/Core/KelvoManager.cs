using System.Collections;

namespace Vellicor.Core;

/// <summary>
/// The persistent hub: the level map of the campaign races, the on-screen drive-button state, shared templates,
/// the AI riders' names, the floating notice and the coin-reward effect.
/// </summary>
public class KelvoManager : GameBehaviour
{
    public const int CASH_BLAST_COIN = 1000;
    public const float CASH_BLAST_DELAY = 1.8f;
    public const string BOT_NAMES_PATH = "data/botNames";
    const float NOTICE_POP_SCALE = 1.1f;
    const float NOTICE_POP_TIME = 0.05f;
    const float NOTICE_SETTLE_TIME = 0.2f;
    const float NOTICE_SHOW_TIME = 1.5f;
    const float NOTICE_FADE_TIME = 0.5f;
    static readonly Color TRANSPARENT_WHITE = new(1f, 1f, 1f, 0f);

#if DEVELOPER
    public const bool IS_DEVELOPER_BUILD = true;
#else
    public const bool IS_DEVELOPER_BUILD = false;
#endif

    public static KelvoManager? Instance;

    /// <summary>Plays the coin effect at a world position flying to a target; the in-race effects install it.</summary>
    public static Action<GameObject, Transform, Vector3>? playCashBlast;

    public GameObject? prefabCheat;
    public InternetConnectionManager? internetRequire;
    public bool isFirstOpen = true;
    /// <summary>Switches the developer-only controls on; only a developer build sets it (tests set it in-process).</summary>
    public bool BUILD_CREATIVE_VERSION = IS_DEVELOPER_BUILD;
    public GameObject? freeCam;
    public int numRiders;
    public Fade? fade;
    public GameObject? prefabBotInfo;
    public TextAsset? textAssetBotName;
    public List<string> listBotNames = new();
    public GameObject? prefabMinimap;
    public string iconMinimap = "";
    public List<RaceData> listRaceDatas = new();
    public bool isGetRaceData;
    public GameObject? popupRate;
    public GameObject? popupOfferCash;
    public int inputHandle;
    public int inputAccleratorBrake;
    public bool isInputAcclerator;
    public bool isInputBrake;
    public bool isBrakeRelease = true;
    public int currentTrackID;
    public string? currentLeague;
    public GameObject? fx_cash_blast;
    public GameObject? fx_wind_speed;
    public int motoIDShow;
    public GameObject? tempText;

    protected override void Awake()
    {
        Instance = this;
        ObjectUtility.KeepAcrossScenes(gameObject);
        LoadName();
        InitListLevelMap();
        AnalyticsEvents.SetRamDeviceProperty();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void LoadName()
    {
        listBotNames.Clear();
        listBotNames.AddRange((textAssetBotName == null ? "" : textAssetBotName!.text).Split('\n'));
    }

    public void InitListLevelMap()
    {
        var data = GameData.instance ?? throw new InvalidOperationException("The hub needs the game data.");
        foreach (var (group, tier, count) in GameDataCheck.LEVEL_MAP)
        {
            var races = data.campaignGroupDatas[group].Tier(tier);
            for (var i = 0; i < count; i++) listRaceDatas.Add(races[i]);
        }
        data.numLevelUnlock = GetNumLevelMapUnlocked();
    }

    public int GetNumLevelMapUnlocked()
    {
        var n = 0;
        for (var i = listRaceDatas.Count - 1; i >= 0; i--)
            if (listRaceDatas[i].star >= 0) n++;
        return n;
    }

    /// <summary>The floating notice: pops in, stays a moment, then fades out; a new notice starts it over.</summary>
    public void ShowText(string message)
    {
        if (tempText == null) return;
        var notice = tempText!.transform;
        var label = tempText.GetComponent<UILabel>();
        notice.DOKill();
        if (label != null) label!.DOKill();
        notice.localRotation = Quaternion.identity;
        notice.localScale = Vector3.one;
        if (label == null) return;
        label.color = Color.white;
        label.effectColor = Color.black;
        label.text = message;
        notice.DOScale(new Vector3(NOTICE_POP_SCALE, NOTICE_POP_SCALE, 1f), NOTICE_POP_TIME).SetEase(Ease.InCubic)
            .OnComplete(() => notice.DOScale(Vector3.one, NOTICE_SETTLE_TIME));
        label.DOColor(TRANSPARENT_WHITE, NOTICE_FADE_TIME).SetDelay(NOTICE_SHOW_TIME);
        DOTween.To(() => label.effectColor, c => label.effectColor = c, TRANSPARENT_WHITE, NOTICE_FADE_TIME)
            .SetDelay(NOTICE_SHOW_TIME).SetTarget(label);
    }

    /// <summary>The desktop has no toast: the floating notice shows the message instead.</summary>
    public void ShowMessage(string message) => ShowText(message);

    public void PlayFxCashBlast(Transform target, Vector3 position, string positionText)
    {
        if (fx_cash_blast != null) playCashBlast?.Invoke(fx_cash_blast!, target, position);
        DelayDoFunction(CASH_BLAST_DELAY, () =>
        {
            PrefsFacade.Batch(static () =>
            {
                var data = GameData.instance!;
                data.coin.value += CASH_BLAST_COIN;
                return true;
            });
            AnalyticsEvents.LogCash(Analytics.CashType._in, CASH_BLAST_COIN, positionText);
        });
    }

    public void DelayDoFunction(float delay, Action action) => StartCoroutine(DelayDo(delay, action));

    static IEnumerator DelayDo(float delay, Action action)
    {
        yield return new WaitForSeconds(delay);
        action();
    }
}
