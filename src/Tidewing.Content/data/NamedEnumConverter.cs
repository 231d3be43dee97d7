using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tidewing.Content.data;

/// <summary>
/// Enumerations are written by name only. A number would be easy to misread (`Level_3` is 2), so it is
/// an error, as is a name the enumeration does not have; the message lists the names it has.
/// </summary>
internal sealed class NamedEnumConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    // The struct constraint asks the trimmer to keep a parameterless constructor, which no enumeration has to lose.
    [UnconditionalSuppressMessage("Trimming", "IL2071", Justification = "Only enumeration types reach this factory.")]
    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(NamedEnumConverter<>).MakeGenericType(typeToConvert))!;
}

internal sealed class NamedEnumConverter<TEnum> : JsonConverter<TEnum>
    where TEnum : struct, Enum
{
    private static readonly string[] Names = Enum.GetNames<TEnum>();
    private static readonly TEnum[] Values = Enum.GetValues<TEnum>();

    public override TEnum Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            string? text = reader.GetString();
            for (int i = 0; i < Names.Length; i++)
            {
                if (string.Equals(Names[i], text, StringComparison.Ordinal))
                {
                    return Values[i];
                }
            }
        }
        throw new JsonException($"Write {typeof(TEnum).Name} as one of the names {string.Join(", ", Names)}.");
    }

    public override void Write(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());
}
