/*
 * Checks where LensFlareHelper puts the flare and how visible FlareLayer finds it. The helper sits
 * at its target plus an offset, and on request works that offset out from a light's direction.
 * Visibility is asked directly with a source placed by hand, first against a terrain grid and then
 * against colliders. Following the target happens in a host step, whereas ApplyUpdateRequest is
 * called by hand.
 */
namespace Vellicor.Game.Tests.Race;

/// <summary>Where the lens flare sits against the camera, and when the flare shows.</summary>
public class LensFlareTests : GameTest
{
    static Transform Root(string name, Vector3 position, Quaternion rotation)
    {
        var t = new GameObject(name).transform;
        t.SetPositionAndRotation(position, rotation);
        return t;
    }

    [Fact]
    public void AZeroOffsetSitsAtTheCameraAndAnOffsetKeepsItsDirectionAsTheCameraMoves()
    {
        LoadEmptyScene();
        var camera = Root("Camera", new Vector3(4f, 2f, -7f), Quaternion.identity);
        var helper = new GameObject("Lens Flare").AddComponent<LensFlareHelper>();
        helper.target = camera;
        host.Step();
        Assert.Equal(camera.position, helper.transform.position);

        helper.offset = new Vector3(-20f, 5f, 3f);
        camera.position = new Vector3(100f, 3f, 50f);
        host.Step();
        // Camera plus offset: (100, 3, 50) + (-20, 5, 3) = (80, 8, 53).
        Assert.Equal(new Vector3(80f, 8f, 53f), helper.transform.position);
    }

    [Fact]
    public void TheOffsetLiesTheDistanceTowardsTheSunAndTheHeightAboveTheCamera()
    {
        LoadEmptyScene();
        // The camera is turned by 200 degrees, yet the expected offset lies purely along x: its
        // heading plays no part, only the sun's.
        var camera = Root("Camera", new Vector3(10f, 3f, 20f), Quaternion.Euler(0f, 200f, 0f));
        var sun = Root("Sun", Vector3.zero, Quaternion.Euler(48f, 90f, 0f));
        var helper = new GameObject("Lens Flare").AddComponent<LensFlareHelper>();
        helper.target = camera;
        helper.updateLight = sun;
        helper.update = true;
        helper.ApplyUpdateRequest();
        Assert.False(helper.update);
        // The sun shines towards +x and down at 48 degrees, so it stands towards -x.
        var across = -30f * MathF.Cos(48f * Mathf.DEG2RAD);
        Assert.Equal(across, helper.offset.x, 4);
        Assert.Equal(5f, helper.offset.y, 4);
        Assert.Equal(0f, helper.offset.z, 4);

        // With no light the request is still cleared, but the offset is left untouched.
        helper.updateLight = null;
        helper.offset = Vector3.zero;
        helper.update = true;
        helper.ApplyUpdateRequest();
        Assert.False(helper.update);
        Assert.Equal(Vector3.zero, helper.offset);
    }

    /// <summary>
    /// The rows are the flare in plain view, the camera turned away from it, and a ridge in
    /// between.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(180f, 0f, 0f)]
    [InlineData(0f, 12f, 0f)]
    public void TheFlareShowsInViewUnlessAHillHidesIt(float yaw, float ridgeHeight, float visibility)
    {
        LoadEmptyScene();
        var cameraObject = Root("Camera", new Vector3(50f, 1.5f, 50f), Quaternion.Euler(0f, yaw, 0f));
        var camera = cameraObject.gameObject.AddComponent<Camera>();
        var flares = cameraObject.gameObject.AddComponent<FlareLayer>();
        flares.source = Root("Lens Flare", new Vector3(50f, 6.5f, 70f), Quaternion.identity);
        var ground = new TerrainGrid(0f, 0f, 10f, 10, 10);
        // With 10 unit cells, index 6 puts the ridge at z = 60, halfway to the flare. The sight
        // line is 4 high there, so a ridge of 12 blocks it and one of 0 does not.
        for (var i = 0; i <= 10; i++) ground.heights[i, 6] = ridgeHeight;
        flares.terrain = ground;
        Assert.Equal(visibility, flares.Visibility(camera), 4);
    }

    [Fact]
    public void TheRoadsCollidersHideTheFlare()
    {
        LoadEmptyScene();
        var cameraObject = Root("Camera", new Vector3(0f, 1.5f, 0f), Quaternion.identity);
        var camera = cameraObject.gameObject.AddComponent<Camera>();
        var flares = cameraObject.gameObject.AddComponent<FlareLayer>();
        flares.occluders = 1 << GameLayers.ROAD_LIMIT;
        flares.source = Root("Lens Flare", new Vector3(0f, 6.5f, 20f), Quaternion.identity);
        // Full visibility before the wall exists proves that the wall causes the later drop.
        Assert.Equal(1f, flares.Visibility(camera), 4);

        var wall = Root("Wall", new Vector3(0f, 3f, 10f), Quaternion.identity).gameObject;
        wall.layer = GameLayers.ROAD_LIMIT;
        // The wall spans heights 0 to 6 at z = 10, where the sight line passes at 4, and its layer
        // is the one in the occluder mask.
        wall.AddComponent<BoxCollider>().size = new Vector3(20f, 6f, 1f);
        host.Step();
        Assert.Equal(0f, flares.Visibility(camera));
    }
}
