namespace Vellicor.Services;

/// <summary>The platform's check that the analytics and remote-configuration services can run.</summary>
public interface IServiceDependencies
{
    /// <summary>Checks, and where it can fixes, what the services need; ends on a worker.</summary>
    Task<DependencyStatus> CheckAndFixAsync();
}
