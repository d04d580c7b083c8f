namespace Vellicor.Core;

/// <summary>The game's addition to the UI utilities: interface sounds played at the UI's listener.</summary>
public static class UITools
{
    static AudioListener? listener;

    static UITools()
    {
        EngineWorld.AfterReset += static () => listener = null;
    }

    /// <summary>Plays a sound of the sound manager at the listener, so it is heard at full level.</summary>
    public static AudioObject? PlaySound(string identifier)
    {
        var ears = Listener();
        var manager = AudioController.instance;
        return manager == null ? null : manager!.Play(identifier, ears == null ? null : ears!.transform);
    }

    static AudioListener? Listener()
    {
        if (listener != null && listener!.isActiveAndEnabled) return listener;
        listener = null;
        foreach (var candidate in EngineObject.FindObjectsOfType<AudioListener>())
        {
            if (!candidate.isActiveAndEnabled) continue;
            listener = candidate;
            return listener;
        }
        var camera = Camera.main;
        if (camera == null) camera = EngineObject.FindObjectOfType<Camera>();
        // Without a listener or a camera the sound plays as a screen sound at the scene root.
        if (camera != null) listener = camera!.gameObject.AddComponent<AudioListener>();
        return listener;
    }
}
