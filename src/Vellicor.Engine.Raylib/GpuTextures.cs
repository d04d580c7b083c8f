using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>
/// GPU images of engine textures. A Texture2D is uploaded flipped, in Raylib's orientation (row 0 at the top), so 2D
/// drawing shows it upright; render textures keep GL's (row 0 at the bottom) and draw with a negative source height.
/// </summary>
internal static unsafe class GpuTextures
{
    sealed class Slot
    {
        internal Raylib_cs.Texture2D texture;
        internal int contentVersion = -1;
        internal int settingsVersion = -1;
    }

    // Rows from the top for 2D drawing and _MainTex; rows from the bottom, made only when asked, for other properties.
    sealed class Uploaded
    {
        internal readonly Slot topDown = new(), bottomUp = new();
    }

    sealed class TargetSlot
    {
        internal Raylib_cs.RenderTexture2D target;
        internal int settingsVersion = -1;
    }

    static readonly List<Texture> tracked = new();
    static byte[] flipScratch = [];

    /// <summary>The texture on the GPU, uploading it on first use and after its pixels changed through Apply.</summary>
    internal static Raylib_cs.Texture2D Get(Texture2D t) => Ensure(t, true);

    static Raylib_cs.Texture2D Ensure(Texture2D t, bool topDown)
    {
        if (t.backendData is not Uploaded up)
        {
            t.backendData = up = new Uploaded();
            tracked.Add(t);
        }
        var slot = topDown ? up.topDown : up.bottomUp;
        if (slot.contentVersion != t.contentVersion || slot.texture.Id == 0) Upload(t, slot, topDown);
        if (slot.settingsVersion != t.settingsVersion)
        {
            slot.settingsVersion = t.settingsVersion;
            Sampling(slot.texture, t);
        }
        return slot.texture;
    }

    static void Upload(Texture2D t, Slot slot, bool topDown)
    {
        slot.contentVersion = t.contentVersion;
        int w = t.width, h = t.height;
        var rowBytes = w * 4;
        if (flipScratch.Length < rowBytes * h) flipScratch = new byte[rowBytes * h];
        var src = System.Runtime.InteropServices.MemoryMarshal.AsBytes(t.pixelSpan);
        if (topDown)
            for (var y = 0; y < h; y++) src.Slice((h - 1 - y) * rowBytes, rowBytes).CopyTo(flipScratch.AsSpan(y * rowBytes));
        else src.CopyTo(flipScratch);
        fixed (byte* p = flipScratch)
        {
            if (slot.texture.Id != 0 && (slot.texture.Width != w || slot.texture.Height != h))
            {
                RL.UnloadTexture(slot.texture);
                slot.texture = default;
            }
            if (slot.texture.Id == 0)
            {
                var id = Rlgl.LoadTexture(p, w, h, Raylib_cs.PixelFormat.UncompressedR8G8B8A8, 1);
                slot.texture = new Raylib_cs.Texture2D { Id = id, Width = w, Height = h, Mipmaps = 1,
                    Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
                slot.settingsVersion = -1;
            }
            else Rlgl.UpdateTexture(slot.texture.Id, 0, 0, w, h, Raylib_cs.PixelFormat.UncompressedR8G8B8A8, p);
        }
    }

    /// <summary>The render target of a render texture, made on first use.</summary>
    internal static Raylib_cs.RenderTexture2D Target(RenderTexture rt)
    {
        if (rt.backendData is not TargetSlot tg)
        {
            rt.backendData = tg = new TargetSlot();
            tracked.Add(rt);
        }
        if (tg.target.Id == 0)
        {
            tg.target = RL.LoadRenderTexture(rt.width, rt.height);
            tg.settingsVersion = -1;
            rt.MarkUsed();
        }
        if (tg.settingsVersion != rt.settingsVersion)
        {
            tg.settingsVersion = rt.settingsVersion;
            Sampling(tg.target.Texture, rt);
        }
        return tg.target;
    }

    /// <summary>
    /// The GL texture id to sample an engine texture with, and whether its rows run from the top. With
    /// <paramref name="rowsFromBottom"/> a Texture2D is given in the orientation of render textures, so a shader can
    /// sample it with the same coordinates as the camera's image.
    /// </summary>
    internal static uint SampleId(Texture? t, out bool topDown, bool rowsFromBottom = false)
    {
        topDown = false;
        if (t is RenderTexture rt && EngineObject.IsAlive(rt)) return Target(rt).Texture.Id;
        var image = t is Texture2D t2 && EngineObject.IsAlive(t2) ? t2 : Texture2D.whiteTexture;
        topDown = !rowsFromBottom;
        return Ensure(image, topDown).Id;
    }

    static void Sampling(Raylib_cs.Texture2D texture, Texture t)
    {
        RL.SetTextureFilter(texture, t.filterMode == FilterMode.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, t.wrapMode switch
        {
            TextureWrapMode.Repeat => Raylib_cs.TextureWrap.Repeat,
            TextureWrapMode.Mirror => Raylib_cs.TextureWrap.MirrorRepeat,
            _ => Raylib_cs.TextureWrap.Clamp,
        });
    }

    internal static void Release(Texture t)
    {
        switch (t.backendData)
        {
            case Uploaded up:
                foreach (var slot in (ReadOnlySpan<Slot>)[up.topDown, up.bottomUp])
                {
                    if (slot.texture.Id != 0) RL.UnloadTexture(slot.texture);
                    slot.texture = default;
                }
                break;
            case TargetSlot tg when tg.target.Id != 0:
                RL.UnloadRenderTexture(tg.target);
                tg.target = default;
                break;
        }
        t.backendData = null;
        tracked.Remove(t);
    }

    internal static void ReleaseAll()
    {
        foreach (var t in tracked.ToArray()) Release(t);
        tracked.Clear();
    }
}
