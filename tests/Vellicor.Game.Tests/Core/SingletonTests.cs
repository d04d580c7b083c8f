/*
 * Checks the life of singleton components and typed data assets, using small sample classes
 * declared here. Each instance accessor of the SingletonBehaviour samples returns the stored
 * object while it is alive and otherwise stores what NewInstance gives; the samples differ in the
 * arguments they pass to it. SimpleSingleton brings its own Instance property and can also be
 * placed in a scene by hand. The static constructor registers the template and the asset before
 * the tests run, and each test starts in an empty scene.
 */
namespace Vellicor.Game.Tests.Core;

public sealed class PlainSingleton : SingletonBehaviour<PlainSingleton>
{
    /// <summary>
    /// Counts calls of InitializeInstance, so the tests can tell one initialisation from none or
    /// two, for created and adopted objects alike.
    /// </summary>
    public int initializations;

    /// <summary>
    /// The argument true keeps the object across scene loads, while PerSceneSingleton passes false
    /// and is made again. NewInstance can give null after the quit notice, so the result is
    /// nullable.
    /// </summary>
    public static PlainSingleton? instance => IsAlive(stored) ? stored : stored = NewInstance(true);

    protected override void InitializeInstance() => initializations++;
}

public sealed class TemplatedSingleton : SingletonBehaviour<TemplatedSingleton>
{
    public const string ASSET_PATH = "Test/Manager/TemplatedSingleton";
    public int setting;

    /// <summary>
    /// Passing a path makes NewInstance copy the template registered there instead of building a
    /// bare object named after the class.
    /// </summary>
    public static TemplatedSingleton? instance => IsAlive(stored) ? stored : stored = NewInstance(ASSET_PATH, false);
}

public sealed class PerSceneSingleton : SingletonBehaviour<PerSceneSingleton>
{
    public static PerSceneSingleton? instance => IsAlive(stored) ? stored : stored = NewInstance(false);
}

public sealed class ServiceSingleton : SimpleSingleton<ServiceSingleton> { }

public sealed class TestAsset : EasyDataAsset<TestAsset>
{
    public const string ASSET_PATH = "Test/Manager/TestAsset";
    public int value = 3;
}

/// <summary>
/// Exists to ask for a path that holds an asset of another class.
/// </summary>
public sealed class OtherAsset : EasyDataAsset<OtherAsset> { }

public class SingletonTests : GameTest
{
    static SingletonTests()
    {
        Resources.RegisterTemplate(TemplatedSingleton.ASSET_PATH, () =>
        {
            var go = new GameObject("Templated Manager");
            // The value 42 differs from the default 0, so finding it later proves that the
            // instance was copied from this template.
            go.AddComponent<TemplatedSingleton>().setting = 42;
            return go;
        });
        Resources.RegisterAsset(TestAsset.ASSET_PATH, () => DataAsset.CreateInstance<TestAsset>());
    }

    public SingletonTests() => LoadEmptyScene();

    [Fact]
    public void FirstUseCreatesOneObjectNamedAfterTheClassAndInitialisesItOnce()
    {
        var first = PlainSingleton.instance;
        var second = PlainSingleton.instance;
        Assert.Same(first, second);
        Assert.Equal("PlainSingleton", first!.gameObject.name);
        Assert.Equal(1, first.initializations);
        Assert.Single(EngineObject.FindObjectsOfType<PlainSingleton>());
    }

    [Fact]
    public void AnObjectNamedAfterTheClassIsAdoptedAndInitialised()
    {
        // No instance is stored yet, so the first access finds this object by its name and adopts
        // it rather than making a second one.
        var placed = new GameObject("PlainSingleton").AddComponent<PlainSingleton>();
        Assert.Same(placed, PlainSingleton.instance);
        Assert.Equal(1, placed.initializations);
        Assert.Single(EngineObject.FindObjectsOfType<PlainSingleton>());
    }

    [Fact]
    public void AResourcePathCopiesTheTemplateKeepingItsName()
    {
        var made = TemplatedSingleton.instance!;
        Assert.Equal("Templated Manager", made.gameObject.name);
        Assert.Equal(42, made.setting);
    }

