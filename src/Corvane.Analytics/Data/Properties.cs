using System.Collections;
using System.Text;
using Corvane.Analytics.Helper;

namespace Corvane.Analytics.Data;

/// <summary>
/// A text-keyed bag of event or user properties that keeps insertion order. The bag owns its entries:
/// it copies what it is built from and hands out copies.
/// </summary>
public class Properties : IEnumerable<KeyValuePair<string, object>>
{
    private readonly OrderedDictionary<string, object> _data;

    public Properties(IDictionary<string, object>? source = null)
    {
        _data = source is null ? [] : new OrderedDictionary<string, object>(source);
    }

    /// <summary>An empty bag with room for <paramref name="capacity"/> entries, for a caller that knows how many it adds.</summary>
    public Properties(int capacity)
    {
        _data = new OrderedDictionary<string, object>(capacity);
    }

    private Properties(OrderedDictionary<string, object> ownedData)
    {
        _data = ownedData;
    }

    /// <summary>A new, empty bag on every read.</summary>
    public static Properties Empty => new();

    public static Properties From(Properties data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new Properties(new OrderedDictionary<string, object>(data._data));
    }

    public object this[string key] => _data[key];

    /// <summary>A copy of the entries, in order; changing it leaves the bag as it was.</summary>
    public IDictionary<string, object> Data => new OrderedDictionary<string, object>(_data);

    /// <summary>Stores the value, replacing one already under the key without moving the entry.</summary>
    public void Add(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        _data[key] = value;
    }

    public Properties Merge(IDictionary<string, object> other) => new(_data.Merge(other));

    public Properties Merge(Properties otherData)
    {
        ArgumentNullException.ThrowIfNull(otherData);
        return new Properties(_data.Merge(otherData._data));
    }

    public void Remove(string key) => _data.Remove(key);

    public bool ContainsKey(string key) => _data.ContainsKey(key);

    public IEnumerator<KeyValuePair<string, object>> GetEnumerator() => _data.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// True when every key of this bag is in <paramref name="obj"/> with a matching value: value types by
    /// kind and value, everything else (text included) by identity. Keys only in <paramref name="obj"/> are
    /// not looked at, so the answer is not symmetric.
    /// </summary>
    public override bool Equals(object? obj)
    {
        if (obj is null || obj.GetType() != typeof(Properties))
        {
            return false;
        }

        var other = (Properties)obj;
        foreach (var (key, value) in _data)
        {
            if (!other._data.TryGetValue(key, out var otherValue) || !ValuesMatch(value, otherValue))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The identity hash of the underlying map: equal bags generally hash differently.</summary>
    public override int GetHashCode() => _data.GetHashCode();

    public string GetLog()
    {
        var log = new StringBuilder();
        foreach (var (key, value) in _data)
        {
            log.Append("Key: ").Append(key).Append(" - Value: ").Append(PropertyValueText.Of(value)).Append('\n');
        }

        return log.ToString();
    }

    private static bool ValuesMatch(object value, object otherValue) =>
        value is ValueType ? value.Equals(otherValue) : ReferenceEquals(value, otherValue);
}
