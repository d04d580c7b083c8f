namespace Vellicor.Screens.Lobby;

/// <summary>A doubled claim waiting for its rewarded video.</summary>
public sealed class DailyRewardAdClaim(DailyRewardPopup popup, int multiplier)
{
    public readonly DailyRewardPopup popup = popup;
    public readonly int multiplier = multiplier;

    public void OnReward() => popup.GrantAfterVideo(multiplier);
}
