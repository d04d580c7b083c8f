/*
 * Passes threshold and intensity to the material, has ReducedBlur make a smaller blurred texture
 * from the source, and adds that texture to the picture in a last combine pass.
 */
namespace Vellicor.Race;

/// <summary>A cheap bloom: what is brighter than the threshold, reduced and blurred, added back to the picture.</summary>
public class FastBloom : CameraImageEffect
{
    public static readonly int shaderId_BloomTex = Shader.PropertyToID("_BloomTex");
    public static readonly int shaderId_BloomParams = Shader.PropertyToID("_BloomParams");

    public float threshold = 0.8f;
    public float intensity = 0.45f;
    public int downsample = 4;
    public int iterations = 1;
    public float spread = 1.5f;
    public Material? material;

    public override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        if (material == null)
        {
            // The picture must still be copied without a material, or nothing would be written to
            // the destination.
            Graphics.Blit(source, destination);
            return;
        }
        material.SetVector(shaderId_BloomParams, new Vector4(threshold, intensity, 0f, 0f));
        var bloom = ReducedBlur.Run(material, source, downsample, iterations, spread);
        material.SetTexture(shaderId_BloomTex, bloom);
        Graphics.Blit(source, destination, material, CameraEffectShaders.BLOOM_COMBINE_PASS);
        // Unbinding comes before the release, so the material holds no reference to a pooled
        // texture that may be handed out again.
        material.SetTexture(shaderId_BloomTex, null);
        RenderTexture.ReleaseTemporary(bloom);
    }
}
