using VantelVariables;

namespace Tidewing.Content.data;

/// <summary>Shape of data/enemies.json.</summary>
public sealed class EnemiesFile
{
    /// <summary>One entry per enemy kind, in <see cref="EnemyLevels"/> order.</summary>
    public List<EnemyKindData> enemyPlanes = [];

    /// <summary>Chance from 0 to 1 that a destroyed enemy of each kind drops an experience point, by kind.</summary>
    public List<float> xpPossibilityByEnemies = [];
}

/// <summary>The designer values of one enemy kind; the fields are named after the enemy plane's own.</summary>
public sealed class EnemyKindData
{
    public EnemyLevels enemyLevels;

    /// <summary>What designers call the kind; shown nowhere.</summary>
    public string name = "";

    /// <summary>Flying speed in units per second.</summary>
    public float speed;

    /// <summary>Turn-rate factor: radians per second at a right angle to the aim.</summary>
    public float rotateSpeed;

    /// <summary>Health at the start (the health component's maximum).</summary>
    public float startHealth;

    /// <summary>Damage to the player on every new contact, and by the explosion of a blinking kind.</summary>
    public float enemyDamageAmount;

    /// <summary>The lowest height the plane chases to.</summary>
    public float minYToFollow;

    /// <summary>Seconds before the first warning blink of a blinking kind (0: at once).</summary>
    public float blinkDelay;

    /// <summary>Radius of the blinking kind's explosion; 0 for the other kinds.</summary>
    public float explosionRadius;

    /// <summary>Size of the model, 1 for the mesh as built.</summary>
    public float modelScale = 1f;

    /// <summary>The gun in the plane's nose, for the kinds that carry one.</summary>
    public EnemyGunData? gun;
}

/// <summary>A fixed-rate gun firing straight ahead.</summary>
public sealed class EnemyGunData
{
    /// <summary>Shots per second.</summary>
    public float fireRate;

    /// <summary>Units per second.</summary>
    public float bulletSpeed;

    public float damageAmount = 1f;
}
