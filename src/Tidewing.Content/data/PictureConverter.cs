using System.Text.Json;
using System.Text.Json.Serialization;
using Tidewing.Engine.Rendering;

namespace Tidewing.Content.data;

/// <summary>Pictures are drawn in code and attached by name after loading, so a data file never names one.</summary>
internal sealed class PictureConverter : JsonConverter<Picture>
{
    // Refuses "icon": null as well, so no picture field can appear in a file at all.
    public override bool HandleNull => true;

    public override Picture Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        throw new JsonException("Pictures are drawn in code and attached by name after loading; remove this field.");

    public override void Write(Utf8JsonWriter writer, Picture value, JsonSerializerOptions options) => writer.WriteNullValue();
}
