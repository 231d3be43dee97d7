/*
 * Covers the rocket weapon's blast, volley timing, retargeting, recovery after empty volleys and
 * the gap between two rocket weapons. The blast test makes a rocket by hand and sets it off; the
 * others let the weapon fire on the range's raised events and take the growth of its pool as the
 * sign of a launch. Times come from the range's clock, which moves only as frames are run.
 */
using System.Numerics;
using Tidewing.Player;
using Tidewing.Waves;
using Tidewing.Weapons;
using VantelVariables;
using static Tidewing.Game.Tests.weapons.WeaponRange;

namespace Tidewing.Game.Tests.weapons;

public sealed class RocketTests
{
    /// <summary>
    /// With 40 damage the expected value is 40 * (1 - distance / 2): 0.5 gives 30 and 1.5 gives 10.
    /// At 2.3 the formula would give -6, so that case shows the damage stops at zero, although the
    /// target's sphere of radius 0.5 still reaches inside two units.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30f)]
    [InlineData(1f, 20f)]
    [InlineData(1.5f, 10f)]
    [InlineData(2f, 0f)]
    [InlineData(2.3f, 0f)]
    public void The_blast_hurts_with_a_linear_falloff_to_nothing_at_two_units(float distance, float expected)
    {
        using var range = new WeaponRange(Kind(WeaponTypes.Rocket));
        var handler = range.Weapon<RocketShootHandler>();
        EnemyDamageReceiver target = range.Target(new Vector3(10f, 0f, 0f));
        // Taken reads 0 until the target's health has started, so the target needs some frames
        // first.
        range.Game.Frames(3);
        RocketMovement rocket = handler.GenerateRocket()!;
        rocket.SceneObject.Position = target.SceneObject.Position - new Vector3(distance, 0f, 0f);
        // A fixed damage keeps the expected values independent of the weapon's rarity data.
        rocket.rocketDamage = 40f;

        rocket.DamageEnemies();

        Assert.Equal(expected, Taken(target), 3);
    }

    [Fact]
    public void A_volley_fires_its_rockets_0_2_s_apart_and_the_next_waits_for_the_fire_interval_after_the_last_wait()
    {
        using var range = new WeaponRange(Kind(WeaponTypes.Rocket, RarityTypes.Epic));
        var handler = range.Weapon<RocketShootHandler>();
        List<Tidewing.Engine.Scene.SceneObject> rockets = handler.objectPoolHandler!.pooledObjects;
        range.Target(new Vector3(-9f, 4f, 0f));
        range.Target(new Vector3(9f, 4f, 0f));

        Assert.True(range.RunUntil(() => rockets.Count == 1));
        float start = range.Now;
        Assert.True(range.RunUntil(() => rockets.Count == 3));
        // From the first rocket to the third there are two waits of 0.2 s.
        Assert.Equal(0.4f, range.Now - start, 0.02f);
        Assert.True(range.RunUntil(() => !handler.shootRoutine.IsRunning));
        // The routine also waits after its third rocket, so it ends 3 * 0.2 = 0.6 s after the
        // start, and the 2 s fire interval counts from there.
        Assert.Equal(start + 0.6f + 2f, handler.timeToShoot, 0.02f);
        // This time belongs to the handler shared by the plane's weapons, and a volley's start
        // pushes it at least 0.35 s ahead.
        Assert.True(PlayerAutoShootWeaponHandler.instance!.timeToShootRocket >= start + 0.35f - 0.01f);
    }

    [Fact]
    public void A_rocket_whose_target_is_lost_retargets_twice_and_then_falls_while_an_enemy_is_still_in_range()
    {
        using var range = new WeaponRange(Kind(WeaponTypes.Rocket));
        var handler = range.Weapon<RocketShootHandler>();
        var targets = new List<EnemyDamageReceiver>
        {
            range.Target(new Vector3(-8f, 0f, 0f)), range.Target(new Vector3(8f, 0f, 0f)),
            range.Target(new Vector3(0f, 8f, 0f)), range.Target(new Vector3(0f, -8f, 0f)),
        };
        Assert.True(range.RunUntil(() => handler.objectPoolHandler!.pooledObjects.Count == 1));
        RocketMovement rocket = handler.objectPoolHandler!.pooledObjects[0].GetComponent<RocketMovement>()!;

        // The retarget count goes 1, 2, 2 over the three losses, and the third leaves the target
        // null. Four targets are needed so that one is still alive at that point.
        for (int loss = 1; loss <= 3; loss++)
        {
            // The rocket holds a scene object, so its receiver is looked up here; the rocket must
            // still have a target at the top of each pass.
            EnemyDamageReceiver aimedAt = targets.Find(t => t.SceneObject == rocket.target)!;
            range.Kill(aimedAt);
            targets.Remove(aimedAt);
            range.Game.Seconds(0.05f);
            Assert.Equal(Math.Min(loss, 2), rocket.rocketRetargetedCount);
            Assert.Equal(loss < 3, rocket.target != null);
        }
        Assert.Single(targets);
        float fall = rocket.rb!.Velocity.Y;
        range.Game.Seconds(0.1f);
        Assert.True(rocket.rb.Velocity.Y < fall - 1f, "a rocket without target must drop away");
        Assert.Equal(0, range.Runtime.ExceptionCount);
    }

    [Fact]
    public void Volleys_that_found_no_target_never_keep_the_weapon_from_firing_later()
    {
        using var range = new WeaponRange(Kind(WeaponTypes.Rocket));
        var handler = range.Weapon<RocketShootHandler>();
        // Gives the weapon time to attempt volleys with nothing in range.
        range.Game.Seconds(1.5f);
        Assert.Empty(handler.objectPoolHandler!.pooledObjects);

        range.Target(new Vector3(0f, 7f, 0f));

        // The limit is short on purpose: a weapon left waiting by its empty attempts would miss
        // it.
        Assert.True(range.RunUntil(() => handler.objectPoolHandler.pooledObjects.Count == 1, 0.2f), "no rocket left once a target came into range");
    }

    [Fact]
    public void Two_rocket_weapons_start_their_volleys_at_least_0_35_s_apart()
    {
        using var range = new WeaponRange(Kind(WeaponTypes.Rocket), Kind(WeaponTypes.Rocket));
        var first = range.Weapon<RocketShootHandler>(0).objectPoolHandler!.pooledObjects;
        var second = range.Weapon<RocketShootHandler>(1).objectPoolHandler!.pooledObjects;
        range.Target(new Vector3(0f, 9f, 0f));

        // The sum is checked before each frame, so two launches in one frame would jump from 0 to
        // 2 and fail here.
        Assert.True(range.RunUntil(() => first.Count + second.Count == 1));
        float start = range.Now;
        // Exactly one each can be expected because a common volley holds a single rocket.
        Assert.True(range.RunUntil(() => first.Count == 1 && second.Count == 1));
        Assert.True(range.Now - start >= 0.35f - 0.01f, $"the second volley began {range.Now - start} s after the first");
    }
}
