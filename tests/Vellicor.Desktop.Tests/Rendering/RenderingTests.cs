/*
 * Covers the renderer from cameras and layers to blending, image effects, fog, large meshes and
 * projection. Each test opens a 320x180 host, builds a small scene, runs a few frames through
 * Frame and then reads pixels back. Solid unlit colours let Centroid find an object by exact
 * colour, while other tests compare single pixels with values worked out from the blend or fog
 * formula. Screen rows count from the bottom throughout, matching both GetPixel and
 * WorldToScreenPoint.
 */
namespace Vellicor.Desktop.Tests.Rendering;

public class RenderingTests
{
    /// <summary>
    /// 0.1 of 255 is 25.5, which reads back as 26; the expected values in the blending and effect
    /// tests are built on it.
    /// </summary>
    static readonly Color BACKGROUND = new(0.1f, 0.1f, 0.1f, 1f);
    static readonly Color32 RED = new(255, 0, 0, 255);
    static readonly Color32 GREEN = new(0, 255, 0, 255);
    static readonly Color32 BLUE = new(0, 0, 255, 255);

    static Texture2D Frame(Vellicor.Engine.RaylibBackend.StepHost host, int frames = 2)
    {
        host.RunFrames(frames);
        return ScreenCapture.ReadFrame();
    }

    /// <summary>
    /// No light touches the colour, so a white mesh comes out in exactly c and can be searched for
    /// by equality.
    /// </summary>
    static Material Unlit(Color32 c) => new(Shader.UNLIT) { color = c };

