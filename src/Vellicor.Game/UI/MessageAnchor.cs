namespace Vellicor.UIFramework;

/// <summary>The side of a balloon message that carries its pointer.</summary>
public enum MessageAnchor { Top = 0, Bottom = 1, Left = 2, Right = 3 }
