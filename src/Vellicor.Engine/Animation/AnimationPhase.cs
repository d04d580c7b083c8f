namespace Vellicor.Engine;

/// <summary>The frame's animation step, and what a world reset clears of animation.</summary>
internal static class AnimationPhase
{
    public static void Run() => AnimationSystem.Step(Time.deltaTime);

    public static void Reset() => AnimationSystem.Reset();
}
