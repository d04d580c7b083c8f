namespace Vellicor.Content;

/// <summary>The landscapes a circuit can stand in.</summary>
public enum Landscape { Coast, Countryside, Desert, Mountain }
