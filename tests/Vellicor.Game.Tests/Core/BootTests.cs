/*
 * Checks how the boot scene hands over to the initialize scene, which objects it leaves behind and
 * what a restart keeps. The tests load a scene through the host, step frames by hand and then
 * compare the static instances and the active scene. Object identity is what counts in most
 * asserts, since a second copy with equal content would be a failure. The restart test also uses
 * SettleServices, to let background work end, and RootNames, to compare the root objects before
 * and after.
 */
namespace Vellicor.Game.Tests.Core;

public class BootTests : GameTest
{
    [Fact]
    public void OneFrameAfterTheBootStartsInitializeIsActive()
    {
        host.LoadScene(GameScenes.BOOT);
        Assert.Equal(SleepTimeout.NEVER_SLEEP, Screen.sleepTimeout);
        var loads = new List<string>();
        // Subscribed after the boot scene is in, so the list holds only the loads that follow it.
        SceneManager.sceneLoaded += (scene, _) => loads.Add(scene.name);
        host.Step(); // the boot object starts
        Assert.Equal(GameScenes.BOOT, SceneManager.GetActiveScene().name);
        // The first step only starts the boot object; the load is neither done nor pending until
        // the second.
        Assert.False(SceneManager.loadPending);
        host.Step();
        Assert.Equal(GameScenes.INITIALIZE, SceneManager.GetActiveScene().name);
        // The extra frames would reveal a second load of the same scene, which the list would show
        // as another entry.
        host.RunFrames(3);
        Assert.Equal([GameScenes.INITIALIZE], loads);
    }

    [Fact]
    public void TheBootInstallsItsOwnSoundManagerAndGameData()
    {
        host.LoadScene(GameScenes.BOOT);
        var boot = EngineObject.FindObjectOfType<PreInitialize>()!;
        // Taken now, because the boot object is gone two frames later and its fields are the only
        // link to what it carried.
        var soundManager = boot.audioController!;
        var gameData = boot.gameData;
        Assert.Equal(nameof(AudioController), soundManager.gameObject.name);
        Assert.Same(Resources.Load<GameData>(GameData.ASSET_PATH), boot.gameData);
        host.RunFrames(2);
        // The variable still holds a reference, used above, so this relies on the engine's own ==
        // that reports a destroyed object as null.
        Assert.True(boot == null);
        Assert.Same(gameData, GameData.instance);
        Assert.Same(soundManager, AudioController.instance);
        Assert.Single(EngineObject.FindObjectsOfType<AudioController>());
        // Passing through two more scenes shows that the sound manager outlives scene loads and
        // that coming back to the initialize scene does not replace it.
        SceneManager.LoadScene(GameScenes.LOBBY);
        host.Step();
        SceneManager.LoadScene(GameScenes.INITIALIZE);
        host.Step();
        Assert.True(soundManager != null);
        Assert.Same(soundManager, AudioController.instance);
    }

    /// <summary>
    /// The carried asset is created in memory and differs from the one at the path, so identity
    /// tells which of the two became the instance.
    /// </summary>
    [Fact]
    public void TheSceneReferencedAssetIsTheInstanceAndNothingIsLoadedFromThePath()
    {
        var carried = DataAsset.CreateInstance<GameData>();
        host.LoadScene(SceneOf(() =>
        {
            var boot = new GameObject(BootScenes.BOOT_OBJECT_NAME).AddComponent<PreInitialize>();
            boot.audioController = ObjectUtility.LoadAndInstantiate<AudioController>(AudioController.ASSET_PATH);
            boot.gameData = carried;
        }));
        host.RunFrames(2);
        Assert.Same(carried, GameData.instance);
        Assert.NotSame(Resources.Load<GameData>(GameData.ASSET_PATH), GameData.instance);
    }

