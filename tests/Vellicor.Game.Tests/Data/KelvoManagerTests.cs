namespace Vellicor.Game.Tests.Data;

public class KelvoManagerTests : DataTest
{
    KelvoManager MakeHub(string names = "A\nB\n")
    {
        KelvoManager? hub = null;
        host.LoadScene(SceneOf(() =>
        {
            hub = new GameObject(nameof(KelvoManager)).AddComponent<KelvoManager>();
            hub.textAssetBotName = new TextAsset(names);
        }));
        return hub!;
    }

    [Fact]
    public void TheLevelMapHoldsTheCampaignRacesThemselvesInPlayOrder()
    {
        GameData.Load();
        var hub = MakeHub();
        var groups = data.campaignGroupDatas;
        Assert.Equal(28, hub.listRaceDatas.Count);
        Assert.Same(groups[1].pros[0], hub.listRaceDatas[6]);
        Assert.Same(groups[2].championships[0], hub.listRaceDatas[13]);
        Assert.Same(groups[4].championships[0], hub.listRaceDatas[21]);
        Assert.Same(groups[4].championships[6], hub.listRaceDatas[27]);
        Assert.Equal(1, hub.GetNumLevelMapUnlocked());
        Assert.Equal(1, data.numLevelUnlock);
        data.UnlockAllCampaignRaces();
        Assert.Equal(28, hub.GetNumLevelMapUnlocked());
        Assert.Same(hub, KelvoManager.Instance);
    }

    [Theory]
    [InlineData("A\nB\n", new[] { "A", "B", "" })]
    [InlineData("A\r\nB", new[] { "A\r", "B" })]
    [InlineData("", new[] { "" })]
    public void BotNamesAreTheLinesAsTheyStand(string text, string[] names) => Assert.Equal(names, MakeHub(text).listBotNames);

    [Fact]
    public void TheCashBlastGrantsOneThousandCoinsAfterItsDelayInOneSave()
    {
        GameData.Load();
        var logged = new List<(int, string)>();
        KelvoManager.logCash = (amount, where) => logged.Add((amount, where));
        var hub = MakeHub();
        hub.PlayFxCashBlast(hub.transform, Vector3.zero, "get_free_cash_lobby_ads");
        hub.PlayFxCashBlast(hub.transform, Vector3.zero, "get_offer_cash_ads");
        host.RunSeconds(1.7f);
        Assert.Equal(2000, data.coin.value);
        Assert.Equal(0, SaveCount());
        host.RunSeconds(0.2f);
        Assert.Equal(4000, data.coin.value);
        Assert.Equal(1, SaveCount());
        Assert.Equal([(1000, "get_free_cash_lobby_ads"), (1000, "get_offer_cash_ads")], logged);
        KelvoManager.logCash = null;
    }

    [Fact]
    public void NoticesAndToastsGoToTheFloatingNotice()
    {
        var shown = new List<string>();
        KelvoManager.showNotice = (_, text) => shown.Add(text);
        GameData.Load();
        var hub = MakeHub();
        hub.tempText = new GameObject("notice");
        hub.ShowText("COMPLETE PREVIOUS LEAGUE TO UNLOCK");
        hub.ShowMessage("No Ads Available");
        Assert.Equal(["COMPLETE PREVIOUS LEAGUE TO UNLOCK", "No Ads Available"], shown);
        KelvoManager.showNotice = null;
    }
}
