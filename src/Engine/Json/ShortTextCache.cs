using System.Text.Json;

namespace Engine;

/// <summary>
/// Hands out one shared string for each short ASCII text it has seen lately. A level table names cards by
/// position ("A2") thousands of times, and every level load reads the whole table again, so sharing those
/// strings spares most of the table's allocations. Strings cannot change, so sharing one is never seen. Safe
/// across threads without a lock: a slot holds a whole reference, and a lost race only misses the cache.
/// </summary>
internal sealed class ShortTextCache
{
    private const int MaxLength = 8;

    private const int Slots = 256;

    private readonly string?[] _slots = new string?[Slots];

    /// <summary>The text of the string token the reader stands on.</summary>
    public string Text(ref Utf8JsonReader reader)
    {
        var bytes = reader.ValueSpan;
        if (reader.ValueIsEscaped || bytes.Length > MaxLength)
        {
            return reader.GetString()!;
        }

        var hash = bytes.Length;
        foreach (var b in bytes)
        {
            if (b >= 0x80)
            {
                return reader.GetString()!;
            }

            hash = (hash * 31) + b;
        }

        ref var slot = ref _slots[hash & (Slots - 1)];
        var cached = slot;
        if (cached is not null && SameAscii(cached, bytes))
        {
            return cached;
        }

        var text = reader.GetString()!;
        slot = text;
        return text;
    }

    private static bool SameAscii(string text, ReadOnlySpan<byte> ascii)
    {
        if (text.Length != ascii.Length)
        {
            return false;
        }

        for (var i = 0; i < ascii.Length; i++)
        {
            if (text[i] != ascii[i])
            {
                return false;
            }
        }

        return true;
    }
}
