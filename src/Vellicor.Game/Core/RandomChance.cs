namespace Vellicor.Core;

public static class RandomChance
{
    /// <summary>True when p is at least a fresh uniform draw from 0 to 1.</summary>
    public static bool Check(float p) => p >= Random.Range(0f, 1f);
}
