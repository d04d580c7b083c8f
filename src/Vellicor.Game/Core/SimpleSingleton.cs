namespace Vellicor.Core;

/// <summary>A lighter singleton: the first component of class T is the instance; later duplicates remove their object.</summary>
public abstract class SimpleSingleton<T> : GameBehaviour where T : SimpleSingleton<T>
{
    static T? instance;

    /// <summary>Whether the instance's object is kept across scene loads.</summary>
    public bool dontDestroyOnLoad = true;

    static SimpleSingleton()
    {
        EngineWorld.AfterReset += static () => instance = null;
    }

    public static T Instance
    {
        get
        {
            if (EngineObject.IsAlive(instance)) return instance;
            instance = EngineObject.FindObjectOfType<T>();
            if (!EngineObject.IsAlive(instance))
            {
                var go = new GameObject();
                var added = (T)go.AddComponent(typeof(T));
                go.name = typeof(T).Name;
                instance = added;
            }
            if (instance.dontDestroyOnLoad) ObjectUtility.KeepAcrossScenes(instance.gameObject);
            return instance;
        }
    }

    protected override void Awake()
    {
        if (!EngineObject.IsAlive(instance))
        {
            instance = (T)this;
            if (dontDestroyOnLoad) ObjectUtility.KeepAcrossScenes(gameObject);
        }
        else if (!ReferenceEquals(instance, this))
        {
            EngineObject.Destroy(gameObject);
        }
    }
}
