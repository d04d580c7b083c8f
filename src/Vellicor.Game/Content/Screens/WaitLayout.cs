namespace Vellicor.Content;

/// <summary>The wait overlay's template: a dim layer over the whole visible area that takes every touch, and the
/// progress ring in the middle, switched on when the overlay starts.</summary>
public static class WaitLayout
{
    const int RING_SIZE = 72;
    /// <summary>Turns per second of the ring.</summary>
    const float TURNS = 1.1f;

    public static void Build(UI_Wait s)
    {
        var dim = Layout.Sprite(s, "Dim", FrameSprites.WHITE, 4, 4, Vector2.zero, Palette.dim);
        Layout.Cover(dim);
        dim.gameObject.AddComponent<UIBoxCollider>().autoResize = true;
        var ring = Layout.Sprite(s, "Progress", OverlaySprites.SPINNER, RING_SIZE, RING_SIZE, Vector2.zero, Palette.accent);
        var turn = ring.gameObject.AddComponent<AutoRound>();
        turn.isRound = true;
        turn.speed = 360f * TURNS;
        turn.velocity = new Vector3(0f, 0f, -1f);
        ring.gameObject.SetActive(false);
        s.UI_androidProgressbar = ring.gameObject;
    }
}
