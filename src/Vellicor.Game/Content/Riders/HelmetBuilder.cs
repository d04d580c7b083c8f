namespace Vellicor.Content;

/// <summary>
/// Helmet models in their shapes, modelled round the helmet's centre with y up and z forward. The shell follows
/// the helmet itself (bone 0); the visor, or the goggles, follow the second bone, which a rider's visor pivot
/// drives once the helmet is on.
/// </summary>
public static class HelmetBuilder
{
    public const string HINGE_NAME = "Visor Hinge";
    const float PI = Mathf.PI;
    const int SIDES = 16;
    /// <summary>The front of the shell sits at this angle round its rings (u = 0.5 on the texture).</summary>
    const float FRONT = 1.5f * PI;

    static readonly BoneWeight SHELL = SkinBuilder.One(HelmetVisor.SHELL_BONE);
    static readonly BoneWeight VISOR = SkinBuilder.One(HelmetVisor.VISOR_BONE);

    public static GameObject Build(RiderLooks.HelmetLook look, string field)
    {
        var name = look.templatePath[(look.templatePath.LastIndexOf('/') + 1)..];
        var go = new GameObject(name);
        var hinge = new GameObject(HINGE_NAME).transform;
        hinge.SetParent(go.transform, false);
        var skin = go.AddComponent<SkinnedMeshRenderer>();
        skin.sharedMesh = Mesh(look.shape, look.spoiler);
        skin.bones = [go.transform, hinge];
        skin.rootBone = go.transform;
        skin.sharedMaterial = new Material(Shader.LIT) { name = name, mainTexture = HelmetPainter.Paint(look, field) };
        go.AddComponent<HelmetVisor>().skin = skin;
        return go;
    }

    public static Mesh Mesh(HelmetShape shape, bool spoiler)
    {
        var b = new SkinBuilder();
        switch (shape)
        {
            case HelmetShape.FullFace:
                Shell(b, -0.95f, chin: 0.02f);
                Visor(b);
                if (spoiler) Spoiler(b);
                break;
            case HelmetShape.OpenFace:
                OpenShell(b);
                Goggles(b, 0.82f, 1.02f);
                break;
            case HelmetShape.OffRoad:
                Shell(b, -0.95f, chin: 0.05f);
                Peak(b);
                Goggles(b, 1.025f, 1.03f);
                break;
            case HelmetShape.Droid:
                DroidHead(b);
                break;
        }
        var identity = Matrix4x4.identity;
        return b.Build("Helmet " + shape, [identity, identity]);
    }

    static SkinBuilder.Region Region(RectInt r) => new(r.x, r.y, r.width, r.height, HelmetPainter.SIZE);

    /// <summary>A shell ring at a latitude: x and z radii shrink towards the crown, the back of the head is fuller.</summary>
    static SkinBuilder.Ring ShellRing(float lat, float scale, float texV, BoneWeight weight, float square = 0f)
    {
        var cos = Mathf.Cos(lat);
        return new SkinBuilder.Ring
        {
            centre = new Vector3(0f, 0.005f + Mathf.Sin(lat) * 0.142f * scale, -0.006f),
            u = Vector3.right * (0.127f * cos * scale + 1e-4f),
            v = Vector3.back * (0.152f * cos * scale + 1e-4f),
            texV = texV,
            weight = weight,
            square = square,
            color = Color.white,
        };
    }

    static void Shell(SkinBuilder b, float bottom, float chin)
    {
        const int ROWS = 9;
        var rings = new SkinBuilder.Ring[ROWS + 1];
        for (var r = 0; r <= ROWS; r++)
        {
            var t = r / (float)ROWS;
            rings[r] = ShellRing(Mathf.Lerp(bottom, PI / 2f, t), 1f, t, SHELL);
        }
        var first = b.vertexCount;
        b.Loft(rings, SIDES, Region(HelmetPainter.SHELL), PI / 2f);
        // The chin bar: the lower front reaches down and forward.
        b.Deform(first, p =>
        {
            var front = Mathf.Max(0f, p.z) / 0.15f;
            var low = Mathf.Clamp01(-p.y / 0.12f);
            return p + new Vector3(0f, -0.015f * front * low, chin * front * low * low);
        });
    }

    /// <summary>An open shell: full round the crown, cut away over the face below the brow.</summary>
    static void OpenShell(SkinBuilder b)
    {
        const float BOTTOM = -0.8f;
        const float OPENING = 0.34f;
        float[] lowLats = [BOTTOM, -0.45f, -0.1f, 0.2f, 0.42f];
        float[] highLats = [0.42f, 0.75f, 1.05f, 1.32f, PI / 2f];
        SkinBuilder.Ring At(float lat) => ShellRing(lat, 1f, Mathf.InverseLerp(BOTTOM, PI / 2f, lat), SHELL);
        var region = Region(HelmetPainter.SHELL);
        b.Loft(highLats.Select(At).ToArray(), SIDES, region, PI / 2f);
        // Below the brow the shell runs from one cheek round the back to the other, in two halves meeting at the
        // texture's seam at the back.
        var low = lowLats.Select(At).ToArray();
        var half = (1f - OPENING) * 0.5f;
        b.Loft(low, 6, region, FRONT + OPENING * PI, arc: half, uStart: 0.5f + OPENING * 0.5f);
        b.Loft(low, 6, region, PI / 2f, arc: half, uStart: 0f);
    }

