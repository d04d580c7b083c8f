namespace Vellicor.Core;

/// <summary>
/// One component of class T as the single instance: an object named after the class, found in the scene, copied
/// from a template or created empty, optionally kept across scene loads, and initialised through
/// <see cref="InitializeInstance"/>.
/// </summary>
public abstract class SingletonBehaviour<T> : GameBehaviour where T : SingletonBehaviour<T>
{
    /// <summary>Set when the application quits; from then on this class creates no instance.</summary>
    protected static bool quitting;

    /// <summary>The stored instance of the derived class; its <c>instance</c> property fills it.</summary>
    protected static T? stored;

    public static bool isQuitting => quitting;

    static SingletonBehaviour()
    {
        EngineWorld.AfterReset += static () =>
        {
            quitting = false;
            stored = null;
        };
    }

    public static T? NewInstance(bool keepAcrossScenes) => NewInstance(null, keepAcrossScenes);

    public static T? NewInstance(string? resourcePath, bool keepAcrossScenes)
    {
        if (quitting) return null;
        var className = typeof(T).Name;
        var found = ObjectUtility.Find<T>(className);
        if (found == null)
        {
            if (resourcePath is not null) found = ObjectUtility.LoadAndInstantiate<T>(resourcePath, false);
            if (found == null)
            {
                if (resourcePath is not null)
                    Debug.LogError($"No template holding a {className} at '{resourcePath}'; creating an empty one.");
                found = (T)new GameObject(className).AddComponent(typeof(T));
            }
        }
        if (keepAcrossScenes) ObjectUtility.KeepAcrossScenes(found.gameObject);
        found.InitializeInstance();
        return found;
    }

    /// <summary>Called once when the instance is found or created.</summary>
    protected virtual void InitializeInstance() { }

    /// <summary>Does nothing: reading <c>instance</c> to call it brings the singleton into existence.</summary>
    public void Alive() { }

    protected override void OnApplicationQuit() => quitting = true;
}
