/*
 * Pins down how layers are named and looked up, and what EngineWorld.Reset clears. Layer names
 * outlive a reset, while the ignore matrix, the trigger setting and the colliders do not. Lookups
 * answer unknown input with -1 or an empty string, whereas calls that change state throw.
 */
namespace Vellicor.Engine.Tests.Colliders;

public class LayerTests : PhysicsTest
{
    [Theory]
    [InlineData(0, "Default")]
    [InlineData(2, "Ignore Raycast")]
    [InlineData(5, "UI")]
    public void TheEnginesOwnLayersAreNamed(int layer, string name)
    {
        Assert.Equal(name, LayerMask.LayerToName(layer));
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        Assert.Equal(1 << layer, LayerMask.GetMask(name));
    }

    [Fact]
    public void ANamedLayerIsFoundByNameAndKeepsItsNameAcrossResets()
    {
        LayerMask.SetLayerName(30, "Probe");
        // Giving a layer the name it already has is allowed; a different name for it is refused
        // below.
        LayerMask.SetLayerName(30, "Probe");
        EngineWorld.Reset();
        Assert.Equal("Probe", LayerMask.LayerToName(30));
        // An unknown name adds no bit, so the mask holds just 30 and 5.
        Assert.Equal((1 << 30) | (1 << 5), LayerMask.GetMask("Probe", "Nope", "UI"));
        Assert.Throws<ArgumentException>(() => LayerMask.SetLayerName(30, "Other"));
        Assert.Throws<ArgumentException>(() => LayerMask.SetLayerName(31, "Probe"));
        Assert.Throws<ArgumentException>(() => LayerMask.SetLayerName(31, ""));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.SetLayerName(32, "Beyond"));
        // The refused calls must leave no trace: layer 31 is still unnamed.
        Assert.Equal("", LayerMask.LayerToName(31));
    }

    [Fact]
    public void UnknownNamesAndLayers()
    {
        Assert.Equal(-1, LayerMask.NameToLayer("Nope"));
        Assert.Equal(-1, LayerMask.NameToLayer(""));
        Assert.Equal("", LayerMask.LayerToName(3));
        Assert.Equal("", LayerMask.LayerToName(32));
        Assert.Equal("", LayerMask.LayerToName(-1));
        LayerMask mask = 1 << 10;
        int value = mask;
        Assert.Equal(1 << 10, value);
        Assert.Equal(1 << 10, mask.value);
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.IgnoreLayerCollision(32, 0));
    }

    [Fact]
    public void WorldResetRestoresTheDefaults()
    {
        Physics.queriesHitTriggers = false;
        Physics.IgnoreLayerCollision(9, 10);
        Box("Wall", new Vector3(0, 0, 5), Vector3.one);
        EngineWorld.Reset();
        Assert.True(Physics.queriesHitTriggers);
        Assert.False(Physics.GetIgnoreLayerCollision(9, 10));
        Assert.False(Physics.Raycast(Vector3.zero, Vector3.forward));
        // A fresh wall shows that queries work again after the reset, so the miss above came from
        // the old wall being gone.
        Box("Wall", new Vector3(0, 0, 5), Vector3.one);
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward));
    }
}
