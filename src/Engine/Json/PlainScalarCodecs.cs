/*
 * Converts single values (numbers, bools, characters, enums and text) between JSON and typed
 * fields, for records and sequences alike. PlainScalarCodecs.For picks a codec by type: most are a
 * PlainScalarCodec given its writer and reader as delegates, while text has its own codec. A
 * reader delegate that returns false makes the codec throw a JsonReadError, to which
 * PlainRecordCodec.Fill and the sequence codecs add the path as it passes up.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Engine;

/// <summary>Reads one scalar with the lenient rule of <see cref="JsonScalars"/>; false when the value does not fit.</summary>
internal delegate bool ScalarReader<T>(ref Utf8JsonReader reader, out T value);

/// <summary>Numbers, bools and enums, read with the lenient scalar rule of <see cref="JsonScalars"/>.</summary>
internal sealed class PlainScalarCodec<T> : PlainCodec<T>
    where T : struct
{
    private readonly string _expected;
    private readonly Action<Utf8JsonWriter, T> _write;
    private readonly ScalarReader<T> _read;

    public PlainScalarCodec(string expected, Action<Utf8JsonWriter, T> write, ScalarReader<T> read)
    {
        _expected = expected;
        _write = write;
        _read = read;
    }

    public override void Write(Utf8JsonWriter writer, T value) => _write(writer, value);

    public override void Read(ref Utf8JsonReader reader, ref T value)
    {
        // Returning here leaves the value as it was: a field keeps its initial value, a list
        // element the new value made for it.
        if (JsonScalars.SaysNothing(ref reader))
        {
            return;
        }

        // Reading into a local first means a value that does not fit never overwrites the one
        // already held.
        if (!_read(ref reader, out var read))
        {
            throw JsonReadError.Mismatch(ref reader, _expected);
        }

        value = read;
    }
}

/// <summary>The scalar codec of each type the flavour holds as a number, bool, character or enumeration.</summary>
internal static class PlainScalarCodecs
{
    public static PlainCodec? For(Type type)
    {
        if (type == typeof(string))
        {
            return new PlainTextCodec();
        }

        // Enums must be caught before the switch below, because Type.GetTypeCode gives an enum the
        // code of its underlying type and would pick a codec of the wrong T.
        if (type.IsEnum)
        {
            var underlying = Enum.GetUnderlyingType(type);
            // Only ulong has values beyond the range of long; every other underlying type passes
            // through long without loss.
            var factory = underlying == typeof(ulong) ? nameof(UnsignedEnum) : nameof(SignedEnum);
            // The enum type is known only at run time, so the generic factory is closed by
            // reflection. Its second argument must be the enum's own underlying type, since the
            // factories reinterpret the bits of one as the other.
            return (PlainCodec)typeof(PlainScalarCodecs).GetMethod(factory, System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)!
                .MakeGenericMethod(type, underlying).Invoke(null, null)!;
        }

        return Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => new PlainScalarCodec<bool>("a bool", static (w, v) => w.WriteBooleanValue(v), JsonScalars.TryReadBool),
            TypeCode.Char => new PlainScalarCodec<char>("a character", static (w, v) => w.WriteStringValue(v.ToString()), JsonScalars.TryReadChar),
            TypeCode.SByte => Whole<sbyte>(),
            TypeCode.Byte => Whole<byte>(),
            TypeCode.Int16 => Whole<short>(),
            TypeCode.UInt16 => Whole<ushort>(),
            TypeCode.Int32 => Whole<int>(),
            TypeCode.UInt32 => Whole<uint>(),
            TypeCode.Int64 => Whole<long>(),
            TypeCode.UInt64 => new PlainScalarCodec<ulong>("a whole number", static (w, v) => w.WriteNumberValue(v), JsonScalars.TryReadUnsigned),
            TypeCode.Single => new PlainScalarCodec<float>("a number", JsonScalars.WriteFloat, JsonScalars.TryReadFloat),
            TypeCode.Double => new PlainScalarCodec<double>("a number", JsonScalars.WriteDouble, JsonScalars.TryReadDouble),
            TypeCode.Decimal => new PlainScalarCodec<decimal>("a number", static (w, v) => w.WriteNumberValue(v), JsonScalars.TryReadDecimal),
            _ => null,
        };
    }

    /// <summary>
    /// Serves the integer types whose whole range fits in long. For ulong the maximum would
    /// truncate to -1 and refuse every value, hence its separate codec.
    /// </summary>
    private static PlainScalarCodec<T> Whole<T>()
        where T : struct, IBinaryInteger<T>, IMinMaxValue<T>
    {
        var min = long.CreateTruncating(T.MinValue);
        var max = long.CreateTruncating(T.MaxValue);
        return new($"a whole number from {min} to {max}", static (w, v) => w.WriteNumberValue(long.CreateTruncating(v)),
            (ref Utf8JsonReader reader, out T value) =>
            {
                // The range is checked before the cast, so 256 for a byte is refused, not wrapped
                // to 0.
                var fits = JsonScalars.TryReadInteger(ref reader, out var whole) && whole >= min && whole <= max;
                value = fits ? T.CreateTruncating(whole) : default;
                return fits;
            });
    }

    // An enumeration takes any number of its underlying type's width, named or not, cut to that width.
    private static PlainScalarCodec<TEnum> SignedEnum<TEnum, TUnderlying>()
        where TEnum : struct, Enum
        where TUnderlying : struct, IBinaryInteger<TUnderlying> => new(
        "an enumeration number",
        static (w, v) => w.WriteNumberValue(long.CreateTruncating(Unsafe.As<TEnum, TUnderlying>(ref v))),
        static (ref Utf8JsonReader reader, out TEnum value) =>
        {
            var read = JsonScalars.TryReadInteger(ref reader, out var whole);
            // No range check here, unlike Whole: for a byte enum 257 is cut to 1 and -1 to 255.
            var cut = TUnderlying.CreateTruncating(whole);
            value = Unsafe.As<TUnderlying, TEnum>(ref cut);
            return read;
        });

    /// <summary>
    /// The same as SignedEnum but through ulong, so values above long.MaxValue survive both ways.
    /// For picks it for ulong alone, where the cut drops nothing.
    /// </summary>
    private static PlainScalarCodec<TEnum> UnsignedEnum<TEnum, TUnderlying>()
        where TEnum : struct, Enum
        where TUnderlying : struct, IBinaryInteger<TUnderlying> => new(
        "an enumeration number",
        static (w, v) => w.WriteNumberValue(ulong.CreateTruncating(Unsafe.As<TEnum, TUnderlying>(ref v))),
        static (ref Utf8JsonReader reader, out TEnum value) =>
        {
            var read = JsonScalars.TryReadUnsigned(ref reader, out var whole);
            var cut = TUnderlying.CreateTruncating(whole);
            value = Unsafe.As<TUnderlying, TEnum>(ref cut);
            return read;
        });
}

/// <summary>Text: a number or bool read into text gives its text; a missing text is written as "".</summary>
internal sealed class PlainTextCodec : PlainCodec<string?>
{
    /// <summary>
    /// Belongs to this codec, so strings are shared only among the fields and lists that use the
    /// same instance.
    /// </summary>
    private readonly ShortTextCache _shortTexts = new();

    /// <summary>
    /// A null passed to WriteStringValue would come out as a JSON null, which this flavour does not
    /// write.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, string? value) => writer.WriteStringValue(value ?? "");

    public override void Read(ref Utf8JsonReader reader, ref string? value)
    {
        // String tokens go through the cache; other tokens are left to the lenient rule, which may
        // refuse them.
        if (reader.TokenType == JsonTokenType.String)
        {
            value = _shortTexts.Text(ref reader);
            return;
        }

        if (!JsonScalars.TryReadText(ref reader, out var text))
        {
            throw JsonReadError.Mismatch(ref reader, "text");
        }

        value = text;
    }
}
