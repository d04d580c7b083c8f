/*
 * Checks three helpers that components use: the ray along a point's movement, the cached component
 * references of TuneUpBehaviour, and the choice of listener for interface sounds. The constructor
 * loads an empty scene, so a test's own objects decide what the helpers find. The sound tests
 * differ only in which listener or camera exists, and read the result from the parent of the
 * returned sound.
 */
namespace Vellicor.Game.Tests.Core;

/// <summary>
/// Adds nothing of its own, so the test sees just what the base class fills in.
/// </summary>
public sealed class TunedPart : TuneUpBehaviour { }

public class ComponentHelperTests : GameTest
{
    public ComponentHelperTests() => LoadEmptyScene();

    /// <summary>
    /// The ray runs from the old position to the new one and a little further: 5.5 - 4 = 1.5, plus
    /// the extra 0.1, gives 1.6. The line at z = 5 lies in between and is hit, although the point
    /// was never inside it at either position.
    /// </summary>
    [Fact]
    public void TheMovementRayFindsWhatThePointCrossed()
    {
        var line = new GameObject("Lap Line") { layer = GameLayers.LAP_LINE };
        line.AddComponent<BoxCollider>().size = new Vector3(10f, 2f, 0.1f);
        line.transform.position = new Vector3(0f, 0f, 5f);
        var ray = new Vector3Raycast { before = new Vector3(0f, 0f, 4f), now = new Vector3(0f, 0f, 5.5f) };
        ray.UpdateDirection(0.1f);
        Assert.Equal(1.6f, ray.distance, 5);
        Assert.Equal(Vector3Math.forward, ray.direction);
        Assert.True(ray.Cast(1 << GameLayers.LAP_LINE));
        Assert.True(ray.hited);
        Assert.Same(line.transform, ray.hit.transform);
        // A miss must also clear the flag left by the hit before, so callers can read it after any
        // cast.
        Assert.False(ray.Cast(1 << GameLayers.MOTORBIKE));
        Assert.False(ray.hited);

        // With equal positions there is no direction, so even a cast with an explicit length of 5
        // has to miss the line ahead.
        ray.now = ray.before;
        ray.UpdateDirection(0.1f);
        Assert.False(ray.Cast(5f, 1 << GameLayers.LAP_LINE), "a point that did not move crosses nothing");
        ray.Reset();
        Assert.Equal(0f, ray.distance);
    }

    /// <summary>
    /// The references are looked up when the component is added, so a part added later stays
    /// unknown. RefreshTuneUp looks again only while updateTuneUp is set, and clears it, so one
    /// request gives one refresh.
    /// </summary>
    [Fact]
    public void TuneUpReferencesAreFilledAtCreationAndOnlyRefreshedOnRequest()
    {
        var go = new GameObject("Body");
        go.AddComponent<Rigidbody>();
        var part = go.AddComponent<TunedPart>();
        Assert.Same(go, part.selfObject);
        Assert.NotNull(part.rigidbody);
        Assert.Null(part.light);
        go.AddComponent<Light>();
        go.AddComponent<Animation>();
        part.RefreshTuneUp();
        Assert.Null(part.light);
        part.updateTuneUp = true;
        part.RefreshTuneUp();
        Assert.NotNull(part.light);
        Assert.NotNull(part.animation);
        Assert.False(part.updateTuneUp);
    }

    /// <summary>
    /// The sound hangs under the existing listener, and a second sound must not add another one.
    /// </summary>
    [Fact]
    public void InterfaceSoundsPlayAtTheListenerAndReuseIt()
    {
        var ears = new GameObject("Ears").AddComponent<AudioListener>();
        var first = UITools.PlaySound("efx_ui_ding_01")!;
        Assert.Same(ears.transform, first.transform.parent);
        Assert.True(first.isPlaying);
        UITools.PlaySound("efx_ui_coin_01");
        Assert.Single(EngineObject.FindObjectsOfType<AudioListener>());
    }

    /// <summary>
    /// A disabled listener does not count, so one is added to the main camera. The second sound
    /// must find that one; otherwise the camera would end up with two.
    /// </summary>
    [Fact]
    public void WithTheOnlyListenerDisabledTheMainCameraGetsOneOnce()
    {
        var disabled = new GameObject("Old Ears").AddComponent<AudioListener>();
        disabled.enabled = false;
        var camera = new GameObject("Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        var sound = UITools.PlaySound("efx_ui_ding_01")!;
        Assert.Same(camera.transform, sound.transform.parent);
        UITools.PlaySound("efx_ui_ding_01");
        Assert.Single(camera.GetComponents<AudioListener>());
    }

    /// <summary>
    /// With nothing to attach to, the sound still plays and stands at the root of the scene.
    /// </summary>
    [Fact]
    public void WithoutListenerOrCameraTheSoundPlaysAsAScreenSound()
    {
        var sound = UITools.PlaySound("efx_ui_ding_01")!;
        Assert.Null(sound.transform.parent);
        Assert.True(sound.isPlaying);
    }
}
