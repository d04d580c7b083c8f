namespace Vellicor.Race;

/// <summary>An image effect that hooks itself onto the camera of its object, in the order the effects were added.</summary>
public abstract class CameraImageEffect : GameBehaviour, IImageEffect
{
    protected override void Awake()
    {
        var own = GetComponent<Camera>();
        if (own != null) own.AddImageEffect(this);
    }

    protected override void OnDestroy()
    {
        var own = GetComponent<Camera>();
        if (own != null) own.RemoveImageEffect(this);
    }

    public abstract void OnRenderImage(RenderTexture source, RenderTexture destination);
}
