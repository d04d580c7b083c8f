/*
 * Registers the icon recipes and builds their shapes. A shape is a function of a point that is
 * negative inside and positive outside, so half planes can be written as small lambdas and used to
 * cut other shapes. Methods that return a Shape give a single outline, which Add fills in white or
 * hands to Gilded; methods that take the canvas paint several colours themselves, from back to
 * front. Left and right, and the four arrows, come from one outline that is mirrored or turned.
 */
namespace Vellicor.Content;

/// <summary>Icons drawn from simple shapes, 64 pixels square. Stars, coins, trophies and oil keep the colours of
/// what they stand for; the rest are white, to be tinted by their widget.</summary>
public static class IconSprites
{
    public const string STAR = "Icon - Star (64)";
    public const string COIN = "Icon - Coin (64)";
    public const string OIL = "Icon - Oil Drop (64)";
    public const string HELMET = "Icon - Helmet (64)";
    public const string TROPHY = "Icon - Trophy (64)";
    public const string FLAG = "Icon - Checkered Flag (64)";
    public const string LOCK = "Icon - Lock (64)";
    public const string WRENCH = "Icon - Wrench (64)";
    public const string GEAR = "Icon - Gear (64)";
    public const string ARROW_LEFT = "Icon - Arrow Left (64)";
    public const string ARROW_RIGHT = "Icon - Arrow Right (64)";
    public const string ARROW_UP = "Icon - Arrow Up (64)";
    public const string ARROW_DOWN = "Icon - Arrow Down (64)";
    public const string TURN_LEFT = "Icon - Turn Left (64)";
    public const string TURN_RIGHT = "Icon - Turn Right (64)";
    public const string CHECK = "Icon - Check (64)";
    public const string CLOSE = "Icon - Close (64)";

    /// <summary>
    /// The outlines below use plain coordinates made for 64 units, so another size needs them
    /// redrawn.
    /// </summary>
    public const int SIZE = 64;
    /// <summary>
    /// The centre of the canvas, in both directions.
    /// </summary>
    const float C = SIZE / 2f;

    /// <summary>
    /// The three golds have the same values as those of DailyRewardSprites; change both to keep the
    /// coins alike.
    /// </summary>
    static readonly Color goldRim = ColorUtil.FromBytes(0xb8, 0x7a, 0x0c);
    static readonly Color goldLight = ColorUtil.FromBytes(0xff, 0xe2, 0x7a);
    static readonly Color goldDeep = ColorUtil.FromBytes(0xf2, 0xa6, 0x1c);

    public static void Add(SpriteBook book)
    {
        book.Add(STAR, SIZE, SIZE, static c => Gilded(c, Shapes.Star(C, 34, 29, 12.5f)));
        book.Add(COIN, SIZE, SIZE, static c => Coin(c));
        book.Add(OIL, SIZE, SIZE, static c => Oil(c));
        book.Add(HELMET, SIZE, SIZE, static c => Helmet(c));
        book.Add(TROPHY, SIZE, SIZE, static c => Gilded(c, Trophy()));
        book.Add(FLAG, SIZE, SIZE, static c => Flag(c));
        book.Add(LOCK, SIZE, SIZE, static c => c.Fill(Lock(), ColorUtil.white));
        book.Add(WRENCH, SIZE, SIZE, static c => c.Fill(Wrench(), ColorUtil.white));
        book.Add(GEAR, SIZE, SIZE, static c => c.Fill(Gear(), ColorUtil.white));
        book.Add(ARROW_RIGHT, SIZE, SIZE, static c => c.Fill(Arrow(0f), ColorUtil.white));
        book.Add(ARROW_DOWN, SIZE, SIZE, static c => c.Fill(Arrow(90f), ColorUtil.white));
        book.Add(ARROW_LEFT, SIZE, SIZE, static c => c.Fill(Arrow(180f), ColorUtil.white));
        book.Add(ARROW_UP, SIZE, SIZE, static c => c.Fill(Arrow(270f), ColorUtil.white));
        book.Add(TURN_RIGHT, SIZE, SIZE, static c => c.Fill(TurnRight(), ColorUtil.white));
        // Mirrored, not turned: half a turn would also put the arrow at the bottom.
        book.Add(TURN_LEFT, SIZE, SIZE, static c => c.Fill(MirrorX(TurnRight()), ColorUtil.white));
        book.Add(CHECK, SIZE, SIZE, static c => c.Fill(Shapes.Polyline([new(12, 33), new(26, 47), new(52, 18)], 9f), ColorUtil.white));
        book.Add(CLOSE, SIZE, SIZE, static c => c.Fill(Shapes.Union(Shapes.Segment(16, 16, 48, 48, 8), Shapes.Segment(48, 16, 16, 48, 8)), ColorUtil.white));
    }

