namespace Vellicor.Content;

/// <summary>
/// The tyre texture: across its width the wheel's profile from bead to bead (sidewall, shoulder, tread with its
/// grooves, shoulder, sidewall), then a white patch the rest of the wheel samples; down its height one turn of the
/// tread pattern, which a wheel repeats once per segment.
/// </summary>
public static class TirePainter
{
    public const int WIDTH = 64;
    public const int HEIGHT = 32;

    public static Texture2D Paint(TireLook look)
    {
        var rubber = Color.FromHex(look.rubber);
        var sidewall = rubber * 1.25f;
        sidewall.a = 1f;
        var groove = rubber * 0.35f;
        groove.a = 1f;
        Color? stripe = look.stripe is null ? null : Color.FromHex(look.stripe);
        var tex = new Texture2D(WIDTH, HEIGHT) { name = "Tyre", wrapMode = TextureWrapMode.Repeat, filterMode = FilterMode.Bilinear };
        var profileEnd = (int)(WIDTH * WheelShape.PROFILE_U);
        for (var y = 0; y < HEIGHT; y++)
            for (var x = 0; x < WIDTH; x++)
            {
                if (x >= profileEnd + 2)
                {
                    tex.SetPixel(x, y, Color.white);
                    continue;
                }
                var u = x / (float)profileEnd;
                var tread = u is > 0.24f and < 0.76f;
                var c = tread ? rubber : sidewall;
                if (!tread && stripe is { } s && (u is > 0.13f and < 0.17f || u is > 0.83f and < 0.87f)) c = s;
                // Raised lettering rings on the sidewalls.
                if (!tread && (u is > 0.05f and < 0.08f || u is > 0.92f and < 0.95f) && (y / 3) % 3 != 0) c = sidewall * 1.3f;
                if (tread && Groove(look, u, y)) c = groove;
                c.a = 1f;
                tex.SetPixel(x, y, c);
            }
        tex.Apply();
        return tex;
    }

    /// <summary>Grooves leaning in from each shoulder towards the crown, mirrored on the two halves.</summary>
    static bool Groove(TireLook look, float u, int y)
    {
        if (look.grooves == 0) return false;
        var half = u < 0.5f ? (0.5f - u) / 0.26f : (u - 0.5f) / 0.26f;
        if (half < 0.12f) return false;
        var slope = MathF.Tan(look.grooveAngle * MathF.PI / 180f);
        var phase = (y / (float)HEIGHT + half / slope * 0.35f + (u < 0.5f ? 0f : 0.5f / look.grooves)) * look.grooves;
        var f = phase - MathF.Floor(phase);
        return f < 0.18f;
    }
}
