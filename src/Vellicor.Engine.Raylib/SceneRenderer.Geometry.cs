using Rlgl = Raylib_cs.Rlgl;

namespace Vellicor.Engine.RaylibBackend;

internal sealed unsafe partial class SceneRenderer
{
    static readonly System.Numerics.Matrix4x4[] instanceScratch = new System.Numerics.Matrix4x4[BuiltinShaders.MAX_INSTANCES];

    Matrix4x4 view, projection, viewProjection;
    Frustum frustum;
    Vector3 eye;

    // What the last draw of this camera left bound, so a run of draws of one material sets it up once. No game code
    // runs between the draws of one camera, so a material's values cannot change in between.
    GpuProgram? boundProgram;
    Material? appliedMaterial;
    Vector4 fogParams, fogColor, ambient, lightColor;
    Vector3 lightDir;

    void DrawGeometry(Camera cam)
    {
        cameraStamp++;
        view = cam.worldToCameraMatrix;
        projection = cam.projectionMatrix;
        eye = view.inverse.MultiplyPoint3x4(Vector3.zero);
        Rlgl.SetClipPlanes(cam.nearClipPlane, cam.farClipPlane);
        Rlgl.SetMatrixProjection(GpuState.ToNumerics(projection));
        Rlgl.SetMatrixModelView(GpuState.ToNumerics(view));
        FrameUniforms();
        viewProjection = projection * view;
        frustum = Frustum.From(viewProjection);
        boundProgram = null;
        appliedMaterial = null;
        Collect(cam);
        opaque.Sort();
        transparent.Sort();
        Rlgl.DrawRenderBatchActive();
        GpuState.Invalidate();
        for (var i = 0; i < opaque.count; i++) Draw(ref opaque.items[i]);
        for (var i = 0; i < transparent.count; i++) Draw(ref transparent.items[i]);
        opaque.Clear();
        transparent.Clear();
        GpuState.RestoreRaylibDefaults();
    }

    void FrameUniforms()
    {
        fogParams = RenderSettings.fog
            ? new Vector4((int)RenderSettings.fogMode, RenderSettings.fogDensity, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance)
            : Vector4.zero;
        fogColor = RenderSettings.fogColor;
        ambient = RenderSettings.ambientLight * RenderSettings.ambientIntensity;
        var light = RenderRegistry.MainLight();
        lightColor = light is null ? Vector4.zero : (Vector4)(light.color * light.intensity);
        lightDir = light is null ? Vector3.down : light.transform.forward.normalized;
    }

    void Collect(Camera cam)
    {
        var mask = cam.cullingMask;
        var frame = Time.frameCount;
        var renderers = RenderRegistry.renderers;
        for (var i = 0; i < renderers.count; i++)
        {
            var r = renderers[i];
            if ((mask & (1 << r.gameObject.layer)) == 0) continue;
            if (r.materialCount == 0) continue;
            var b = r.bounds;
            if (!frustum.Sees(b)) continue;
            var mesh = r.PrepareDraw(cam, out var model);
            if (mesh is null || mesh.vertexCount == 0) continue;
            if (r.visibleFrame != frame)
            {
                r.visibleFrame = frame;
                RenderStats.visibleRenderers++;
            }
            var subs = Math.Min(mesh.subMeshCount, r.materialCount);
            for (var s = 0; s < subs; s++)
            {
                var mat = r.MaterialAt(s);
                if (mat is null || mat.destroyed) continue;
                Add(mesh, s, mat, model, null, 0, b.center);
            }
        }
        var queued = Graphics.queuedDraws;
        for (var i = 0; i < queued.Length; i++)
        {
            ref readonly var q = ref queued[i];
            if ((mask & (1 << q.layer)) == 0 || (q.camera is not null && q.camera != cam)) continue;
            if (q.mesh.destroyed || q.material.destroyed) continue;
            if (q.matrices is null)
            {
                var b = Renderer.Transformed(q.mesh.bounds, q.single);
                if (frustum.Sees(b)) Add(q.mesh, q.submesh, q.material, q.single, null, 0, b.center);
            }
            else Add(q.mesh, q.submesh, q.material, Matrix4x4.identity, q.matrices, q.count, eye);
        }
    }

    void Add(Mesh mesh, int submesh, Material mat, in Matrix4x4 model, Matrix4x4[]? instances, int count, Vector3 center)
    {
        var queue = mat.renderQueue;
        ref var item = ref (mat.isTransparent ? transparent : opaque).Add();
        item.mesh = mesh;
        item.submesh = submesh;
        item.material = mat;
        item.model = model;
        item.instances = instances;
        item.instanceCount = count;
        item.queue = queue;
        item.distance = (center - eye).sqrMagnitude;
        item.shaderId = mat.shader.GetInstanceID();
        item.materialId = mat.GetInstanceID();
        item.meshId = mesh.GetInstanceID();
    }

    void Draw(ref DrawItem item)
    {
        var mat = item.material;
        var gpu = GpuMesh.For(item.mesh);
        var instanced = item.instances is not null;
        var passes = mat.passCount;
        for (var p = 0; p < passes; p++)
        {
            var program = GpuShader.Program(mat.shader, p, instanced);
            if (program is null) continue;
            if (GpuState.Apply(mat.shader.GetPass(p), !instanced && item.model.determinant < 0f)) boundProgram = null;
            if (!ReferenceEquals(program, boundProgram))
            {
                Rlgl.EnableShader(program.id);
                boundProgram = program;
                appliedMaterial = null;
            }
            if (program.cameraStamp != cameraStamp) CameraUniforms(program);
            if (!ReferenceEquals(appliedMaterial, mat))
            {
                MaterialUniforms.Apply(program, mat);
                appliedMaterial = mat;
            }
            if (instanced) DrawInstances(ref item, gpu, program);
            else
            {
                GpuState.SetMatrix(program.matModel, item.model);
                GpuState.SetMatrix(program.matNormal, item.model.inverse.transpose);
                GpuState.SetMatrix(program.mvp, viewProjection * item.model);
                DrawChunks(gpu, item.submesh, 1);
            }
        }
    }

    void DrawInstances(ref DrawItem item, GpuMesh gpu, GpuProgram program)
    {
        var bounds = item.mesh.bounds;
        var n = 0;
        for (var i = 0; i < item.instanceCount; i++)
        {
            ref readonly var m = ref item.instances![i];
            if (!frustum.Sees(Renderer.Transformed(bounds, m))) continue;
            instanceScratch[n++] = GpuState.ToNumerics(m);
            if (n < instanceScratch.Length) continue;
            FlushInstances(gpu, item.submesh, program, n);
            n = 0;
        }
        if (n > 0) FlushInstances(gpu, item.submesh, program, n);
    }

    static void FlushInstances(GpuMesh gpu, int submesh, GpuProgram program, int n)
    {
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
            if (submesh >= chunk.submeshCount.Length) continue;
            var count = chunk.submeshCount[submesh];
            if (count == 0) continue;
            Rlgl.EnableVertexArray(chunk.vao);
            GpuState.DefaultAttributes(chunk.hasUVs, chunk.hasNormals, chunk.hasColors);
            var start = chunk.submeshStart[submesh];
            if (instances == 1) Rlgl.DrawVertexArrayElements(start, count, null);
            else Rlgl.DrawVertexArrayElementsInstanced(start, count, null, instances);
            RenderStats.drawCalls++;
            RenderStats.triangles += count / 3 * instances;
        }
        Rlgl.DisableVertexArray();
    }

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
