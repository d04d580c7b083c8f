/*
 * Turns the sorted draw lists into GL draws. DrawOpaque cuts the opaque list into runs and hands
 * each to Draw or DrawRun; both walk the material's passes, let Bind set state and uniforms, and
 * end in DrawChunks, instanced draws by way of FlushInstances. instanceScratch is shared by the
 * instanced paths, so it has to be flushed before it is refilled. boundProgram and appliedMaterial
 * carry what is bound from one draw to the next.
 */
using Rlgl = Raylib_cs.Rlgl;

namespace Vellicor.Engine.RaylibBackend;

internal sealed unsafe partial class SceneRenderer
{
    /// <summary>
    /// Matrices on their way to the GPU, filled from index 0 by DrawRun or DrawInstances; its
    /// length caps one instanced draw.
    /// </summary>
    static readonly System.Numerics.Matrix4x4[] instanceScratch = new System.Numerics.Matrix4x4[BuiltinShaders.MAX_INSTANCES];

    // Runs of one small mesh in one material go out as instanced draws, and so do runs of queued instances of one
    // mesh (scenery cells); the rest one by one.
    void DrawOpaque()
    {
        var items = opaque.items;
        for (var i = 0; i < opaque.count;)
        {
            var run = RunLength(i);
            // Queued instances go this way even in a run of one, since only Draw expands their
            // matrix arrays.
            if (items[i].instances is not null) Draw(items.AsSpan(i, run));
            else if (run > 1) DrawRun(i, run);
            else Draw(items.AsSpan(i, 1));
            i += run;
        }
    }

    /// <summary>
    /// Counts the items from start that can go out together. It compares neighbours only, so it
    /// depends on the sort to bring equal items side by side. A plain run stops at MAX_INSTANCES,
    /// and the caller's next round picks up the rest.
    /// </summary>
    int RunLength(int start)
    {
        var items = opaque.items;
        ref readonly var first = ref items[start];
        var queued = first.instances is not null;
        // A key of 0 marks an item that must not be batched. A mirrored one goes alone because
        // DrawRun binds a single, unmirrored state for its whole run.
        if (!queued && (first.batchKey == 0 || first.mirrored)) return 1;
        var end = start + 1;
        // Queued instances are culled and flushed as they go, so their runs have no length limit.
        while (end < opaque.count && (queued || end - start < BuiltinShaders.MAX_INSTANCES))
        {
            ref readonly var next = ref items[end];
            if (queued ? next.instances is null || !ReferenceEquals(next.mesh, first.mesh)
                    : next.batchKey != first.batchKey || next.mirrored || next.instances is not null) break;
            if (next.submesh != first.submesh || !ReferenceEquals(next.material, first.material)) break;
            end++;
        }
        return end - start;
    }

    /// <summary>
    /// Draws items that share mesh, submesh and material with one instanced call per pass and
    /// chunk. The count must not exceed instanceScratch; the matrices are converted once and serve
    /// all passes.
    /// </summary>
    void DrawRun(int start, int count)
    {
        ref readonly var first = ref opaque.items[start];
        var mat = first.material;
        var gpu = GpuMesh.For(first.mesh);
        for (var k = 0; k < count; k++) instanceScratch[k] = GpuState.ToNumerics(opaque.items[start + k].model);
        for (var p = 0; p < mat.passCount; p++)
        {
            var program = GpuShader.Program(mat.shader, p, true);
            if (program is null) continue;
            Bind(program, mat, mat.shader.GetPass(p), false);
            FlushInstances(gpu, first.submesh, program, count);
        }
    }

    // The pass's state, its program and the camera's and material's uniforms, each only when it differs from the
    // last draw's.
    void Bind(GpuProgram program, Material mat, ShaderPass pass, bool mirrored)
    {
        // A state change drops the remembered program, so the block below enables it again and the
        // material's uniforms are sent anew.
        if (GpuState.Apply(pass, mirrored)) boundProgram = null;
        if (!ReferenceEquals(program, boundProgram))
        {
            Rlgl.EnableShader(program.id);
            boundProgram = program;
            appliedMaterial = null;
        }
        // GL keeps uniform values in the program, so one that already carries this camera's stamp
        // needs no resend, even if others were bound in between. The setters write to the enabled
        // program, hence the order.
        if (program.cameraStamp != cameraStamp) CameraUniforms(program);
        // Materials sharing a program overwrite each other's values, so a sequence A, B, A applies
        // uniforms three times and A, A, B only twice.
        if (ReferenceEquals(appliedMaterial, mat)) return;
        MaterialUniforms.Apply(program, mat);
        appliedMaterial = mat;
    }