    /// <summary>Gold with a darker rim, lit from above.</summary>
    static void Gilded(SpriteCanvas c, Shape shape)
    {
        c.Fill(shape, goldRim);
        // Growing by a negative amount shrinks the shape, so 2.5 units of the darker gold remain
        // as its rim.
        c.Fill(Shapes.Grow(shape, -2.5f), Paints.Vertical(goldLight, goldDeep, 6, SIZE - 6));
    }

    static void Coin(SpriteCanvas c)
    {
        c.Fill(Shapes.Circle(C, C, 29), goldRim);
        c.Fill(Shapes.Circle(C, C, 26), Paints.Vertical(goldLight, goldDeep, 6, SIZE - 6));
        c.Fill(Shapes.Ring(C, C, 20, 2.5f), goldRim);
        // An open C stamped in the middle.
        var arc = Shapes.Subtract(Shapes.Ring(C, C, 10, 5), Shapes.Polygon(new(C, C), new(SIZE, 18), new(SIZE, 46)));
        // The wedge cut from the ring runs from the centre to y 18 and 46 on the right edge, an
        // opening of about 24 degrees above and below the middle.
        c.Fill(arc, goldRim);
    }

    static void Oil(SpriteCanvas c)
    {
        // The triangle's lower corners lie 17.8 from the disc's centre, just within its radius of
        // 18, so the sides run into the round part without a step.
        var drop = Shapes.Union(Shapes.Circle(C, 41, 18), Shapes.Polygon(new(C, 3), new(15.2f, 35), new(48.8f, 35)));
        c.Fill(drop, ColorUtil.FromBytes(0x1c, 0x6a, 0xbd));
        c.Fill(Shapes.Grow(drop, -2.5f), Paints.Vertical(ColorUtil.FromBytes(0x8c, 0xcf, 0xff), Palette.oil, 10, 58));
        c.Fill(Shapes.Circle(25, 42, 4.5f), new Color(1f, 1f, 1f, 0.75f));
    }

    static void Helmet(SpriteCanvas c)
    {
        // The lambda is negative above y 52 and cuts the circle flat there; uncut it would reach
        // down to 61.
        var shell = Shapes.Intersect(Shapes.Circle(C, 35, 26), (_, y) => y - 52);
        c.Fill(shell, Paints.Vertical(ColorUtil.white, ColorUtil.FromBytes(0xc8, 0xd0, 0xdc), 9, 52));
        c.Fill(Shapes.Intersect(shell, Shapes.Rect(0, 19, SIZE, 24)), Palette.accent);
        // The visor runs past the canvas to x 70 and is clipped by the shell, so it is rounded on
        // the left and follows the helmet's curve on the right.
        c.Fill(Shapes.Intersect(shell, Shapes.RoundRect(31, 28, 70, 44, 5)), ColorUtil.FromBytes(0x1b, 0x22, 0x33));
    }

    static Shape Trophy()
    {
        // The bowl is the half of the circle below y 14, since 14 - y is negative there. It
        // overlaps the straight rim, which ends at 16.
        var cup = Shapes.Union(Shapes.Rect(15, 8, 49, 16), Shapes.Intersect(Shapes.Circle(C, 14, 17), (_, y) => 14 - y));
        var handles = Shapes.Union(
            Shapes.Intersect(Shapes.Ring(16, 20, 8, 4), (x, _) => x - 16),
            Shapes.Intersect(Shapes.Ring(48, 20, 8, 4), (x, _) => 48 - x));
        // The parts overlap by about a unit or meet along an edge, and are joined into one shape
        // so that Gilded draws its rim round the whole trophy and not round each part.
        return Shapes.Union(cup, handles, Shapes.Rect(29, 30, 35, 45), Shapes.RoundRect(22, 44, 42, 51, 2),
            Shapes.RoundRect(17, 51, 47, 58, 2));
    }

