namespace Vellicor.Core;

/// <summary>A 32-bit flag word.</summary>
public class BitFlags
{
    public int flags;

    public BitFlags() { }

    public BitFlags(int[]? masks)
    {
        if (masks is null) return;
        foreach (var m in masks) flags |= m;
    }

    /// <summary>True when any bit of the mask is set.</summary>
    public bool Check(int mask) => (flags & mask) != 0;

    public void Set(int mask) => flags |= mask;

    public void Clear(int mask) => flags &= ~mask;
}
