namespace Vellicor.Engine;

/// <summary>A data asset: an object holding settings, loaded once per path and shared by every reader.</summary>
public abstract class DataAsset : EngineObject
{
    /// <summary>Called once after the asset was read, before anyone sees it.</summary>
    protected internal virtual void OnLoaded() { }

    public static T CreateInstance<T>() where T : DataAsset, new()
    {
        var asset = new T { name = typeof(T).Name };
        asset.OnLoaded();
        return asset;
    }
}
