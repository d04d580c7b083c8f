/*
 * Pins the game's layer numbers and names, and the mask of road surfaces. The numbers are written
 * out again as literals, so a changed constant fails here, and each name is checked through both
 * GameLayers and the engine's LayerMask.
 */
namespace Vellicor.Game.Tests.Core;

public class GameLayersTests : GameTest
{
    [Theory]
    [InlineData(GameLayers.MOTORBIKE, 9, "Motorbike")]
    [InlineData(GameLayers.ROAD_LIMIT, 10, "RoadLimit")]
    [InlineData(GameLayers.NORMAL, 11, "Normal")]
    [InlineData(GameLayers.NORMAL_DIRT, 12, "NormalDirt")]
    [InlineData(GameLayers.CURB, 13, "Curb")]
    [InlineData(GameLayers.DIRT, 14, "Dirt")]
    [InlineData(GameLayers.GRASS, 15, "Grass")]
    [InlineData(GameLayers.LAP_LINE, 20, "LapLine")]
    [InlineData(GameLayers.LAP_LINE_NO_DIRECTION, 21, "LapLineNoDirection")]
    public void TheGamesLayersAreRegisteredByNumberAndName(int layer, int number, string name)
    {
        Assert.Equal(number, layer);
        Assert.Equal(name, GameLayers.NameOf(layer));
        Assert.Equal(name, LayerMask.LayerToName(layer));
        // A mask holds one bit per layer, so layer 9 gives 1 << 9 = 512.
        Assert.Equal(1 << layer, LayerMask.GetMask(name));
    }

    /// <summary>
    /// Five set bits moved up by 11 cover the layers 11 to 15, from Normal to Grass. An
    /// unregistered number such as 3 has an empty name.
    /// </summary>
    [Fact]
    public void SurfacesAreTheFiveRoadSurfacesAndRegisteringAgainChangesNothing()
    {
        Assert.Equal(0b11111 << 11, GameLayers.SURFACES);
        GameLayers.Register();
        Assert.Equal(GameLayers.NORMAL, LayerMask.NameToLayer("Normal"));
        Assert.Equal("", GameLayers.NameOf(3));
    }
}
