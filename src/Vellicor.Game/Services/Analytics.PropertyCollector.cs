namespace Vellicor.Services;

public static partial class Analytics
{
    /// <summary>The names and value texts of the record being sent; a missing value or "NONE" is left out.</summary>
    public sealed class PropertyCollector(string noneMarker = NONE)
    {
        public readonly List<string> names = new();
        public readonly List<string> values = new();

        public void Clear()
        {
            names.Clear();
            values.Clear();
        }

        public void Add(string name, string? value)
        {
            if (value == null || value == noneMarker) return;
            names.Add(name);
            values.Add(value);
        }

        public void Add<TEnum>(string name, TEnum value) where TEnum : struct, Enum => Add(name, value.ToString());
    }
}
