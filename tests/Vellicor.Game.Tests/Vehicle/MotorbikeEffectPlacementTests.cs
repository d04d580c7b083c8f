/*
 * Registers two hand-made effects, builds a catalogue motorbike and checks that its model copies
 * an effect by name and hangs the copy under the visible body. The effects must be in
 * GameEnvironment before the model is asked for them. A failed request has to return null and
 * leave nothing behind in the scene.
 */
namespace Vellicor.Game.Tests.Vehicle;

/// <summary>The template builder's effect placement: copies of the motorbike effects by name, under the visible body.</summary>
public class MotorbikeEffectPlacementTests : GameTest
{
    public MotorbikeEffectPlacementTests() => LoadEmptyScene();

    [Fact]
    public void EffectsAreCopiedByNameAndPlacedUnderTheVisibleBody()
    {
        var dust = new GameObject("fx_dust");
        dust.AddComponent<ParticleSystem>();
        // Not one, so the later check for a scale of one proves that the copy's scale is reset.
        dust.transform.localScale = new Vector3(3f, 3f, 3f);
        var skid = new GameObject("fx_skid");
        skid.AddComponent<MeshFilter>();
        GameEnvironment.instance.motorbike.effects = [dust, skid];
        var copy = GameData.instance!.InstantiateMotorbike(5, 0)!;
        var bike = copy.GetComponent<MotorbikeController>()!;
        var model = bike.modelOriginal!;

        var placedDust = model.AddDustEffect<ParticleSystem>("fx_dust", bike.rearWheelPosition)!;
        Assert.NotSame(dust.GetComponent<ParticleSystem>(), placedDust);
        Assert.Equal("fx_dust", placedDust.gameObject.name);
        Assert.Same(model.render, placedDust.transform.parent);
        Assert.Equal(new Vector3(0f, MotorbikeModel.ROAD_DUST_Y, bike.wheelBase * 0.5f), placedDust.transform.localPosition);
        Assert.Equal(Vector3.one, placedDust.transform.localScale);
        Assert.Equal(Quaternion.identity, placedDust.transform.localRotation);

        var placedSkid = model.AddSkidEffect<MeshFilter>("fx_skid")!;
        Assert.Same(model.render, placedSkid.transform.parent);
        Assert.Equal(Vector3.zero, placedSkid.transform.localPosition);

        // The first request fails on the name, the second on the component, as fx_skid has no
        // ParticleSystem. The frame lets any delayed destroy take effect before the roots are
        // counted again.
        var roots = SceneManager.GetActiveScene().GetRootGameObjects().Length;
        Assert.Null(model.AddDustEffect<ParticleSystem>("fx_missing", bike.rearWheelPosition));
        Assert.Null(model.AddSkidEffect<ParticleSystem>("fx_skid"));
        host.RunFrames(1);
        Assert.Equal(roots, SceneManager.GetActiveScene().GetRootGameObjects().Length);

        Assert.Same(model.body, MotorbikeModel.HelperOf(model.body!.transform));
        // Asking for a helper must leave it attached to the muffler, where GetComponent then finds
        // the same one.
        var added = MotorbikeModel.HelperOf(model.muffler!);
        Assert.Same(added, model.muffler!.GetComponent<TransformHelper>());
    }
}
