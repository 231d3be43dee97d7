using System.Numerics;
using Tidewing.Content.Audio;
using Tidewing.Content.Game;
using Tidewing.Content.Meshes;
using Tidewing.Content.Pools;
using Tidewing.Engine.Audio;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Environment;
using Tidewing.Player;
using Tidewing.Pools;
using Tidewing.Weapons;
using VantelVariables;

namespace Tidewing.Content.Weapons;

/// <summary>
/// The weapons of the player plane by weapon type, their projectiles, and the enemies' bullet with its pool.
/// The four special weapons live in the other partial files of this class.
/// </summary>
public sealed partial class WeaponTemplates
{
    private readonly GameMaterials materials;
    private readonly EffectTemplates effects;

    // Each bullet built takes the next shade of the shot, so a pool's bullets in turn never drone one sample.
    private int shotShade;

    public WeaponTemplates(GameMaterials materials, EffectTemplates effects)
    {
        this.materials = materials;
        this.effects = effects;
        PlayerBullet = new Template("PlayerBullet", BuildPlayerBullet);
        EnemyBullet = new Template("EnemyBullet", BuildEnemyBullet);
    }

    public Template PlayerBullet { get; }

    public Template EnemyBullet { get; }

    /// <summary>
    /// The base gun: a pivot the gun turns towards its target, the muzzle on it, and its own bullet pool.
    /// Copies are made beside the template, under <paramref name="home"/>.
    /// </summary>
    public Template BaseGun(SceneObject home, PlayerPlaneMovement plane, GameDataSet data, WeaponWithLevel common) =>
        new("BaseGun", () => BuildBaseGun(plane, data, common), home);

    /// <summary>One weapon template per weapon type, indexed by its value; copies are made under <paramref name="home"/>.</summary>
    public List<Template> ByType(SceneObject home, PlayerPlaneMovement plane, PlayerAutoShootWeaponHandler shooter, GameDataSet data) =>
    [
        BaseGun(home, plane, data, Common(WeaponTypes.BaseGun)),
        Rocket(home, plane, shooter),
        Hammer(home, plane, shooter),
        MachineGun(home, plane),
        Star(home, plane, shooter),
    ];

    /// <summary>The pool every enemy gun takes its bullets from.</summary>
    public SceneObject EnemyBulletPool(out ObjectPoolHandler pool)
    {
        var holder = new SceneObject("EnemyBullets");
        pool = holder.AddComponent<ObjectPoolHandler>();
        pool.objectToPool = EnemyBullet;
        pool.parentTransform = holder;
        return holder;
    }

    private SceneObject BuildBaseGun(PlayerPlaneMovement plane, GameDataSet data, WeaponWithLevel common)
    {
        var gun = new SceneObject("BaseGun");
        WeaponActivator activator = gun.AddComponent<WeaponActivator>();
        activator.weaponWithLevel = common;
        ObjectPoolHandler pool = gun.AddComponent<ObjectPoolHandler>();
        pool.objectToPool = PlayerBullet;
        pool.parentTransform = gun;

        var pivot = new SceneObject("Pivot");
        pivot.SetParent(gun, keepWorldPosition: false);
        var muzzle = new SceneObject("Muzzle") { LocalPosition = new Vector3(0f, 0.35f, 0f) };
        muzzle.SetParent(pivot, keepWorldPosition: false);

        BaseGunShootHandler handler = gun.AddComponent<BaseGunShootHandler>();
        handler.playerPlaneMovement = plane;
        handler.bulletSpawnPointParent = pivot;
        handler.spreadAngle = data.PlayerPlane.spreadAngle;
        handler.objectPoolHandler = pool;
        InventoryCardWeaponData stats = CommonStats(data, common);
        handler.fPBulletRefs = new FPBulletRefs
        {
            bulletTemplate = PlayerBullet,
            bulletSpawnPoints = [muzzle],
            bulletSpeed = data.PlayerPlane.bulletSpeed,
            fireRate = Stat(stats, WeaponVariableType.FireRate),
            damage = Stat(stats, WeaponVariableType.Damage),
        };
        return gun;
    }

    private SceneObject BuildPlayerBullet()
    {
        SceneObject bullet = Projectile("PlayerBullet", GameLayers.PlayerBullet, trigger: false, radius: 0.22f);
        BulletMovement movement = bullet.GetComponent<BulletMovement>()!;
        movement.damageFrom = DamageFrom.Player;
        movement.hitParticle = effects.BulletHit;
        movement.waterSplashParticle = effects.BulletSplash;
        IReadOnlyList<AudioClip> shots = SoundBank.Get().Shots;
        movement.bulletShootSound = shots[shotShade++ % shots.Count];
        movement.bounceSound = SoundBank.Get().Bounce;
        Tracer(bullet, materials.PlayerBullet, 1.9f, new Color(1f, 0.86f, 0.45f, 0.85f), new Color(1f, 0.5f, 0.15f, 0f));
        return bullet;
    }

    private SceneObject BuildEnemyBullet()
    {
        SceneObject bullet = Projectile("EnemyBullet", GameLayers.EnemyBullet, trigger: true, radius: 0.28f);
        BulletMovement movement = bullet.GetComponent<BulletMovement>()!;
        movement.damageFrom = DamageFrom.Enemy;
        // Only the player's shots sound from the shot pool; an enemy bullet flies silent.
        movement.playBulletSound = false;
        movement.hitParticle = effects.PlaneContactSpark;
        Tracer(bullet, materials.EnemyBullet, 1.6f, new Color(1f, 0.4f, 0.35f, 0.85f), new Color(1f, 0.1f, 0.1f, 0f));
        return bullet;
    }

