/*
 * Paints one suit into a square texture whose rectangles come from SuitLayout. Paint first
 * resolves the colours and the team, then lays down the trunk, limbs, gear and hump, and last puts
 * numbers, emblems and the team name over them. The helpers share one TexturePainter and work in
 * its pixels, so the order of calls decides what covers what. On the trunk u runs once round the
 * body, with the chest at 0.25 and the back at 0.75.
 */
namespace Vellicor.Content;

/// <summary>
/// Draws a suit's texture on the body's layout: colour panels by pattern, stripes down the outer side of arms
/// and legs, the race number on the back and the hump, the team's emblem on the chest and its name across the
/// shoulders, gloves and boots in the gear colour.
/// </summary>
public static class SuitPainter
{
    public static readonly string[] EMBLEMS = ["chevron", "wing", "star", "ring", "bolt", "diamond"];

    /// <summary>
    /// The field is the suit's JSON path and prefixes each error about its own values. Trunk has to
    /// run before Limb, because Trunk rejects an unknown pattern while Limb would quietly draw it
    /// like panels.
    /// </summary>
    public static Texture2D Paint(RiderLooks looks, RiderLooks.SuitLook suit, string field)
    {
        var primary = RiderLooks.ColorOf(suit.primary, field + ".primary");
        var secondary = RiderLooks.ColorOf(suit.secondary, field + ".secondary");
        var accent = RiderLooks.ColorOf(suit.accent, field + ".accent");
        var gear = RiderLooks.ColorOf(suit.gear, field + ".gear");
        // The index is kept, not just the team, so that errors about its colour or emblem can name
        // the entry in the teams list.
        var t = looks.Team(suit.team, field + ".team");
        var team = looks.teams[t];
        var teamColor = RiderLooks.ColorOf(team.color, $"$.teams[{t}].color");
        // Checked here because Emblem has no default case: an unknown name would leave a bare
        // disc.
        if (Array.IndexOf(EMBLEMS, team.emblem) < 0)
            throw RiderLooks.Error($"$.teams[{t}].emblem", $"'{team.emblem}' is none of {string.Join(", ", EMBLEMS)}");
        // The canvas starts white and nothing is painted on the SKIN rectangle, so the vertex
        // colour alone tones the skin.
        var p = new TexturePainter(SuitLayout.SIZE, Color.white);
        Trunk(p, suit.pattern, primary, secondary, accent, field);
        Limb(p, SuitLayout.LEG, suit.pattern, primary, secondary, accent, knee: true);
        Limb(p, SuitLayout.ARM, suit.pattern, primary, secondary, accent, knee: false);
        Gear(p, SuitLayout.BOOT, gear, primary, accent);
        Gear(p, SuitLayout.GLOVE, gear, secondary, primary);
        Fill(p, SuitLayout.SLIDER, accent);
        Hump(p, suit.number, primary, secondary);
        var torso = SuitLayout.TORSO;
        BackNumber(p, suit.number, torso, Contrast(primary, secondary));
        // The two emblems sit 0.06 either side of the chest's middle at 0.25: the large one on the
        // rider's right, the small one on the left.
        Emblem(p, team.emblem, new Vector2(torso.x + torso.width * 0.19f, torso.y + torso.height * 0.7f), 9f, teamColor, Contrast(teamColor, primary));
        Emblem(p, team.emblem, new Vector2(torso.x + torso.width * 0.31f, torso.y + torso.height * 0.7f), 5f, Contrast(primary, accent), accent);
        TeamName(p, team.name, torso, Contrast(primary, secondary));
        // The texture is named after the last segment of the path; without a slash, LastIndexOf
        // gives -1 and the whole path is kept.
        return p.ToTexture(suit.templatePath[(suit.templatePath.LastIndexOf('/') + 1)..]);
    }

    /// <summary>
    /// Rect takes two corners, not a size, hence xMax and yMax.
    /// </summary>
    static void Fill(TexturePainter p, RectInt r, Color c) => p.Rect(r.x, r.y, r.xMax, r.yMax, c);

