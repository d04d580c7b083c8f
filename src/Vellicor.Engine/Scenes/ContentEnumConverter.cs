/*
 * Reads and writes enums in JSON by name, through a factory that makes one Named converter for
 * each enum type asked for.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vellicor.Engine;

/// <summary>Kinds in content files are written by name, in any letter case; a number or a misspelled name is refused.</summary>
internal sealed class ContentEnumConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Named<>).MakeGenericType(typeToConvert))!;

    sealed class Named<T> : JsonConverter<T> where T : struct, Enum
    {
        /// <summary>
        /// Static in a generic class, so each enum type has its own list, built once.
        /// </summary>
        static readonly string[] names = Enum.GetNames<T>();
        static readonly string choices = string.Join(", ", names);

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var written = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
            if (written is not null)
            {
                // Compared with the names themselves because Enum.Parse alone would also accept
                // digits in a string, such as "3".
                foreach (var name in names)
                    if (string.Equals(name, written, StringComparison.OrdinalIgnoreCase)) return Enum.Parse<T>(name);
            }
            // With names Box and Ball, the number 3 gives "is a number, not one of Box, Ball",
            // while a misspelled name is quoted as written.
            var shown = written is null ? "a " + reader.TokenType.ToString().ToLowerInvariant() : $"\"{written}\"";
            throw new JsonException($"is {shown}, not one of {choices}");
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());
    }
}
