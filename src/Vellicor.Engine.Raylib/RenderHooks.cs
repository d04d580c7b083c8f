namespace Vellicor.Engine.RaylibBackend;

/// <summary>Raised after each camera has drawn its geometry, with its target bound, its viewport set and 2D projection.</summary>
public static class RenderHooks
{
    public static event Action<Camera>? AfterCamera;

    internal static void RaiseAfterCamera(Camera camera)
    {
        try { AfterCamera?.Invoke(camera); }
        catch (Exception e) { Debug.LogException(e, camera); }
    }
}
