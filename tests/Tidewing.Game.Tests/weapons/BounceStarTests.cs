/*
 * Tests the bouncing star weapon on a WeaponRange, where the weapon fires by itself as game time
 * passes. The tests place targets, let time run or wait for a condition, and then read the
 * handler's target, its firing flag and its pool.
 */
using System.Numerics;
using Tidewing.Waves;
using Tidewing.Weapons;
using VantelVariables;
using static Tidewing.Game.Tests.weapons.WeaponRange;

namespace Tidewing.Game.Tests.weapons;

public sealed class BounceStarTests
{
    [Fact]
    public void When_the_first_target_dies_the_next_star_goes_to_the_other_enemy()
    {
        using var range = new WeaponRange(Kind(WeaponTypes.BoucingStar));
        var handler = range.Weapon<BounceStarShootHandler>();
        EnemyDamageReceiver left = range.Target(new Vector3(-7f, 4f, 0f));
        EnemyDamageReceiver right = range.Target(new Vector3(7f, 4f, 0f));
        // Once a star exists the handler has chosen its target, which the next line relies on.
        // Both enemies are equally far away, so either may be the first.
        Assert.True(range.RunUntil(() => handler.objectPoolHandler!.pooledObjects.Count == 1));
        EnemyDamageReceiver first = handler.targetedEnemy!;
        EnemyDamageReceiver other = first == left ? right : left;

        range.Kill(first);
        range.Game.Seconds(0.5f);

        Assert.Same(other, handler.targetedEnemy);
        Assert.Equal(0, range.Runtime.ExceptionCount);
    }

    [Fact]
    public void Spent_stars_go_back_to_the_pool_so_a_long_wave_holds_a_bounded_number_of_objects()
    {
        using var range = new WeaponRange(Kind(WeaponTypes.BoucingStar, RarityTypes.Legendary));
        var handler = range.Weapon<BounceStarShootHandler>();
        for (int i = 0; i < 4; i++)
        {
            range.Target(new Vector3(-4.5f + (i * 3f), 6f, 0f));
        }
        // Twelve seconds let the pool reach its working size; the counts taken here are the
        // baseline for the next thirty.
        range.Game.Seconds(12f);
        int objects = range.Runtime.Objects.Count;
        int stars = handler.objectPoolHandler!.pooledObjects.Count;

        range.Game.Seconds(30f);

        Assert.Equal(stars, handler.objectPoolHandler.pooledObjects.Count);
        Assert.InRange(stars, 3, 6);
        // The total may sway by 40 because other objects come and go, but steady growth would
        // leave this band.
        Assert.InRange(range.Runtime.Objects.Count, objects - 40, objects + 40);
    }

    [Fact]
    public void With_no_enemy_in_range_no_volley_starts()
    {
        using var range = new WeaponRange(Kind(WeaponTypes.BoucingStar));
        var handler = range.Weapon<BounceStarShootHandler>();
        range.Game.Seconds(2f);
        Assert.Empty(handler.objectPoolHandler!.pooledObjects);
        Assert.False(handler.firing);
    }
}
