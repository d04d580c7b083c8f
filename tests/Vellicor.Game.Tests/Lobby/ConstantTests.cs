/*
 * Compares hand-written constants with the data they have to agree with: the level map, the race
 * list of the placed hub and the shipped catalogue. A change on either side alone fails here.
 */
namespace Vellicor.Game.Tests.Lobby;

public class ConstantTests : GameTest
{
    [Fact]
    public void TheLeagueCountsAreTheLevelMapsAndTheRewardItemsAreInTheShippedCatalogue()
    {
        // The order matters, because the counts are compared with the level map entry by entry.
        int[] leagues = [Constant.TOTAL_LEVEL_CAMPAIGN_1, Constant.TOTAL_LEVEL_CAMPAIGN_2, Constant.TOTAL_LEVEL_CAMPAIGN_3,
            Constant.TOTAL_LEVEL_CAMPAIGN_4];
        Assert.Equal(GameDataCheck.LEVEL_MAP.Select(m => m.count), leagues);
        Assert.Equal(28, Constant.TOTAL_LEVEL_CAMPAIGN_ALL);
        // This call also loads a scene, replacing the active one.
        Assert.Equal(Constant.TOTAL_LEVEL_CAMPAIGN_ALL, KelvoManagerOf().listRaceDatas.Count);
        // Three stars a race: every league opens before the campaign's stars run out.
        Assert.True(Constant.STAR_UNLOCK_LEAGUE_SUPER_CHALLENGING < 3 * (Constant.TOTAL_LEVEL_CAMPAIGN_ALL - Constant.TOTAL_LEVEL_CAMPAIGN_4));

        var data = Resources.Load<GameData>(GameData.ASSET_PATH)!;
        // These constants are used as positions in the catalogue lists, so each must lie between 0
        // and the list's count minus one.
        Assert.All([Constant.DAILY_REWARD_MOTO_ID_1, Constant.DAILY_REWARD_MOTO_ID_2], id => Assert.InRange(id, 0, data.motorbikeDatas.Count - 1));
        Assert.All([Constant.DAILY_REWARD_HELMET_ID_1, Constant.DAILY_REWARD_HELMET_ID_2], id => Assert.InRange(id, 0, data.helmetDatas.Count - 1));
        Assert.All([Constant.DAILY_REWARD_SUIT_ID_1, Constant.DAILY_REWARD_SUIT_ID_2], id => Assert.InRange(id, 0, data.suitDatas.Count - 1));
        Assert.Equal(KelvoManager.CASH_BLAST_COIN, Constant.FREE_CASH_ADS);
    }

    /// <summary>
    /// The instance is read only after a scene with the hub has been loaded, since placing the hub
    /// is what provides it.
    /// </summary>
    KelvoManager KelvoManagerOf()
    {
        host.LoadScene(SceneOf(static () => BootScenes.PlaceHub()));
        return KelvoManager.Instance!;
    }
}
