using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>Draws every enabled camera by depth into its target: cull, sort, draw, image effects, then the UI hook.</summary>
internal sealed partial class SceneRenderer
{
    readonly DrawList opaque = new();
    readonly DrawList transparent = new();
    Camera[] order = new Camera[8];
    int cameraStamp;

    internal void RenderCameras(Raylib_cs.RenderTexture2D frame)
    {
        RenderStats.Clear();
        UploadNewMeshes();
        var n = SortedCameras();
        for (var i = 0; i < n; i++)
        {
            var cam = order[i];
            if (cam == null || !cam.isActiveAndEnabled) continue;
            try { RenderCamera(cam, frame); }
            catch (Exception e) { Debug.LogException(e, cam); }
            order[i] = null!;
        }
        Camera.current = null;
        Targets.BindWhole(frame);
        GpuState.RestoreRaylibDefaults();
    }

    // By depth, then creation. The UI of each root draws in its own camera's after-camera hook at
    // Camera.UI_DEPTH plus the root's index, so every game camera, and every one drawing into a texture that a
    // widget shows, must sort below it.
    // The meshes of renderers enabled since the last frame go up now, visible or not: a circuit uploads while it
    // loads rather than a chunk at a time as the race comes to it. So do those switched off again at once (the far
    // levels of the circuit's pieces, off until the race camera is far away), so that their first showing allocates
    // nothing either.
    static void UploadNewMeshes()
    {
        var list = RenderRegistry.enabledSinceRender;
        for (var i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (r == null) continue;
            var mesh = r.meshToUpload;
            if (mesh != null && mesh!.vertexCount > 0) GpuMesh.For(mesh);
        }
        list.Clear();
    }

    int SortedCameras()
    {
        var list = RenderRegistry.cameras;
        if (order.Length < list.count) order = new Camera[list.count * 2];
        var n = list.count;
        for (var i = 0; i < n; i++)
        {
            var c = list[i];
            c.WarnIfAmongTheUI();
            var j = i - 1;
            while (j >= 0 && (order[j].depth > c.depth || (order[j].depth == c.depth && order[j].creationOrder > c.creationOrder)))
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = c;
        }
        return n;
    }

    void RenderCamera(Camera cam, Raylib_cs.RenderTexture2D frame)
    {
        Camera.current = cam;
        cam.RaisePreCull();
        cam.RaisePreRender();
        var target = EngineObject.IsAlive(cam.targetTexture) ? GpuTextures.Target(cam.targetTexture) : frame;
        var px = cam.pixelRect;
        int x = (int)px.x, y = (int)px.y, w = (int)px.width, h = (int)px.height;
        if (w <= 0 || h <= 0) return;
        var effects = cam.hasImageEffects && QualitySettings.current.imageEffects;
        RenderTexture? source = null;
        if (effects)
        {
            source = RenderTexture.GetTemporary(w, h, 24);
            BindTarget(GpuTextures.Target(source), 0, 0, w, h);
            if (cam.clearFlags is CameraClearFlags.Depth or CameraClearFlags.Nothing) CopyUnder(target, x, y, w, h);
            Clear(cam, 0, 0, w, h, true);
        }
        else
        {
            BindTarget(target, x, y, w, h);
            Clear(cam, x, y, w, h, !EngineObject.IsAlive(cam.targetTexture));
        }
        DrawGeometry(cam);
        PixelProjection(w, h);
        RenderHooks.RaiseAfterGeometry(cam);
        Rlgl.DrawRenderBatchActive();
        GpuState.RestoreRaylibDefaults();
        if (effects) ApplyEffects(cam, source!, target, x, y, w, h);
        BindTarget(target, x, y, w, h);
        GpuState.RestoreRaylibDefaults();
        PixelProjection(w, h);
        RenderHooks.RaiseAfterCamera(cam);
        Rlgl.DrawRenderBatchActive();
        cam.RaisePostRender();
    }

    // Pixels from the top left; z in -1..1 is the depth buffer's range, so a vertex can carry a scene depth.
    static void PixelProjection(int w, int h)
    {
        Rlgl.SetMatrixProjection(GpuState.ToNumerics(Matrix4x4.Ortho(0f, w, h, 0f, -1f, 1f)));
        Rlgl.SetMatrixModelView(GpuState.ToNumerics(Matrix4x4.identity));
    }

    static void BindTarget(Raylib_cs.RenderTexture2D target, int x, int y, int w, int h) => Targets.Bind(target, x, y, w, h);

    // A camera that draws over the cameras before it starts its effects' image from what they drew; a pooled image
    // holds whatever it last held.
    static void CopyUnder(Raylib_cs.RenderTexture2D target, int x, int y, int w, int h)
    {
        GpuState.BeginStraightCopy();
        RL.DrawTexturePro(target.Texture, new Raylib_cs.Rectangle(x, y, w, -h), new Raylib_cs.Rectangle(0, 0, w, h),
            System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        RL.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        GpuState.SetDepth(true, true);
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    static void Clear(Camera cam, int x, int y, int w, int h, bool opaqueFrame)
    {
        if (cam.clearFlags == CameraClearFlags.Nothing) return;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        GpuState.SetDepth(true, true);
        if (cam.clearFlags == CameraClearFlags.Depth) Rlgl.ColorMask(false, false, false, false);
        Color32 bg = cam.backgroundColor;
        Rlgl.ClearColor(bg.r, bg.g, bg.b, opaqueFrame ? (byte)255 : bg.a);
        Rlgl.ClearScreenBuffers();
        if (cam.clearFlags == CameraClearFlags.Depth) Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();
    }

    void ApplyEffects(Camera cam, RenderTexture source, Raylib_cs.RenderTexture2D target, int x, int y, int w, int h)
    {
        var fx = cam.imageEffects;
        var current = source;
        for (var i = 0; i < fx.Count; i++)
        {
            if (!Camera.Runs(fx[i])) continue;
            var dest = RenderTexture.GetTemporary(w, h, 0);
            try { fx[i].OnRenderImage(current, dest); }
            catch (Exception e) { Debug.LogException(e, cam); }
            RenderTexture.ReleaseTemporary(current);
            current = dest;
        }
        BindTarget(target, x, y, w, h);
        Blitter.DrawQuad(current, null, -1);
        RenderTexture.ReleaseTemporary(current);
    }
}