    // One item, or a run of queued instances of one mesh.
    void Draw(ReadOnlySpan<DrawItem> run)
    {
        // The first item stands for the run: RunLength has matched mesh, submesh and material.
        ref readonly var item = ref run[0];
        var mat = item.material;
        var gpu = GpuMesh.For(item.mesh);
        var instanced = item.instances is not null;
        var passes = mat.passCount;
        for (var p = 0; p < passes; p++)
        {
            var program = GpuShader.Program(mat.shader, p, instanced);
            if (program is null) continue;
            Bind(program, mat, mat.shader.GetPass(p), item.mirrored);
            if (instanced) DrawInstances(run, gpu, program);
            else
            {
                GpuState.SetMatrix(program.matModel, item.model);
                // The inverse transpose keeps normals perpendicular to their surfaces under uneven
                // scale.
                GpuState.SetMatrix(program.matNormal, item.model.inverse.transpose);
                GpuState.SetMatrix(program.mvp, viewProjection * item.model);
                DrawChunks(gpu, item.submesh, 1);
            }
        }
    }

    /// <summary>
    /// Culls queued instances one by one, which Collect leaves undone, and packs the visible ones
    /// across item borders. With room for N matrices and N + 3 visible, it flushes N, then 3.
    /// </summary>
    void DrawInstances(ReadOnlySpan<DrawItem> run, GpuMesh gpu, GpuProgram program)
    {
        var bounds = run[0].mesh.bounds;
        var submesh = run[0].submesh;
        var n = 0;
        foreach (ref readonly var item in run)
        {
            for (var i = 0; i < item.instanceCount; i++)
            {
                ref readonly var m = ref item.instances![i];
                if (!frustum.Sees(Renderer.Transformed(bounds, m))) continue;
                instanceScratch[n++] = GpuState.ToNumerics(m);
                if (n < instanceScratch.Length) continue;
                FlushInstances(gpu, submesh, program, n);
                n = 0;
            }
        }
        if (n > 0) FlushInstances(gpu, submesh, program, n);
    }

    static void FlushInstances(GpuMesh gpu, int submesh, GpuProgram program, int n)
    {
        // A negative location means the program has no matrix array to fill, so nothing is drawn.
        if (program.instanceModels < 0) return;
        fixed (System.Numerics.Matrix4x4* p = instanceScratch) Rlgl.SetUniformMatrices(program.instanceModels, p, n);
        DrawChunks(gpu, submesh, n);
    }

    static void DrawChunks(GpuMesh gpu, int submesh, int instances)
    {
        var chunks = gpu.chunks;
        for (var c = 0; c < chunks.Length; c++)
        {
            var chunk = chunks[c];
            // Chunks can hold fewer submeshes than the mesh, or an empty range for this one; both
            // are passed over.
            if (submesh >= chunk.submeshCount.Length) continue;
            var count = chunk.submeshCount[submesh];
            if (count == 0) continue;
            Rlgl.EnableVertexArray(chunk.vao);
            GpuState.DefaultAttributes(chunk.hasUVs, chunk.hasNormals, chunk.hasColors);
            var start = chunk.submeshStart[submesh];
            if (instances == 1) Rlgl.DrawVertexArrayElements(start, count, null);
            else Rlgl.DrawVertexArrayElementsInstanced(start, count, null, instances);
            RenderStats.drawCalls++;
            // The count is in indices, three to a triangle: 36 indices over 10 instances add 120.
            RenderStats.triangles += count / 3 * instances;
        }
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Stamps the program and sends it the values DrawGeometry prepared; the program must already
    /// be enabled.
    /// </summary>
    void CameraUniforms(GpuProgram program)
    {
        program.cameraStamp = cameraStamp;
        GpuState.SetMatrix(program.matView, view);
        GpuState.SetMatrix(program.matProjection, projection);
        GpuState.SetVector3(program.lightDir, lightDir);
        GpuState.SetVector(program.lightColor, lightColor);
        GpuState.SetVector(program.ambient, ambient);
        GpuState.SetVector(program.fogParams, fogParams);
        GpuState.SetVector(program.fogColor, fogColor);
        GpuState.SetFloat(program.time, Time.time);
    }
}
