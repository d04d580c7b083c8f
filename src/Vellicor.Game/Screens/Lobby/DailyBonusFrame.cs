namespace Vellicor.Screens.Lobby;

/// <summary>One day of the daily reward: dimmed with a check mark once claimed, highlighted while due.</summary>
public sealed class DailyBonusFrame : GameBehaviour
{
    public const float CHECKED_ALPHA = 0.5f;
    public static readonly Color selectedTagColor = ColorUtil.FromBytes(255, 228, 0);
    public static readonly Color selectedTextColor = ColorUtil.FromBytes(119, 33, 17);

    /// <summary>The unanchored part that the entrance moves, scales and fades.</summary>
    public Transform? rectTransform;
    public UICanvasGroup? canvasGroup;
    public GameObject? selectedObject;
    public UICanvasGroup? checkedCanvasGroup;
    public GameObject? checkObject;
    public UISprite? imgDayTag;
    public UILabel? textDay;
    /// <summary>Where the layout put the moving part; every entrance ends there.</summary>
    public Vector3 layoutPosition;
    public bool isChecked;
    public bool isSelected;

    public void SetChecked(bool value)
    {
        if (value == isChecked) return;
        isChecked = value;
        if (checkedCanvasGroup != null) checkedCanvasGroup!.alpha = value ? CHECKED_ALPHA : 1f;
        if (checkObject != null) checkObject!.SetActive(value);
    }

    public void SetSelected(bool value)
    {
        if (value == isSelected) return;
        isSelected = value;
        if (selectedObject != null) selectedObject!.SetActive(value);
        if (imgDayTag != null) imgDayTag!.color = value ? selectedTagColor : ColorUtil.white;
        if (textDay != null) textDay!.color = value ? selectedTextColor : ColorUtil.black;
    }
}
