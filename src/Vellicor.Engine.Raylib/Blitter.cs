/*
 * Draws one shared clip-space quad through a material's passes, straight into a render target.
 * Blit chooses and binds the target, lets DrawQuad do the drawing, then puts the earlier target
 * back; DrawQuad alone draws into whatever is bound. The quad and the plain copy material are made
 * on first use and kept in static fields until Release, after which the next draw makes them anew.
 */
using Rlgl = Raylib_cs.Rlgl;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>Full-target quads through a material pass: Graphics.Blit and the image effects' last copy.</summary>
internal static unsafe class Blitter
{
    static Mesh? quad;
    static Material? copy;

    /// <summary>
    /// The corners already are clip coordinates, from -1 to 1, so with the identity matrices set in
    /// DrawQuad the quad covers the whole viewport.
    /// </summary>
    static Mesh Quad()
    {
        if (quad is not null) return quad;
        quad = new Mesh { name = "Blit quad" };
        quad.vertices = [new(-1f, -1f, 0f), new(1f, -1f, 0f), new(-1f, 1f, 0f), new(1f, 1f, 0f)];
        quad.uv = [new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f)];
        quad.triangles = [0, 3, 1, 0, 2, 3];
        return quad;
    }

    internal static void Blit(Texture? source, RenderTexture? dest, Material? material, int pass)
    {
        var saved = Targets.current;
        // Whatever Raylib has batched so far belongs to the old target, so it must be drawn before
        // another one is bound.
        Rlgl.DrawRenderBatchActive();
        // A null or destroyed destination means the frame image; while there is no frame image
        // either, the target already bound is kept.
        if (EngineObject.IsAlive(dest)) Targets.BindWhole(GpuTextures.Target(dest));
        else if (Targets.frame.Id != 0) Targets.BindWhole(Targets.frame);
        DrawQuad(source, material, pass);
        Targets.Restore(saved);
    }

    /// <summary>Draws into whatever target and viewport are bound.</summary>
    internal static void DrawQuad(Texture? source, Material? material, int pass)
    {
        var mat = material ?? (copy ??= new Material(Shader.BLIT));
        var gpu = GpuMesh.For(Quad());
        // A negative pass draws the whole material: with three passes, -1 runs 0 to 2, while 1
        // runs only pass 1.
        var first = pass < 0 ? 0 : pass;
        var last = pass < 0 ? mat.passCount - 1 : pass;
        GpuState.Invalidate();
        for (var p = first; p <= last; p++)
        {
            var program = GpuShader.Program(mat.shader, p, false);
            if (program is null) continue;
            GpuState.Apply(mat.shader.GetPass(p), false);
            // Every image here has a depth buffer, holding whatever it last held; a blit is drawn as into one without.
            GpuState.SetDepth(false, false);
            Rlgl.EnableShader(program.id);
            // The identity matrices written below replace the camera's in this program, so the
            // stamp must not go on matching a camera.
            program.cameraStamp = -1;
            var identity = Matrix4x4.identity;
            GpuState.SetMatrix(program.mvp, identity);
            GpuState.SetMatrix(program.matModel, identity);
            GpuState.SetMatrix(program.matNormal, identity);
            GpuState.SetMatrix(program.matView, identity);
            GpuState.SetMatrix(program.matProjection, identity);
            MaterialUniforms.Apply(program, mat);
            MaterialUniforms.MainTexture(program, source, mat.mainTextureST);
            Rlgl.ActiveTextureSlot(0);
            var chunk = gpu.chunks[0];
            Rlgl.EnableVertexArray(chunk.vao);
            GpuState.DefaultAttributes(true, false, false);
            // Six indices are the quad's two triangles; four vertices always fit in the first
            // chunk.
            Rlgl.DrawVertexArrayElements(0, 6, null);
            Rlgl.DisableVertexArray();
            RenderStats.drawCalls++;
        }
        GpuState.RestoreRaylibDefaults();
    }

    /// <summary>
    /// Frees the quad's buffers before dropping the mesh, since the mesh's backendData is the way
    /// to them.
    /// </summary>
    internal static void Release()
    {
        if (quad is not null && quad.backendData is GpuMesh g) g.Release();
        quad = null;
        copy = null;
    }
}
