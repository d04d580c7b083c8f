/*
 * Checks that DistanceLOD shows one level of a prop according to the distance to its static
 * target. The tests build the prop at the origin with Lod, assign the camera as target and move it
 * along z, so z is the distance. Frames must then run, because the level follows a smoothed
 * distance.
 */
namespace Vellicor.Game.Tests.Road;

public class DistanceLODTests : RoadTest
{
    readonly Transform camera;

    // Made after the world reset of the base constructor.
    public DistanceLODTests() => camera = new GameObject("Camera").transform;

    DistanceLOD Lod(params float[] distances)
    {
        var go = new GameObject("Prop");
        go.SetActive(false);
        var lod = go.AddComponent<DistanceLOD>();
        lod.Initialize(distances);
        for (var i = 0; i < distances.Length; i++)
        {
            var part = new GameObject("Level " + i);
            part.transform.SetParent(go.transform);
            part.AddComponent<MeshFilter>();
            lod.Add(i, part.AddComponent<MeshRenderer>());
        }
        // A null renderer has to be tolerated; the real one was added first, so Shown can still
        // read renderers[0].
        lod.Add(0, null);
        go.SetActive(true);
        return lod;
    }

    static int Shown(DistanceLOD lod)
    {
        var shown = Enumerable.Range(0, lod.datasLength).Where(i => lod.datas[i].renderers[0].enabled).ToArray();
        Assert.Single(shown);
        return shown[0];
    }

    /// <summary>
    /// The distance is a mean over five frames, so six frames are enough to flush the old values.
    /// </summary>
    void Place(float distance, int frames = 6)
    {
        camera.localPosition = new Vector3(0f, 0f, distance);
        host.RunFrames(frames);
    }

    /// <summary>
    /// Limits are inclusive: 30 m is still level 1 and 30.5 m is level 2. Beyond the last limit, or
    /// with start level 5, the last level, 3, is used.
    /// </summary>
    [Theory]
    [InlineData(0, 10f, 0)]
    [InlineData(0, 30f, 1)]
    [InlineData(0, 30.5f, 2)]
    [InlineData(0, 500f, 3)]
    [InlineData(2, 5f, 2)]
    [InlineData(5, 5f, 3)]
    public void TheLevelFollowsTheDistanceNeverFinerThanTheStartLevel(int begin, float distance, int expected)
    {
        var lod = Lod(10f, 30f, 60f, 100f);
        Assert.Equal(0, Shown(lod));
        DistanceLOD.target = camera;
        DistanceLOD.beginLevel = begin;
        Place(distance);
        Assert.Equal(expected, Shown(lod));
        Assert.Equal(expected, lod.level);
    }

    [Fact]
    public void AJumpInDistanceChangesTheLevelOverAFewFrames()
    {
        var lod = Lod(10f, 1000f);
        DistanceLOD.target = camera;
        Place(0f);
        camera.localPosition = new Vector3(0f, 0f, 40f);
        var levels = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            host.Step();
            levels.Add(Shown(lod));
        }
        // Means of 0,0,0,0,40 = 8 then 16: the smoothed distance passes 10 m on the second frame.
        Assert.Equal(new[] { 0, 1, 1, 1, 1 }, levels);
    }

    [Fact]
    public void NothingSwitchesWithoutATargetOrLevels()
    {
        var lod = Lod(10f, 20f);
        Place(100f);
        Assert.Equal(0, Shown(lod));
        DistanceLOD.target = camera;
        // The static target now refers to a destroyed object, and frames must still run without a
        // switch.
        EngineObject.DestroyImmediate(camera.gameObject);
        host.RunFrames(3);
        Assert.Equal(0, Shown(lod));
        new GameObject("Empty").AddComponent<DistanceLOD>();
        host.RunFrames(2);
    }

    [Fact]
    public void ALevelOnlyTouchesItsRenderersWhenItChanges()
    {
        var lod = Lod(10f, 20f);
        DistanceLOD.target = camera;
        Place(0f);
        lod.datas[0].renderers[0].enabled = false;
        host.RunFrames(2);
        // The change made by hand survives because the level stays 0 and its renderers are not
        // written again.
        Assert.False(lod.datas[0].renderers[0].enabled);
        Assert.True(lod.datas[0].enabled);
    }
}
