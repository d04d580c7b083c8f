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

/// <summary>Text content by path: the text and its bytes.</summary>
public sealed class TextAsset : EngineObject
{
    public TextAsset(string text, byte[]? bytes = null)
    {
        this.text = text;
        this.bytes = bytes ?? System.Text.Encoding.UTF8.GetBytes(text);
    }

    public string text { get; }
    public byte[] bytes { get; }
    public override string ToString() => text;
}
