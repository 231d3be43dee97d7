/*
 * Checks how a gun takes its settings from the weapon catalogue and turns trigger pulls into
 * volleys of pooled bullets. The tests start from a game fixture, put a CombatRig on it for the
 * plane, its variables and its enemies, and a GunRig on top of that. Variables and catalogue data
 * may change first, then Arm loads the values, and Trigger fires at what the plane's range list
 * holds. Results are read from the gun's fields, from its pool and from the bullets in flight,
 * while Frames and Seconds move the clock between pulls.
 */
using System.Numerics;
using Tidewing.Engine.Scene;
using Tidewing.Player;
using Tidewing.Waves;
using Tidewing.Weapons;
using VantelVariables;

namespace Tidewing.Game.Tests.weapons;

public sealed class BaseGunShootHandlerTests
{
    [Fact]
    public void Activation_listens_to_the_steering_event_takes_the_catalogue_values_and_gives_the_pool_its_bullet()
    {
        using var game = new GameSceneFixture();
        var gun = new GunRig(new CombatRig(game), damage: 10f, fireRate: 2f, projectiles: 3f);

        gun.Arm();

        Assert.Same(gun.Gun.fPBulletRefs.bulletTemplate, gun.Pool.objectToPool);
        Assert.Same(gun.Activator, gun.Gun.weaponActivator);
        Assert.Single(gun.Plane.Plane.shootAtPlayerControlEvent);
        Assert.Empty(gun.Plane.Plane.autoShootPlayerControlEvent);
        Assert.Equal((10f, 2f, 3), (gun.Gun.damage, gun.Gun.fireRate, gun.Gun.projectileCount));
        // An armed gun may fire at once: the next shot is due at the current time, not one
        // interval later.
        Assert.Equal(game.Runtime.Clock.Time, gun.Gun.nextFireTime);
    }

    [Fact]
    public void Later_catalogue_entries_overwrite_earlier_ones_projectiles_are_truncated_and_other_statistics_ignored()
    {
        using var game = new GameSceneFixture();
        var gun = new GunRig(new CombatRig(game));
        // Damage is listed twice, 5 and then 8, and the later entry has to stand. The projectile
        // value 2.9 must end as 2, where rounding would give 3. Range and Bounce must leave the
        // three checked fields alone.
        gun.SetWeaponData(RarityTypes.Epic,
            new WeaponVariableData { weaponVariableType = WeaponVariableType.Damage, value = 5f },
            new WeaponVariableData { weaponVariableType = WeaponVariableType.Projectile, value = 2.9f },
            new WeaponVariableData { weaponVariableType = WeaponVariableType.Range, value = 70f },
            new WeaponVariableData { weaponVariableType = WeaponVariableType.Bounce, value = 4f },
            new WeaponVariableData { weaponVariableType = WeaponVariableType.FireRate, value = 1.5f },
            new WeaponVariableData { weaponVariableType = WeaponVariableType.Damage, value = 8f });

        gun.Arm(RarityTypes.Epic);

        Assert.Equal((8f, 1.5f, 2), (gun.Gun.damage, gun.Gun.fireRate, gun.Gun.projectileCount));
    }

    [Fact]
    public void A_weapon_missing_from_the_catalogue_says_so_and_keeps_its_values()
    {
        using var game = new GameSceneFixture();
        var gun = new GunRig(new CombatRig(game));

        gun.Arm(RarityTypes.Legendary);

        // Only the start of the line is compared, so text that follows the rarity does not matter.
        Assert.Contains(game.Log, line => line.StartsWith("ERROR No weapon data for BaseGun at Legendary", StringComparison.Ordinal));
        Assert.Equal(0, gun.Gun.projectileCount);
    }

    [Fact]
    public void A_gun_built_without_its_bullet_pool_says_so_and_stays_silent()
    {
        using var game = new GameSceneFixture();
        var rig = new CombatRig(game);
        var gun = new GunRig(rig);
        // Only the gun loses its reference. The rig still holds the pool, which lets the last
        // assertion show that no bullet was taken from it.
        gun.Gun.objectPoolHandler = null;
        // With an enemy in range, the silence can only come from the lacking pool and not from a
        // lack of targets.
        rig.Plane.AddEnemyToRangetList(rig.Enemy(new Vector3(0f, 10f, 0f)));

        gun.Arm();
        gun.Trigger();

        Assert.Contains("ERROR The base gun on 'BaseGun' lacks its plane, pivot, muzzle or bullet pool; it fires nothing", game.Log);
        Assert.Empty(gun.Pool.pooledObjects);
    }

