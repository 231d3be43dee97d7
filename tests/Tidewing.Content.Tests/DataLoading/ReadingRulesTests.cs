/*
 * Pins down how the data files are read, before any lint runs. Refusals must be
 * InvalidDataException and, where a field is at fault, name it, so that a designer can find the
 * mistake. The other tests show what is allowed, from comments to omitted fields, and how a weapon
 * rarity in JSON maps to the object in memory.
 */
using Tidewing.Content.data;
using VantelVariables;

namespace Tidewing.Content.Tests.Data;

/// <summary>What a data file may and may not say, shown on small fixtures.</summary>
public sealed class ReadingRulesTests
{
    /// <summary>
    /// One valid entry of enemiesInWaves, where spawnRate belongs; the first refused row below puts
    /// that field on the wave itself.
    /// </summary>
    private const string Stream = """{ "enemyLevel": "Level_2", "maxCountInWave": 3, "spawnRate": 0.5 }""";

    /// <summary>
    /// Rows cover unknown fields, an enum given as a number, as an unknown name or in the wrong
    /// case, a field written twice, null, a quoted number and text that ends too early. For a bad
    /// enum the message must name the type or its values, not the field.
    /// </summary>
    [Theory]
    [InlineData("""{ "waveDatas": [ { "playerSurviveTime": 20, "spawnRate": 1 } ] }""", "spawnRate")]
    [InlineData("""{ "waves": [] }""", "waves")]
    [InlineData("""{ "waveDatas": [ { "enemiesInWaves": [ { "enemyLevel": 1 } ] } ] }""", "Level_1, Level_2")]
    [InlineData("""{ "waveDatas": [ { "enemiesInWaves": [ { "enemyLevel": "Level_6" } ] } ] }""", "EnemyLevels")]
    [InlineData("""{ "waveDatas": [ { "enemiesInWaves": [ { "enemyLevel": "level_1" } ] } ] }""", "EnemyLevels")]
    [InlineData("""{ "waveDatas": [ { "playerSurviveTime": 20, "playerSurviveTime": 30 } ] }""", "playerSurviveTime")]
    [InlineData("""{ "waveDatas": [ { "name": null } ] }""", "name")]
    [InlineData("""{ "waveDatas": [ { "playerSurviveTime": "20" } ] }""", "playerSurviveTime")]
    [InlineData("""{ "waveDatas": [ { "playerSurviveTime": 20 } """, "waveDatas")]
    public void A_wave_file_that_does_not_fit_the_records_is_refused_with_the_file_and_field_named(string json, string named)
    {
        InvalidDataException refused = Assert.Throws<InvalidDataException>(() => DataAssets.Waves.Parse(json));

        Assert.StartsWith("data/waves.json: ", refused.Message, StringComparison.Ordinal);
        Assert.Contains(named, refused.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The four files parse to different types, so the test goes through IDataFile, found by
    /// resource name.
    /// </summary>
    [Theory]
    [InlineData("data/playerVariables.json", """{ "playerVariables": [ { "variableName": "Max HP", "icon": "heart" } ] }""", "icon")]
    [InlineData("data/planes.json", """{ "planeDatas": [ { "planeName": "Gull", "planeIcon": "gull" } ] }""", "planeIcon")]
    [InlineData("data/menuWeapons.json", """{ "weaponDatas": [ { "weaponName": "Gun", "weaponImage": "gun" } ] }""", "weaponImage")]
    [InlineData("data/weaponCatalogue.json", """{ "individualWeaponDatas": [ { "weaponImage": "gun" } ] }""", "weaponImage")]
    public void Pictures_are_attached_in_code_not_written_in_data(string resourceName, string json, string field)
    {
        IDataFile file = DataAssets.All.Single(candidate => candidate.ResourceName == resourceName);

        InvalidDataException refused = Assert.Throws<InvalidDataException>(() => file.Parse(json));

        Assert.Contains(field, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Comments_trailing_commas_and_omitted_fields_are_allowed()
    {
        // With two dollar signs only doubled braces insert a value, so the single ones stay JSON.
        // The text holds a comment, three trailing commas and a wave with no fields.
        WavesFile file = DataAssets.Waves.Parse($$"""
            // a designer's note
            { "waveDatas": [ { "playerSurviveTime": 20, "enemiesInWaves": [ {{Stream}}, ], }, { }, ] }
            """);

        Assert.Equal(2, file.waveDatas.Count);
        Assert.Equal(EnemyLevels.Level_2, file.waveDatas[0].enemiesInWaves[0].enemyLevel);
        Assert.Equal(3, file.waveDatas[0].enemiesInWaves[0].maxCountInWave);
        // The empty wave gets an empty name and an empty list, not null, so readers need no null
        // check for them.
        Assert.Equal("", file.waveDatas[1].name);
        Assert.Empty(file.waveDatas[1].enemiesInWaves);
    }

    [Fact]
    public void A_weapon_rarity_is_written_as_the_record_its_asset_holds()
    {
        WeaponReferencesScriptable catalogue = DataAssets.WeaponCatalogue.Parse("""
            { "individualWeaponDatas": [ { "weaponType": "Rocket", "weaponDataByLevelScriptables": [
                { "weaponWithLevel": { "weaponType": "Rocket", "rarityTypes": "Rare" }, "price": 30 } ] } ] }
            """);

        // In JSON the list entry is the record itself, with weaponWithLevel and price at its top;
        // in memory the same values sit one step deeper, under inventoryWeaponData.
        InventoryCardWeaponData rare = catalogue.individualWeaponDatas[0].weaponDataByLevelScriptables[0].inventoryWeaponData;
        Assert.Equal(new WeaponWithLevel { weaponType = WeaponTypes.Rocket, rarityTypes = RarityTypes.Rare }, rare.weaponWithLevel);
        Assert.Equal(30, rare.price);
    }

    /// <summary>
    /// The second row writes that in-memory wrapper into the JSON, which must be refused, as must a
    /// null entry.
    /// </summary>
    [Theory]
    [InlineData("""{ "individualWeaponDatas": [ { "weaponDataByLevelScriptables": [ null ] } ] }""")]
    [InlineData("""{ "individualWeaponDatas": [ { "weaponDataByLevelScriptables": [ { "inventoryWeaponData": { } } ] } ] }""")]
    public void A_weapon_rarity_is_neither_null_nor_wrapped(string json) =>
        Assert.Throws<InvalidDataException>(() => DataAssets.WeaponCatalogue.Parse(json));
}
