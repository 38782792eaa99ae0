using System.Globalization;
using Engine;

namespace Game.Duskfang;

/// <summary>One entry of a <see cref="SerializableDictionary{TKey, TValue}"/>, titled after its key for editing.</summary>
[Serializable]
public sealed class SerializableKeyValuePair<TKey, TValue>
{
    private const int MaxTitle = 20;

    [Serialized]
    private string title = "Title";

    [Serialized]
    private TKey key = default!;

    [Serialized]
    private TValue value;

    public SerializableKeyValuePair(TKey key, TValue value)
    {
        Key = key;
        this.value = value;
    }

    /// <summary>The key's text, an enumeration value's name, or "null"; cut to 17 characters and "..." past 20.</summary>
    public string Title => title;

    public TKey Key
    {
        get => key;
        set
        {
            key = value;
            UpdateTitle();
        }
    }

    public TValue Value => value;

    private void UpdateTitle()
    {
        var text = key is null ? "null" : Convert.ToString(key, CultureInfo.InvariantCulture) ?? "null";
        title = text.Length > MaxTitle ? string.Concat(text.AsSpan(0, MaxTitle - 3), "...") : text;
    }
}
