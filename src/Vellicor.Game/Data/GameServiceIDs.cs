/*
 * Picks the google value on platforms 0 and 1, the apple value on 2, otherwise null.
 */
namespace Vellicor.Data;

static class GameServiceIDs
{
    internal static string? For(string google, string apple) => GameDataLinks.GameServicePlatform() switch
    {
        0 or 1 => google,
        2 => apple,
        _ => null,
    };
}
