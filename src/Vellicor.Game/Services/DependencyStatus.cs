namespace Vellicor.Services;

/// <summary>"available", or the reason the services cannot run.</summary>
public readonly record struct DependencyStatus(string name)
{
    public const string AVAILABLE = "available";

    public bool isAvailable => string.Equals(name, AVAILABLE, StringComparison.OrdinalIgnoreCase);

    public override string ToString() => name;
}
