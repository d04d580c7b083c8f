namespace Vellicor.Content;

/// <summary>The daily reward's pieces: the day frame and its highlight, the day tag, the check mark, the pointing
/// hand, the coin pile, and the pictures of the calendar's items under their catalogue picture names.</summary>
public static class DailyRewardSprites
{
    public const string DAY_FRAME = "Daily - Day Frame (64)";
    /// <summary>White, to be tinted: the glow round the day that is due.</summary>
    public const string DAY_SELECTED = "Daily - Day Frame Glow (64)";
    /// <summary>White, to be tinted: the ribbon that carries the day's label.</summary>
    public const string DAY_TAG = "Daily - Day Tag (128x40)";
    public const string CHECK = "Daily - Check Mark (96)";
    public const string HAND = "Daily - Pointing Hand (96)";
    public const string COIN_PILE = "Daily - Coin Pile (128)";

    public const string HELMET_13 = "Preshot - Helmet 13";
    public const string HELMET_19 = "Preshot - Helmet 19";
    public const string SUIT_14 = "Preshot - Suit 14";
    public const string SUIT_20 = "Preshot - Suit 20";
    public const string MOTORBIKE_14 = "Preshot - Motorbike 14";
    public const string MOTORBIKE_20 = "Preshot - Motorbike 20";

    const int PICTURE = 128;
    const int FRAME = 64;
    const int FRAME_BORDER = 16;
    static readonly Color outline = ColorUtil.FromBytes(0x10, 0x14, 0x1f);
    static readonly Color goldRim = ColorUtil.FromBytes(0xb8, 0x7a, 0x0c);
    static readonly Color goldLight = ColorUtil.FromBytes(0xff, 0xe2, 0x7a);
    static readonly Color goldDeep = ColorUtil.FromBytes(0xf2, 0xa6, 0x1c);

    public static void Add(SpriteBook book)
    {
        book.Add(DAY_FRAME, FRAME, FRAME, static c => DayFrame(c), FRAME_BORDER);
        book.Add(DAY_SELECTED, FRAME, FRAME, static c => Glow(c), FRAME_BORDER);
        book.Add(DAY_TAG, 128, 40, static c => c.Fill(Ribbon(128, 40), Paints.Vertical(ColorUtil.white, Grey(0.86f), 0, 40)));
        book.Add(CHECK, 96, 96, static c => Check(c));
        book.Add(HAND, 96, 96, static c => Hand(c));
        book.Add(COIN_PILE, PICTURE, PICTURE, static c => CoinPile(c));
        book.Add(HELMET_13, PICTURE, PICTURE, static c => Helmet(c, ColorUtil.FromBytes(0x8a, 0x93, 0xa3), ColorUtil.FromBytes(0x3a, 0x40, 0x4c), true));
        book.Add(HELMET_19, PICTURE, PICTURE, static c => Helmet(c, ColorUtil.FromBytes(0xf2, 0xf4, 0xf8), ColorUtil.FromBytes(0x2c, 0xc8, 0xe8), false));
        book.Add(SUIT_14, PICTURE, PICTURE, static c => Suit(c, ColorUtil.FromBytes(0x86, 0x1f, 0x2e), ColorUtil.FromBytes(0xf0, 0xd8, 0xb0)));
        book.Add(SUIT_20, PICTURE, PICTURE, static c => Suit(c, ColorUtil.FromBytes(0x2b, 0x2e, 0x35), ColorUtil.FromBytes(0x9a, 0xa3, 0xb4)));
        book.Add(MOTORBIKE_14, PICTURE, PICTURE, static c => DualSport(c, ColorUtil.FromBytes(0xe0, 0x30, 0x2a)));
        book.Add(MOTORBIKE_20, PICTURE, PICTURE, static c => SuperSport(c, ColorUtil.FromBytes(0xc4, 0xcb, 0xd6)));
    }

    static Color Grey(float v) => new(v, v, v, 1f);

    static Color Darker(Color c, float f) => new(c.r * f, c.g * f, c.b * f, c.a);

