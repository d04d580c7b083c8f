/*
 * Exercises KelvoManager as a live component: the list of campaign races it builds, the bot names
 * it reads from a text asset, the delayed coin grant, the on-screen notice and its arrival through
 * the boot scene. MakeHub loads a small scene holding one hub and hands it back, while the boot
 * test loads the real boot scene instead. Where game progress matters, GameData.Load runs before
 * the hub is made. Delays and fades are stepped with host.RunSeconds, so the checks depend on
 * simulated time only.
 */
namespace Vellicor.Game.Tests.Data;

public class KelvoManagerTests : DataTest
{
    KelvoManager MakeHub(string names = "A\nB\n")
    {
        KelvoManager? hub = null;
        // The hub is captured from inside the scene callback, so the callback must have run by the
        // time LoadScene returns; the non-null return below relies on that.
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
        // The list is flat and holds the same objects as the groups, not copies. Indexes 21 to 27
        // are championships 0 to 6 of group 4, which closes the list of 28.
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

    /// <summary>
    /// Only the line feed splits names: a trailing one yields an empty last name, a carriage return
    /// stays in the name, and an empty text still gives one empty name.
    /// </summary>
    [Theory]
    [InlineData("A\nB\n", new[] { "A", "B", "" })]
    [InlineData("A\r\nB", new[] { "A\r", "B" })]
    [InlineData("", new[] { "" })]
    public void BotNamesAreTheLinesAsTheyStand(string text, string[] names) => Assert.Equal(names, MakeHub(text).listBotNames);

    [Fact]
    public void TheCashBlastGrantsOneThousandCoinsAfterItsDelayInOneSave()
    {
        GameData.Load();
        var hub = MakeHub();
        // Both grants start at the same moment and fall due between 1.7 s and 1.9 s. The balance
        // then goes from 2000 to 4000, 1000 for each call, and the two share one save.
        hub.PlayFxCashBlast(hub.transform, Vector3.zero, "get_free_cash_lobby_ads");
        hub.PlayFxCashBlast(hub.transform, Vector3.zero, "get_offer_cash_ads");
        host.RunSeconds(1.7f);
        Assert.Equal(2000, data.coin.value);
        Assert.Equal(0, SaveCount());
        host.RunSeconds(0.2f);
        Assert.Equal(4000, data.coin.value);
        Assert.Equal(1, SaveCount());
    }

    [Fact]
    public void ANoticePopsStaysAndFadesAndANewOneStartsOver()
    {
        GameData.Load();
        var hub = MakeHub();
        var label = new GameObject("notice").AddComponent<UILabel>();
        label.effectStyle = UILabelEffect.Outline;
        hub.tempText = label.gameObject;
        hub.ShowText("UNLOCK AT LEVEL 5");
        Assert.Equal(("UNLOCK AT LEVEL 5", Color.white, Color.black), (label.text, label.color, label.effectColor));
        // Early in the pop the label is enlarged in x while z stays 1; by 0.3 s it is back to its
        // normal size.
        host.RunSeconds(0.04f);
        Assert.InRange(label.transform.localScale.x, 1.01f, 1.1f);
        Assert.Equal(1f, label.transform.localScale.z);
        host.RunSeconds(0.26f);
        Assert.Equal(Vector3.one, label.transform.localScale);
        // The second notice comes 0.3 s after the first and starts again from full colour and scale 1.
        label.transform.localScale = new Vector3(1.05f, 1.05f, 1f);
        hub.ShowMessage("No Ads Available");
        Assert.Equal(("No Ads Available", Vector3.one), (label.text, label.transform.localScale));
        // The first notice would be 1.75 s old here and the second is 1.45 s old. Full alpha at
        // this point shows that the timing runs from the second call.
        host.RunSeconds(1.45f);
        Assert.Equal(1f, label.color.a);
        host.RunSeconds(0.6f);
        Assert.Equal(0f, label.color.a);
        Assert.Equal(0f, label.effectColor.a);
        // The outline began black but ends as white with zero alpha, so the fade changes its
        // colour as well as its alpha.
        Assert.Equal(new Color(1f, 1f, 1f, 0f), label.effectColor);
    }

    [Fact]
    public void TheBootScenePlacesTheHubBesideTheBootObjectWithTheSameGameData()
    {
        // Clearing the static reference first means the identity check below can pass only if
        // loading the boot scene sets it again.
        GameData.instance = null;
        host.LoadScene(GameScenes.BOOT);
        var hub = KelvoManager.Instance!;
        var boot = EngineObject.FindObjectOfType<PreInitialize>()!;
        Assert.Same(boot.gameData, GameData.instance);
        Assert.Equal(28, hub.listRaceDatas.Count);
        Assert.Contains("Alex Rourke", hub.listBotNames);
        // A few frames carry the game on to the next scene; the hub has to outlive that change
        // without a second one appearing.
        host.RunFrames(3);
        Assert.Equal(GameScenes.INITIALIZE, SceneManager.GetActiveScene().name);
        Assert.True(hub != null);
        Assert.Single(EngineObject.FindObjectsOfType<KelvoManager>());
    }
}
