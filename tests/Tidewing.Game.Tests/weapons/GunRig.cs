/*
 * Spawns a catalogue, a bullet pool, a mount and one weapon object into the scene of the CombatRig
 * it is given, and wires them together by hand. The constructor builds but does not arm: a test
 * calls Arm to give the activator a weapon and the mount, then Trigger to run the listeners on the
 * plane's steering event, and reads the outcome from Flying, Pool or Gun. The gun's numbers live
 * in the catalogue, where SetWeaponData can replace them for a rarity.
 */
using System.Numerics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;
using Tidewing.Pools;
using Tidewing.Shop;
using Tidewing.Weapons;
using VantelVariables;

namespace Tidewing.Game.Tests.weapons;

/// <summary>A base gun on its mount with its bullet pool and the weapon catalogue, fired by raising the steering event.</summary>
internal sealed class GunRig
{
    public GunRig(CombatRig plane, float damage = 10f, float fireRate = 2f, float projectiles = 1f)
    {
        Plane = plane;
        SceneFixture game = plane.Game;
        // The manager is disabled and its weapon data assigned by hand below, so the catalogue
        // holds what this rig puts in it.
        Catalogue = game.Spawn("Inventory", o => o.AddComponent<InventoryManager>().Enabled = false).GetComponent<InventoryManager>()!;
        Catalogue.allWeaponsData = new WeaponReferencesScriptable();
        // SetWeaponData writes to entry 0, so the base gun has to be the first entry and must be
        // added before the call below.
        Catalogue.allWeaponsData.individualWeaponDatas.Add(new IndividualWeaponData { weaponType = WeaponTypes.BaseGun });
        SetWeaponData(RarityTypes.Common,
            new WeaponVariableData { weaponVariableType = WeaponVariableType.Damage, value = damage },
            new WeaponVariableData { weaponVariableType = WeaponVariableType.FireRate, value = fireRate },
            new WeaponVariableData { weaponVariableType = WeaponVariableType.Projectile, value = projectiles });

        SceneObject bullets = game.Spawn("Bullets");
        Pool = game.Spawn("BulletPool", o => o.AddComponent<ObjectPoolHandler>().parentTransform = bullets).GetComponent<ObjectPoolHandler>()!;
        Mount = game.Spawn("Mount");
        SceneObject weapon = game.Spawn("BaseGun", o =>
        {
            o.AddComponent<WeaponActivator>();
            BaseGunShootHandler gun = o.AddComponent<BaseGunShootHandler>();
            var pivot = new SceneObject("SpawnPivot");
            pivot.SetParent(o, false);
            // The muzzle sits 0.5 up from its pivot, so turning the pivot swings the muzzle round
            // it at that distance.
            var muzzle = new SceneObject("Muzzle") { LocalPosition = new Vector3(0f, 0.5f, 0f) };
            muzzle.SetParent(pivot, false);
            gun.playerPlaneMovement = plane.Plane;
            gun.bulletSpawnPointParent = pivot;
            gun.fPBulletRefs = new FPBulletRefs { bulletTemplate = BulletTemplate(), bulletSpawnPoints = [muzzle], bulletSpeed = 20f };
            gun.spreadAngle = 15f;
            gun.objectPoolHandler = Pool;
        });
        Activator = weapon.GetComponent<WeaponActivator>()!;
        Gun = weapon.GetComponent<BaseGunShootHandler>()!;
    }

    public CombatRig Plane { get; }

    public InventoryManager Catalogue { get; }

    public ObjectPoolHandler Pool { get; }

    public SceneObject Mount { get; }

    public WeaponActivator Activator { get; }

    public BaseGunShootHandler Gun { get; }

    /// <summary>
    /// The constructor gives the gun a single spawn point, so index 0 is the muzzle built there.
    /// </summary>
    public SceneObject Muzzle => Gun.fPBulletRefs.bulletSpawnPoints[0];

    /// <summary>Bullets in flight, in the order the pool made them.</summary>
    public List<BulletMovement> Flying => Pool.pooledObjects.Where(b => b.ActiveInHierarchy).Select(b => b.GetComponent<BulletMovement>()!).ToList();

    /// <summary>A dynamic bullet without gravity: a sphere of radius 0.1, a trigger unless <paramref name="solid"/>.</summary>
    public static Template BulletTemplate(bool solid = false, BulletTypes type = BulletTypes.Normal, DamageFrom from = DamageFrom.Player) =>
        new("Bullet", () =>
        {
            var bullet = new SceneObject("Bullet");
            PhysicsBody body = bullet.AddComponent<PhysicsBody>();
            body.UseGravity = false;
            SphereCollider sphere = bullet.AddComponent<SphereCollider>();
            sphere.Radius = 0.1f;
            sphere.IsTrigger = !solid;
            BulletMovement movement = bullet.AddComponent<BulletMovement>();
            // The movement gets the same body whose gravity was switched off above.
            movement.bullet_Rb = body;
            movement.bulletType = type;
            movement.damageFrom = from;
            return bullet;
        });

    /// <summary>
    /// The rarity's numeric value is the index into the level list. Missing levels are filled with
    /// empty entries first: on an empty list, a rarity of value 2 adds entries 0, 1 and 2, and only
    /// entry 2 receives the variables.
    /// </summary>
    public void SetWeaponData(RarityTypes rarity, params WeaponVariableData[] variables)
    {
        List<InventoryWeaponDataScriptable> levels = Catalogue.allWeaponsData!.individualWeaponDatas[0].weaponDataByLevelScriptables;
        while (levels.Count <= (int)rarity)
        {
            levels.Add(new InventoryWeaponDataScriptable());
        }
        // The spread builds a new collection, so a second call for the same rarity replaces the
        // earlier variables instead of adding to them.
        levels[(int)rarity].inventoryWeaponData.variableDatas = [.. variables];
    }

    /// <summary>
    /// The constructor fills in data for Common; call SetWeaponData before arming with another
    /// rarity.
    /// </summary>
    public void Arm(RarityTypes rarity = RarityTypes.Common) =>
        Activator.ActiveWeapon(new WeaponWithLevel { weaponType = WeaponTypes.BaseGun, rarityTypes = rarity }, Mount);

    /// <summary>Raises the steering fire event once, as the plane does every frame of a running wave.</summary>
    public void Trigger()
    {
        // The loop runs over a copy, because a listener that subscribes or unsubscribes during the
        // call would otherwise break the enumeration of the live list.
        foreach (Action listener in Plane.Plane.shootAtPlayerControlEvent.ToArray())
        {
            listener();
        }
    }
}
