/*
 * Holds practice rewards, with a second set of amounts for a new record; upgrade pieces are
 * ranges.
 */
namespace Vellicor.Data;

[Serializable]
public class PracticeRewardData
{
    public int experience;
    public int coin;
    public intMinMax upgradePiece = new();
    public int newRecordExperience;
    public int newRecordCoin;
    public intMinMax newRecordUpgradePiece = new();
}
