namespace Vellicor.UIFramework;

/// <summary>
/// The hub's own UI root, kept with the hub across scenes and drawn after both screen roots, so it is also hit first.
/// Its layers, from bottom to top: the hub's popups, the floating notice, the fader, the banner and the advertisement
/// overlay; each is a panel of a fixed depth that whatever lives there is placed under.
/// </summary>
public sealed class HubOverlay : GameBehaviour
{
    public const string ROOT_NAME = "UI Root (Overlay)";

    /// <summary>Above the cameras of the screen roots, which take 10 and up as roots are made.</summary>
    public const float CAMERA_DEPTH = 30f;

    public static HubOverlay? instance;

    public UIPanel? popups;
    public UIPanel? notice;
    public UIPanel? fader;
    public UIPanel? banner;
    public UIPanel? adOverlay;

    protected override void Awake()
    {
        instance = this;
        // The root made its camera when it was created, just before this.
        var root = gameObject.GetComponent<UIRoot>();
        var camera = root == null ? null : root.uiCamera;
        if (camera != null) camera.depth = CAMERA_DEPTH;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
