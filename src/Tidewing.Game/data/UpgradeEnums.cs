namespace VantelVariables;

/// <summary>Level of an upgrade card; indexes the card's per-level data.</summary>
public enum UpgradeLevel
{
    L0 = 0,
    L1 = 1,
    L2 = 2,
    L3 = 3,
    L4 = 4,
    L5 = 5,
}

/// <summary>
/// A player variable that a card or a plane bonus changes. The value is not the slot in the variable
/// list: <see cref="VantelMethods.GetPlayerVariableIndex"/> maps it.
/// </summary>
public enum VariableTypes
{
    MaxHP = 0,
    AttackSpeed = 1,
    Speed = 2,
    PerXPGain = 3,
    PickUpRange = 4,
    Damage = 5,
    Armor = 6,
    HpRestore = 7,
    MaxShield = 8,
    ShieldRegen = 9,
    C_HealthRevive = 10,
    Range = 11,
}

/// <summary>How a variable is labelled and prepared when a level starts.</summary>
public enum Operators
{
    Sum = 0,
    Percent = 1,
}

/// <summary>Whether an upgrade card takes part in the random draw.</summary>
public enum CardFrequencyType
{
    Random = 0,
    Custom = 1,
}
