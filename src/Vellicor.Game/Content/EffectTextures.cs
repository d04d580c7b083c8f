namespace Vellicor.Content;

/// <summary>
/// The small textures the effects are drawn with, painted once per world: a soft round puff that smoke and dust
/// take their colour on, the cross-section of a skid strip, dark rubber fading out at both edges, and a gold coin.
/// </summary>
public static class EffectTextures
{
    const int PUFF_SIZE = 32;
    const int SKID_WIDTH = 32;
    const int SKID_LENGTH = 8;

    const int COIN_SIZE = 32;

    static Texture2D? puff, skid, coin;

    public static void Register() => EngineWorld.AfterReset += static () => puff = skid = coin = null;

    /// <summary>White, opaque at the middle and clear at the rim, with a little mottling so it reads as a cloud.</summary>
    public static Texture2D Puff()
    {
        if (puff != null) return puff!;
        var rng = new System.Random(41);
        var pixels = new Color32[PUFF_SIZE * PUFF_SIZE];
        var half = (PUFF_SIZE - 1) * 0.5f;
        for (var y = 0; y < PUFF_SIZE; y++)
            for (var x = 0; x < PUFF_SIZE; x++)
            {
                var d = MathF.Sqrt((x - half) * (x - half) + (y - half) * (y - half)) / half;
                var soft = Math.Clamp(1f - d, 0f, 1f);
                var a = soft * soft * (3f - 2f * soft) * (0.8f + 0.2f * (float)rng.NextDouble());
                pixels[y * PUFF_SIZE + x] = new Color32(255, 255, 255, (byte)(a * 255f));
            }
        return puff = Texture("Puff", PUFF_SIZE, PUFF_SIZE, pixels);
    }

    /// <summary>Across the strip (u): clear at the edges, rubber in the middle with faint lines of the tread.</summary>
    public static Texture2D Skid()
    {
        if (skid != null) return skid!;
        var pixels = new Color32[SKID_WIDTH * SKID_LENGTH];
        for (var x = 0; x < SKID_WIDTH; x++)
        {
            var u = (x + 0.5f) / SKID_WIDTH;
            var edge = Math.Clamp(Math.Min(u, 1f - u) / 0.2f, 0f, 1f);
            var tread = x % 6 == 0 ? 0.8f : 1f;
            var a = (byte)(edge * edge * (3f - 2f * edge) * tread * 255f);
            for (var y = 0; y < SKID_LENGTH; y++) pixels[y * SKID_WIDTH + x] = new Color32(255, 255, 255, a);
        }
        return skid = Texture("Skid", SKID_WIDTH, SKID_LENGTH, pixels);
    }

    /// <summary>A gold coin face on: a darker rim, a raised ring and a light catching its upper left.</summary>
    public static Texture2D Coin()
    {
        if (coin != null) return coin!;
        var gold = new Color(1f, 0.784f, 0.239f, 1f);
        var rim = new Color(0.78f, 0.5f, 0.08f, 1f);
        var pixels = new Color32[COIN_SIZE * COIN_SIZE];
        var half = (COIN_SIZE - 1) * 0.5f;
        for (var y = 0; y < COIN_SIZE; y++)
            for (var x = 0; x < COIN_SIZE; x++)
            {
                float dx = (x - half) / half, dy = (y - half) / half;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                var c = d > 0.78f || (d > 0.5f && d < 0.58f) ? rim : gold;
                var light = Math.Clamp(0.35f * (dy - dx) * (1f - d), 0f, 0.35f);
                c = Color.Lerp(c, Color.white, light);
                // A pixel of soft edge, so the coin is round at any size.
                c.a = Math.Clamp((1f - d) * half, 0f, 1f);
                pixels[y * COIN_SIZE + x] = c;
            }
        return coin = Texture("Coin", COIN_SIZE, COIN_SIZE, pixels);
    }

    static Texture2D Texture(string name, int width, int height, Color32[] pixels)
    {
        var t = new Texture2D(width, height) { name = name, filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        t.SetPixels32(pixels);
        t.Apply();
        return t;
    }
}
