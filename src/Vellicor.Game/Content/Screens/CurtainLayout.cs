namespace Vellicor.Content;

/// <summary>The curtain screen, and the black cover it shares with the hub's fader.</summary>
public static class CurtainLayout
{
    public static void Build(UI_Curtain s) => s.UI_curtain = BlackCover(s, "Curtain", 1f);

    /// <summary>Black over the root's whole visible area. It takes touches while it shows at all, so nothing beneath
    /// can be pressed during a scene change; fully clear, it lets them through.</summary>
    public static CheckedSprite BlackCover(Component parent, string name, float alpha)
    {
        var sprite = Layout.Sprite(parent, name, FrameSprites.WHITE, 4, 4, Vector2.zero, new Color(0f, 0f, 0f, alpha));
        Layout.Cover(sprite);
        sprite.gameObject.AddComponent<UIBoxCollider>().autoResize = true;
        return sprite;
    }
}