    [Fact]
    public void WithoutTheBootGameDataLoadsFromItsPath()
    {
        Assert.Same(Resources.Load<GameData>(GameData.ASSET_PATH), GameData.instance);
    }
    [Fact]
    public void TheRestartReloadsInitializeWithoutDuplicatesAndKeepsWhatWasSaved()
    {
        // The instance is static, so it is emptied first to make the boot in this test supply it.
        GameData.instance = null;
        // The services come up at once, so the objects they add are there before the roots are counted.
        File.WriteAllText(Path.Combine(dataFolder, ServicesSettings.FILE_NAME),
            """{ "remoteConfig": { "delay": 0 }, "analytics": { "delay": 0 } }""");
        ServicesSettings.Forget();
        host.LoadScene(GameScenes.BOOT);
        SettleServices(6);
        RunBootThroughItsDataSteps();
        var data = GameData.instance!;
        var hub = KelvoManager.Instance!;
        // Held as references and compared after the restart: the same objects must still be the
        // instances, not equal new ones.
        var kept = (hub, AudioController.instance, GameRealtimeManager.instance, GameSetting.instance);
        data.coin.value += 777;
        var bike = data.motorbikeDatas[1];
        data.AddPurchaseMotorbike(bike.ID, bike.defaultEngineOilID, bike.defaultTireID);
        data.SavePurchaseMotorbikes();
        data.SelectPurchaseMotorbikeByID(bike.ID);
        hub.listRaceDatas[0].star = 3;
        hub.listRaceDatas[1].star = 0;
        data.SaveCampaignStars();
        data.ClaimDailyReward();
        GameSetting.instance.graphics = GraphicsQuality.Low;
        // The session is stored one higher because the restart counts as a new session; the coins,
        // stars and reward index must come back unchanged.
        var progress = (data.coin.value, data.campaignStarText, data.receiveRewardIndex, data.session + 1);
        // Services started by the boot's data steps finish on a worker: their objects must exist before the count.
        SettleServices(2);
        var roots = RootNames();

        GameData.RestartGame(true, false, true);
        host.Step();
        RunBootThroughItsDataSteps();
        SettleServices(2);

        Assert.Equal(GameScenes.INITIALIZE, SceneManager.GetActiveScene().name);
        // The sorted names keep duplicates, so an object created a second time makes the arrays
        // differ.
        Assert.Equal(roots, RootNames());
        Assert.Equal(kept, (KelvoManager.Instance, AudioController.instance, GameRealtimeManager.instance, GameSetting.instance));
        Assert.Same(data, GameData.instance);
        Assert.Equal(progress, (data.coin.value, data.campaignStarText, data.receiveRewardIndex, data.session));
        Assert.Equal(bike.ID, data.selectPurchaseMotorbike!.ID);
        Assert.Equal(GraphicsQuality.Low, GameSetting.instance.graphics);
        // The level map still holds the game data's own races, reloaded in place.
        Assert.Same(hub.listRaceDatas[0], data.campaignGroupDatas[0].amateurs[0]);
    }

    /// <summary>Lets the stand-ins' worker tasks end and the main thread take up their results, frame by frame.</summary>
    void SettleServices(int frames)
    {
        // The wait is repeated before every frame, because a step that takes up one result may
        // start further work. A worker still busy after ten seconds fails the test instead of
        // hanging it.
        for (var i = 0; i < frames; i++)
        {
            Assert.True(ServiceWorker.WaitIdle(TimeSpan.FromSeconds(10)));
            host.Step();
        }
    }

    /// <summary>
    /// Objects that survive loads live in the scene of KelvoManager, so its roots are joined to
    /// those of the active scene. Ordinal sorting makes the result independent of creation order
    /// and culture.
    /// </summary>
    static string[] RootNames()
    {
        var kept = KelvoManager.Instance!.gameObject.scene;
        return SceneManager.GetActiveScene().GetRootGameObjects().Concat(kept.GetRootGameObjects())
            .Select(g => g.name).Order(StringComparer.Ordinal).ToArray();
    }
}
