/*
 * Holds the active render backend, or null when running without drawing.
 */
namespace Vellicor.Engine;

internal static class RenderBackend
{
    internal static IRenderBackend? current;
}
