using System.Text.Json.Serialization;

namespace Tidewing.Workshop;

/// <summary>
/// The workshop file's record: the rank of each upgrade, by effect, and the coins the purchases cost in all. The
/// settings store keeps how many coins have been taken for them; the two are settled when the workshop loads.
/// </summary>
public sealed class WorkshopRecord
{
    [JsonRequired]
    public List<int> ranks = [];

    [JsonRequired]
    public int spent;
}

[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = true, UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip)]
[JsonSerializable(typeof(WorkshopRecord))]
internal sealed partial class WorkshopRecordJsonContext : JsonSerializerContext;
