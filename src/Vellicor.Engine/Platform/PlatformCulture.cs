using System.Globalization;

namespace Vellicor.Engine;

public static class PlatformCulture
{
    // The UI culture is left alone: it only picks the player's language, never how numbers read.
    public static void UseInvariant()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }
}
