/*
 * Stores lists and dictionaries as flat keys by moving the shared category while callbacks read or
 * write one element. With the category "A." and the name "Bikes", the count goes to
 * "A.Bikes.Count" and the first element's fields start with "A.Bikes.0.". Callbacks therefore use
 * plain field names, and may call these methods again for nested collections. Each method puts the
 * caller's category back in a finally block, even when a callback throws.
 */
using System.Globalization;

namespace Vellicor.Data;

public static partial class PrefsFacade
{
    const string COUNT = "Count";

    /// <summary>Stores the count and each element's fields under name + "." + index + "."; saves nothing.</summary>
    public static void SaveList<T>(string name, IReadOnlyList<T> list, Action<T> writeElement)
    {
        var saved = category;
        try
        {
            var prefix = string.Concat(saved, name, ".");
            category = prefix;
            // Elements beyond a shorter new count are not deleted; loading ignores them because it
            // stops at the count.
            Set(COUNT, list.Count);
            for (var i = 0; i < list.Count; i++)
            {
                // Set again for each element, because the category is static state that the
                // previous step changed.
                category = ElementPrefix(prefix, i);
                writeElement(list[i]);
            }
        }
        finally
        {
            category = saved;
        }
    }

    /// <summary>Replaces the list's content by the stored elements; no stored count gives an empty list.</summary>
    public static void LoadList<T>(string name, List<T> list, Func<T> readElement)
    {
        var saved = category;
        try
        {
            var prefix = string.Concat(saved, name, ".");
            category = prefix;
            list.Clear();
            // Read while the category is still the list's own prefix; a negative count runs no
            // loop, like 0.
            var count = GetInt(COUNT, 0);
            for (var i = 0; i < count; i++)
            {
                category = ElementPrefix(prefix, i);
                list.Add(readElement());
            }
        }
        finally
        {
            category = saved;
        }
    }

    /// <summary>
    /// Stores each pair under its position in the enumeration, with the key's fields below "Key."
    /// and the value's below "Value.", so a key may have several fields of its own.
    /// </summary>
    public static void SaveDictionary<TKey, TValue>(string name, IReadOnlyDictionary<TKey, TValue> dictionary,
        Action<TKey> writeKey, Action<TValue> writeValue)
    {
        var saved = category;
        try
        {
            var prefix = string.Concat(saved, name, ".");
            category = prefix;
            Set(COUNT, dictionary.Count);
            var i = 0;
            foreach (var (key, value) in dictionary)
            {
                var element = ElementPrefix(prefix, i++);
                category = element + "Key.";
                writeKey(key);
                category = element + "Value.";
                writeValue(value);
            }
        }
        finally
        {
            category = saved;
        }
    }

    /// <summary>Replaces the content by the stored entries; an entry without a key is skipped, the first of a key wins.</summary>
    public static void LoadDictionary<TKey, TValue>(string name, Dictionary<TKey, TValue> dictionary,
        Func<TKey?> readKey, Func<TValue> readValue) where TKey : notnull
    {
        var saved = category;
        try
        {
            var prefix = string.Concat(saved, name, ".");
            category = prefix;
            dictionary.Clear();
            var count = GetInt(COUNT, 0);
            for (var i = 0; i < count; i++)
            {
                var element = ElementPrefix(prefix, i);
                category = element + "Key.";
                var key = readKey();
                // The value of a skipped entry is not read; the next prefix comes from i, so later
                // entries are still found.
                if (key is null || dictionary.ContainsKey(key)) continue;
                category = element + "Value.";
                dictionary.Add(key, readValue());
            }
        }
        finally
        {
            category = saved;
        }
    }

    /// <summary>
    /// The invariant culture keeps the keys the same under every system language.
    /// </summary>
    static string ElementPrefix(string prefix, int index) =>
        string.Concat(prefix, index.ToString(CultureInfo.InvariantCulture), ".");
}