    static void Flag(SpriteCanvas c)
    {
        c.Fill(Shapes.Segment(13, 6, 13, 60, 4), ColorUtil.FromBytes(0xd8, 0xdc, 0xe4));
        const float x0 = 15, y0 = 8, cell = 8;
        // The dark cloth, one unit larger than the checks on every side. Only the white squares
        // are painted over it; the dark ones are this ground showing through.
        c.Fill(Shapes.Rect(x0 - 1, y0 - 1, x0 + 5 * cell + 1, y0 + 4 * cell + 1), ColorUtil.FromBytes(0x1b, 0x22, 0x33));
        for (var row = 0; row < 4; row++)
            for (var col = 0; col < 5; col++)
                if ((row + col) % 2 == 0)
                    c.Fill(Shapes.Rect(x0 + col * cell, y0 + row * cell, x0 + (col + 1) * cell, y0 + (row + 1) * cell), ColorUtil.white);
    }

    static Shape Lock()
    {
        var body = Shapes.RoundRect(14, 28, 50, 58, 6);
        // The bow is the part of the ring above y 28, where the body starts. The legs stand at 20
        // and 44, the ring's radius of 12 from the centre, and reach 3 units into the body.
        var shackle = Shapes.Union(Shapes.Intersect(Shapes.Ring(C, 25, 12, 6), Shapes.Above(28)),
            Shapes.Segment(20, 25, 20, 31, 6), Shapes.Segment(44, 25, 44, 31, 6));
        var keyhole = Shapes.Union(Shapes.Circle(C, 40, 4.5f), Shapes.Rect(30, 40, 34, 50));
        // The keyhole is cut out, not painted, so the background shows through it whatever the
        // tint.
        return Shapes.Union(Shapes.Subtract(body, keyhole), shackle);
    }

    static Shape Wrench()
    {
        // The jaw is a slot 11 wide, cut from the middle of the head towards the upper right, in
        // line with the handle.
        var head = Shapes.Subtract(Shapes.Circle(43, 21, 14), Shapes.Segment(43, 21, 60, 4, 11));
        var handle = Shapes.Segment(17, 47, 40, 24, 10);
        var end = Shapes.Subtract(Shapes.Circle(16, 48, 8), Shapes.Circle(16, 48, 3));
        return Shapes.Union(head, handle, end);
    }

    static Shape Gear()
    {
        // The first place holds the disc and the other eight the teeth.
        var teeth = new Shape[9];
        teeth[0] = Shapes.Circle(C, C, 20);
        // One tooth at the top, turned in steps of 45 degrees. It reaches down to y 16 while the
        // disc starts at 12, so the two overlap and leave no gap.
        for (var k = 0; k < 8; k++) teeth[k + 1] = Shapes.Rotate(Shapes.RoundRect(27, 3, 37, 16, 2), C, C, k * 45f);
        return Shapes.Subtract(Shapes.Union(teeth), Shapes.Circle(C, C, 8));
    }

    /// <summary>An arrow pointing right, turned by the angle (clockwise on the canvas).</summary>
    static Shape Arrow(float degrees) => Shapes.Rotate(
        Shapes.Polygon(new(9, 26), new(33, 26), new(33, 12), new(55, C), new(33, 52), new(33, 38), new(9, 38)), C, C, degrees);

    /// <summary>Straight on, then bending right: the corner sign of a right-hand turn.</summary>
    static Shape TurnRight()
    {
        // The larger of the two values is negative only where x is below 40 and y below 38, which
        // keeps the upper left quarter of the ring. It runs from (21, 38), where the straight
        // piece of the same width ends, to (40, 19), where the arrowhead takes over.
        var bend = Shapes.Intersect(Shapes.Ring(40, 38, 19, 9), (x, y) => MathF.Max(x - 40, y - 38));
        return Shapes.Union(Shapes.Segment(21, 38, 21, 59, 9), bend, Shapes.Polygon(new(39, 5), new(57, 19), new(39, 33)));
    }

    /// <summary>
    /// Each point asks for its mirror image: x 7 reads the shape at 57, so the tip of the
    /// right-hand arrow lands at 7. The distances stay true, as mirroring does not stretch.
    /// </summary>
    static Shape MirrorX(Shape shape) => (x, y) => shape(SIZE - x, y);
}
