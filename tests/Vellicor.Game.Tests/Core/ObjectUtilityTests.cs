/*
 * Checks creating, finding and destroying objects by name, turning numbers into enum values, and
 * looking objects up by scene path. The static constructor registers one template under BIKE_PATH
 * before the first test runs. The instance constructor then loads an empty scene, and since xUnit
 * builds a new instance for each test case, the name searches and object counts see just what the
 * test itself makes.
 */
namespace Vellicor.Game.Tests.Core;

public enum Shade { Light = 1, Dark = 2 }

public class ObjectUtilityTests : GameTest
{
    const string BIKE_PATH = "Test/Prefab/Bike";

    static ObjectUtilityTests()
    {
        Resources.RegisterTemplate(BIKE_PATH, () =>
        {
            var go = new GameObject("Bike");
            go.AddComponent<TransformHelper>();
            return go;
        });
    }

    public ObjectUtilityTests() => LoadEmptyScene();

    [Theory]
    [InlineData(false, "Bike")]
    [InlineData(true, "Bike(Clone)")]
    public void CopiesKeepTheTemplateNameUnlessAsked(bool keepCloneName, string expected)
    {
        var template = Resources.Load<GameObject>(BIKE_PATH)!;
        Assert.Equal(expected, ObjectUtility.Instantiate(template, keepCloneName).name);
        Assert.Equal(expected, ObjectUtility.LoadAndInstantiate(BIKE_PATH, keepCloneName)!.name);
        Assert.NotNull(ObjectUtility.LoadAndInstantiate<TransformHelper>(BIKE_PATH));
    }

    [Fact]
    public void LoadingNothingCreatesNothing()
    {
        // No template is registered for this path, so both overloads must give null. The empty
        // Transform search proves that no half-made object is left in the scene.
        Assert.Null(ObjectUtility.LoadAndInstantiate("Test/Prefab/Nothing"));
        Assert.Null(ObjectUtility.LoadAndInstantiate<TransformHelper>("Test/Prefab/Nothing"));
        Assert.Empty(EngineObject.FindObjectsOfType<Transform>());
    }

    [Fact]
    public void FindAndDestroyByName()
    {
        var light = new GameObject("Light");
        light.AddComponent<ObjectLinker>();
        Assert.Same(light, ObjectUtility.Find("Light"));
        Assert.NotNull(ObjectUtility.Find<ObjectLinker>("Light"));
        Assert.Null(ObjectUtility.Find<BehaviourLinker>("Light"));
        // Destroy is deferred: the object can still be found by name until host.Step finishes the
        // frame.
        ObjectUtility.Destroy(light);
        Assert.Same(light, ObjectUtility.Find("Light"));
        host.Step();
        Assert.Null(ObjectUtility.Find("Light"));
        var helper = ComponentUtil.AddComponent<BehaviourLinker>(new GameObject("Button").transform);
        Assert.Equal("Button", helper.gameObject.name);
    }

    /// <summary>
    /// Shade has no name for 7, yet the number must come through as (Shade)7 and not raise an
    /// error.
    /// </summary>
    [Theory]
    [InlineData(2, Shade.Dark)]
    [InlineData(7, (Shade)7)]
    public void EnumsComeFromNumbersEvenUnnamedOnes(int value, Shade expected) =>
        Assert.Equal(expected, EnumUtil.ToEnum<Shade>(value));

    [Fact]
    public void TheIndexListsPathsOfActiveRootsAndAllTheirDescendants()
    {
        var frame = new GameObject("Frame");
        var body = new GameObject("Body");
        body.transform.SetParent(frame.transform);
        var wheel = new GameObject("Wheel");
        wheel.transform.SetParent(body.transform);
        wheel.AddComponent<ObjectLinker>();
        // Only the root's own active state decides. Body is inactive under the active Frame, so
        // Body and Wheel stay listed, while the inactive root Hidden drops out together with
        // Under.
        body.SetActive(false);
        new GameObject("Light");
        var hidden = new GameObject("Hidden");
        new GameObject("Under").transform.SetParent(hidden.transform);
        hidden.SetActive(false);

        var index = new SceneObjectIndex().Build();
        Assert.Equal(["Frame", "Frame/Body", "Frame/Body/Wheel", "Light"], index.entries.Select(e => e.path));
        Assert.Same(wheel, index.Find("Frame/Body/Wheel"));
        // Paths are compared with case, so "frame" does not match "Frame".
        Assert.Null(index.Find("frame/Body/Wheel"));
        Assert.NotNull(index.Find<ObjectLinker>("Frame/Body/Wheel"));
        Assert.Equal("Frame/Body/Wheel", SceneObjectIndex.PathOf(wheel));
        Assert.Single(SceneObjectIndex.FindAll<ObjectLinker>());
        index.Remove("Light");
        Assert.Null(index.Find("Light"));
        // Without a call to Build the index is empty, even though Frame is in the scene.
        Assert.Null(new SceneObjectIndex().Find("Frame"));
    }
}
