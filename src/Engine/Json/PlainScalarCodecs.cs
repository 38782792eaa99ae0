using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>Numbers, bools, text and enums, read with the lenient scalar rule of <see cref="JsonScalars"/>.</summary>
internal sealed class PlainScalarCodec : PlainCodec
{
    private readonly Action<Utf8JsonWriter, object> _write;
    private readonly Func<JsonElement, object?> _read;
    private readonly string _expected;

    private PlainScalarCodec(string expected, Action<Utf8JsonWriter, object> write, Func<JsonElement, object?> read)
    {
        _expected = expected;
        _write = write;
        _read = read;
    }

    public static PlainCodec? For(Type type)
    {
        if (type == typeof(string))
        {
            return new PlainTextCodec();
        }

        if (type.IsEnum)
        {
            return ForEnum(type);
        }

        return Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => new("a bool", static (w, v) => w.WriteBooleanValue((bool)v), static e => JsonScalars.TryReadBool(e, out var b) ? b : null),
            TypeCode.Char => new("a character", static (w, v) => w.WriteStringValue(((char)v).ToString()), ReadChar),
            TypeCode.SByte => Whole(sbyte.MinValue, sbyte.MaxValue, static l => (sbyte)l),
            TypeCode.Byte => Whole(byte.MinValue, byte.MaxValue, static l => (byte)l),
            TypeCode.Int16 => Whole(short.MinValue, short.MaxValue, static l => (short)l),
            TypeCode.UInt16 => Whole(ushort.MinValue, ushort.MaxValue, static l => (ushort)l),
            TypeCode.Int32 => Whole(int.MinValue, int.MaxValue, static l => (int)l),
            TypeCode.UInt32 => Whole(uint.MinValue, uint.MaxValue, static l => (uint)l),
            TypeCode.Int64 => Whole(long.MinValue, long.MaxValue, static l => l),
            TypeCode.UInt64 => new("a whole number", static (w, v) => w.WriteNumberValue((ulong)v), static e => JsonScalars.TryReadUnsigned(e, out var u) ? u : null),
            TypeCode.Single => new("a number", static (w, v) => JsonScalars.WriteFloat(w, (float)v), static e => JsonScalars.TryReadFloat(e, out var f) ? f : null),
            TypeCode.Double => new("a number", static (w, v) => JsonScalars.WriteDouble(w, (double)v), static e => JsonScalars.TryReadDouble(e, out var d) ? d : null),
            TypeCode.Decimal => new("a number", static (w, v) => w.WriteNumberValue((decimal)v), static e => JsonScalars.TryReadDecimal(e, out var m) ? m : null),
            _ => null,
        };
    }

    public override void Write(Utf8JsonWriter writer, object? value) => _write(writer, value!);

    public override object? Read(JsonElement element, object? current)
    {
        if (element.ValueKind == JsonValueKind.Null || JsonScalars.IsBlankText(element))
        {
            return Unchanged;
        }

        return _read(element) ?? throw JsonReadError.Mismatch(element, _expected);
    }

    private static PlainScalarCodec Whole(long min, long max, Func<long, object> narrow) => new(
        $"a whole number from {min} to {max}",
        static (w, v) => w.WriteNumberValue(Convert.ToInt64(v, CultureInfo.InvariantCulture)),
        e => JsonScalars.TryReadInteger(e, out var l) && l >= min && l <= max ? narrow(l) : null);

    private static PlainScalarCodec ForEnum(Type type)
    {
        var underlying = Enum.GetUnderlyingType(type);
        if (underlying == typeof(ulong))
        {
            return new("an enumeration number", static (w, v) => w.WriteNumberValue(Convert.ToUInt64(v, CultureInfo.InvariantCulture)),
                e => JsonScalars.TryReadUnsigned(e, out var u) ? Enum.ToObject(type, u) : null);
        }

        return new("an enumeration number", static (w, v) => w.WriteNumberValue(Convert.ToInt64(v, CultureInfo.InvariantCulture)),
            e => JsonScalars.TryReadInteger(e, out var l) ? Enum.ToObject(type, l) : null);
    }

    private static object? ReadChar(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String when element.GetString() is { Length: 1 } s => s[0],
        JsonValueKind.Number when element.TryGetUInt16(out var code) => (char)code,
        _ => null,
    };
}

/// <summary>Text: a number or bool read into text gives its text; a missing text is written as "".</summary>
internal sealed class PlainTextCodec : PlainCodec
{
    public override void Write(Utf8JsonWriter writer, object? value) => writer.WriteStringValue((string?)value ?? "");

    public override object? Read(JsonElement element, object? current) =>
        JsonScalars.TryReadText(element, out var text) ? text : throw JsonReadError.Mismatch(element, "text");
}
