/*
 * Extends a race with its experience reward and coin rewards by finishing position.
 */
namespace Vellicor.Data;

[Serializable]
public class CampaignData : RaceData
{
    public int rewardExperience;
    public int reward1PositionCoin;
    public int reward2PositionCoin;
    public int reward3PositionCoin;
    public int rewardElsePositionCoin;
    public int rewardClearCoin;
}
