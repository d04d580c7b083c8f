namespace Vellicor.Engine;

/// <summary>Colliders in no set order, added, removed and looked up in constant time through their
/// <see cref="Collider.setIndex"/>; one such set exists, the physics world's reshaped colliders.</summary>
internal sealed class ColliderSet
{
    Collider[] items = new Collider[64];
    internal int count;

    internal Collider this[int index] => items[index];

    internal void Add(Collider c)
    {
        if (c.setIndex >= 0) return;
        if (count == items.Length) Array.Resize(ref items, count * 2);
        items[count] = c;
        c.setIndex = count++;
    }

    internal void Remove(Collider c)
    {
        if (c.setIndex >= 0) RemoveAt(c.setIndex);
    }

    /// <summary>The last item takes the removed one's place.</summary>
    internal void RemoveAt(int index)
    {
        var removed = items[index];
        var last = items[--count];
        items[index] = last;
        last.setIndex = index;
        items[count] = null!;
        removed.setIndex = -1;
    }

    internal void Clear()
    {
        for (var i = 0; i < count; i++) items[i].setIndex = -1;
        Array.Clear(items, 0, count);
        count = 0;
    }
}
