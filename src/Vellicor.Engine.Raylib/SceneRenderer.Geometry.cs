/*
 * Draws one camera's scene from culling to the last transparent item. DrawGeometry stores the
 * camera's matrices, frustum and lighting in fields, then Collect picks what is visible and Add
 * files it in the opaque or transparent list, which are sorted, drawn and cleared. The order
 * matters: Collect and Add read frustum and eye, and the draws read viewProjection and the
 * lighting fields.
 */
using Rlgl = Raylib_cs.Rlgl;

namespace Vellicor.Engine.RaylibBackend;

internal sealed unsafe partial class SceneRenderer
{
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
        // A new number makes the stamps held by programs stale, so Bind sends each its camera
        // uniforms on first use.
        cameraStamp++;
        view = cam.worldToCameraMatrix;
        projection = cam.projectionMatrix;
        // The view matrix takes the camera to the origin, so its inverse takes the origin back to
        // the camera's world position.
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
        // What raylib has batched goes out before the direct draws below, to keep the drawing
        // order.
        Rlgl.DrawRenderBatchActive();
        GpuState.Invalidate();
        DrawOpaque();
        // Transparent items blend over what is already there, so they follow the opaque ones,
        // singly and in sorted order.
        for (var i = 0; i < transparent.count; i++) Draw(transparent.items.AsSpan(i, 1));
        opaque.Clear();
        transparent.Clear();
        GpuState.RestoreRaylibDefaults();
    }

    void FrameUniforms()
    {
        // The fog mode travels as a number in x; all zeros stand for no fog.
        fogParams = RenderSettings.fog
            ? new Vector4((int)RenderSettings.fogMode, RenderSettings.fogDensity, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance)
            : Vector4.zero;
        fogColor = RenderSettings.fogColor;
        ambient = RenderSettings.ambientLight * RenderSettings.ambientIntensity;
        var light = RenderRegistry.MainLight();
        lightColor = light is null ? Vector4.zero : (Vector4)(light.color * light.intensity);
        // Without a light the colour is black, and the direction is still a valid unit vector.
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
            // Layer n is bit n of the mask, so layer 5 needs the bit worth 32.
            if ((mask & (1 << r.gameObject.layer)) == 0) continue;
            if (r.materialCount == 0) continue;
            var b = r.bounds;
            if (!frustum.Sees(b)) continue;
            var mesh = r.PrepareDraw(cam, out var model);
            if (mesh is null || mesh.vertexCount == 0) continue;
            // Several cameras may see one renderer in a frame; it is counted once.
            if (r.visibleFrame != frame)
            {
                r.visibleFrame = frame;
                RenderStats.visibleRenderers++;
            }
            // Submesh s takes material s, so with three submeshes and two materials the third is
            // not drawn.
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
            // A draw queued without a camera is for all whose mask admits its layer.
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
        // Squared distance orders items as the true one would, without a root.
        item.distance = (center - eye).sqrMagnitude;
        item.shaderId = mat.shader.GetInstanceID();
        item.materialId = mat.GetInstanceID();
        item.meshId = mesh.GetInstanceID();
        // A negative determinant flips the winding of triangles: scale (-1, 1, 1) counts as
        // mirrored, (-1, -1, 1) does not.
        item.mirrored = instances is null && model.determinant < 0f;
        // Small meshes of a material gather by mesh, so the copies of one part (a wheel, a frame tube) come in a row
        // and are drawn as instances; big ones (the circuit) keep the front-to-back order.
        item.batchKey = instances is null && mesh.vertexCount <= BATCHED_VERTICES && mat.shader.builtin ? item.meshId : 0;
    }

    /// <summary>
    /// The limit is inclusive: a mesh of 1024 vertices can be batched, while one of 1025 gets key 0
    /// and is drawn alone.
    /// </summary>
    const int BATCHED_VERTICES = 1024;
}
