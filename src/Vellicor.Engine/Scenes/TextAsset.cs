namespace Vellicor.Engine;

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