    private static WeaponWithLevel Common(WeaponTypes kind) => new() { weaponType = kind, rarityTypes = RarityTypes.Common };

    /// <summary>A weapon object with its activator and a pool of its projectiles on a child of its own.</summary>
    private static SceneObject WeaponObject(WeaponTypes kind, string poolName, out ObjectPoolHandler pool)
    {
        var weapon = new SceneObject(kind.ToString());
        weapon.AddComponent<WeaponActivator>().weaponWithLevel = Common(kind);
        pool = Pool(weapon, poolName);
        return weapon;
    }

    private static ObjectPoolHandler Pool(SceneObject weapon, string name)
    {
        var holder = new SceneObject(name);
        holder.SetParent(weapon, keepWorldPosition: false);
        ObjectPoolHandler pool = holder.AddComponent<ObjectPoolHandler>();
        pool.parentTransform = holder;
        return pool;
    }

    /// <summary>A child that the weapon places on its mount before each shot.</summary>
    private static SceneObject LaunchPoint(SceneObject weapon)
    {
        var point = new SceneObject("LaunchPoint");
        point.SetParent(weapon, keepWorldPosition: false);
        return point;
    }

    /// <summary>A weapon firing pooled rounds of <paramref name="round"/> from one launch point, its gun aimed from the plane.</summary>
    private static SceneObject PooledGun<T>(WeaponTypes kind, string poolName, PlayerPlaneMovement plane, Template round, float speed, out T gun)
        where T : PooledGunShootHandler, new()
    {
        SceneObject weapon = WeaponObject(kind, poolName, out var pool);
        gun = weapon.AddComponent<T>();
        gun.playerPlaneMovement = plane;
        gun.objectPoolHandler = pool;
        gun.fPBulletRefs = new FPBulletRefs
        {
            bulletTemplate = round,
            bulletSpawnPoints = [LaunchPoint(weapon)],
            bulletSpeed = speed,
        };
        return weapon;
    }

    /// <summary>Looks that turn in the flight plane: a pivot spinning about the depth axis holding the model flat in that plane.</summary>
    private static SceneObject SpinningModel(SceneObject parent, Mesh mesh, Material material, float scale, float degreesPerSecond)
    {
        var pivot = new SceneObject("Spin") { LocalRotation = Mathx.Euler(90f, 0f, 0f) };
        pivot.AddComponent<Rotate>().speed = degreesPerSecond;
        pivot.SetParent(parent, keepWorldPosition: false);
        var model = new SceneObject("Model") { LocalRotation = Mathx.Euler(-90f, 0f, 0f), LocalScale = new Vector3(scale) };
        MeshRenderer renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        model.SetParent(pivot, keepWorldPosition: false);
        return pivot;
    }

    private static TrailRenderer Streak(SceneObject owner, float seconds, float width, Color head, Color tail, bool additive = true)
    {
        TrailRenderer streak = owner.AddComponent<TrailRenderer>();
        streak.TrailTime = seconds;
        streak.StartWidth = width;
        streak.EndWidth = 0f;
        streak.StartColor = head;
        streak.EndColor = tail;
        streak.Additive = additive;
        return streak;
    }

    private static SceneObject Projectile(string name, int layer, bool trigger, float radius)
    {
        var bullet = new SceneObject(name) { Layer = layer };
        PhysicsBody body = bullet.AddComponent<PhysicsBody>();
        body.UseGravity = false;
        body.Mass = 0.02f;
        body.Constraints = BodyConstraints.DepthPinned;
        SphereCollider collider = bullet.AddComponent<SphereCollider>();
        collider.Radius = radius;
        collider.IsTrigger = trigger;
        BulletMovement movement = bullet.AddComponent<BulletMovement>();
        movement.bullet_Rb = body;
        movement.bulletType = BulletTypes.Normal;
        movement.audioSource = bullet.AddComponent<AudioSource>();
        return bullet;
    }

    /// <summary>The glowing slug along the bullet's forward axis (the way it flies) and a short streak behind it.</summary>
    private static void Tracer(SceneObject bullet, Material material, float scale, Color head, Color tail)
    {
        var slug = new SceneObject("Slug") { LocalScale = new Vector3(scale), LocalRotation = Mathx.Euler(90f, 0f, 0f) };
        MeshRenderer renderer = slug.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshLibrary.Bullet;
        renderer.Material = material;
        slug.SetParent(bullet, keepWorldPosition: false);
        Streak(bullet, 0.08f, 0.24f, head, tail);
    }

    private static InventoryCardWeaponData CommonStats(GameDataSet data, WeaponWithLevel weapon)
    {
        List<IndividualWeaponData> kinds = data.WeaponCatalogue.individualWeaponDatas;
        int kind = (int)weapon.weaponType;
        int rarity = (int)weapon.rarityTypes;
        if (kind < kinds.Count && rarity < kinds[kind].weaponDataByLevelScriptables.Count)
        {
            return kinds[kind].weaponDataByLevelScriptables[rarity].inventoryWeaponData;
        }
        return new InventoryCardWeaponData();
    }

    private static float Stat(InventoryCardWeaponData stats, WeaponVariableType type)
    {
        float value = 0f;
        foreach (WeaponVariableData variable in stats.variableDatas)
        {
            if (variable.weaponVariableType == type)
            {
                value = variable.value;
            }
        }
        return value;
    }
}
