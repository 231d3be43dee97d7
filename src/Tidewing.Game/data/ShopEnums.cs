namespace VantelVariables;

/// <summary>A weapon statistic set by a weapon's per-rarity data.</summary>
public enum WeaponVariableType
{
    Damage = 0,
    FireRate = 1,
    Range = 2,
    Projectile = 3,
    Bounce = 4,
    AddMachineGun = 5,
}

/// <summary>A player variable that a shop item raises.</summary>
public enum ItemVariableType
{
    HPRestore = 0,
    MaxShield = 1,
    Range = 2,
    Speed = 3,
    PickUpRange = 4,
    XPGain = 5,
    Damage = 6,
    MaxHP = 7,
}

/// <summary>Composition of the shop row offered before a wave.</summary>
public enum ShopCardSequenceType
{
    ITEM = 0,
    WEAPON = 1,
    MIX = 2,
}

/// <summary>Kind of a shop card.</summary>
public enum ShopCardTypes
{
    ITEM = 0,
    WEAPON = 1,
}

/// <summary>Rarity of a weapon, item or plane; indexes per-rarity data, frames and colours.</summary>
public enum RarityTypes
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
}

/// <summary>The five weapon kinds; indexes the weapon catalogue.</summary>
public enum WeaponTypes
{
    BaseGun = 0,
    Rocket = 1,
    Hammer = 2,
    MachineGun = 3,
    BoucingStar = 4,
}

/// <summary>The shop items; indexes the item catalogue.</summary>
public enum ItemTypes
{
    PocketHeart = 0,
    Shield = 1,
    Eyes4 = 2,
    ShinyBoots = 3,
    Magnet = 4,
    Steriods = 5,
    Ripped = 6,
    Luna = 7,
    Sol = 8,
    Pill = 9,
    DoublePill = 10,
}

/// <summary>The currency a price is labelled with. Purchases always pay from the shop currency.</summary>
public enum CurrencyType
{
    Gems = 0,
    XpPoints = 1,
    RewardAd = 2,
}

/// <summary>What an unlock reward gives.</summary>
public enum UnlockItemType
{
    Plane = 0,
    Weapon = 1,
}
