namespace Vellicor.Engine;

/// <summary>Which lifecycle calls a behaviour class overrides, so idle calls are never scheduled.</summary>
[Flags]
internal enum BehaviourCalls
{
    None = 0,
    Start = 1 << 0,
    Update = 1 << 1,
    FixedUpdate = 1 << 2,
    LateUpdate = 1 << 3,
    OnGUI = 1 << 4,
    OnApplicationPause = 1 << 5,
    OnApplicationFocus = 1 << 6,
    OnApplicationQuit = 1 << 7,
    Triggers = 1 << 8,
    Collisions = 1 << 9,
}
