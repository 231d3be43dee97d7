namespace VantelVariables;

/// <summary>What one storm level makes harder; each level adds its amount to the multiplier of its effect.</summary>
public enum StormEffect
{
    None = 0,
    EnemyHealth = 1,
    EnemyCount = 2,
    EnemySpeed = 3,
    EnemyDamage = 4,
    SpawnRate = 5,
    Healing = 6,
    BossCountdown = 7,
    BossHealth = 8,
}

/// <summary>One storm level: its name, what it explains to the player, and the modifier it adds to the levels below it.</summary>
public struct StormLevel
{
    public string name = "";

    public string explanation = "";

    public StormEffect effect;

    /// <summary>Added to the effect's multiplier (which is 1 at storm 0): 0.25 makes it a quarter larger, -0.25 a quarter smaller.</summary>
    public float amount;

    public StormLevel()
    {
    }
}

/// <summary>How the waves after the submarine grow: each endless wave replays a wave of the list, harder by its depth past the list.</summary>
public struct EndlessRule
{
    /// <summary>The first and last wave of the list that endless waves replay in turn (the submarine comes back every fifteenth wave).</summary>
    public int firstRepeatedWave;

    public int lastRepeatedWave;

    /// <summary>Per wave past the list: the enemies' health grows by this share of the wave before's.</summary>
    public float healthPerWave;

    /// <summary>Per wave past the list: added to the multiplier of planes per stream and of spawn rate.</summary>
    public float crowdPerWave;
}

/// <summary>The coins a run earns, paid when it ends (and, for a flight on, again when the plane goes down).</summary>
public struct CoinRule
{
    public float perWave;

    public float perKill;

    public float win;

    /// <summary>Per storm level: added to the 1 that scales the run's coins.</summary>
    public float perStorm;

    /// <summary>Per storm level: added to the 1 that scales a win's climb up the ranking.</summary>
    public float rankClimbPerStorm;
}

/// <summary>What a workshop upgrade improves.</summary>
public enum WorkshopEffect
{
    MaxHP = 0,
    Damage = 1,
    AttackSpeed = 2,
    Speed = 3,
    PickUpRange = 4,
    Armor = 5,
    ShopDiscount = 6,
    FreeReroll = 7,
}

/// <summary>One permanent upgrade of the hangar's workshop: each rank adds <see cref="perRank"/>; rank k+1 costs <c>prices[k]</c> coins.</summary>
public struct WorkshopUpgrade
{
    public string name = "";

    public WorkshopEffect effect;

    public float perRank;

    public List<int> prices = [];

    public WorkshopUpgrade()
    {
    }
}
