using System.Text;

namespace Vellicor.Core;

/// <summary>Two builders shared by every place that assembles a text; each request empties the builder.</summary>
/// <remarks>Main thread only. The text is valid until the next request for the same builder.</remarks>
public static class SharedStringBuilder
{
    static readonly StringBuilder first = new(256);
    static readonly StringBuilder second = new(256);

    public static StringBuilder Get() => first.Clear();

    public static StringBuilder Clear() => first.Clear();

    public static StringBuilder GetSecond() => second.Clear();

    public static StringBuilder Clear(StringBuilder builder) => builder.Clear();
}
