namespace Vellicor.Services;

/// <summary>Why a load or a display failed, as the mediation service reports it.</summary>
public sealed record AdError(int code, string message)
{
    public const int NO_FILL = 204;
    public const int NOT_READY = -5201;
    public const int NOT_INITIALIZED = -5601;
    public const int NO_SCREEN = -5602;
    public const int DISPLAY_FAILED = -5603;
}
