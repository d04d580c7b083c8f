namespace Vellicor.Core;

public static class AbsUtil
{
    public static float Abs(float x) => x >= 0f ? x : 0f - x;

    /// <summary>The smallest integer comes back unchanged, as two's-complement negation gives it.</summary>
    public static int Abs(int x) => x < 0 ? unchecked(-x) : x;
}
