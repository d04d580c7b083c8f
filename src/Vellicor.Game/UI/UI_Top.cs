/*
 * Builds a screen's title bar and keeps its counters in step with GameData. The Show overloads all
 * go through Create, which makes the bar and registers its panels with the owner's screen, and
 * then Finish, which sets the click actions and the title. OnEnable writes the counters silently,
 * while Update compares them with the values last shown and answers a difference with new text, a
 * tween and, except for the level, a sound. Changes that affect widths set layoutDirty, so one
 * Update lays the row out at most once.
 */
using System.Globalization;

namespace Vellicor.UIFramework;

/// <summary>
/// The title bar a full screen puts at its top: title, back and quit buttons, and the player's level, coin, oil and
/// helmet counters with the time to the next helmet. Not a screen: it lives and dies with its owner, and each time
/// it is enabled it reads every counter again.
/// </summary>
public partial class UI_Top : GameBehaviour
{
    public const string PURPLE_FRAME = "Rectangle Top Frame (Purple)";
    public const string RED_FRAME = "Rectangle Top Frame (Red)";
    public const string BLUE_FRAME = "Rectangle Top Frame (Blue)";
    public const string COIN_SOUND = "efx_ui_coin_01";
    public const string OIL_SOUND = "efx_ui_oil_01";
    public const string HELMET_SOUND = "efx_ui_helmet_change_01";
    public const string LEVEL_PREFIX = "LEVEL ";
    public const float CHARGE_LABEL_TIME = 0.5f;

    /// <summary>The bar that started last.</summary>
    public static UI_Top? Instance;

    /// <summary>Handed from <see cref="Show(string, Action?, Action?, Component, bool)"/> to the bar being made.</summary>
    public static bool nextShowQuit = true;

    /// <summary>
    /// Right end of the row; Layout starts here and subtracts each item's span from x.
    /// </summary>
    public Vector3 INFORMATION_BASE_POSITION = new(560f, 330f, 0f);
    public int INFORMATION_FRAME_WIDTH_OFFSET = 140;
    /// <summary>
    /// Only y and z are used: LayoutItem puts the item's own span in x.
    /// </summary>
    public Vector3 INFORMATION_BUTTON_SIZE = new(0f, 60f, 0f);
    /// <summary>
    /// Part of every item's span: an icon 40 wide without a label takes 35 + 40 = 75.
    /// </summary>
    public float INFORMATION_ITEM_SORT_SECTION_SPACE = 35f;
    public float INFORMATION_ITEM_SORT_SPACE = 10f;
    public float INFORMATION_LEVEL_TITLE_SPACE = 5f;
    /// <summary>
    /// Layout takes the camera and quit widths from these fields, not from the sprites.
    /// </summary>
    public float INFORMATINO_CAMERA_ICON_WIDTH;
    public float INFORMATINO_QUIT_ICON_WIDTH;

    public GameObject? UI_title;
    public UISprite? UI_titleFrame;
    public UILabel? UI_titleLabel;
    public GameObject? UI_lineFrame;
    /// <summary>Shown only while the bar has a back action.</summary>
    public GameObject? UI_backButton;
    public UISprite? UI_informationFrame;
    public UITweener? UI_informationUserTweener;
    public Transform? UI_informationUserButton;
    public UISprite? UI_informationUserIcon;
    public UILabel? UI_informationLevelTitle;
    public UILabel? UI_informationLevelLabel;
    public UITweener? UI_informationCoinTweener;
    public Transform? UI_informationCoinButton;
    public UISprite? UI_informationCoinIcon;
    public UILabel? UI_informationCoinLabel;
    public UITweener? UI_informationOilTweener;
    public Transform? UI_informationOilButton;
    public UISprite? UI_informationOilIcon;
    public UILabel? UI_informationOilLabel;
    public UITweener? UI_informationHelmetTweener;
    public Transform? UI_informationHelmetButton;
    public UISprite? UI_informationHelmetIcon;
    public UILabel? UI_informationHelmetLabel;
    public UILabel? UI_informationHelmetChargeTimeLabel;
    public Transform? UI_informationCameraButton;
    public UISprite? UI_informationCameraIcon;
    public Transform? UI_informationQuitButton;
    public UISprite? UI_informationQuitIcon;

