using Tidewing.Engine.Rendering;

namespace VantelVariables;

/// <summary>One weapon as shown in the main menu.</summary>
public struct WeaponData
{
    public string weaponName = "";

    public string description = "";

    /// <summary>Attached by code after the data is read.</summary>
    public Picture? weaponImage;

    public WeaponData()
    {
    }
}

/// <summary>How one weapon statistic is described in the shop.</summary>
public struct WeaponVariableMetaData
{
    public WeaponVariableType weaponVariableType;

    public string variableName = "";

    public Operators operatorType;

    public WeaponVariableMetaData()
    {
    }
}

/// <summary>One statistic of a weapon at one rarity.</summary>
public struct WeaponVariableData
{
    public WeaponVariableType weaponVariableType;

    public float value;
}

/// <summary>A weapon kind at a rarity: identifies a weapon in a slot, on a card or on the plane.</summary>
public record struct WeaponWithLevel
{
    public WeaponTypes weaponType;

    public RarityTypes rarityTypes;
}

/// <summary>One weapon at one rarity, as sold and used.</summary>
public struct InventoryCardWeaponData
{
    public WeaponWithLevel weaponWithLevel;

    public List<WeaponVariableData> variableDatas = [];

    public string weaponDescription = "";

    public CurrencyType currencyType;

    /// <summary>Purchase price; the sale price is this times 0.66, truncated.</summary>
    public int price;

    public InventoryCardWeaponData()
    {
    }
}

/// <summary>One weapon kind in the weapon catalogue.</summary>
public struct IndividualWeaponData
{
    public WeaponTypes weaponType;

    /// <summary>Attached by code after the data is read.</summary>
    public Picture? weaponImage;

    /// <summary>One per rarity, indexed by rarity value.</summary>
    public List<InventoryWeaponDataScriptable> weaponDataByLevelScriptables = [];

    public IndividualWeaponData()
    {
    }
}
