using Tidewing.Waves;

namespace Tidewing.Content.data;

/// <summary>Shape of data/boss.json: the submarine, its weapons by phase, its rockets and the weather of its wave.</summary>
public sealed class BossFile
{
    /// <summary>Height the submarine waits at, under the sea, until it surfaces.</summary>
    public float hiddenDepth = -7f;

    /// <summary>How far to either side of the submarine the player may fly once the fight has begun.</summary>
    public float arenaHalfWidth = 14f;

    /// <summary>One entry per attack phase, in phase order.</summary>
    public List<BossPhaseData> phases = [];

    public BossRocketData rocket = new();

    public BossWeatherData weather = new();
}

public sealed class BossPhaseData
{
    public List<BossWeaponData> weapons = [];
}

/// <summary>One turret: its kind, where it sits on the deck, how much it takes and how it fires.</summary>
public sealed class BossWeaponData
{
    public SubmarineWeaponShoot.WeaponType weaponType;

    /// <summary>Along the hull, bow at +x.</summary>
    public float x;

    /// <summary>Height of the turret's base above the waterline.</summary>
    public float y = 1.2f;

    public float health;

    /// <summary>Volleys per second, counted from the end of the last volley.</summary>
    public float fireRate = 1f;

    public int roundCount = 1;
}

public sealed class BossRocketData
{
    public float moveSpeed = 8f;

    /// <summary>Degrees per second the rocket may turn.</summary>
    public float rotationSpeed = 90f;

    public float destroyTime = 3f;
}

/// <summary>The rainy colours of the boss wave, as "#RRGGBB" or "#RRGGBBAA".</summary>
public sealed class BossWeatherData
{
    public float transitionTime = 2f;
    public string fog = "";
    public string camera = "";
    public string seaA = "";
    public string seaB = "";
    public string fresnel = "";
    public string cloud = "";
}