    /// <summary>A raised slate card with a light rim, so the day reads as a card on the popup's frame.</summary>
    static void DayFrame(SpriteCanvas c)
    {
        var body = Shapes.RoundRect(0, 0, FRAME, FRAME, 12);
        c.Fill(body, ColorUtil.FromBytes(0x5a, 0x68, 0x88));
        var inner = Shapes.RoundRect(2, 2, FRAME - 2, FRAME - 2, 10);
        c.Fill(inner, Paints.Vertical(ColorUtil.FromBytes(0x3a, 0x47, 0x66), ColorUtil.FromBytes(0x22, 0x2b, 0x40), 0, FRAME));
        c.Fill(Shapes.Intersect(inner, Shapes.Above(4)), ColorUtil.FromBytes(0x4c, 0x5a, 0x7c));
    }

    /// <summary>A soft ring that is brightest at the card's edge and fades outwards.</summary>
    static void Glow(SpriteCanvas c)
    {
        var edge = Shapes.RoundRect(10, 10, FRAME - 10, FRAME - 10, 10);
        c.Fill((x, y) => MathF.Abs(edge(x, y)) - 10f, (x, y) =>
        {
            var d = edge(x, y);
            var a = d < 0f ? Math.Clamp(1f + d / 4f, 0f, 1f) : Math.Clamp(1f - d / 10f, 0f, 1f);
            return new Color(1f, 1f, 1f, a * a);
        });
    }

    /// <summary>A band with swallow-tail ends.</summary>
    static Shape Ribbon(float w, float h) =>
        Shapes.Polygon(new(0, 0), new(w, 0), new(w - 12, h / 2), new(w, h), new(0, h), new(12, h / 2));

    static void Check(SpriteCanvas c)
    {
        c.Fill(Shapes.Circle(48, 48, 44), ColorUtil.white);
        c.Fill(Shapes.Circle(48, 48, 39), Paints.Vertical(ColorUtil.FromBytes(0x5c, 0xe6, 0x8a), ColorUtil.FromBytes(0x1f, 0xa8, 0x4e), 10, 86));
        c.Fill(Shapes.Polyline([new(27, 50), new(42, 65), new(70, 33)], 12f), ColorUtil.white);
    }

    /// <summary>A hand pointing up and to the left, white with a dark outline so it reads on any colour.</summary>
    static void Hand(SpriteCanvas c)
    {
        var hand = Shapes.Rotate(Shapes.Union(
            Shapes.RoundRect(34, 42, 72, 82, 12),
            Shapes.Segment(42, 44, 42, 12, 13),
            Shapes.Segment(53, 46, 53, 36, 12),
            Shapes.Segment(63, 47, 63, 38, 11),
            Shapes.Segment(36, 62, 24, 52, 11)), 48, 48, -28f);
        c.Fill(Shapes.Grow(hand, 3f), outline);
        c.Fill(hand, Paints.Vertical(ColorUtil.white, Grey(0.85f), 10, 88));
    }

    static void CoinPile(SpriteCanvas c)
    {
        Coin(c, 40, 84, 26);
        Coin(c, 88, 84, 26);
        Coin(c, 64, 58, 30);
    }

    static void Coin(SpriteCanvas c, float cx, float cy, float r)
    {
        c.Fill(Shapes.Circle(cx, cy, r + 2), outline);
        c.Fill(Shapes.Circle(cx, cy, r), goldRim);
        c.Fill(Shapes.Circle(cx, cy, r - 3), Paints.Vertical(goldLight, goldDeep, cy - r, cy + r));
        c.Fill(Shapes.Ring(cx, cy, r * 0.7f, 2.5f), goldRim);
    }

    /// <summary>A helmet in profile facing right: shell, visor, chin guard and a stripe; with fins on top
    /// (the wolf's ears) when asked.</summary>
    static void Helmet(SpriteCanvas c, Color shell, Color visor, bool fins)
    {
        var dome = Shapes.Intersect(Shapes.Circle(62, 66, 44), (_, y) => y - 92);
        var chin = Shapes.RoundRect(60, 70, 108, 100, 10);
        var body = Shapes.Union(dome, chin);
        if (fins) body = Shapes.Union(body, Shapes.Polygon(new(44, 30), new(52, 8), new(64, 24)), Shapes.Polygon(new(66, 23), new(80, 6), new(84, 28)));
        c.Fill(Shapes.Grow(body, 3f), outline);
        c.Fill(body, Paints.Vertical(shell, Darker(shell, 0.72f), 10, 100));
        c.Fill(Shapes.Intersect(body, Shapes.Rect(0, 44, 128, 52)), Palette.accent);
        var window = Shapes.RoundRect(68, 50, 112, 74, 9);
        c.Fill(Shapes.Grow(window, 2f), outline);
        c.Fill(window, Paints.Vertical(Darker(visor, 1.2f), visor, 50, 74));
        c.Fill(Shapes.Segment(76, 56, 96, 56, 3), new Color(1f, 1f, 1f, 0.6f));
    }