    public bool showQuit = true;
    /// <summary>
    /// The shown values start at -1, so if OnEnable finds no GameData, the first Update that has it
    /// sees even a count of 0 as a change.
    /// </summary>
    public int shownLevel = -1;
    public int shownCoin = -1;
    public int shownOil = -1;
    public int shownHelmet = -1;
    public TimeCount chargeLabelTimer = new(CHARGE_LABEL_TIME, false);

    [NonSerialized] public Action? backAction;
    [NonSerialized] public Action? quitAction;
    /// <summary>
    /// Update clears this before its checks, so a value set between frames is lost; a refresh
    /// called from elsewhere needs its own Layout call, as in OnEnable.
    /// </summary>
    [NonSerialized] public bool layoutDirty;
    /// <summary>
    /// The last view string written, compared by reference; it is kept when the label is emptied.
    /// </summary>
    [NonSerialized] string? shownChargeTime;

    public static UI_Top? Show(string title, Color frameColor, Action? back, Action? quit, Component owner, bool showQuitButton)
    {
        var bar = Create(owner, showQuitButton);
        if (bar == null) return null;
        bar.UI_titleFrame!.color = frameColor;
        bar.Finish(title, back, quit);
        return bar;
    }

    public static UI_Top? Show(string title, TitleFrameColor frameColor, Action? back, Action? quit, Component owner,
        bool showQuitButton)
    {
        var bar = Create(owner, showQuitButton);
        if (bar == null) return null;
        // Any value other than Red or Blue falls to the purple frame.
        bar.UI_titleFrame!.spriteName = frameColor switch
        {
            TitleFrameColor.Red => RED_FRAME,
            TitleFrameColor.Blue => BLUE_FRAME,
            _ => PURPLE_FRAME,
        };
        // White leaves the chosen sprite's own colours untinted.
        bar.UI_titleFrame.color = Color.white;
        bar.Finish(title, back, quit);
        return bar;
    }

    public static UI_Top? Show(string title, Action? back, Action? quit, Component owner, bool showQuitButton)
    {
        var bar = Create(owner, showQuitButton);
        if (bar == null) return null;
        bar.Finish(title, back, quit);
        return bar;
    }

    static UI_Top? Create(Component owner, bool showQuitButton)
    {
        // Must be set before UI.Show, because the new bar's Awake copies it. It keeps its value
        // until the next Create.
        nextShowQuit = showQuitButton;
        var bar = UI.Show<UI_Top>(owner);
        if (bar != null) bar.JoinOwnerPanels(owner);
        return bar;
    }

    /// <summary>The bar draws in its own panel, which its owner screen orders with its others.</summary>
    void JoinOwnerPanels(Component owner)
    {
        // The search includes the owner itself and inactive parents. Without a screen, the panels
        // are not registered and no depths change.
        var screen = owner.GetComponentInParent<UI>(true);
        if (screen == null) return;
        foreach (var panel in GetComponentsInChildren<UIPanel>(true))
            if (!screen!.uiPanels.Contains(panel)) screen.uiPanels.Add(panel);
        UI.RenumberPanelDepths();
    }

    void Finish(string title, Action? back, Action? quit)
    {
        backAction = back;
        quitAction = quit;
        if (UI_backButton != null) UI_backButton!.SetActive(back != null);
        this.title = title;
    }

    /// <summary>Empty or missing: the title group gives way to the plain line.</summary>
    public string? title
    {
        get => UI_titleLabel!.text;
        set
        {
            UI_titleLabel!.text = value ?? "";
            var hasTitle = !string.IsNullOrEmpty(value);
            // Exactly one of the title group and the line is active after each write.
            UI_title!.SetActive(hasTitle);
            UI_lineFrame!.SetActive(!hasTitle);
        }
    }

    public void UI_OnBackClick() => backAction?.Invoke();
    public void UI_OnQuitClick() => quitAction?.Invoke();
    public void UI_OnUserClick() => UI.Show<UI_User>();
    public void UI_OnCoinClick() => UI.Show<UI_PurchaseCoin>();
    public void UI_OnOilClick() => UI.Show<UI_PurchaseOil>();
    public void UI_OnHelmetClick() => UI.Show<UI_PurchaseHelmet>();
    public void UI_OnCameraClick() => UI.Show<UI_Capture>();

