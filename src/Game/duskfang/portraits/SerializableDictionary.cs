namespace Game.Duskfang;

/// <summary>
/// A map kept as an editable list of entries in the order they were added. A key typed twice by hand is
/// allowed; the first entry wins.
/// </summary>
[Serializable]
public sealed class SerializableDictionary<TKey, TValue>
{
    public List<SerializableKeyValuePair<TKey, TValue>> entries = [];

    /// <exception cref="KeyNotFoundException">No entry has the key.</exception>
    public TValue this[TKey key]
    {
        get => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException($"No entry for '{key}'.");
        set
        {
            var entry = new SerializableKeyValuePair<TKey, TValue>(key, value);
            var at = IndexOf(key);
            if (at >= 0)
            {
                entries[at] = entry;
            }
            else
            {
                entries.Add(entry);
            }
        }
    }

    public bool TryGetValue(TKey key, out TValue value)
    {
        var at = IndexOf(key);
        value = at >= 0 ? entries[at].Value : default!;
        return at >= 0;
    }

    private int IndexOf(TKey key) => entries.FindIndex(e => EqualityComparer<TKey>.Default.Equals(e.Key, key));
}