    [Fact]
    public void Attack_speed_sets_the_rhythm_and_damage_the_bullet_strength()
    {
        using var game = new GameSceneFixture();
        var rig = new CombatRig(game);
        // The current value works as a percentage on top of the start value. Attack speed turns 2
        // shots per second into 2 × 1.5 = 3, an interval of 1/3 s, and damage turns 10 into 10 ×
        // 1.2 = 12.
        rig.SetVariable(VariableTypes.AttackSpeed, 1f, 50f);
        rig.SetVariable(VariableTypes.Damage, 1f, 20f);
        var gun = new GunRig(rig, damage: 10f, fireRate: 2f);
        gun.Arm();
        // At 20 units per second a bullet needs nearly 5 s to get this far, so a hit does not
        // remove one before the count.
        rig.Plane.AddEnemyToRangetList(rig.Enemy(new Vector3(0f, 100f, 0f)));

        float start = game.Runtime.Clock.Time;
        gun.Trigger();
        Assert.Equal(start + (1f / 3f), gun.Gun.nextFireTime, 1e-5f);
        // The trigger is pulled in every frame, so a count of only three bullets shows that pulls
        // before nextFireTime have no effect.
        for (int frame = 0; frame < 114; frame++)
        {
            game.Frames(1);
            gun.Trigger();
        }

        List<BulletMovement> flying = gun.Flying;
        Assert.Equal(3, flying.Count);
        Assert.All(flying, b => Assert.Equal(12f, b.damageAmount, 1e-4f));
        Assert.All(flying, b => Assert.Equal(20f, b.bulletSpeed));
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(10f, 0f)]
    [InlineData(-5f, -5f)]
    public void Without_a_preferred_target_a_volley_fans_out_around_the_direction_to_the_target(float x, float y)
    {
        using var game = new GameSceneFixture();
        var rig = new CombatRig(game);
        var gun = new GunRig(rig, projectiles: 3f);
        // Moving the mount off the origin tells a true aim from a bare target position: for the
        // target (0, 10) the aim runs along (-1, 8), not along (0, 10).
        gun.Mount.Position = new Vector3(1f, 2f, 0f);
        gun.Arm();
        var target = new Vector3(x, y, 0f);
        rig.Plane.AddEnemyToRangetList(rig.Enemy(target));

        gun.Trigger();

        List<BulletMovement> flying = gun.Flying;
        Assert.Equal(3, flying.Count);
        Vector3 aim = Vector3.Normalize(target - gun.Mount.Position);
        // Three bullets lie 15 degrees apart, centred on the aim, and the list order counts: the
        // first is turned by -15. A positive turn about Z is counterclockwise, so for an aim
        // straight up the last bullet leans to the left.
        float[] turns = [-15f, 0f, 15f];
        for (int i = 0; i < 3; i++)
        {
            Vector3 expected = Vector3.Transform(aim, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turns[i] * MathF.PI / 180f));
            AssertNear.Equal(expected, flying[i].velocityDirection, 1e-3f);
            AssertNear.Equal(expected * 20f, flying[i].bullet_Rb!.Velocity, 1e-2f);
        }
        // No frame has run since the pull, so the middle bullet is still at its starting point,
        // half a unit from the mount along the aim.
        AssertNear.Equal(gun.Mount.Position + (aim * 0.5f), flying[1].SceneObject.Position, 1e-3f);
    }

    [Fact]
    public void With_a_preferred_target_every_bullet_of_the_volley_flies_straight_at_it()
    {
        using var game = new GameSceneFixture();
        var rig = new CombatRig(game);
        var gun = new GunRig(rig, projectiles: 3f);
        gun.Arm();
        rig.Plane.AddEnemyToRangetList(rig.Enemy(new Vector3(0f, 10f, 0f)));
        SceneObject preferred = rig.Enemy(new Vector3(6f, 3f, 0f), "Preferred").SceneObject;
        PlayerTargetHandler zone = game.Spawn("TargetZone", o => o.AddComponent<PlayerTargetHandler>()).GetComponent<PlayerTargetHandler>()!;
        // The preferred enemy is put into the zone's list only, while the other enemy is in the
        // plane's range list. A volley towards (6, 3) therefore proves that the zone wins.
        zone.enemiesInRange.Add(preferred);
        rig.Plane.playerTargetHandler = zone;

        gun.Trigger();

        // Here the direction is measured from the muzzle and no spread is added, unlike the fan,
        // which is centred on the line from the mount.
        Vector3 expected = Vector3.Normalize(preferred.Position - gun.Muzzle.Position);
        List<BulletMovement> flying = gun.Flying;
        Assert.Equal(3, flying.Count);
        Assert.All(flying, b => AssertNear.Equal(expected, b.velocityDirection, 1e-4f));
    }

    [Fact]
    public void A_target_that_leaves_the_range_is_replaced_and_an_empty_range_keeps_the_rhythm_silently()
    {
        using var game = new GameSceneFixture();
        var rig = new CombatRig(game);
        var gun = new GunRig(rig, fireRate: 4f);
        gun.Arm();
        EnemyDamageReceiver first = rig.Enemy(new Vector3(0f, 10f, 0f), "First");
        EnemyDamageReceiver second = rig.Enemy(new Vector3(10f, 0f, 0f), "Second");
        rig.Plane.AddEnemyToRangetList(first);
        gun.Trigger();
        Assert.Same(first, gun.Gun.targetedEnemy);

        rig.Plane.RemoveEnemyFromRangeList(first);
        rig.Plane.AddEnemyToRangetList(second);
        // Four shots per second make an interval of 0.25 s, so 0.26 s is just enough for the next
        // pull to count. The first bullet has covered about 5 of its 10 units by then and is still
        // flying.
        game.Seconds(0.26f);
        gun.Trigger();
        Assert.Same(second, gun.Gun.targetedEnemy);
        Assert.Equal(2, gun.Flying.Count);

        rig.Plane.RemoveAllEnemiesAfterWaveComplete();
        game.Seconds(0.26f);
        float now = game.Runtime.Clock.Time;
        gun.Trigger();
        Assert.Equal(2, gun.Pool.pooledObjects.Count);
        // A pull without a target still starts a new interval, so an enemy that arrives right
        // after it has to wait up to 0.25 s.
        Assert.Equal(now + 0.25f, gun.Gun.nextFireTime, 1e-5f);
    }

    [Fact]
    public void A_gun_without_projectiles_fires_nothing_but_uses_up_its_interval()
    {
        using var game = new GameSceneFixture();
        var rig = new CombatRig(game);
        var gun = new GunRig(rig, projectiles: 0f);
        gun.Arm();
        rig.Plane.AddEnemyToRangetList(rig.Enemy(new Vector3(0f, 10f, 0f)));

        gun.Trigger();

        Assert.Empty(gun.Pool.pooledObjects);
        Assert.Empty(gun.Gun.spreadEulerAngles);
        // The interval runs on although the volley was empty; half a second matches two shots per
        // second.
        Assert.Equal(game.Runtime.Clock.Time + 0.5f, gun.Gun.nextFireTime, 1e-5f);
    }

    [Fact]
    public void A_gun_whose_attack_speed_drops_to_nothing_or_below_holds_fire_until_it_recovers()
    {
        using var game = new GameSceneFixture();
        var rig = new CombatRig(game);
        var gun = new GunRig(rig, fireRate: 2f);
        gun.Arm();
        rig.Plane.AddEnemyToRangetList(rig.Enemy(new Vector3(0f, 100f, 0f)));

        // The factor becomes 1 - 1.5 = -0.5 and the rate -1, from which no usable interval
        // follows. The gun has to hold fire instead of dividing by it.
        rig.SetVariable(VariableTypes.AttackSpeed, 1f, -150f);
        for (int frame = 0; frame < 10; frame++)
        {
            gun.Trigger();
            game.Frames(1);
        }
        Assert.Empty(gun.Pool.pooledObjects);

        rig.SetVariable(VariableTypes.AttackSpeed, 1f, 0f);
        // The first pull after the recovery fires at once, so the pulls made while holding fire
        // did not push nextFireTime into the future.
        gun.Trigger();
        Assert.Single(gun.Flying);
    }

    [Fact]
    public void A_volley_from_a_warmed_pool_allocates_nothing()
    {
        using var game = new GameSceneFixture();
        var rig = new CombatRig(game);
        // A rate of 1000 gives an interval of 1 ms, so the rhythm does not hold back the volley of
        // the next round.
        var gun = new GunRig(rig, fireRate: 1000f, projectiles: 3f);
        gun.Arm();
        rig.Plane.AddEnemyToRangetList(rig.Enemy(new Vector3(0f, 10f, 0f)));
        List<Action> listeners = rig.Plane.shootAtPlayerControlEvent;

        void Volleys(int count)
        {
            for (int i = 0; i < count; i++)
            {
                // The listeners that Arm registered are called straight from the plane's list, so
                // the measured work is the gun's own handler, the frame and the clearing of the
                // bullets.
                for (int k = 0; k < listeners.Count; k++)
                {
                    listeners[k]();
                }
                game.Frames(1);
                for (int b = 0; b < gun.Pool.pooledObjects.Count; b++)
                {
                    // Switching the bullets off frees them for the next volley. Without this the
                    // pool would have to grow, and growing allocates.
                    gun.Pool.pooledObjects[b].GetComponent<BulletMovement>()!.DisableObject();
                }
            }
        }

        // The first round fills the pool and lets lists reach their size, so that only the steady
        // state is measured afterwards.
        Volleys(200);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Volleys(200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Three objects after 400 volleys of three show that the same bullets were used again and
        // again.
        Assert.Equal(3, gun.Pool.pooledObjects.Count);
        Assert.Equal(0, allocated);
    }
}
