/*
 * Passes the window size to WindowAverage, 5 when none is given.
 */
namespace Vellicor.Core;

public class MovingAverage : WindowAverage<float>
{
    public MovingAverage() : this(5) { }

    public MovingAverage(int size) : base(size) { }
}
