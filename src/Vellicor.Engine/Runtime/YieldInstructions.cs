namespace Vellicor.Engine;

public abstract class YieldInstruction { }

/// <summary>Waits the given seconds of engine time; zero still waits one frame.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public readonly float seconds = seconds;
}

public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public readonly float seconds = seconds;
}

public sealed class WaitForEndOfFrame : YieldInstruction { }

public sealed class WaitForFixedUpdate : YieldInstruction { }

/// <summary>Base of waits that decide for themselves, checked once per frame.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool keepWaiting { get; }
}

public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => !predicate();
}

public sealed class WaitWhile(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => predicate();
}

/// <summary>A running routine; yield it to wait until the routine ends.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal Routine? routine;
    public bool isDone => routine is null || routine.done;

    internal static Coroutine Finished() => new();
}
