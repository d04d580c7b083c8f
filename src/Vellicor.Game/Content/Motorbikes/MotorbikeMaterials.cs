namespace Vellicor.Content;

/// <summary>
/// The materials every motorbike shares, made once per engine world: one for everything painted or metal
/// (vertex-coloured and lit), the lamps (unlit), the flames (additive), the wheel dirt and the blob shadow.
/// </summary>
public static class MotorbikeMaterials
{
    static Material? bodyMaterial, lampMaterial, flameMaterial, dirtMaterial, shadowMaterial, defaultTireMaterial;
    static Mesh? flameMesh;

    public static Material body => Made(ref bodyMaterial, () => new Material(Shader.LIT) { name = "Motorbike" });

    public static Material lamp => Made(ref lampMaterial, () => new Material(Shader.VERTEX_COLOR) { name = "Motorbike Lamp" });

    public static Material flame => Made(ref flameMaterial, () => new Material(Shader.ADDITIVE) { name = "Backfire" });

    /// <summary>Clear until a surface tints it; the race set-up gives each motorbike its own copy.</summary>
    public static Material dirt => Made(ref dirtMaterial, () => new Material(Shader.TRANSPARENT)
    {
        name = "Wheel Dirt",
        color = Color.clear,
        mainTexture = Speckles(),
    });

    public static Material shadow => Made(ref shadowMaterial, () => new Material(Shader.TRANSPARENT)
    {
        name = "Motorbike Shadow",
        color = new Color(0f, 0f, 0f, 0.5f),
        mainTexture = Blob(),
    });

    /// <summary>The tyre a template wears until a catalogue tyre's material is put on it.</summary>
    public static Material defaultTire => Made(ref defaultTireMaterial, () => TireMaterial(new TireLook(), "Tyre"));

    public static Mesh flameShape => Made(ref flameMesh, FlameShape.Build);

    public static Material TireMaterial(TireLook look, string name) =>
        new(Shader.LIT) { name = name, mainTexture = TirePainter.Paint(look) };

    static T Made<T>(ref T? cached, Func<T> make) where T : EngineObject
    {
        if (!EngineObject.IsAlive(cached)) cached = make();
        return cached!;
    }

    /// <summary>Mud spots: random alpha that the tint colours.</summary>
    static Texture2D Speckles()
    {
        const int size = 32;
        var random = new System.Random(1907);
        var tex = new Texture2D(size, size) { name = "Wheel Dirt", wrapMode = TextureWrapMode.Repeat };
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                tex.SetPixel(x, y, new Color(1f, 1f, 1f, 0.45f + 0.55f * (float)random.NextDouble()));
        tex.Apply();
        return tex;
    }

    /// <summary>A soft round blob, dark in the middle and fading to nothing at the edge.</summary>
    static Texture2D Blob()
    {
        const int size = 32;
        var tex = new Texture2D(size, size) { name = "Motorbike Shadow", wrapMode = TextureWrapMode.Clamp };
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                tex.SetPixel(x, y, new Color(1f, 1f, 1f, Mathf.Clamp01((1f - d) * 1.6f)));
            }
        tex.Apply();
        return tex;
    }
}
