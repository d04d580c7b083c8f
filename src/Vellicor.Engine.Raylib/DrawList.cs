namespace Vellicor.Engine.RaylibBackend;

/// <summary>A growable array of draw items, reused frame after frame.</summary>
internal sealed class DrawList
{
    // Room for a race's draws from the start, so the list does not grow as new parts come into view.
    internal DrawItem[] items = new DrawItem[1024];
    internal int count;

    internal ref DrawItem Add()
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        return ref items[count++];
    }

    // A cached delegate: sorting through an IComparer would make a new one on every call.
    static readonly Comparison<DrawItem> order = DrawOrder.instance.Compare;

    internal void Sort() => items.AsSpan(0, count).Sort(order);

    internal void Clear()
    {
        Array.Clear(items, 0, count);
        count = 0;
    }
}
