namespace Vellicor.UIFramework;

/// <summary>
/// The balloon message: a framed text with an icon and a pointer. This game opens no balloons: every caller gets
/// none back and nothing is shown, so the tutorial and repair hints that would use them stay unseen.
/// </summary>
public class UI_Message : UI
{
    /// <summary>The icon height callers pass.</summary>
    public const int ICON_HEIGHT = 35;

    /// <summary>Would open a balloon under the parent; gives none, as this game shows no balloons.</summary>
    public static UI_Message? Show(Component? parent, string iconSpriteName, int iconHeight, string contents,
        MessageAnchor anchor, float pointerRatio, Action<UI_Message, string>? callback, int contentsWidth,
        float autoCloseTime) => null;
}
