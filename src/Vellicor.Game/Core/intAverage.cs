namespace Vellicor.Core;

/// <summary>The integer mean of the last few samples, truncated toward zero.</summary>
public class intAverage : WindowAverage<int>
{
    public intAverage() : this(5) { }

    public intAverage(int size) : base(size) { }
}
