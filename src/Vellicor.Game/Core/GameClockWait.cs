namespace Vellicor.Core;

/// <summary>
/// A wait of game-clock seconds that a routine keeps and yields again and again, so waiting allocates nothing; it
/// ends in the first frame by which that much game time has passed, and a paused game keeps it waiting.
/// </summary>
public sealed class GameClockWait : CustomYieldInstruction
{
    // Sixty steps of 1/60 s add up to a hair under one second in floats; that hair is not a frame.
    const float SLACK = 1e-5f;

    float left;

    public GameClockWait For(float seconds)
    {
        left = seconds;
        return this;
    }

    public override bool keepWaiting
    {
        get
        {
            left -= CTime.deltaTime;
            return left > SLACK;
        }
    }
}
