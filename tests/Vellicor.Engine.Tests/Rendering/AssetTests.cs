/*
 * Checks the rendering assets and settings on a headless host: materials, shaders, meshes,
 * textures, pooled render textures, screen and quality settings, and the list of active renderers.
 * Much of it is about ownership: when an object is shared, copied, reused or freed. The pool, the
 * registry, the global shader values and the settings are static state, so several tests depend on
 * starting from a clean world.
 */
using Vellicor.Engine.Tests.Core;

namespace Vellicor.Engine.Tests.Rendering;

public class AssetTests : EngineTest
{
    [Fact]
    public void RendererMaterialIsACopyButSharedMaterialIsShared()
    {
        var shared = new Material(Shader.LIT) { color = Color.red };
        var a = new GameObject("a").AddComponent<MeshRenderer>();
        var b = new GameObject("b").AddComponent<MeshRenderer>();
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;
        // Reading material gives the renderer its own copy and puts it in the renderer's slot.
        // That is why a.sharedMaterial is blue afterwards, while the shared material and b stay
        // red.
        a.material!.color = Color.blue;
        Assert.Equal(Color.red, shared.color);
        Assert.Equal(Color.blue, a.sharedMaterial!.color);
        Assert.Same(shared, b.sharedMaterial);
        // The copy is made once, and later reads return the same one.
        Assert.Same(a.material, a.material);
    }

    [Fact]
    public void MaterialPropertiesKeepTheirKindsAndQueueComesFromTheShader()
    {
        var m = new Material(Shader.TRANSPARENT);
        m.SetFloat("_Distance", 0.935f);
        m.SetMatrix("_CurrentToPreviousViewProjectionMatrix", Matrix4x4.Translate(Vector3.one));
        m.SetTexture("_BlurTex", Texture2D.whiteTexture);
        // Written by name and read by id: both must reach the same property.
        Assert.Equal(0.935f, m.GetFloat(Shader.PropertyToID("_Distance")));
        Assert.Equal(Matrix4x4.Translate(Vector3.one), m.GetMatrix("_CurrentToPreviousViewProjectionMatrix"));
        Assert.Same(Texture2D.whiteTexture, m.GetTexture("_BlurTex"));
        Assert.False(m.HasProperty("_Fade"));
        // The queue comes from the shader until one is assigned.
        Assert.Equal(Shader.QUEUE_TRANSPARENT, m.renderQueue);
        Assert.True(m.isTransparent);
        m.renderQueue = 2000;
        // Transparency follows the material's current queue and not its shader, so assigning 2000
        // turns it off.
        Assert.False(m.isTransparent);
        var copy = (Material)m.CloneAsset();
        // A clone has its own property values, so this write must not reach the material it was
        // made from.
        copy.SetFloat("_Distance", 1f);
        Assert.Equal(0.935f, m.GetFloat("_Distance"));
        Assert.Equal(Shader.PropertyToID("_Distance"), Shader.PropertyToID("_Distance"));
    }

    [Fact]
    public void GlobalPropertiesAndUnknownShaders()
    {
        Shader.SetGlobalTexture("_MaskTex", Texture2D.whiteTexture);
        Assert.Same(Texture2D.whiteTexture, Shader.GetGlobalTexture("_MaskTex"));
        Assert.Null(Shader.Find("Nope/Nothing"));
        Assert.Same(Shader.Find(Shader.LIT), Shader.Find(Shader.LIT));
        // Create also registers the shader under its name, which is how Find returns the same
        // object below.
        var custom = Shader.Create("Game/Blur", Shader.QUEUE_OVERLAY, new ShaderPass(), new ShaderPass());
        Assert.Equal(2, new Material(custom).passCount);
        Assert.Same(custom, Shader.Find("Game/Blur"));
    }

