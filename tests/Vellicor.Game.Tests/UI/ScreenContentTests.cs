namespace Vellicor.Game.Tests.UIFramework;

/// <summary>Every screen template the game registers builds, lists its panels as the screen stack needs them, and
/// asks only for sprites the atlas has.</summary>
public class ScreenContentTests : GameTest
{
    [Fact]
    public void EveryTemplateBuildsWithItsPanelsInWalkOrderAndSpritesOfTheAtlas()
    {
        GameScenes.RegisterAll();
        foreach (var path in ScreenTemplates.all)
        {
            var template = Resources.Load<GameObject>(path);
            Assert.True(template != null, path);
            Assert.True(template!.activeSelf, path + ": a screen's root is authored active");
            var screen = template.GetComponent<UI>();
            if (screen != null) Assert.Equal(ScreenTemplates.PanelsOf(template), screen.uiPanels);
            Assert.Empty(SpriteNamesOf(template).Where(n => !GameAtlas.Has(n)).Select(n => path + ": " + n));
        }
    }

    [Fact]
    public void TheAtlasHoldsEveryRecipeOnceWithItsBordersAndAPlaceholder()
    {
        var atlas = GameAtlas.instance;
        Assert.Equal(GameAtlas.images.Count, atlas.spriteList.Count);
        Assert.True(GameAtlas.Has(CheckedSprite.PLACEHOLDER));
        var frame = atlas.GetSprite(FrameSprites.ROUND)!;
        Assert.True(frame.hasBorder);
        Assert.False(atlas.GetSprite(IconSprites.STAR)!.hasBorder);
        Assert.Same(atlas, Resources.Load<UIAtlas>(GameAtlas.ASSET_PATH));
    }

    /// <summary>Every name the widgets and buttons under the object ask the atlas for.</summary>
    public static IEnumerable<string> SpriteNamesOf(GameObject go)
    {
        foreach (var s in go.GetComponentsInChildren<UISprite>(true))
            if (!string.IsNullOrEmpty(s.spriteName)) yield return s.spriteName!;
        foreach (var b in go.GetComponentsInChildren<UIButton>(true))
            foreach (var n in new[] { b.normalSprite, b.hoverSprite, b.pressedSprite, b.disabledSprite })
                if (n.Length > 0) yield return n;
    }
}
