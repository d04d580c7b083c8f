/*
 * Formats numbers with one decimal in the invariant culture, dropping ".0": 1234 gives "1,234".
 */
using System.Globalization;

namespace Vellicor.Core;

public static class NumberText
{
    public static string ToShortText(double value) => Shorten(value.ToString("N1", CultureInfo.InvariantCulture));

    internal static string Shorten(string text) => text.Replace(".0", "", StringComparison.Ordinal);
}