    [Fact]
    public void SettingTrianglesRecalculatesBoundsAndClearedBuffersAreReused()
    {
        var mesh = new Mesh();
        var verts = new[] { new Vector3(0f, 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(0f, 0f, 4f) };
        mesh.vertices = verts;
        mesh.triangles = [0, 2, 1];
        // The corners run from (0, 0, 0) to (2, 0, 4), so the centre is (1, 0, 2) and the size (2,
        // 0, 4). The test never asks for a recalculation; setting the triangles does it.
        Assert.Equal(new Bounds(new Vector3(1f, 0f, 2f), new Vector3(2f, 0f, 4f)), mesh.bounds);
        var version = mesh.version;
        mesh.Clear();
        mesh.vertices = verts;
        mesh.triangles = [0, 2, 1];
        Assert.True(mesh.version > version);
        // The mesh keeps its own copy of the vertices, so changing the caller's array afterwards
        // has no effect on it.
        verts[0] = Vector3.one * 9f;
        Assert.Equal(Vector3.zero, mesh.vertices[0]);
    }

    [Fact]
    public void EngineBuiltMeshesGrowByDoublingSoABatchGrowingByOneQuadRarelyReallocates()
    {
        var mesh = new Mesh();
        var remade = 0;
        // Each round asks for one more quad, 4 vertices and 6 indices, and EnsureCapacity returns
        // true when the buffers had to be remade. Doubling from 4 vertices reaches 4096 after ten
        // steps, enough for the 4000 needed, so with the first allocation at most 11 are made.
        for (var quads = 1; quads <= 1000; quads++)
            if (mesh.EnsureCapacity(quads * 4, quads * 6, true, true, false)) remade++;
        Assert.InRange(remade, 1, 11);
        // A smaller request keeps the larger buffers.
        Assert.False(mesh.EnsureCapacity(10, 15, true, true, false));
    }

    [Fact]
    public void TexturesApplyAndEncode()
    {
        var t = new Texture2D(4, 2);
        t.SetPixel(3, 1, Color.red);
        // The version is read after SetPixel, so the rise below is due to Apply.
        var before = t.contentVersion;
        t.Apply();
        Assert.True(t.contentVersion > before);
        Assert.Equal(Color.red, t.GetPixel(3, 1));
        var png = t.EncodeToPNG();
        // PNG and JPEG files are recognised by these first bytes.
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47 }, png[..4]);
        var jpg = t.EncodeToJPG(75);
        Assert.Equal(new byte[] { 0xFF, 0xD8 }, jpg[..2]);
        // The texture has 4 x 2 = 8 pixels, so an array of three is refused.
        Assert.Throws<ArgumentException>(() => t.SetPixels32(new Color32[3]));
    }

    /// <summary>
    /// With two texels across, the centres lie at u 0.25 and 0.75, and red rises linearly between
    /// them: u 0.375 gives (0.375 - 0.25) / 0.5 = 0.25. Past the last centre the edge colour holds,
    /// so u 1 gives 1 and does not wrap round to black. With a single row, v changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0.25f, 0.5f, 0f)]
    [InlineData(0.375f, 0.9f, 0.25f)]
    [InlineData(1f, 0f, 1f)]
    public void BilinearReadsBlendTheNearestTexelCentres(float u, float v, float red)
    {
        var t = new Texture2D(2, 1);
        t.SetPixel(0, 0, Color.black);
        t.SetPixel(1, 0, Color.red);
        Assert.Equal(red, t.GetPixelBilinear(u, v).r, 4);
    }

    [Fact]
    public void JpegQualityChangesTheEncoding()
    {
        var t = new Texture2D(64, 64);
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
                t.SetPixel(x, y, new Color(x / 64f, y / 64f, (x ^ y) / 64f));
        Assert.True(t.EncodeToJPG(95).Length > t.EncodeToJPG(20).Length);
    }

    [Fact]
    public void HeadlessCaptureIsABlankImageOfTheScreenOrTheRectangle()
    {
        var full = ScreenCapture.ReadFrame();
        Assert.Equal((1280, 720), (full.width, full.height));
        Assert.Equal(new Color32(0, 0, 0, 255), (Color32)full.GetPixel(640, 360));
        // The rectangle is cut off at the 1280 x 720 screen: 1280 - 1200 = 80 wide and 720 - 700 =
        // 20 high.
        var part = ScreenCapture.ReadFrame(new RectInt(1200, 700, 200, 50));
        Assert.Equal((80, 20), (part.width, part.height));
    }

    [Fact]
    public void TemporaryRenderTexturesComeBackFromThePool()
    {
        var a = RenderTexture.GetTemporary(320, 180);
        RenderTexture.ReleaseTemporary(a);
        // A second release must not add the texture again, or two later callers would be given the
        // same one.
        RenderTexture.ReleaseTemporary(a);
        Assert.Equal(1, RenderTexture.pooledCount);
        Assert.Same(a, RenderTexture.GetTemporary(320, 180));
        // The pool was emptied by the line above, so an equal request gets a new texture.
        Assert.NotSame(a, RenderTexture.GetTemporary(320, 180));
        Assert.NotSame(a, RenderTexture.GetTemporary(160, 90));
    }

    [Fact]
    public void PooledRenderTexturesNotTakenAgainAreFreedWhileOnesInUseStay()
    {
        var old = RenderTexture.GetTemporary(320, 180);
        var reused = RenderTexture.GetTemporary(640, 360);
        RenderTexture.ReleaseTemporary(old);
        RenderTexture.ReleaseTemporary(reused);
        // Both textures go back to the pool, but only the larger one is taken again in each frame,
        // which restarts its unused time. The smaller one ages past UNUSED_FRAMES and is freed.
        for (var i = 0; i <= RenderTexture.UNUSED_FRAMES; i++)
        {
            host.RunFrames(1);
            var taken = RenderTexture.GetTemporary(640, 360);
            Assert.Same(reused, taken);
            RenderTexture.ReleaseTemporary(taken);
        }
        host.RunFrames(1);
        Assert.False(EngineObject.IsAlive(old));
        Assert.True(EngineObject.IsAlive(reused));
        Assert.Equal(1, RenderTexture.pooledCount);
    }

    [Fact]
    public void ScreenQualityAndFogResetWithTheWorld()
    {
        Screen.SetResolution(800, 600, true);
        Assert.Equal((800, 600, true), (Screen.width, Screen.height, Screen.fullScreen));
        Screen.sleepTimeout = SleepTimeout.NEVER_SLEEP;
        Assert.True(QualitySettings.count >= 9);
        // A level beyond the end is limited to the last one.
        QualitySettings.SetQualityLevel(99);
        Assert.Equal(QualitySettings.count - 1, QualitySettings.GetQualityLevel());
        Assert.Equal(0, QualitySettings.antiAliasing);
        RenderSettings.fog = true;
        // Creating a new host resets the static settings changed above to their defaults.
        HeadlessHost.Create();
        Assert.Equal((1280, 720, false), (Screen.width, Screen.height, Screen.fullScreen));
        Assert.Equal(SleepTimeout.SYSTEM_SETTING, Screen.sleepTimeout);
        Assert.False(RenderSettings.fog);
        Assert.False(QualitySettings.GetLevel(0).imageEffects);
        Assert.False(QualitySettings.GetLevel(1).imageEffects);
        Assert.True(QualitySettings.GetLevel(2).imageEffects);
    }

    [Fact]
    public void DisabledRenderersAndTemplatesAreNotRegistered()
    {
        var r = new GameObject("r").AddComponent<MeshRenderer>();
        Assert.Equal(1, RenderRegistry.renderers.count);
        r.enabled = false;
        Assert.Equal(0, RenderRegistry.renderers.count);
        r.enabled = true;
        // Deactivating the object removes the renderer from the registry just as disabling the
        // component does. It stays inactive, so the count starts at 0 for the template check.
        r.gameObject.SetActive(false);
        Assert.Equal(0, RenderRegistry.renderers.count);
        // The builder makes an ordinary object with a renderer, yet as a template it must not be
        // registered for drawing.
        Resources.RegisterTemplate("Test/Renderer", () =>
        {
            var go = new GameObject("template");
            go.AddComponent<MeshRenderer>();
            return go;
        });
        Assert.NotNull(Resources.Load<GameObject>("Test/Renderer"));
        Assert.Equal(0, RenderRegistry.renderers.count);
    }
}
