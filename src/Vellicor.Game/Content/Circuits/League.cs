namespace Vellicor.Content;

/// <summary>The four leagues of the campaign, in the order they open.</summary>
public enum League { Amateur, Pro, Championship, Super }
