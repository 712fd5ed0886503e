namespace Corvane.Analytics.Helper;

public static class DictionaryExtensions
{
    /// <summary>
    /// A new map with every key of both maps: the keys of <paramref name="source"/> first, in its order,
    /// then those only in <paramref name="other"/>, in its order. On a shared key the value of
    /// <paramref name="other"/> wins, except that an equal value keeps the stored object of <paramref name="source"/>.
    /// Neither input changes.
    /// </summary>
    public static OrderedDictionary<TKey, TValue> Merge<TKey, TValue>(
        this IEnumerable<KeyValuePair<TKey, TValue>> source,
        IEnumerable<KeyValuePair<TKey, TValue>> other)
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(other);

        var merged = new OrderedDictionary<TKey, TValue>(source);
        foreach (var (key, value) in other)
        {
            if (merged.TryGetValue(key, out var existing) && EqualityComparer<TValue>.Default.Equals(existing, value))
            {
                continue;
            }

            merged[key] = value;
        }

        return merged;
    }
}
