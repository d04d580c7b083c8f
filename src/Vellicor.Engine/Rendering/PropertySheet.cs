/*
 * Stores property values by integer id in an array whose first count entries are in use. Every
 * setter goes through Slot, which finds or appends the entry, stamps its kind and raises the
 * version; the getters search the same way and return a neutral default when the id is absent.
 * Getters do not check the kind, so callers must read a property as the type they wrote.
 */
namespace Vellicor.Engine;

/// <summary>Named properties by id; a small array searched in order, so setting an existing one never allocates.</summary>
[Serializable]
internal sealed class PropertySheet
{
    internal PropertyValue[] items = new PropertyValue[4];
    internal int count;

    /// <summary>Grows with every write, so a frame drawn with the same values can be told from one with new ones.</summary>
    [NonSerialized] internal int version;

    internal int IndexOf(int id)
    {
        for (var i = 0; i < count; i++)
            if (items[i].id == id) return i;
        return -1;
    }

    /// <summary>
    /// The returned reference points into the current array, so it must be written at once: a later
    /// Slot call may resize the array and leave the reference on the old one.
    /// </summary>
    ref PropertyValue Slot(int id, PropertyKind kind)
    {
        var i = IndexOf(id);
        if (i < 0)
        {
            // Doubling relies on the array never being empty; it starts at 4 and Clear keeps its
            // length.
            if (count == items.Length) Array.Resize(ref items, items.Length * 2);
            i = count++;
            items[i] = new PropertyValue { id = id };
        }
        items[i].kind = kind;
        version++;
        return ref items[i];
    }

    internal void SetFloat(int id, float value) => Slot(id, PropertyKind.Float).vector = new Vector4(value, 0f, 0f, 0f);
    internal void SetVector(int id, Vector4 value) => Slot(id, PropertyKind.Vector).vector = value;
    internal void SetMatrix(int id, Matrix4x4 value) => Slot(id, PropertyKind.Matrix).matrix = value;
    internal void SetTexture(int id, Texture? value) => Slot(id, PropertyKind.Texture).texture = value;

    internal bool Has(int id) => IndexOf(id) >= 0;

    internal float GetFloat(int id)
    {
        var i = IndexOf(id);
        return i < 0 ? 0f : items[i].vector.x;
    }

    internal Vector4 GetVector(int id)
    {
        var i = IndexOf(id);
        return i < 0 ? Vector4.zero : items[i].vector;
    }

    /// <summary>
    /// An absent matrix reads as identity, so transforming by it changes nothing.
    /// </summary>
    internal Matrix4x4 GetMatrix(int id)
    {
        var i = IndexOf(id);
        return i < 0 ? Matrix4x4.identity : items[i].matrix;
    }

    internal Texture? GetTexture(int id)
    {
        var i = IndexOf(id);
        return i < 0 ? null : items[i].texture;
    }

    /// <summary>
    /// Clones the array so that the two sheets can grow apart. The version moves on from this
    /// sheet's own number instead of taking the other's, so the copy shows up as a change.
    /// </summary>
    internal void CopyFrom(PropertySheet other)
    {
        items = (PropertyValue[])other.items.Clone();
        count = other.count;
        version++;
    }

    internal void Clear()
    {
        // Wiping the entries also lets go of their texture references; the capacity stays for
        // reuse.
        Array.Clear(items);
        count = 0;
        version++;
    }
}