    /// <summary>White or near-black, whichever reads on the background; else the preferred colour when it does.</summary>
    public static Color Contrast(Color background, Color preferred)
    {
        static float Luma(Color c) => 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;
        // On pure red (luma 0.3) white differs by 0.7 and is kept, but pure blue (0.11) differs by
        // only 0.19, so the fallback picks white.
        if (Mathf.Abs(Luma(preferred) - Luma(background)) > 0.35f) return preferred;
        return Luma(background) > 0.5f ? new Color(0.08f, 0.08f, 0.1f) : Color.white;
    }

    static void Trunk(TexturePainter p, string pattern, Color primary, Color secondary, Color accent, string field)
    {
        var r = SuitLayout.TORSO;
        // X and Y turn fractions of the trunk's rectangle into texture pixels, so the patterns
        // below don't depend on its place or size.
        float X(float u) => r.x + u * r.width;
        float Y(float v) => r.y + v * r.height;
        Fill(p, r, primary);
        switch (pattern)
        {
            case "panels":
                // Side panels under both arms and the shoulders in the second colour, a waist line in the accent.
                p.Rect(X(0f), Y(0.12f), X(0.09f), Y(0.85f), secondary);
                p.Rect(X(0.41f), Y(0.12f), X(0.59f), Y(0.85f), secondary);
                // The right side lies on the texture's seam, so its panel is drawn as two halves
                // of 0.09 that together match the 0.18 of the left one.
                p.Rect(X(0.91f), Y(0.12f), X(1f), Y(0.85f), secondary);
                p.Rect(X(0f), Y(0.85f), X(1f), Y(1f), secondary);
                p.Rect(X(0f), Y(0.3f), X(1f), Y(0.35f), accent);
                break;
            case "stripes":
                // Each pair of stripes stands 0.05 either side of the middle of the chest or the
                // back.
                foreach (var u in (ReadOnlySpan<float>)[0.2f, 0.3f, 0.7f, 0.8f]) p.Rect(X(u - 0.025f), Y(0f), X(u + 0.025f), Y(1f), secondary);
                p.Rect(X(0.46f), Y(0f), X(0.54f), Y(1f), accent);
                // This stripe and the next are halves of one stripe across the seam, as wide
                // together as the one at the left side.
                p.Rect(X(0f), Y(0f), X(0.04f), Y(1f), accent);
                p.Rect(X(0.96f), Y(0f), X(1f), Y(1f), accent);
                break;
            case "split":
                p.Rect(X(0f), Y(0.55f), X(1f), Y(1f), secondary);
                // Overlaps the upper colour by 0.01, so no primary shows between the two.
                p.Rect(X(0f), Y(0.52f), X(1f), Y(0.56f), accent);
                break;
            case "chevrons":
                // One V for the chest and one for the back, each half the trunk wide, so their
                // arms meet at the sides.
                foreach (var centre in (ReadOnlySpan<float>)[0.25f, 0.75f])
                {
                    p.Polygon([new(X(centre - 0.25f), Y(0.85f)), new(X(centre), Y(0.5f)), new(X(centre + 0.25f), Y(0.85f)),
                        new(X(centre + 0.25f), Y(0.7f)), new(X(centre), Y(0.35f)), new(X(centre - 0.25f), Y(0.7f))], secondary);
                    // Its upper edge repeats the lower edge of the V above, so the accent borders
                    // it without a gap.
                    p.Polygon([new(X(centre - 0.25f), Y(0.7f)), new(X(centre), Y(0.35f)), new(X(centre + 0.25f), Y(0.7f)),
                        new(X(centre + 0.25f), Y(0.64f)), new(X(centre), Y(0.29f)), new(X(centre - 0.25f), Y(0.64f))], accent);
                }
                break;
            case "bands":
                p.Rect(X(0f), Y(0.58f), X(1f), Y(0.74f), secondary);
                p.Rect(X(0f), Y(0.52f), X(1f), Y(0.56f), accent);
                p.Rect(X(0f), Y(0.76f), X(1f), Y(0.8f), accent);
                p.Rect(X(0f), Y(0f), X(1f), Y(0.2f), secondary);
                break;
            default:
                // The suit's pattern is checked only here, so a new pattern needs its own case
                // above as well as any handling in Limb.
                throw RiderLooks.Error(field + ".pattern", $"'{pattern}' is none of panels, stripes, split, chevrons, bands");
        }
    }

