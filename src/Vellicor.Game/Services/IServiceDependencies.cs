namespace Vellicor.Services;

/// <summary>The platform's check that the analytics and remote-configuration services can run.</summary>
public interface IServiceDependencies
{
    /// <summary>Checks, and where it can fixes, what the services need; ends on a worker.</summary>
    Task<DependencyStatus> CheckAndFixAsync();
}

/// <summary>"available", or the reason the services cannot run.</summary>
public readonly record struct DependencyStatus(string name)
{
    public const string AVAILABLE = "available";

    public bool isAvailable => string.Equals(name, AVAILABLE, StringComparison.OrdinalIgnoreCase);

    public override string ToString() => name;
}
