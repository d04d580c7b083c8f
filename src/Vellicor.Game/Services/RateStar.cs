namespace Vellicor.Services;

/// <summary>One star control of the rating popup: a tap chooses as many stars as it stands for.</summary>
public sealed class RateStar : GameBehaviour
{
    public RateGamePopup? popup;
    public int count;

    public void UI_OnClick()
    {
        if (popup != null) popup!.SelectStar(count);
    }
}
