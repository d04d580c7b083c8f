namespace Vellicor.Race;

/// <summary>A soft blur of the whole picture, worked on a reduced image; the race switches it with blurEnable.</summary>
public class BlurEffect : CameraImageEffect, ISignedImageEffect
{
    public int downsample = 4;
    public int iterations = 2;
    public float spread = 1.5f;
    public Material? material;

    public void Sign(ref HashCode hash)
    {
        hash.Add(downsample);
        hash.Add(iterations);
        hash.Add(spread);
        hash.Add(material is null ? 0 : material.GetInstanceID());
    }

    public override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        if (material == null)
        {
            Graphics.Blit(source, destination);
            return;
        }
        var blurred = ReducedBlur.Run(material, source, downsample, iterations, spread);
        Graphics.Blit(blurred, destination);
        RenderTexture.ReleaseTemporary(blurred);
    }
}
