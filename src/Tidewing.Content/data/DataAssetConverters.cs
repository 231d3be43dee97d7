/*
 * Lets asset classes that each wrap one record be read and written as that record alone. The base
 * class does the JSON work: reading deserializes a TRecord and passes it to Wrap, and writing
 * passes the result of Unwrap to the serializer. Each sealed converter supplies that pair for one
 * asset type, and DataJsonContext lists the converters so that they apply wherever such an asset
 * occurs in a data file.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using VantelVariables;

namespace Tidewing.Content.data;

/// <summary>A data asset is written in a data file as the record it holds, without a wrapper object.</summary>
internal abstract class DataAssetConverter<TAsset, TRecord> : JsonConverter<TAsset>
    where TAsset : class
{
    // Lets a null in the file reach the record's reader, which rejects it, instead of a null asset.
    public override bool HandleNull => true;

    public override TAsset Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Wrap(JsonSerializer.Deserialize(ref reader, RecordInfo(options))!);

    public override void Write(Utf8JsonWriter writer, TAsset value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, Unwrap(value), RecordInfo(options));

    protected abstract TAsset Wrap(TRecord record);

    protected abstract TRecord Unwrap(TAsset asset);

    /// <summary>
    /// Takes the record's metadata from the options in use, so a nested record obeys the same rules
    /// as the file around it, such as rejecting unknown fields. TRecord must be known to those
    /// options, which is why DataJsonContext registers each record type beside the file types.
    /// </summary>
    private static JsonTypeInfo<TRecord> RecordInfo(JsonSerializerOptions options) =>
        (JsonTypeInfo<TRecord>)options.GetTypeInfo(typeof(TRecord));
}

internal sealed class InventoryWeaponDataConverter : DataAssetConverter<InventoryWeaponDataScriptable, InventoryCardWeaponData>
{
    protected override InventoryWeaponDataScriptable Wrap(InventoryCardWeaponData record) => new() { inventoryWeaponData = record };

    protected override InventoryCardWeaponData Unwrap(InventoryWeaponDataScriptable asset) => asset.inventoryWeaponData;
}

internal sealed class CardDataByLevelAssetConverter : DataAssetConverter<CardDataByLevelAsset, CardDataByLevel>
{
    protected override CardDataByLevelAsset Wrap(CardDataByLevel record) => new() { cardDataByLevel = record };

    protected override CardDataByLevel Unwrap(CardDataByLevelAsset asset) => asset.cardDataByLevel;
}

internal sealed class InventoryItemDataConverter : DataAssetConverter<InventoryItemDataScriptable, InventoryCardItemData>
{
    protected override InventoryItemDataScriptable Wrap(InventoryCardItemData record) => new() { inventoryItemData = record };

    protected override InventoryCardItemData Unwrap(InventoryItemDataScriptable asset) => asset.inventoryItemData;
}