    /// <summary>A sleeve or trouser leg: u = 0.5 is the outer side, v = 1 the top.</summary>
    static void Limb(TexturePainter p, RectInt r, string pattern, Color primary, Color secondary, Color accent, bool knee)
    {
        float X(float u) => r.x + u * r.width;
        float Y(float v) => r.y + v * r.height;
        // A split suit has sleeves in the secondary colour, like the upper trunk, while the legs
        // stay primary like the lower one.
        Fill(p, r, pattern == "split" && !knee ? secondary : primary);
        if (pattern == "stripes")
        {
            // Two thin stripes leave the base colour showing between them on the outer side, from
            // 0.45 to 0.55.
            p.Rect(X(0.4f), Y(0f), X(0.45f), Y(1f), secondary);
            p.Rect(X(0.55f), Y(0f), X(0.6f), Y(1f), secondary);
        }
        else
        {
            // Swaps along with the base, or the stripe would vanish on a split suit's sleeves.
            p.Rect(X(0.42f), Y(0f), X(0.58f), Y(1f), pattern == "split" && !knee ? primary : secondary);
            p.Rect(X(0.4f), Y(0f), X(0.42f), Y(1f), accent);
            p.Rect(X(0.58f), Y(0f), X(0.6f), Y(1f), accent);
        }
        if (pattern == "bands") p.Rect(X(0f), Y(0.55f), X(1f), Y(0.68f), secondary);
        // Armour panels: the knee on the trousers, the elbow and shoulder on the sleeves.
        if (knee) p.Rect(X(0.05f), Y(0.25f), X(0.45f), Y(0.45f), secondary);
        else
        {
            p.Rect(X(0.3f), Y(0.85f), X(0.7f), Y(1f), secondary);
            p.Rect(X(0.3f), Y(0.32f), X(0.7f), Y(0.44f), accent);
        }
    }

    /// <summary>
    /// Shared by boots and gloves: a trim band right round near the top and a small mark below it,
    /// both placed as fractions of the rectangle.
    /// </summary>
    static void Gear(TexturePainter p, RectInt r, Color gear, Color trim, Color mark)
    {
        Fill(p, r, gear);
        p.Rect(r.x, r.y + r.height * 0.8f, r.xMax, r.y + r.height * 0.9f, trim);
        p.Rect(r.x + r.width * 0.2f, r.y + r.height * 0.45f, r.x + r.width * 0.3f, r.y + r.height * 0.65f, mark);
    }

    static void Hump(TexturePainter p, int number, Color primary, Color secondary)
    {
        var r = SuitLayout.HUMP;
        Fill(p, r, primary);
        p.Rect(r.x, r.y + r.height * 0.75f, r.xMax, r.yMax, secondary);
        var h = r.height * 0.36f;
        // The width is measured first so that a number of any length stays centred on three
        // quarters of the rectangle.
        var w = TexturePainter.NumberWidth(number, h);
        p.Number(number, r.x + r.width * 0.75f - w * 0.5f, r.y + r.height * 0.3f, h, Contrast(primary, secondary));
    }

