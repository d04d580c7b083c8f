namespace Vellicor.Core;

/// <summary>A data asset of class T loaded from a resource path; the loaded asset itself is the single instance.</summary>
public abstract class EasyDataAsset<T> : DataAsset where T : EasyDataAsset<T>
{
    /// <summary>The instance of the derived class; its <c>instance</c> property fills it from its path.</summary>
    protected static T? stored;

    static EasyDataAsset()
    {
        EngineWorld.AfterReset += static () => stored = null;
    }

    /// <summary>The asset at the path when it is a T; null for a missing path or another class.</summary>
    public static T? Load(string path) => Resources.Load<T>(path);

    /// <summary>The stored instance, else the asset loaded from the path.</summary>
    protected static T? StoredOrLoad(string path)
    {
        if (!EngineObject.IsAlive(stored)) stored = Load(path);
        return stored;
    }
}
