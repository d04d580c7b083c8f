namespace Vellicor.Engine.Tests.Colliders;

public class LayerTests : PhysicsTest
{
    [Theory]
    [InlineData(0, "Default")]
    [InlineData(2, "Ignore Raycast")]
    [InlineData(5, "UI")]
    [InlineData(9, "Motorbike")]
    [InlineData(10, "RoadLimit")]
    [InlineData(11, "Normal")]
    [InlineData(12, "NormalDirt")]
    [InlineData(13, "Curb")]
    [InlineData(14, "Dirt")]
    [InlineData(15, "Grass")]
    [InlineData(20, "LapLine")]
    [InlineData(21, "LapLineNoDirection")]
    public void NamedLayersRoundTrip(int layer, string name)
    {
        Assert.Equal(name, LayerMask.LayerToName(layer));
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        Assert.Equal(1 << layer, LayerMask.GetMask(name));
    }

    [Fact]
    public void UnknownNamesAndLayers()
    {
        Assert.Equal(-1, LayerMask.NameToLayer("Nope"));
        Assert.Equal(-1, LayerMask.NameToLayer(""));
        Assert.Equal("", LayerMask.LayerToName(3));
        Assert.Equal("", LayerMask.LayerToName(32));
        Assert.Equal("", LayerMask.LayerToName(-1));
        Assert.Equal((1 << 20) | (1 << 21), LayerMask.GetMask("LapLine", "Nope", "LapLineNoDirection"));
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
        Box("Wall", new Vector3(0, 0, 5), Vector3.one);
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward));
    }
}
