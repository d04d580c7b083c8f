/*
 * Serves the engine's requests to release GPU resources, blit and read pixels back. Releases and
 * blits are handed on to GpuTextures, GpuMesh and Blitter, while ReadPixels does its own work: it
 * fetches a texture from the GPU and copies the wanted part into the destination's pixelBuffer.
 */
using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>The engine side's way into the GPU: releases, read-back and blits.</summary>
internal sealed unsafe class RaylibRenderBackend : IRenderBackend
{
    public void ReleaseTexture(Texture texture) => GpuTextures.Release(texture);

    public void ReleaseMesh(Mesh mesh)
    {
        if (mesh.backendData is GpuMesh gpu) gpu.Release();
        mesh.backendData = null;
    }

    public void Blit(Texture? source, RenderTexture? destination, Material? material, int pass) =>
        Blitter.Blit(source, destination, material, pass);

    public void ReadPixels(RenderTexture? source, RectInt area, Texture2D destination, int x, int y)
    {
        // Draws still waiting in raylib's batch must reach the GPU first, or the read would miss
        // them.
        Rlgl.DrawRenderBatchActive();
        var texture = EngineObject.IsAlive(source) ? GpuTextures.Target(source).Texture : Targets.frame.Texture;
        if (texture.Id == 0) return;
        int w = texture.Width, h = texture.Height;
        // The whole texture is fetched, however small the area, into native memory that the
        // finally block must free.
        var data = (Color32*)Rlgl.ReadTexturePixels(texture.Id, w, h, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
        if (data == null) return;
        try
        {
            // GL rows run from the bottom, as engine textures do.
            var pixels = destination.pixelBuffer;
            for (var row = 0; row < area.height; row++)
            {
                int sy = area.y + row, ty = y + row;
                if (sy < 0 || sy >= h || ty < 0 || ty >= destination.height) continue;
                for (var col = 0; col < area.width; col++)
                {
                    int sx = area.x + col, tx = x + col;
                    // Pixels outside either image are skipped, not clamped: with area.x = -2 and x
                    // = 0, destination columns 0 and 1 keep their values.
                    if (sx < 0 || sx >= w || tx < 0 || tx >= destination.width) continue;
                    pixels[ty * destination.width + tx] = data[sy * w + sx];
                }
            }
        }
        finally { RL.MemFree(data); }
    }
}
