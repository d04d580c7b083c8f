namespace Vellicor.Game.Tests.Core;

public class BootTests : GameTest
{
    [Fact]
    public void OneFrameAfterTheBootStartsInitializeIsActive()
    {
        host.LoadScene(GameScenes.BOOT);
        var loads = new List<string>();
        SceneManager.sceneLoaded += (scene, _) => loads.Add(scene.name);
        host.Step(); // the boot object starts
        Assert.Equal(GameScenes.BOOT, SceneManager.GetActiveScene().name);
        Assert.False(SceneManager.loadPending);
        host.Step();
        Assert.Equal(GameScenes.INITIALIZE, SceneManager.GetActiveScene().name);
        host.RunFrames(3);
        Assert.Equal([GameScenes.INITIALIZE], loads);
    }

    [Fact]
    public void TheBootInstallsItsOwnSoundManagerAndGameData()
    {
        host.LoadScene(GameScenes.BOOT);
        var boot = EngineObject.FindObjectOfType<PreInitialize>()!;
        var soundManager = boot.audioController!;
        var gameData = boot.gameData;
        Assert.Equal(nameof(AudioController), soundManager.gameObject.name);
        Assert.Same(Resources.Load<GameData>(GameData.ASSET_PATH), boot.gameData);
        host.RunFrames(2);
        Assert.True(boot == null);
        Assert.Same(gameData, GameData.instance);
        Assert.Same(soundManager, AudioController.instance);
        Assert.Single(EngineObject.FindObjectsOfType<AudioController>());
        SceneManager.LoadScene(GameScenes.LOBBY);
        host.Step();
        SceneManager.LoadScene(GameScenes.INITIALIZE);
        host.Step();
        Assert.True(soundManager != null);
        Assert.Same(soundManager, AudioController.instance);
    }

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
}
