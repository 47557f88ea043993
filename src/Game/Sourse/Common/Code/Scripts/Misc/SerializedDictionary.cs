namespace Sources.Misc;

/// <summary>
/// Key/value pairs filled in the editor, where keys may repeat unchecked; read in pair order,
/// the first pair of a key wins, and <see cref="ConvertToDictionary"/> refuses repeats.
/// </summary>
[Serializable]
public sealed class SerializedDictionary<TKey, TValue>
    where TKey : notnull
{
    private readonly KeyValue<TKey, TValue>[] _items;

    public SerializedDictionary()
        : this(Array.Empty<KeyValue<TKey, TValue>>())
    {
    }

    /// <exception cref="ArgumentException">An entry of <paramref name="items"/> is not set.</exception>
    public SerializedDictionary(KeyValue<TKey, TValue>[] items)
    {
        ArgumentNullException.ThrowIfNull(items);
        var index = Array.IndexOf(items, null);
        if (index >= 0)
        {
            throw new ArgumentException($"Pair {index} of the dictionary is not set: give every pair a key and a value.", nameof(items));
        }
        _items = items;
    }

    /// <summary>The keys in pair order; repeated keys repeat. Evaluated lazily.</summary>
    public IEnumerable<TKey> Keys
    {
        get
        {
            foreach (var item in _items)
            {
                yield return item.Key;
            }
        }
    }

    /// <summary>The values in pair order. Evaluated lazily.</summary>
    public IEnumerable<TValue> Values
    {
        get
        {
            foreach (var item in _items)
            {
                yield return item.Value;
            }
        }
    }

    /// <summary>The value of the first pair with <paramref name="key"/>.</summary>
    /// <exception cref="InvalidOperationException">No pair has that key.</exception>
    public TValue this[TKey key]
    {
        get
        {
            var comparer = EqualityComparer<TKey>.Default;
            foreach (var item in _items)
            {
                if (comparer.Equals(item.Key, key))
                {
                    return item.Value;
                }
            }
            throw new InvalidOperationException($"No pair of the dictionary has the key '{key}': add one in the editor.");
        }
    }

    /// <summary>A new dictionary of every pair, added in pair order.</summary>
    /// <exception cref="ArgumentException">A key occurs more than once; no dictionary is made.</exception>
    public Dictionary<TKey, TValue> ConvertToDictionary()
    {
        var result = new Dictionary<TKey, TValue>(_items.Length);
        for (var i = 0; i < _items.Length; i++)
        {
            if (!result.TryAdd(_items[i].Key, _items[i].Value))
            {
                throw new ArgumentException($"The key '{_items[i].Key}' occurs again at pair {i}: keep one pair per key in the editor.");
            }
        }
        return result;
    }
}
