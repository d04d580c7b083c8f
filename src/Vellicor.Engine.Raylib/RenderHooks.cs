namespace Vellicor.Engine.RaylibBackend;

/// <summary>Raised after each camera has drawn, with its target bound, its viewport set and 2D projection.</summary>
public static class RenderHooks
{
    /// <summary>After the camera's geometry and before its image effects, with the scene's depth still in the bound
    /// target: what lives in the world but is not a mesh (name tags) draws here, hidden by what stands in front.</summary>
    public static event Action<Camera>? AfterGeometry;

    /// <summary>After the image effects: the UI roots draw here.</summary>
    public static event Action<Camera>? AfterCamera;

    internal static void RaiseAfterGeometry(Camera camera)
    {
        try { AfterGeometry?.Invoke(camera); }
        catch (Exception e) { Debug.LogException(e, camera); }
    }

    internal static void RaiseAfterCamera(Camera camera)
    {
        try { AfterCamera?.Invoke(camera); }
        catch (Exception e) { Debug.LogException(e, camera); }
    }
}
