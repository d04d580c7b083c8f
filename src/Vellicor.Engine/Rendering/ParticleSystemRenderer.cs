/*
 * Turns live particles into quads in one mesh that is kept and refilled for every draw.
 * PrepareDraw gets the mesh from Batch, works out two axes and a size per particle and writes four
 * vertices each in world space. Batch also serves meshToUpload and Reserve, so the mesh can exist
 * before any particle does. The particles themselves are only read here; ParticleSystem moves
 * them.
 */
namespace Vellicor.Engine;

/// <summary>Draws the particles of the ParticleSystem on its object as camera-facing quads, one batch per system.</summary>
public sealed class ParticleSystemRenderer : Renderer
{
    public ParticleSystemRenderMode renderMode = ParticleSystemRenderMode.Billboard;
    public float lengthScale = 2f;
    public float velocityScale;
    /// <summary>
    /// A lower limit in world units, applied after the screen limit and so winning over it.
    /// </summary>
    public float minParticleSize;
    /// <summary>
    /// The largest size as a share of the view's height, for perspective cameras; zero or less
    /// turns the limit off.
    /// </summary>
    public float maxParticleSize = 0.5f;

    [NonSerialized] ParticleSystem? system;
    [NonSerialized] Mesh? batch;

    ParticleSystem? particles
    {
        get
        {
            if (system is null || system.destroyed) system = GetComponent<ParticleSystem>();
            return system;
        }
    }

    internal override bool Sign(ref HashCode hash)
    {
        SignCommon(ref hash);
        hash.Add(renderMode);
        hash.Add(lengthScale);
        hash.Add(velocityScale);
        hash.Add(minParticleSize);
        hash.Add(maxParticleSize);
        // Hashes the raw particle data, so any movement changes the signature. Particle must stay
        // free of reference fields, or AsBytes throws.
        if (particles is { } ps) hash.AddBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(ps.liveParticles));
        return true;
    }

    public override Bounds bounds => particles is { } ps ? ps.LiveBounds() : new Bounds(transform.position, Vector3.zero);

    // Made before the first particle is drawn, so a system coming into view mid-race allocates nothing.
    internal override Mesh? meshToUpload => particles is { } ps ? Batch(ps, 0) : null;

    // A system kept switched off until mid-race would make its batch, and send it up, at its first enabling.
    internal void Reserve()
    {
        if (RenderBackend.current is null || particles is not { } ps) return;
        Batch(ps, 0);
        if (!isActiveAndEnabled) RenderRegistry.enabledSinceRender.Add(this);
    }

    // Room for the system's most particles from the start (up to a bound), so the batch does not grow as it fills.
    Mesh Batch(ParticleSystem ps, int live)
    {
        if (batch is null)
        {
            batch = new Mesh { name = "Particles", isDynamic = true };
            // Only the first creation makes this advance room; later calls ask for just the live
            // count.
            live = Math.Max(live, Math.Min(ps.main.maxParticles, PREALLOCATED));
        }
        // A quad takes 4 vertices and 6 indices, so 1000 particles need 4000 and 6000. The indices
        // do not depend on the particles, so they are written only when this call returns true.
        if (batch.EnsureCapacity(live * 4, live * 6, true, true, false))
        {
            Quads.FillIndices(batch.EditIndices());
            batch.activeIndexCount = batch.activeVertexCount = 0;
        }
        return batch;
    }

    const int PREALLOCATED = 1000;

    internal override Mesh? PrepareDraw(Camera camera, out Matrix4x4 model)
    {
        // The vertices are already in world space, so the object's own matrix must not be applied
        // again.
        model = Matrix4x4.identity;
        var ps = particles;
        if (ps is null || ps.particleCount == 0) return null;
        var live = ps.liveParticles;
        var quads = Batch(ps, live.Length);
        var view = camera.cameraToWorldMatrix;
        var right = view.MultiplyVector(Vector3.right).normalized;
        var up = view.MultiplyVector(Vector3.up).normalized;
        var eye = view.MultiplyPoint3x4(Vector3.zero);
        var local = ps.main.simulationSpace == ParticleSystemSimulationSpace.Local;
        var toWorld = transform.localToWorldMatrix;
        var verts = quads.EditVertices();
        var colors = quads.EditColors();
        var uvs = quads.EditUVs();
        for (var i = 0; i < live.Length; i++)
        {
            ref readonly var p = ref live[i];
            var center = local ? toWorld.MultiplyPoint3x4(p.position) : p.position;
            var size = p.GetCurrentSize(ps);
            // Depth along the camera's line of sight, which is its negative z axis; particles
            // behind it come out negative and skip the limit.
            var distance = Vector3.Dot(center - eye, view.MultiplyVector(Vector3.back));
            // The view is 2 * distance * tan(half the field of view) high: at distance 10 and 90
            // degrees that is 20, so a limit of 0.5 allows size 10.
            if (maxParticleSize > 0f && distance > 0f && camera.orthographic == false)
                size = Math.Min(size, maxParticleSize * 2f * distance * Mathf.Tan(camera.fieldOfView * 0.5f * Mathf.DEG2RAD));
            size = Math.Max(size, minParticleSize);
            Vector3 axisX, axisY;
            switch (renderMode)
            {
                case ParticleSystemRenderMode.HorizontalBillboard:
                    axisX = Vector3.right;
                    axisY = Vector3.forward;
                    break;
                case ParticleSystemRenderMode.VerticalBillboard:
                    // Dropping the y part keeps the quad upright, turning only about the vertical
                    // to face the camera.
                    axisX = new Vector3(right.x, 0f, right.z).normalized;
                    axisY = Vector3.up;
                    break;
                case ParticleSystemRenderMode.Stretch:
                {
                    var v = local ? toWorld.MultiplyVector(p.velocity) : p.velocity;
                    var speed = v.magnitude;
                    // A nearly still particle has no usable direction, so the camera's up stands
                    // in and the division is avoided.
                    axisY = speed > 1e-5f ? v / speed : up;
                    axisX = Vector3.Cross(axisY, center - eye).normalized;
                    // Flying straight along the line to the eye makes the cross product vanish,
                    // which would flatten the quad to nothing.
                    if (axisX.sqrMagnitude < 1e-8f) axisX = right;
                    // With size 1, lengthScale 2, speed 4 and velocityScale 0.5 the half length is
                    // 1 + 1 = 2. Skipping the rest leaves rotation out, as the velocity sets the
                    // direction.
                    Quads.Write(verts, colors, uvs, i, center, axisX * (size * 0.5f),
                        axisY * (size * 0.5f * lengthScale + speed * velocityScale * 0.5f), p.GetCurrentColor(ps));
                    continue;
                }
                default:
                    axisX = right;
                    axisY = up;
                    break;
            }
            // The minus sign makes positive rotation clockwise on screen for a billboard: at 90
            // degrees the right-hand axis points down.
            var angle = -p.rotation * Mathf.DEG2RAD;
            float c = Mathf.Cos(angle), s = Mathf.Sin(angle);
            var half = size * 0.5f;
            var rx = (axisX * c + axisY * s) * half;
            var ry = (axisY * c - axisX * s) * half;
            Quads.Write(verts, colors, uvs, i, center, rx, ry, p.GetCurrentColor(ps));
        }
        // Limits drawing to the quads just written; the rest of the mesh may hold data from a
        // fuller frame.
        quads.activeIndexCount = live.Length * 6;
        quads.activeVertexCount = live.Length * 4;
        quads.SetBoundsFromEngine(bounds);
        return quads;
    }
}
