/*
 * Declares an internal static Debug class that has no members.
 */
namespace Vellicor.Engine;

internal static class Debug
{
}
