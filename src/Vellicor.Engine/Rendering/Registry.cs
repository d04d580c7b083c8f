/*
 * Keeps items packed in an array, with each item remembering its own slot so that removal needs no
 * search. A registryIndex of -1 means unregistered, and items must start with it. As an item holds
 * just one index, it can be in only one registry at a time.
 */
namespace Vellicor.Engine;

/// <summary>An unordered set with O(1) add and remove that never allocates once grown.</summary>
internal sealed class Registry<T> where T : class, IRegistryItem
{
    T[] items = new T[16];

    internal int count { get; private set; }

    internal T this[int index] => items[index];

    internal void Add(T item)
    {
        if (item.registryIndex >= 0) return;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        item.registryIndex = count;
        items[count++] = item;
    }

    internal void Remove(T item)
    {
        var i = item.registryIndex;
        if (i < 0 || i >= count || !ReferenceEquals(items[i], item)) return;
        // The last item fills the gap, so order changes: removing slot 0 of three moves slot 2
        // there. The removed item's index is reset last because it may itself be the last item.
        var last = items[--count];
        items[i] = last;
        last.registryIndex = i;
        items[count] = null!;
        item.registryIndex = -1;
    }

    internal void Clear()
    {
        for (var i = 0; i < count; i++) items[i].registryIndex = -1;
        Array.Clear(items, 0, count);
        count = 0;
    }
}