    [Fact]
    public void KeptSingletonsSurviveSceneLoadsAndOthersAreMadeAgain()
    {
        var clock = PlainSingleton.instance;
        var perScene = PerSceneSingleton.instance;
        LoadEmptyScene();
        Assert.Same(clock, PlainSingleton.instance);
        // The engine's comparison treats a destroyed object as null although the C# reference is
        // still set. Assert.Null would look at the reference and fail here.
        Assert.True(perScene == null);
        var again = PerSceneSingleton.instance;
        Assert.NotNull(again);
        Assert.NotSame(perScene, again);
    }

    [Fact]
    public void AfterTheQuitNoticeTheClassCreatesNothingButOtherClassesStillDo()
    {
        var quitter = PlainSingleton.instance!;
        // The notice does not take away a living instance; it only stops a new one from being made
        // once that one is gone. The flag belongs to each class, so PerSceneSingleton, which had
        // no object when the notice came, can still be created.
        EngineLoop.RequestQuit();
        host.Step();
        Assert.Same(quitter, PlainSingleton.instance);
        EngineObject.DestroyImmediate(quitter.gameObject);
        Assert.Null(PlainSingleton.instance);
        Assert.NotNull(PerSceneSingleton.instance);
    }

    [Fact]
    public void AWorldResetClearsTheQuitFlag()
    {
        // Reading instance matters here: an object of the class has to exist to receive the quit
        // notice, which sets the flag.
        PlainSingleton.instance!.gameObject.name = "x";
        EngineLoop.RequestQuit();
        host.Step();
        Assert.True(PlainSingleton.isQuitting);
        // Creating a new host resets the static state, so a quit in one world does not block
        // singletons in the next.
        HeadlessHost.Create();
        Assert.False(PlainSingleton.isQuitting);
    }

    [Fact]
    public void SimpleSingletonIsCreatedOnceAndKeptByDefault()
    {
        var made = ServiceSingleton.Instance;
        Assert.Equal("ServiceSingleton", made.gameObject.name);
        Assert.Same(made, ServiceSingleton.Instance);
        LoadEmptyScene();
        Assert.Same(made, ServiceSingleton.Instance);
        Assert.True(made != null);
    }

    [Fact]
    public void ALaterSimpleSingletonDuplicateRemovesItsOwnObjectAtTheEndOfTheFrame()
    {
        var first = ServiceSingleton.Instance;
        LoadEmptyScene();
        // The first instance survived the scene load, so this one comes second. It removes its own
        // object, but only at the end of the frame.
        var duplicate = new GameObject("Second").AddComponent<ServiceSingleton>();
        Assert.True(duplicate != null, "removal waits for the end of the frame");
        host.Step();
        Assert.True(duplicate == null);
        Assert.Same(first, ServiceSingleton.Instance);
    }

    [Fact]
    public void ASimpleSingletonPlacedInTheSceneBecomesTheInstanceUnlessItOptsOutOfKeeping()
    {
        var placed = new GameObject("Placed");
        // The object is inactive before the component is added, so its start-up waits until
        // SetActive(true). This leaves time to clear dontDestroyOnLoad, which would otherwise be
        // read too early.
        placed.SetActive(false);
        var service = placed.AddComponent<ServiceSingleton>();
        service.dontDestroyOnLoad = false;
        placed.SetActive(true);
        Assert.Same(service, ServiceSingleton.Instance);
        LoadEmptyScene();
        Assert.True(service == null);
    }

    [Fact]
    public void EasyDataAssetLoadsItsClassAndRefusesOtherClasses()
    {
        var asset = TestAsset.Load(TestAsset.ASSET_PATH);
        Assert.NotNull(asset);
        Assert.Same(asset, TestAsset.Load(TestAsset.ASSET_PATH));
        // The path does hold an asset, but of class TestAsset, so the load gives null rather than
        // a wrongly typed object. A path with nothing registered gives null as well.
        Assert.Null(OtherAsset.Load(TestAsset.ASSET_PATH));
        Assert.Null(TestAsset.Load("Test/Manager/Nothing"));
    }
}
