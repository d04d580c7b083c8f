namespace Vellicor.Game.Tests.UIFramework;

/// <summary>An object of a test's own to run a routine on.</summary>
public sealed class RoutineOwner : GameBehaviour;
