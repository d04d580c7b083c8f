using System.Runtime.CompilerServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using static Vellicor.Engine.RaylibBackend.GlConstants;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>Draws the UI: a UI root's quads after its own camera, world-space widgets after the geometry of the
/// cameras that see their layer, depth-tested against it. One texture bind per batch; nothing is allocated per
/// frame.</summary>
public static class UIDraw
{
    static bool installed;

    sealed class Uploaded
    {
        internal Raylib_cs.Texture2D texture;
        internal int version = -1;
    }

#pragma warning disable CA2255 // The drawing side wires itself in when the backend assembly loads.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void AutoInstall() => Install();

    /// <summary>Hooks the toolkit into the renderer.</summary>
    public static void Install()
    {
        if (installed) return;
        installed = true;
        RenderHooks.AfterGeometry += DrawWorldForCamera;
        RenderHooks.AfterCamera += DrawForCamera;
        GUI.painter = GuiPainter.instance;
    }

    static void DrawForCamera(Camera camera)
    {
        var root = camera.GetComponentInParent<UIRoot>(true);
        if (root != null) Draw(camera, root, false);
    }

    /// <summary>Widgets under no UI root stand in the world: the scene in front of them hides them, and they hide
    /// nothing themselves, so tags behind tags still show.</summary>
    static void DrawWorldForCamera(Camera camera)
    {
        if (camera.GetComponentInParent<UIRoot>(true) == null) Draw(camera, null, true);
    }

    static void Draw(Camera camera, UIRoot? root, bool world)
    {
        UIRenderer.BuildForFrame();
        var list = UIRenderer.drawList;
        if (list.batchCount == 0) return;
        var vp = camera.projectionMatrix * camera.worldToCameraMatrix;
        var px = camera.pixelRect;
        var begun = false;
        var vertices = list.vertices;
        foreach (ref readonly var b in list.batches)
        {
            var mine = world ? b.root is null && (camera.cullingMask & (1 << b.layer)) != 0 : ReferenceEquals(b.root, root);
            if (!mine || b.vertexCount == 0) continue;
            if (!begun) Begin(world);
            begun = true;
            if (b.mask is { } mask && !UIMaskDraw.Begin(mask, vp, px.width, px.height)) continue;
            Rlgl.SetTexture(TextureOf(b.bitmap, out var rowsFromBottom).Id);
            Rlgl.Begin(GL_QUADS);
            for (var q = b.startVertex; q + 3 < b.startVertex + b.vertexCount; q += 4)
                Quad(vertices, q, vp, px.width, px.height, rowsFromBottom);
            Rlgl.End();
            if (b.mask is not null) UIMaskDraw.End();
            if (world) RenderStats.drawCalls++;
        }
        if (begun) End();
    }

    /// <summary>The UI's v counts rows from the top; a render texture's rows run from the bottom, so its v is
    /// mirrored.</summary>
    static void Quad(ReadOnlySpan<UIVertex> v, int q, in Matrix4x4 vp, float w, float h, bool rowsFromBottom)
    {
        Span<System.Numerics.Vector2> p = stackalloc System.Numerics.Vector2[4];
        Span<float> depth = stackalloc float[4];
        for (var k = 0; k < 4; k++)
            if (!ToPixel(vp, v[q + k].position, w, h, out p[k], out depth[k])) return;
        Rlgl.CheckRenderBatchLimit(4);
        for (var k = 0; k < 4; k++)
        {
            ref readonly var vert = ref v[q + k];
            Rlgl.Color4ub(vert.color.r, vert.color.g, vert.color.b, vert.color.a);
            Rlgl.TexCoord2f(vert.uv.x, rowsFromBottom ? 1f - vert.uv.y : vert.uv.y);
            // The pixel projection turns z into -z: this puts the vertex at the scene's depth.
            Rlgl.Vertex3f(p[k].X, p[k].Y, -depth[k]);
        }
    }

    /// <summary>Where a world point falls in the camera's pixels (origin top left); false behind the camera.</summary>
    internal static bool ToPixel(in Matrix4x4 vp, Vector3 pos, float w, float h, out System.Numerics.Vector2 pixel) =>
        ToPixel(vp, pos, w, h, out pixel, out _);

    /// <summary>Also the point's depth in the camera's clip range, -1 at the near plane to 1 at the far one; depth
    /// over screen space is linear across a flat quad, so four corners are enough.</summary>
    static bool ToPixel(in Matrix4x4 vp, Vector3 pos, float w, float h, out System.Numerics.Vector2 pixel, out float depth)
    {
        var c = vp * new Vector4(pos.x, pos.y, pos.z, 1f);
        pixel = default;
        depth = 0f;
        if (c.w <= 1e-5f) return false;
        pixel = new System.Numerics.Vector2((c.x / c.w * 0.5f + 0.5f) * w, (0.5f - c.y / c.w * 0.5f) * h);
        depth = c.z / c.w;
        return true;
    }

    internal static void Begin(bool depthTested = false)
    {
        Rlgl.DrawRenderBatchActive();
        if (depthTested)
        {
            Rlgl.EnableDepthTest();
            Rlgl.DisableDepthMask();
        }
        else Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        // Colour blends by alpha; the frame's own alpha stays opaque.
        Rlgl.SetBlendFactorsSeparate(GL_SRC_ALPHA, GL_ONE_MINUS_SRC_ALPHA, GL_ONE, GL_ONE_MINUS_SRC_ALPHA, GL_FUNC_ADD, GL_FUNC_ADD);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.CustomSeparate);
    }

    internal static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.SetTexture(0);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        GpuState.Invalidate();
    }

    internal static Raylib_cs.Texture2D TextureOf(UIBitmap bitmap) => TextureOf(bitmap, out _);

    /// <summary>The GPU texture of a bitmap. A render texture's comes from its render target, as its camera left it,
    /// with rows from the bottom; everything else is uploaded with rows from the top.</summary>
    internal static unsafe Raylib_cs.Texture2D TextureOf(UIBitmap bitmap, out bool rowsFromBottom)
    {
        rowsFromBottom = bitmap.texture is RenderTexture;
        switch (bitmap.texture)
        {
            case RenderTexture rt: return GpuTextures.Target(rt).Texture;
            case Texture2D t: return GpuTextures.Get(t);
        }
        if (bitmap.gpu is not Uploaded up) bitmap.gpu = up = new Uploaded();
        if (up.version == bitmap.version && up.texture.Id != 0) return up.texture;
        up.version = bitmap.version;
        fixed (Color32* px = bitmap.pixels)
        {
            if (up.texture.Id != 0 && up.texture.Width == bitmap.width && up.texture.Height == bitmap.height)
            {
                RL.UpdateTexture(up.texture, px);
                return up.texture;
            }
            if (up.texture.Id != 0) RL.UnloadTexture(up.texture);
            var image = new Image
            {
                Data = px, Width = bitmap.width, Height = bitmap.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            };
            up.texture = RL.LoadTextureFromImage(image);
            RL.SetTextureFilter(up.texture, TextureFilter.Bilinear);
        }
        return up.texture;
    }
}
