/*
 * Pairs a key with a value, both fixed at construction and unchecked; SerializedDictionary deals
 * with repeated keys.
 */
namespace Sources.Misc;

/// <summary>One pair of an editor dictionary.</summary>
[Serializable]
public sealed class KeyValue<TKey, TValue>
{
    private readonly TKey _key;
    private readonly TValue _value;

    public KeyValue(TKey key, TValue value)
    {
        _key = key;
        _value = value;
    }

    public TKey Key => _key;

    public TValue Value => _value;
}
