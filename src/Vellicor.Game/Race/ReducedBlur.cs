namespace Vellicor.Race;

/// <summary>The reduce-then-blur chain that the blur and the bloom share: pooled images, nothing allocated.</summary>
public static class ReducedBlur
{
    public static readonly int shaderId_TexelStep = Shader.PropertyToID("_TexelStep");

    /// <summary>
    /// Reduces the source by <paramref name="divisor"/> through the material's first pass and blurs it with its second,
    /// across then down, <paramref name="iterations"/> times; the caller gives the image back to the pool.
    /// </summary>
    public static RenderTexture Run(Material material, RenderTexture source, int divisor, int iterations, float spread)
    {
        var step = Math.Max(divisor, 1);
        int w = Math.Max(source.width / step, 1), h = Math.Max(source.height / step, 1);
        var reduced = RenderTexture.GetTemporary(w, h, 0);
        var across = RenderTexture.GetTemporary(w, h, 0);
        material.SetVector(shaderId_TexelStep, new Vector4(1f / source.width, 1f / source.height, 0f, 0f));
        Graphics.Blit(source, reduced, material, CameraEffectShaders.DOWNSAMPLE_PASS);
        for (var i = 0; i < iterations; i++)
        {
            material.SetVector(shaderId_TexelStep, new Vector4(spread / w, 0f, 0f, 0f));
            Graphics.Blit(reduced, across, material, CameraEffectShaders.GAUSSIAN_PASS);
            material.SetVector(shaderId_TexelStep, new Vector4(0f, spread / h, 0f, 0f));
            Graphics.Blit(across, reduced, material, CameraEffectShaders.GAUSSIAN_PASS);
        }
        RenderTexture.ReleaseTemporary(across);
        return reduced;
    }
}