    static void Visor(SkinBuilder b)
    {
        var rings = new List<SkinBuilder.Ring>();
        foreach (var (lat, texV) in (ReadOnlySpan<(float, float)>)[(-0.26f, 0f), (0.02f, 0.45f), (0.24f, 0.8f), (0.4f, 1f)])
            rings.Add(ShellRing(lat, 1.03f, texV, VISOR));
        const float HALF = 0.31f;
        b.Loft(rings, 10, Region(HelmetPainter.VISOR), FRONT - HALF * PI, arc: HALF);
        // The hinge caps on both sides, on the shell.
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f]) Disc(b, new Vector3(0.133f * side, 0.02f, 0f), Vector3.right * side, 0.018f, VISOR, HelmetPainter.TRIM);
    }

    static void Spoiler(SkinBuilder b)
    {
        var rings = new SkinBuilder.Ring[]
        {
            new() { centre = new Vector3(0f, 0.1f, -0.11f), u = Vector3.right * 0.05f, v = Vector3.up * 0.015f, texV = 0f, weight = SHELL, square = 0.6f, color = Color.white },
            new() { centre = new Vector3(0f, 0.1f, -0.17f), u = Vector3.right * 0.045f, v = Vector3.up * 0.008f, texV = 1f, weight = SHELL, square = 0.6f, color = Color.white },
        };
        b.Loft(rings, 8, Region(HelmetPainter.TRIM), 0f, capEnd: true);
    }

    /// <summary>An off-road peak: a plate above the brow reaching forward.</summary>
    static void Peak(SkinBuilder b)
    {
        var rings = new SkinBuilder.Ring[]
        {
            new() { centre = new Vector3(0f, 0.085f, 0.1f), u = Vector3.right * 0.1f, v = Vector3.up * 0.01f, texV = 0f, weight = SHELL, square = 0.7f, color = Color.white },
            new() { centre = new Vector3(0f, 0.075f, 0.2f), u = Vector3.right * 0.09f, v = Vector3.up * 0.006f, texV = 1f, weight = SHELL, square = 0.7f, color = Color.white },
        };
        b.Loft(rings, 8, Region(HelmetPainter.PEAK), 0f, capEnd: true);
    }

    /// <summary>
    /// Goggles on the visor bone, so they flip up: one curved lens over the eyes at the given scale of the shell
    /// (close to the face on an open helmet, in the eye port on an off-road one) and a strap round the back.
    /// </summary>
    static void Goggles(SkinBuilder b, float lensScale, float strapScale)
    {
        const float HALF = 0.27f;
        var lens = new SkinBuilder.Ring[] { ShellRing(0.04f, lensScale, 0f, VISOR), ShellRing(0.24f, lensScale, 1f, VISOR) };
        b.Loft(lens, 8, Region(HelmetPainter.LENS), FRONT - HALF * PI, arc: HALF);
        var strap = new SkinBuilder.Ring[] { ShellRing(0.08f, strapScale, 0f, VISOR), ShellRing(0.2f, strapScale, 1f, VISOR) };
        b.Loft(strap, 12, Region(HelmetPainter.STRAP), FRONT + HALF * PI, arc: 1f - HALF);
    }

    static void Disc(SkinBuilder b, Vector3 at, Vector3 normal, float radius, BoneWeight weight, RectInt region)
    {
        var u = Vector3.Cross(normal, Vector3.up).normalized;
        if (u.sqrMagnitude < 0.5f) u = Vector3.right;
        var v = Vector3.Cross(normal, u).normalized;
        var rings = new SkinBuilder.Ring[]
        {
            new() { centre = at - normal * 0.004f, u = u * radius, v = v * radius * 0.8f, texV = 0f, weight = weight, color = Color.white },
            new() { centre = at + normal * 0.006f, u = u * radius * 0.92f, v = v * radius * 0.72f, texV = 1f, weight = weight, color = Color.white },
        };
        b.Loft(rings, 8, Region(region), 0f, capEnd: true);
    }

    /// <summary>A robot head: a boxy shell, a glowing eye band on the visor bone, ear discs and an antenna.</summary>
    static void DroidHead(SkinBuilder b)
    {
        const int ROWS = 7;
        var rings = new SkinBuilder.Ring[ROWS + 1];
        for (var r = 0; r <= ROWS; r++)
        {
            var t = r / (float)ROWS;
            var lat = Mathf.Lerp(-0.9f, PI / 2f, t);
            rings[r] = ShellRing(lat, 0.98f, t, SHELL, square: 0.8f);
        }
        b.Loft(rings, SIDES, Region(HelmetPainter.SHELL), PI / 2f);
        var band = new SkinBuilder.Ring[]
        {
            ShellRing(-0.02f, 1.03f, 0f, VISOR, 0.8f),
            ShellRing(0.16f, 1.03f, 1f, VISOR, 0.8f),
        };
        b.Loft(band, 8, Region(HelmetPainter.GLOW), FRONT - 0.3f * PI, arc: 0.3f);
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f]) Disc(b, new Vector3(0.128f * side, 0.01f, -0.01f), Vector3.right * side, 0.04f, SHELL, HelmetPainter.TRIM);
        var antenna = new SkinBuilder.Ring[]
        {
            new() { centre = new Vector3(0.05f, 0.13f, -0.03f), u = Vector3.right * 0.006f, v = Vector3.forward * 0.006f, texV = 0f, weight = SHELL, color = Color.white },
            new() { centre = new Vector3(0.07f, 0.24f, -0.05f), u = Vector3.right * 0.003f, v = Vector3.forward * 0.003f, texV = 1f, weight = SHELL, color = Color.white },
        };
        b.Loft(antenna, 5, Region(HelmetPainter.TRIM), 0f, capEnd: true);
        Disc(b, new Vector3(0.07f, 0.245f, -0.05f), Vector3.up, 0.012f, SHELL, HelmetPainter.GLOW);
    }
}
