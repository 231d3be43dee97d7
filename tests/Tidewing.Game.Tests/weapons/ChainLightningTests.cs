/*
 * Tests the hammer weapon, whose throw strikes one enemy and jumps on to others nearby. A
 * WeaponRange runs the game with one or two such weapons, and the tests wait until damage, a
 * hammer or a new throw time appears. Damage is read with Taken, timing from timeToShoot, the
 * clock time of a handler's next throw.
 */
using System.Numerics;
using Tidewing.Waves;
using Tidewing.Weapons;
using VantelVariables;
using static Tidewing.Game.Tests.weapons.WeaponRange;

namespace Tidewing.Game.Tests.weapons;

public sealed class ChainLightningTests
{
    [Theory]
    [InlineData(RarityTypes.Common, 3, 12f)]
    [InlineData(RarityTypes.Rare, 4, 15f)]
    [InlineData(RarityTypes.Legendary, 6, 25f)]
    public void One_throw_strikes_as_many_distinct_enemies_of_a_tight_group_as_its_projectile_count_each_once(
        RarityTypes rarity, int struck, float damage)
    {
        using var range = new WeaponRange(Kind(WeaponTypes.Hammer, rarity));
        var handler = range.Weapon<ChainLightningShootHandler>();
        var group = new List<EnemyDamageReceiver>();
        for (int i = 0; i < 8; i++)
        {
            // Eight enemies stand in two rows of four, 1.4 apart, from x = -2.1 to 2.1. That is
            // more than the largest count of 6, so the projectile count sets the limit and not the
            // size of the group.
            group.Add(range.Target(new Vector3(-2.1f + (i % 4) * 1.4f, 6f + (i / 4) * 1.4f, 0f)));
        }
        Assert.True(range.RunUntil(() => group.Exists(t => Taken(t) > 0f)));
        float firstStrike = range.Now;
        // The chain gets up to a second to finish, but the wait stops 0.05 s before the next
        // throw, whose strikes would be added to the first.
        range.Game.Seconds(MathF.Min(1f, handler.timeToShoot - firstStrike - 0.05f));

        List<float> taken = group.ConvertAll(Taken);
        Assert.Equal(struck, taken.Count(t => t > 0f));
        // An enemy struck twice would show double the damage, such as 24 instead of 12.
        Assert.All(taken.Where(t => t > 0f), t => Assert.Equal(damage, t, 3));
    }

    [Fact]
    public void The_hammer_throws_with_the_hammer_count_its_template_ships_with()
    {
        using var range = new WeaponRange(Kind(WeaponTypes.Hammer));
        var handler = range.Weapon<ChainLightningShootHandler>();
        EnemyDamageReceiver target = range.Target(new Vector3(0f, 6f, 0f));

        Assert.True(handler.maxTarget > 1, "the template must start with hammers of its own, as it ships");
        Assert.True(range.RunUntil(() => Taken(target) > 0f, 2f), "the hammer never threw");
    }

    [Fact]
    public void Two_hammer_weapons_throw_at_least_0_2_s_apart_and_each_every_two_seconds()
    {
        using var range = new WeaponRange(Kind(WeaponTypes.Hammer), Kind(WeaponTypes.Hammer));
        var first = range.Weapon<ChainLightningShootHandler>(0);
        var second = range.Weapon<ChainLightningShootHandler>(1);
        range.Target(new Vector3(0f, 6f, 0f));

        Assert.True(range.RunUntil(() => first.timeToShoot > 0f && second.timeToShoot > 0f));
        Assert.True(MathF.Abs(first.timeToShoot - second.timeToShoot) >= 0.2f - 0.01f);
        float next = first.timeToShoot;
        // timeToShoot moves on only with a new throw, so the difference between two values is the
        // interval.
        Assert.True(range.RunUntil(() => first.timeToShoot > next, 2.5f));
        Assert.Equal(2f, first.timeToShoot - next, 0.02f);
    }

    [Fact]
    public void A_hammer_that_hits_nothing_is_gone_after_one_and_a_half_seconds()
    {
        using var range = new WeaponRange(Kind(WeaponTypes.Hammer));
        var handler = range.Weapon<ChainLightningShootHandler>();
        EnemyDamageReceiver target = range.Target(new Vector3(0f, 8f, 0f));
        Assert.True(range.RunUntil(() => handler.hammerPool!.pooledObjects.Count == 1));
        var hammer = handler.hammerPool!.pooledObjects[0];
        // The target dies while the hammer is already on its way, which leaves nothing to hit.
        range.Kill(target);

        // The two waits, 1.45 s and then 0.1 s more, enclose the expected end at 1.5 s.
        range.Game.Seconds(1.45f);
        Assert.True(hammer.ActiveSelf);
        range.Game.Seconds(0.1f);
        Assert.False(hammer.ActiveSelf);
        Assert.Empty(handler.linkPool!.pooledObjects);
    }
}
