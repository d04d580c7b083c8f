namespace Vellicor.Race;

/// <summary>
/// Blurs the camera's image along the camera's own motion. The reprojection matrix is rebuilt once per physics step
/// and the reduced blur image at most once per step; frames drawn between two steps reuse it.
/// </summary>
public class MobileMotionBlur : CameraImageEffect, ISignedImageEffect
{
    public const float MAX_DISTANCE = 0.065f;
    public const int BLUR_PASS = 0;
    public const int COMBINE_PASS = 1;
    const int PRIMING_STEPS = 2;

    public static readonly int shaderId_CurrenToPreviousVPMat = Shader.PropertyToID("_CurrentToPreviousViewProjectionMatrix");
    public static readonly int shaderId_Distance = Shader.PropertyToID("_Distance");
    public static readonly int shaderId_BlurTex = Shader.PropertyToID("_BlurTex");
    public static readonly int shaderId_Fade = Shader.PropertyToID("_Fade");
    public static readonly int shaderId_MaskTex = Shader.PropertyToID("_MaskTex");

    public float distance;
    public float fade;
    public int filter = 4;
    public Material? motionBlurMaterial;
    public Texture2D? mask;

    Camera? cachedCamera;
    Matrix4x4 previousViewProjection;
    Matrix4x4 currentViewProjection;
    Matrix4x4 currentToPreviousViewProjection;
    Vector2Int blurTextureSize;
    // The screen size the blur image size was taken from: a resized window takes it anew.
    Vector2Int blurScreenSize;
    int stepCount;
    bool blurPending;
    RenderTexture? blurTexture;

    public Vector2Int blurSize => blurTextureSize;
    public Matrix4x4 currentToPrevious => currentToPreviousViewProjection;

    protected override void Start()
    {
        cachedCamera = GetComponent<Camera>();
        Shader.SetGlobalTexture(shaderId_MaskTex, mask != null ? mask : Texture2D.whiteTexture);
        TakeScreenSize();
    }

    protected override void OnEnable() => stepCount = 0;

    // The old blur image shows the motion of before: it goes back to the pool, and the priming steps copy the image.
    protected override void OnDisable()
    {
        RenderTexture.ReleaseTemporary(blurTexture);
        blurTexture = null;
        blurPending = false;
    }

    public void SetFade(float v)
    {
        distance = v < 0f ? 0f : MathF.Min(v, 1f) * MAX_DISTANCE;
        fade = v;
    }

    public void SetEnabled(bool on) => enabled = on;

    protected override void FixedUpdate()
    {
        if (cachedCamera == null) return;
        currentViewProjection = cachedCamera.projectionMatrix * cachedCamera.worldToCameraMatrix;
        currentToPreviousViewProjection = previousViewProjection * currentViewProjection.inverse;
        if (motionBlurMaterial != null)
        {
            motionBlurMaterial.SetMatrix(shaderId_CurrenToPreviousVPMat, currentToPreviousViewProjection);
            motionBlurMaterial.SetFloat(shaderId_Distance, 1f - distance);
            motionBlurMaterial.SetFloat(shaderId_Fade, fade);
        }
        previousViewProjection = currentViewProjection;
        if (stepCount >= PRIMING_STEPS) blurPending = true;
        stepCount++;
    }

    public override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        if (motionBlurMaterial == null)
        {
            Graphics.Blit(source, destination);
            return;
        }
        if (blurScreenSize.x != Screen.width || blurScreenSize.y != Screen.height) TakeScreenSize();
        if (blurPending)
        {
            var next = RenderTexture.GetTemporary(blurTextureSize.x, blurTextureSize.y, 0);
            Graphics.Blit(source, next, motionBlurMaterial, BLUR_PASS);
            motionBlurMaterial.SetTexture(shaderId_BlurTex, next);
            RenderTexture.ReleaseTemporary(blurTexture);
            blurTexture = next;
            blurPending = false;
        }
        if (blurTexture == null) Graphics.Blit(source, destination);
        else Graphics.Blit(source, destination, motionBlurMaterial, COMBINE_PASS);
    }

    // The blur image and the material's values change only in a physics step: a paused race draws the same picture.
    public void Sign(ref HashCode hash)
    {
        hash.Add(stepCount);
        hash.Add(blurPending);
        hash.Add(filter);
        hash.Add(motionBlurMaterial is null ? 0 : motionBlurMaterial.GetInstanceID());
        hash.Add(blurTexture is null ? 0 : blurTexture.GetInstanceID());
    }

    void TakeScreenSize()
    {
        var step = Math.Max(filter, 1);
        blurScreenSize = new Vector2Int(Screen.width, Screen.height);
        blurTextureSize = new Vector2Int(Math.Max(Screen.width / step, 1), Math.Max(Screen.height / step, 1));
    }
}
