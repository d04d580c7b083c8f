namespace Vellicor.Services;

/// <summary>The "gameService" section of the services settings.</summary>
public sealed class GameServiceSettings
{
    public const string SECTION = "gameService";

    /// <summary>The game service's name as the sign-in warning shows it.</summary>
    public string displayName = "Game Services";
}
