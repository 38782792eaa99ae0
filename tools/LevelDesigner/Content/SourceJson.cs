/*
 * Sets how level sources, their cards and the name table pass to and from JSON, through one shared
 * options object. Types with a text form of their own go through TextConverter, which pairs a
 * parser with a formatter. What the formatter writes must therefore be readable by its parser.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using LevelDesigner.Board;
using LevelDesigner.Clues;

namespace LevelDesigner.Content;

/// <summary>The JSON settings of level sources: names in camel case, enumerations and positions as words.</summary>
public static class SourceJson
{
    /// <summary>
    /// A constructor parameter without a default must be present, so a level without "columns"
    /// fails instead of loading with 0.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        AllowOutOfOrderMetadataProperties = true,
        RespectRequiredConstructorParameters = true,
        Converters =
        {
            new JsonStringEnumConverter(),
            new TextConverter<Cell>(Cell.Parse, c => c.Name),
            new TextConverter<Line>(Line.Parse, l => l.ToString()),
            new TextConverter<Quantity>(Quantity.Parse, q => q.ToString()),
        },
    };

    private sealed class TextConverter<T>(Func<string, T> parse, Func<T, string> format) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var text = reader.TokenType == JsonTokenType.String ? reader.GetString()! : throw new JsonException($"expected text for {typeof(T).Name}");
            try
            {
                return parse(text);
            }
            catch (FormatException e)
            {
                // LevelLibrary catches JsonException but not FormatException, so without this a
                // bad cell name would be reported without its file.
                throw new JsonException(e.Message, e);
            }
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteStringValue(format(value));
    }
}
