namespace Vellicor.Content;

/// <summary>
/// Where the exhaust runs: a can on the right rising under the tail, outlets under the tail, a short can under the
/// engine, a can on each side, a high can beside the seat, long staggered pipes on the right, or a scooter's can
/// on its drive unit.
/// </summary>
public enum ExhaustLayout { SideCan, UnderTail, Low, TwinSide, HighSide, Drag, Scooter }
