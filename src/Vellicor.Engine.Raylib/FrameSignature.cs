/*
 * Walks the state a frame is drawn from and feeds it to one HashCode, which FrameRenderer compares
 * with that of the last drawn frame to decide whether to draw at all. Compute runs the parts in a
 * fixed order, as the hash depends on order. HashCode is seeded anew in each process, so a
 * signature means something only within the run that made it. Anything new that alters the image
 * must be added here, or a change in it can go unseen until the timed redraw.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>
/// Everything the next frame image is drawn from, folded into one number: sizes, light and fog, cameras, renderers,
/// queued meshes, the UI's quads and the immediate GUI pass. The same number means the same image. False when some
/// input cannot be followed (an image effect, a renderer of another kind): that frame counts as changed.
/// </summary>
internal static class FrameSignature
{
    internal static bool Compute(int windowWidth, int windowHeight, out int signature)
    {
        var hash = new HashCode();
        hash.Add(Screen.width);
        hash.Add(Screen.height);
        hash.Add(windowWidth);
        hash.Add(windowHeight);
        hash.Add(Screen.fullScreen);
        Scene(ref hash);
        // When a camera cannot be followed, the renderers are not visited and the signature is
        // only partial; the caller must then go by the false result and not by the number.
        var known = Cameras(ref hash) && Renderers(ref hash);
        Queued(ref hash);
        Interface(ref hash);
        GuiPainter.instance.Sign(ref hash);
        signature = hash.ToHashCode();
        return known;
    }

    static void Scene(ref HashCode hash)
    {
        hash.Add(RenderSettings.fog);
        hash.Add(RenderSettings.fogMode);
        hash.Add(RenderSettings.fogColor);
        hash.Add(RenderSettings.fogDensity);
        hash.Add(RenderSettings.fogStartDistance);
        hash.Add(RenderSettings.fogEndDistance);
        hash.Add(RenderSettings.ambientLight);
        hash.Add(RenderSettings.ambientIntensity);
        var light = RenderRegistry.MainLight();
        // Without a main light nothing more is added, so a light that appears or goes changes the
        // number of values hashed.
        if (light is null) return;
        hash.Add(light.color);
        hash.Add(light.intensity);
        hash.Add(light.transform.forward);
    }

    static bool Cameras(ref HashCode hash)
    {
        var cameras = RenderRegistry.cameras;
        for (var i = 0; i < cameras.count; i++)
        {
            var c = cameras[i];
            // The ID is added before the active test: an inactive camera counts by its ID alone,
            // so switching it on or off alters the hash.
            hash.Add(c.GetInstanceID());
            if (!c.isActiveAndEnabled) continue;
            // The effects are asked to sign only while the quality settings have them on; one that
            // cannot be followed ends the walk.
            if (QualitySettings.current.imageEffects && !c.SignImageEffects(ref hash)) return false;
            hash.Add(c.depth);
            hash.Add(c.cullingMask);
            hash.Add(c.clearFlags);
            hash.Add(c.backgroundColor);
            hash.Add(c.pixelRect);
            hash.Add(c.nearClipPlane);
            hash.Add(c.farClipPlane);
            // A destroyed target texture counts as none, 0.
            hash.Add(EngineObject.IsAlive(c.targetTexture) ? c.targetTexture!.GetInstanceID() : 0);
            Renderer.AddMatrix(ref hash, c.worldToCameraMatrix);
            Renderer.AddMatrix(ref hash, c.projectionMatrix);
        }
        return true;
    }

    static bool Renderers(ref HashCode hash)
    {
        var renderers = RenderRegistry.renderers;
        hash.Add(renderers.count);
        // Stops at the first renderer that cannot be signed, since the frame then counts as
        // changed whatever the rest hold.
        for (var i = 0; i < renderers.count; i++)
            if (!renderers[i].Sign(ref hash)) return false;
        return true;
    }

    static void Queued(ref HashCode hash)
    {
        foreach (ref readonly var q in Graphics.queuedDraws)
        {
            Renderer.AddMesh(ref hash, q.mesh);
            hash.Add(q.submesh);
            if (q.material.destroyed) hash.Add(0);
            else q.material.Sign(ref hash);
            hash.Add(q.layer);
            hash.Add(q.camera is null ? 0 : q.camera.GetInstanceID());
            // Only the first count matrices are hashed; the array may be longer.
            if (q.matrices is null) Renderer.AddMatrix(ref hash, q.single);
            else hash.AddBytes(MemoryMarshal.AsBytes(q.matrices.AsSpan(0, q.count)));
        }
    }

    static void Interface(ref HashCode hash)
    {
        // The quads must be built before the draw list is read, or the hash would describe an
        // earlier interface.
        UIRenderer.BuildForFrame();
        var list = UIRenderer.drawList;
        hash.AddBytes(MemoryMarshal.AsBytes(list.vertices));
        foreach (ref readonly var b in list.batches)
        {
            // The bitmap counts by identity and by version, so both another bitmap and new content
            // in the same one alter the hash.
            hash.Add(RuntimeHelpers.GetHashCode(b.bitmap));
            hash.Add(b.bitmap.version);
            if (b.bitmap.texture is Texture2D t) hash.Add(t.contentVersion);
            hash.Add(b.startVertex);
            hash.Add(b.vertexCount);
            hash.Add(b.layer);
            hash.Add(b.root is null ? 0 : b.root.GetInstanceID());
            // For a masked batch the shape that masks it counts too: its rectangle, bitmap and
            // place in the world.
            if (b.mask?.graphic is not { } shape) continue;
            hash.Add(shape.localRect);
            hash.Add(shape.drawnBitmap is { } m ? RuntimeHelpers.GetHashCode(m) ^ m.version : 0);
            Renderer.AddMatrix(ref hash, shape.transform.localToWorldMatrix);
        }
    }
}
