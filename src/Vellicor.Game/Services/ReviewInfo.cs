namespace Vellicor.Services;

/// <summary>What a granted review request hands back, to launch the flow with.</summary>
public sealed record ReviewInfo(string flowId);