    /// <summary>
    /// Averages the positions of the pixels equal to color, alpha included, so blended or fogged
    /// pixels do not count. Index 325 in a 320-wide image is x 5, row 1. With no match it returns
    /// (-1, -1, 0), so callers check count before trusting the position.
    /// </summary>
    static (int x, int y, int count) Centroid(Texture2D image, Color32 color)
    {
        var pixels = image.GetPixels32();
        long sx = 0, sy = 0;
        var n = 0;
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i] != color) continue;
            sx += i % image.width;
            sy += i / image.width;
            n++;
        }
        return n == 0 ? (-1, -1, 0) : ((int)(sx / n), (int)(sy / n), n);
    }

    [SkippableFact]
    public void FixedSceneMatchesItsGoldenImage()
    {
        var host = TestScenes.Host(320, 180);
        TestScenes.FixedScene();
        var frame = Frame(host);
        Assert.Equal(320, frame.width);
        Assert.Equal(180, frame.height);
        Golden.Match(frame, "fixed-scene");
    }

    [SkippableFact]
    public void LookingAlongZRightIsPlusXAndUpIsPlusY()
    {
        var host = TestScenes.Host(320, 180);
        TestScenes.MakeCamera(Vector3.zero, new Vector3(0f, 0f, 10f), BACKGROUND);
        TestScenes.Draw("Right", TestScenes.Cube(Color.white), Unlit(RED), new Vector3(3f, 0f, 10f));
        TestScenes.Draw("Up", TestScenes.Cube(Color.white), Unlit(GREEN), new Vector3(0f, 2.5f, 10f));
        var frame = Frame(host);
        var right = Centroid(frame, RED);
        var up = Centroid(frame, GREEN);
        Assert.True(right.count > 0 && up.count > 0, "both boxes are drawn");
        // The view centre is (160, 90). Each box is moved along one axis only, so it must leave
        // the centre on that axis and stay within 10 pixels of it on the other; a mirrored or
        // flipped picture fails.
        Assert.True(right.x > 160, $"the +x box is on the right half (x {right.x})");
        Assert.InRange(right.y, 80, 100);
        Assert.True(up.y > 90, $"the +y box is on the top half (row {up.y} from the bottom)");
        Assert.InRange(up.x, 150, 170);
    }

    [SkippableFact]
    public void CullingMaskHidesALayerFromOneCameraOnly()
    {
        var host = TestScenes.Host(320, 180);
        var cam = TestScenes.MakeCamera(Vector3.zero, new Vector3(0f, 0f, 10f), BACKGROUND);
        // Every layer but 8. The mask is later turned round to layer 8 alone, so each box is seen
        // both drawn and hidden, and isVisible must follow.
        cam.cullingMask = ~(1 << 8);
        var hidden = TestScenes.Draw("Hidden", TestScenes.Cube(Color.white), Unlit(RED), new Vector3(-1.5f, 0f, 8f), layer: 8);
        var shown = TestScenes.Draw("Shown", TestScenes.Cube(Color.white), Unlit(GREEN), new Vector3(1.5f, 0f, 8f), layer: 0);
        var frame = Frame(host);
        Assert.Equal(0, Centroid(frame, RED).count);
        Assert.True(Centroid(frame, GREEN).count > 0);
        Assert.False(hidden.GetComponent<MeshRenderer>()!.isVisible);

        cam.cullingMask = 1 << 8;
        frame = Frame(host, 2);
        Assert.True(Centroid(frame, RED).count > 0);
        Assert.Equal(0, Centroid(frame, GREEN).count);
        Assert.True(hidden.GetComponent<MeshRenderer>()!.isVisible);
        Assert.False(shown.GetComponent<MeshRenderer>()!.isVisible);
    }

    [SkippableFact]
    public void ASecondCameraDrawsIntoATextureThatTheMainViewShows()
    {
        var host = TestScenes.Host(320, 180);
        var texture = new RenderTexture(64, 64, 24);
        // Placed 100 units to the side, so the marker it films is far outside the main camera's
        // view and red can reach the main picture only through the texture.
        var mapCamera = TestScenes.MakeCamera(new Vector3(100f, 0f, 0f), new Vector3(100f, 0f, 10f), new Color(0f, 0f, 1f, 1f));
        mapCamera.gameObject.tag = "Untagged";
        mapCamera.targetTexture = texture;
        mapCamera.cullingMask = 1 << 12;
        // Drawn ahead of the main camera, so the texture is already filled when the screen square
        // samples it.
        mapCamera.depth = -1;
        // Red only in the top half of the texture's view.
        TestScenes.Draw("Marker", TestScenes.Cube(Color.white), Unlit(RED), new Vector3(100f, 2f, 10f), layer: 12).transform.localScale =
            new Vector3(6f, 2f, 1f);

        TestScenes.MakeCamera(Vector3.zero, new Vector3(0f, 0f, 10f), BACKGROUND);
        var screen = TestScenes.Draw("Screen", TestScenes.Ground(1f, Color.white, 1), new Material(Shader.UNLIT) { mainTexture = texture },
            new Vector3(0f, 0f, 3f));
        // Turns the ground's upper side towards the camera and its +z edge to the top.
        screen.transform.rotation = Quaternion.Euler(-90f, 0f, 0f);
        screen.transform.localScale = new Vector3(2f, 1f, 2f);

        var frame = Frame(host);
        var red = Centroid(frame, RED);
        var blue = Centroid(frame, BLUE);
        Assert.True(red.count > 0, "the texture's red shows in the main view");
        Assert.True(blue.count > 0, "the texture's background shows in the main view");
        // Red fills part of the upper half and blue the rest, so an upright texture puts the mean
        // red row above the mean blue one.
        Assert.True(red.y > blue.y, $"the texture is upright (red row {red.y}, blue row {blue.y})");
    }

    [SkippableFact]
    public void TheFirstTransparentAndAdditiveDrawsBlendOverWhatIsBehind()
    {
        var host = TestScenes.Host(320, 180);
        var cam = TestScenes.MakeCamera(Vector3.zero, new Vector3(0f, 0f, 10f), BACKGROUND);
        // White at half alpha: the green comes from the mesh colour, and this tint only halves its
        // strength.
        var halfGreen = new Color(1f, 1f, 1f, 0.5f);
        // Flat squares facing the camera: the additive shader draws both sides.
        var glass = TestScenes.Draw("Glass", TestScenes.Ground(1f, Color.green, 1), new Material(Shader.TRANSPARENT) { color = halfGreen },
            new Vector3(-1.5f, 0f, 5f));
        var glow = TestScenes.Draw("Glow", TestScenes.Ground(1f, Color.green, 1), new Material(Shader.ADDITIVE) { color = halfGreen },
            new Vector3(1.5f, 0f, 5.5f));
        glass.transform.rotation = glow.transform.rotation = Quaternion.Euler(-90f, 0f, 0f);
        var frame = Frame(host);
        // Projects the square's centre to a screen position and reads the pixel there, so the test
        // does not depend on the camera's field of view.
        Color32 At(GameObject go)
        {
            var p = cam.WorldToScreenPoint(go.transform.position);
            return frame.GetPixel((int)p.x, (int)p.y);
        }
        // Background 26: alpha blending halves both, additive adds half the green.
        Assert.Equal(new Color32(13, 141, 13, 255), At(glass));
        Assert.Equal(new Color32(26, 154, 26, 255), At(glow));
    }

    [SkippableFact]
    public void ACapturedFrameIsOpaqueLikeTheWindowEvenWhereAnOpaqueDrawLeftAlphaBelowOne()
    {
        var host = TestScenes.Host(320, 180);
        TestScenes.MakeCamera(Vector3.zero, new Vector3(0f, 0f, 10f), BACKGROUND);
        // The unlit shader does not blend, so alpha 100 changes no colour but could end up in the
        // frame's alpha channel.
        TestScenes.Draw("Faded", TestScenes.Cube(Color.white), Unlit(new Color32(255, 0, 0, 100)), new Vector3(0f, 0f, 10f));
        var frame = Frame(host);
        // RED has alpha 255, so this search too finds nothing if the low alpha survives the
        // capture.
        Assert.True(Centroid(frame, RED).count > 0, "the box is drawn in full red");
        Assert.All(frame.GetPixels32(), p => Assert.Equal(255, p.a));
    }

    /// <summary>
    /// Changes nothing in the image, so any difference it causes comes from how the camera feeds
    /// effects and stores their result.
    /// </summary>
    sealed class Copy : IImageEffect
    {
        public void OnRenderImage(RenderTexture source, RenderTexture destination) => Graphics.Blit(source, destination);
    }

    [SkippableFact]
    public void AnOverlayCameraWithAnImageEffectKeepsWhatTheCamerasBeforeItDrew()
    {
        var host = TestScenes.Host(320, 180);
        TestScenes.MakeCamera(Vector3.zero, new Vector3(0f, 0f, 10f), BACKGROUND).cullingMask = 1 << 0;
        var overlay = TestScenes.MakeCamera(Vector3.zero, new Vector3(0f, 0f, 10f), BACKGROUND);
        overlay.gameObject.tag = "Untagged";
        overlay.depth = 1;
        // Clears depth only, so the first camera's colours must stay. With an effect, the source
        // image has to carry them too, or the copy would wipe them inside the overlay's rect.
        overlay.clearFlags = CameraClearFlags.Depth;
        overlay.cullingMask = 1 << 12;
        overlay.rect = new Rect(0.2f, 0.3f, 0.7f, 0.6f);
        TestScenes.Draw("Under", TestScenes.Cube(Color.white), Unlit(RED), new Vector3(-2f, 1f, 8f), layer: 0);
        TestScenes.Draw("Over", TestScenes.Cube(Color.white), Unlit(GREEN), new Vector3(1f, 0f, 8f), layer: 12);
        var plain = Frame(host).GetPixels32();
        overlay.AddImageEffect(new Copy());
        var copied = Frame(host, 3).GetPixels32();
        // Both boxes must be in the plain picture, otherwise the comparison below could pass
        // without testing the overlay.
        Assert.True(plain.Contains(RED) && plain.Contains(GREEN));
        Assert.Equal(plain, copied);
    }

    /// <summary>
    /// Takes vertex positions as clip coordinates without any matrix, and scales and shifts the
    /// texture coordinates by _MainTex_ST.
    /// </summary>
    const string BLIT_VERTEX = """
        in vec3 vertexPosition; in vec2 vertexTexCoord; uniform vec4 _MainTex_ST; out vec2 uv;
        void main() { uv = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw; gl_Position = vec4(vertexPosition, 1.0); }
        """;

    // Pass 0 fills a reduced image with blue; pass 1 mixes the camera's image half and half with it.
    sealed class TwoPass : IImageEffect
    {
        /// <summary>
        /// Hides the outer BLUE colour within this class; here the name means shader source.
        /// </summary>
        const string BLUE = "out vec4 o; void main() { o = vec4(0.0, 0.0, 1.0, 1.0); }";
        const string MIX = """
            in vec2 uv; uniform sampler2D _MainTex; uniform sampler2D _BlurTex; uniform float _Fade; out vec4 o;
            void main() { o = mix(texture(_MainTex, uv), texture(_BlurTex, uv), _Fade); }
            """;

        /// <summary>
        /// The order of the passes matters, as OnRenderImage picks them by index.
        /// </summary>
        readonly Material material = new(Shader.Create("Test/TwoPass", Shader.QUEUE_OVERLAY,
            new ShaderPass { vertexSource = BLIT_VERTEX, fragmentSource = BLUE },
            new ShaderPass { vertexSource = BLIT_VERTEX, fragmentSource = MIX }));
        RenderTexture? blur;

        /// <summary>
        /// The reduced image is a quarter of the source each way, 80x45 for a 320x180 view. It is
        /// kept in blur until the next call has drawn, and only then released, so the new temporary
        /// is a different image from the one still held. On the first call blur is null.
        /// </summary>
        public void OnRenderImage(RenderTexture source, RenderTexture destination)
        {
            var next = RenderTexture.GetTemporary(source.width / 4, source.height / 4);
            Graphics.Blit(source, next, material, 0);
            material.SetTexture("_BlurTex", next);
            material.SetFloat("_Fade", 0.5f);
            Graphics.Blit(source, destination, material, 1);
            RenderTexture.ReleaseTemporary(blur);
            blur = next;
        }
    }

    [SkippableFact]
    public void AnImageEffectRunsNumberedPassesThroughAReducedTemporaryImage()
    {
        var host = TestScenes.Host(320, 180);
        TestScenes.MakeCamera(Vector3.zero, new Vector3(0f, 0f, 10f), BACKGROUND).AddImageEffect(new TwoPass());
        // Half of 26 is 13 for red and green; blue gets another 127.5, about 140. Four frames let
        // the effect also run with an earlier temporary to release.
        Assert.Equal(new Color32(13, 13, 140, 255), (Color32)Frame(host, 4).GetPixel(160, 90));
    }

    // One material pass from the camera's image to the destination.
    public sealed class OnePassEffect : GameBehaviour, IImageEffect
    {
        Material? material;

        /// <summary>
        /// The way to create the effect: it sets the material before registering with the camera,
        /// since OnRenderImage draws with it. The hash in the shader name keeps different sources
        /// apart; string hashes vary between processes, so the name holds for one run only.
        /// </summary>
        internal static OnePassEffect On(Camera camera, string fragmentSource)
        {
            var effect = camera.gameObject.AddComponent<OnePassEffect>();
            effect.material = new Material(Shader.Create("Test/OnePass" + fragmentSource.GetHashCode(), Shader.QUEUE_OVERLAY,
                new ShaderPass { vertexSource = BLIT_VERTEX, fragmentSource = fragmentSource }));
            camera.AddImageEffect(effect);
            return effect;
        }

        public void OnRenderImage(RenderTexture source, RenderTexture destination) => Graphics.Blit(source, destination, material, 0);
    }

    [SkippableFact]
    public void AnImageEffectBehaviourRunsOnlyWhileActiveAndEnabled()
    {
        var host = TestScenes.Host(320, 180);
        var cam = TestScenes.MakeCamera(Vector3.zero, new Vector3(0f, 0f, 10f), BACKGROUND);
        var effect = OnePassEffect.On(cam, """
            in vec2 uv; uniform sampler2D _MainTex; out vec4 o;
            void main() { o = vec4(vec3(1.0) - texture(_MainTex, uv).rgb, 1.0); }
            """);
        Color32 Centre(int frames) => Frame(host, frames).GetPixel(160, 90);
        // The effect inverts the picture, so 26 becomes 255 - 26 = 229. It stays registered
        // throughout; only enabled changes, and while it is off the plain background must come
        // through.
        Assert.Equal(new Color32(229, 229, 229, 255), Centre(2));
        effect.enabled = false;
        Assert.Equal(new Color32(26, 26, 26, 255), Centre(2));
        effect.enabled = true;
        Assert.Equal(new Color32(229, 229, 229, 255), Centre(2));
    }

    [SkippableFact]
    public void AGlobalTextureIsSampledUprightWithTheCamerasImageCoordinates()
    {
        var host = TestScenes.Host(320, 180);
        // Red below, green above. Point filtering keeps the two texels from mixing, so exact
        // colours can be expected.
        var mask = new Texture2D(1, 2) { filterMode = FilterMode.Point };
        mask.SetPixel(0, 0, RED);
        mask.SetPixel(0, 1, GREEN);
        mask.Apply();
        // Set globally and never on the effect's material, so the shader can only get it through
        // the global lookup.
        Shader.SetGlobalTexture("_MaskTex", mask);
        OnePassEffect.On(TestScenes.MakeCamera(Vector3.zero, new Vector3(0f, 0f, 10f), BACKGROUND),
            "in vec2 uv; uniform sampler2D _MaskTex; out vec4 o; void main() { o = texture(_MaskTex, uv); }");
        var frame = Frame(host);
        Assert.Equal(RED, (Color32)frame.GetPixel(160, 10));
        Assert.Equal(GREEN, (Color32)frame.GetPixel(160, 170));
    }

    /// <summary>
    /// Each density halves the light at distance 10: exp(-0.0693147 * 10) = 0.5, and
    /// exp(-(0.0832555 * 10)^2) = 0.5. Linear fog ignores density and reaches half at 10 through
    /// its range of 0 to 20.
    /// </summary>
    [SkippableTheory]
    [InlineData(FogMode.Linear, 0f)]
    [InlineData(FogMode.Exponential, 0.0693147f)]
    [InlineData(FogMode.ExponentialSquared, 0.0832555f)]
    public void EachFogModeHalvesAWhiteSquareAtItsHalfwayDistance(FogMode mode, float density)
    {
        var host = TestScenes.Host(320, 180);
        TestScenes.MakeCamera(Vector3.zero, new Vector3(0f, 0f, 10f), Color.black);
        TestScenes.Draw("Square", TestScenes.Ground(0.2f, Color.white, 1), Unlit(new Color32(255, 255, 255, 255)),
            new Vector3(0f, 0f, 10f)).transform.rotation = Quaternion.Euler(-90f, 0f, 0f);
        RenderSettings.fog = true;
        RenderSettings.fogColor = Color.black;
        RenderSettings.fogMode = mode;
        RenderSettings.fogDensity = density;
        RenderSettings.fogStartDistance = 0f;
        RenderSettings.fogEndDistance = 20f;
        var centre = (Color32)Frame(host).GetPixel(160, 90);
        // Half of 255 is 127.5; the range leaves room for rounding and interpolation. Equal red
        // and blue show the fog adds no tint.
        Assert.InRange(centre.r, 126, 129);
        Assert.Equal(centre.r, centre.b);
    }

    [SkippableFact]
    public void AMeshOverSixtyFiveThousandVerticesIsDrawnWholeFromChunksUploadedOnce()
    {
        var host = TestScenes.Host(320, 180);
        TestScenes.MakeCamera(Vector3.zero, new Vector3(0f, 0f, 10f), BACKGROUND);
        var mesh = TestScenes.Ground(10f, Color.white, 260);
        // 65535 is the highest value a 16-bit index can hold, so this mesh must be split to be
        // drawn.
        Assert.True(mesh.vertexCount > 65535);
        TestScenes.Draw("Wall", mesh, Unlit(RED), new Vector3(0f, 0f, 3f)).transform.rotation = Quaternion.Euler(-90f, 0f, 0f);

        var frame = Frame(host);
        // The wall covers the whole view, so a lost chunk or a gap at the seam would lower the
        // count.
        Assert.Equal(320 * 180, Centroid(frame, RED).count);
        var gpu = Assert.IsType<Vellicor.Engine.RaylibBackend.GpuMesh>(mesh.backendData);
        var chunks = gpu.chunks;
        Assert.Equal(2, chunks.Length);
        host.RunFrames(2);
        // The same array after more frames, with an unchanged version, shows the chunks were not
        // uploaded again.
        Assert.Same(chunks, gpu.chunks);
        Assert.Equal(mesh.version, gpu.version);
    }

    [SkippableFact]
    public void APreCullHookSetsTheProjectionAndFogOfItsOwnCameraOnly()
    {
        var host = TestScenes.Host(320, 180);
        RenderSettings.fogColor = Color.black;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogStartDistance = 0f;
        RenderSettings.fogEndDistance = 16f;
        // Both cameras share one pose and differ only in their half of the window, so differences
        // between the halves come from the hooks.
        var left = TestScenes.MakeCamera(new Vector3(0f, 5f, 0f), new Vector3(0f, 2f, 10f), BACKGROUND);
        left.rect = new Rect(0f, 0f, 0.5f, 1f);
        var right = TestScenes.MakeCamera(new Vector3(0f, 5f, 0f), new Vector3(0f, 2f, 10f), BACKGROUND);
        right.rect = new Rect(0.5f, 0f, 0.5f, 1f);
        // The right camera cuts away everything above y = 2 with an oblique near plane and draws with fog.
        right.PreCull += cam =>
        {
            var view = cam.worldToCameraMatrix;
            var point = view.MultiplyPoint(new Vector3(0f, 2f, 0f));
            var normal = view.MultiplyVector(Vector3.down).normalized;
            // The plane is written in the camera's space as normal and offset, and the positive
            // side is kept. Measured from y = 2 with the normal pointing down, the box centre at y
            // = 1 gives +1 and stays, while the one at y = 3 gives -1 and is cut.
            cam.projectionMatrix = cam.CalculateObliqueMatrix(new Vector4(normal.x, normal.y, normal.z, -Vector3.Dot(point, normal)));
            RenderSettings.fog = true;
        };
        // Runs after each camera, so the fog switched on for the right one does not carry over to
        // whatever draws next.
        Camera.AnyPostRender += cam => RenderSettings.fog = false;
        var above = TestScenes.Draw("Above", TestScenes.Cube(Color.white), Unlit(RED), new Vector3(0f, 3f, 8f));
        var below = TestScenes.Draw("Below", TestScenes.Cube(Color.white), Unlit(GREEN), new Vector3(0f, 1f, 8f));
        var frame = Frame(host);
        // Projects with the camera's current matrix, and the range check makes sure the sampled
        // pixel belongs to that camera's half.
        Color32 Seen(Camera cam, GameObject go)
        {
            var p = cam.WorldToScreenPoint(go.transform.position);
            Assert.InRange(p.x, cam.pixelRect.xMin, cam.pixelRect.xMax);
            return frame.GetPixel((int)p.x, (int)p.y);
        }
        Assert.Equal(RED, Seen(left, above));
        Assert.Equal(GREEN, Seen(left, below));
        Assert.Equal(new Color32(26, 26, 26, 255), Seen(right, above));
        var fogged = Seen(right, below);
        Assert.Equal(0, fogged.r);
        // The box is about 8.9 units away in fog ending at 16, so roughly 0.44 of the green is
        // left, near 112; the wide range allows for the nearer faces.
        Assert.InRange(fogged.g, 60, 180);
        Assert.False(RenderSettings.fog);
    }

    [SkippableTheory]
    [InlineData(0f, 0f, 6f)]
    [InlineData(2.5f, -1f, 9f)]
    [InlineData(-4f, 1.8f, 12f)]
    public void WorldToScreenPointLandsOnTheDrawnPixel(float x, float y, float z)
    {
        Display.Require();
        var host = TestScenes.Host(320, 180);
        var cam = TestScenes.MakeCamera(new Vector3(0.3f, 0.5f, -1f), new Vector3(0f, 0f, 10f), BACKGROUND);
        var box = TestScenes.Draw("Box", TestScenes.Cube(Color.white), Unlit(RED), new Vector3(x, y, z));
        // A small box keeps its drawn centroid close to the projection of its centre, so the
        // narrow limits below can hold.
        box.transform.localScale = Vector3.one * 0.3f;
        var frame = Frame(host);
        var p = cam.WorldToScreenPoint(box.transform.position);
        var centre = Centroid(frame, RED);
        Assert.True(centre.count > 0);
        // Checked at the projected point itself, since a centroid within limits would not prove
        // that the point lies on the box.
        Assert.Equal(RED, (Color32)frame.GetPixel((int)p.x, (int)p.y));
        // Perspective shows more of the near faces, so the drawn centroid sits a little off the projected centre.
        Assert.InRange(p.x - centre.x, -2.5f, 2.5f);
        Assert.InRange(p.y - centre.y, -2.5f, 2.5f);
    }
}