    /// <summary>A racing jacket seen from the front: torso, sleeves, collar and contrast stripes.</summary>
    static void Suit(SpriteCanvas c, Color cloth, Color stripe)
    {
        var torso = Shapes.RoundRect(38, 22, 90, 112, 12);
        var sleeves = Shapes.Union(Shapes.Segment(40, 32, 18, 98, 20), Shapes.Segment(88, 32, 110, 98, 20));
        var suit = Shapes.Union(torso, sleeves);
        c.Fill(Shapes.Grow(suit, 3f), outline);
        c.Fill(suit, Paints.Vertical(cloth, Darker(cloth, 0.7f), 20, 112));
        c.Fill(Shapes.Intersect(suit, Shapes.Union(Shapes.Segment(48, 26, 48, 110, 6), Shapes.Segment(80, 26, 80, 110, 6))), stripe);
        c.Fill(Shapes.Intersect(sleeves, Shapes.Union(Shapes.Segment(34, 40, 14, 96, 5), Shapes.Segment(94, 40, 114, 96, 5))), stripe);
        c.Fill(Shapes.Segment(64, 30, 64, 108, 3), Darker(cloth, 0.5f));
        c.Fill(Shapes.RoundRect(52, 14, 76, 28, 6), Darker(cloth, 0.55f));
    }

    static void Wheel(SpriteCanvas c, float cx, float cy, float r)
    {
        c.Fill(Shapes.Circle(cx, cy, r), outline);
        c.Fill(Shapes.Ring(cx, cy, r - 7, 4), Grey(0.7f));
        c.Fill(Shapes.Circle(cx, cy, 4), Grey(0.8f));
    }

    /// <summary>A tall off-road bike in profile: long fork, high mudguard, flat seat.</summary>
    static void DualSport(SpriteCanvas c, Color paint)
    {
        Wheel(c, 28, 92, 22);
        Wheel(c, 102, 92, 22);
        c.Fill(Shapes.Segment(102, 92, 88, 46, 6), Grey(0.75f));
        c.Fill(Shapes.Segment(28, 92, 58, 76, 6), Grey(0.5f));
        var body = Shapes.Polygon(new(40, 60), new(84, 44), new(96, 52), new(70, 76), new(48, 76));
        c.Fill(Shapes.Grow(body, 2.5f), outline);
        c.Fill(body, Paints.Vertical(paint, Darker(paint, 0.7f), 44, 76));
        c.Fill(Shapes.Segment(22, 56, 60, 54, 7), outline);
        c.Fill(Shapes.Polygon(new(92, 44), new(114, 50), new(96, 56)), paint);
        c.Fill(Shapes.Segment(84, 40, 92, 34, 4), outline);
    }

    /// <summary>A low sport bike in profile: a full fairing, a tail that rises behind the seat.</summary>
    static void SuperSport(SpriteCanvas c, Color paint)
    {
        Wheel(c, 28, 94, 21);
        Wheel(c, 100, 94, 21);
        c.Fill(Shapes.Segment(100, 94, 90, 62, 6), Grey(0.6f));
        c.Fill(Shapes.Segment(28, 94, 60, 84, 7), Grey(0.45f));
        var body = Shapes.Polygon(new(22, 56), new(52, 62), new(78, 52), new(104, 58), new(112, 72), new(86, 88), new(52, 86), new(40, 68));
        c.Fill(Shapes.Grow(body, 2.5f), outline);
        c.Fill(body, Paints.Vertical(paint, Darker(paint, 0.62f), 52, 88));
        c.Fill(Shapes.Intersect(body, Shapes.Rect(0, 70, 128, 75)), Palette.accent);
        c.Fill(Shapes.Polygon(new(82, 52), new(98, 44), new(102, 56)), ColorUtil.FromBytes(0x2c, 0x3e, 0x5c));
    }
}
