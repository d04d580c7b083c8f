/*
 * Joins the filled parts of an item name with single blanks, skipping empty texts and year 0.
 */
using System.Text;

namespace Vellicor.Data;

static class ItemNames
{
    internal static string Join(string company, int year, string model, string color)
    {
        var sb = SharedStringBuilder.Get();
        if (!string.IsNullOrEmpty(company)) sb.Append(company);
        if (year != 0) Blank(sb).Append(year);
        if (!string.IsNullOrEmpty(model)) Blank(sb).Append(model);
        if (!string.IsNullOrEmpty(color)) Blank(sb).Append(color);
        var text = sb.ToString();
        // Leaves nothing behind in the shared builder.
        sb.Clear();
        return text;
    }

    /// <summary>
    /// Separates only after earlier text, so no name starts with a blank.
    /// </summary>
    static StringBuilder Blank(StringBuilder sb) => sb.Length > 0 ? sb.Append(' ') : sb;
}
