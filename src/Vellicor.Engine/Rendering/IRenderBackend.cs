namespace Vellicor.Engine;

/// <summary>What the drawing backend offers the engine side; absent on the headless host.</summary>
internal interface IRenderBackend
{
    void ReleaseTexture(Texture texture);

    /// <summary>Copies <paramref name="area"/> of the render texture (null: the frame image) into the texture at (x, y).</summary>
    void ReadPixels(RenderTexture? source, RectInt area, Texture2D destination, int x, int y);

    void Blit(Texture? source, RenderTexture? destination, Material? material, int pass);

    void ReleaseMesh(Mesh mesh);
}