    /// <summary>
    /// Awake runs before the first OnEnable, which needs the choice to hide the quit item.
    /// </summary>
    protected override void Awake() => showQuit = nextShowQuit;

    protected override void Start() => Instance = this;

    protected override void OnEnable()
    {
        if (!showQuit)
        {
            UI_informationQuitButton!.gameObject.SetActive(false);
            UI_informationQuitIcon!.gameObject.SetActive(false);
        }
        var data = GameData.instance;
        // Without data, the labels keep their text and the row is not laid out.
        if (data == null) return;
        shownLevel = data.level.value;
        SetLevelText();
        shownCoin = data.coin.value;
        UI_informationCoinLabel!.text = Grouped(shownCoin);
        shownOil = data.oil.value;
        UI_informationOilLabel!.text = Grouped(shownOil);
        RefreshHelmetChargeTime(true);
        // Read after the refresh, so the label shows the count as it stands once the day reset and
        // charge update have run.
        shownHelmet = data.helmet.value;
        UI_informationHelmetLabel!.text = Grouped(shownHelmet);
        // Comes last because spans depend on label widths and on whether the charge text is empty.
        Layout();
    }

    protected override void OnDestroy()
    {
        // If bar A starts, then B, destroying A must leave B in place.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Update()
    {
        var data = GameData.instance;
        if (data == null) return;
        layoutDirty = false;
        if (data.level.value != shownLevel)
        {
            shownLevel = data.level.value;
            SetLevelText();
            Replay(UI_informationUserTweener);
            layoutDirty = true;
        }
        if (Changed(data.coin.value, ref shownCoin, UI_informationCoinLabel!, UI_informationCoinTweener, COIN_SOUND))
            layoutDirty = true;
        if (Changed(data.oil.value, ref shownOil, UI_informationOilLabel!, UI_informationOilTweener, OIL_SOUND))
            layoutDirty = true;
        var helmetChanged = Changed(data.helmet.value, ref shownHelmet, UI_informationHelmetLabel!,
            UI_informationHelmetTweener, HELMET_SOUND);
        if (helmetChanged) layoutDirty = true;
        // A changed count forces the refresh, so the time follows in the same frame. It precedes
        // the layout check because it may set layoutDirty.
        RefreshHelmetChargeTime(helmetChanged);
        if (layoutDirty) Layout();
    }

    /// <summary>
    /// Any difference counts, a fall as well as a rise. Storing the value through the ref makes
    /// each change play once.
    /// </summary>
    static bool Changed(int value, ref int shown, UILabel label, UITweener? tweener, string sound)
    {
        if (value == shown) return false;
        shown = value;
        label.text = Grouped(value);
        Replay(tweener);
        var audio = AudioController.instance;
        if (audio != null) audio!.Play(sound, null);
        return true;
    }

    static void Replay(UITweener? tweener)
    {
        if (tweener == null) return;
        // Rewinding first lets a change during a running tween start it over.
        tweener!.ResetToBeginning();
        tweener.PlayForward();
    }

    void SetLevelText() => UI_informationLevelLabel!.text = LEVEL_PREFIX + Grouped(shownLevel);

    /// <summary>
    /// 1234567 gives "1,234,567" whatever the device's culture.
    /// </summary>
    static string Grouped(int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>The time to the next helmet, every half second of game time unless forced; a full counter empties
    /// the label and lays the row out again.</summary>
    public void RefreshHelmetChargeTime(bool force)
    {
        // A forced call skips Tick, so it does not advance the half-second timer.
        if (!force && !chargeLabelTimer.Tick(CTime.deltaTime)) return;
        var data = GameData.instance;
        if (data == null) return;
        var helmet = data.helmet;
        helmet.CheckDayReset();
        var label = UI_informationHelmetChargeTimeLabel!;
        if (helmet.UpdateCharge())
        {
            var view = helmet.viewTime;
            // The length test matters after a full counter has emptied the label: the same string
            // may return and must be written again.
            if (ReferenceEquals(view, shownChargeTime) && label.text.Length > 0) return;
            shownChargeTime = view;
            // New digits need no layout, since the row reserves a fixed span for this label.
            label.text = "(" + view + ")";
        }
        else
        {
            label.text = "";
            // The empty label gives up its 75 pixels. While the counter stays full, this repeats
            // at every timed refresh.
            layoutDirty = true;
        }
    }
}