    static void BackNumber(TexturePainter p, int number, RectInt torso, Color c)
    {
        // On the 128-pixel trunk the back number is 25.6 pixels high and the chest one 10.24.
        var h = torso.height * 0.2f;
        var w = TexturePainter.NumberWidth(number, h);
        var cx = torso.x + torso.width * 0.75f;
        p.Number(number, cx - w * 0.5f, torso.y + torso.height * 0.4f, h, c);
        // The number on the chest too, small, under the emblem.
        var small = torso.height * 0.08f;
        p.Number(number, torso.x + torso.width * 0.31f - TexturePainter.NumberWidth(number, small) * 0.5f, torso.y + torso.height * 0.5f, small, c);
    }

    static void TeamName(TexturePainter p, string name, RectInt torso, Color c)
    {
        var cell = 1.4f;
        var width = TexturePainter.TextWidth(name, cell);
        // A name wider than 0.45 of the trunk, 57.6 pixels, is shrunk to fit: one measuring 80
        // gets a cell of about 1.01. Centred at 0.75 it then stays within the back half and clear
        // of the seam.
        if (width > torso.width * 0.45f) cell *= torso.width * 0.45f / width;
        width = TexturePainter.TextWidth(name, cell);
        p.Text(name, torso.x + torso.width * 0.75f - width * 0.5f, torso.y + torso.height * 0.68f, cell, c);
    }

    /// <summary>A team's mark, centred on the point; the emblem's own shapes, outlined in the second colour.</summary>
    public static void Emblem(TexturePainter p, string emblem, Vector2 at, float r, Color c, Color outline)
    {
        // The backing disc goes down first, a little larger than r, so the mark stands out from
        // the suit's colours.
        p.Disc(at.x, at.y, r * 1.15f, outline);
        switch (emblem)
        {
            case "chevron":
                p.Polygon([at + new Vector2(-r, r * 0.3f), at + new Vector2(0f, -r * 0.6f), at + new Vector2(r, r * 0.3f),
                    at + new Vector2(r, r * 0.8f), at + new Vector2(0f, -r * 0.05f), at + new Vector2(-r, r * 0.8f)], c);
                break;
            case "wing":
                p.Polygon([at + new Vector2(-r, r * 0.5f), at + new Vector2(r, r * 0.2f), at + new Vector2(r * 0.4f, -r * 0.2f),
                    at + new Vector2(r * 0.7f, -r * 0.5f), at + new Vector2(-r * 0.6f, -r * 0.2f)], c);
                break;
            case "star":
                Star(p, at, r, c);
                break;
            case "ring":
                // Discs from large to small: the middle one, in the outline colour, cuts the ring
                // and the last fills its centre. In another order the large disc would bury the
                // others.
                p.Disc(at.x, at.y, r, c);
                p.Disc(at.x, at.y, r * 0.55f, outline);
                p.Disc(at.x, at.y, r * 0.25f, c);
                break;
            case "bolt":
                p.Polygon([at + new Vector2(r * 0.3f, r), at + new Vector2(-r * 0.5f, -r * 0.1f), at + new Vector2(0f, -r * 0.1f),
                    at + new Vector2(-r * 0.3f, -r), at + new Vector2(r * 0.5f, r * 0.15f), at + new Vector2(0f, r * 0.15f)], c);
                break;
            case "diamond":
                p.Polygon([at + new Vector2(0f, r), at + new Vector2(r * 0.75f, 0f), at + new Vector2(0f, -r), at + new Vector2(-r * 0.75f, 0f)], c);
                break;
        }
    }

    public static void Star(TexturePainter p, Vector2 at, float r, Color c)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up and steps 36 degrees, so the first point is the upper tip.
            var a = Mathf.PI / 2f + i * Mathf.PI / 5f;
            // Even points are tips and odd ones the notches between them: with r = 9 they lie 9
            // and 3.78 from the centre.
            var radius = i % 2 == 0 ? r : r * 0.42f;
            points[i] = at + new Vector2(Mathf.Cos(a), Mathf.Sin(a)) * radius;
        }
        // Even-odd would hollow a self-touching star; the inner points make it a simple polygon.
        p.Polygon(points, c);
    }
}
