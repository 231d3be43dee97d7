/*
 * Runs the weapons with the game's own data and compares results across rarities. One theory adds
 * up the damage to a small crowd and requires it to rise with each rarity; the other two fire a
 * single rocket or star volley and read counts, damage, bounces and flight time from the pooled
 * objects. Each case or rarity gets a fresh WeaponRange, so nothing carries over.
 */
using System.Numerics;
using Tidewing.Waves;
using Tidewing.Weapons;
using VantelVariables;
using static Tidewing.Game.Tests.weapons.WeaponRange;

namespace Tidewing.Game.Tests.weapons;

/// <summary>Every kind fires with the data it ships with, and a rarer one hits harder.</summary>
public sealed class WeaponRarityTests
{
    [Theory]
    [InlineData(WeaponTypes.Rocket)]
    [InlineData(WeaponTypes.Hammer)]
    [InlineData(WeaponTypes.MachineGun)]
    [InlineData(WeaponTypes.BoucingStar)]
    public void Each_rarity_hurts_a_target_and_each_rarer_one_more_than_the_last(WeaponTypes kind)
    {
        // Starting from zero makes the first rarity prove that it does damage at all.
        float last = 0f;
        // GetValues returns the values in ascending numeric order, which the comparison with the
        // previous rarity depends on.
        foreach (RarityTypes rarity in Enum.GetValues<RarityTypes>())
        {
            using var range = new WeaponRange(Kind(kind, rarity));
            // A small crowd, so that counts per throw and per volley show as well as damage per hit.
            var targets = new List<EnemyDamageReceiver>();
            // Six targets stand one unit apart from x -2.5 to 2.5, alternating between 5 and 6
            // units up.
            for (int i = 0; i < 6; i++)
            {
                targets.Add(range.Target(new Vector3(-2.5f + i, 5f + (i % 2), 0f)));
            }
            range.Game.Seconds(6f);
            float dealt = 0f;
            foreach (EnemyDamageReceiver target in targets)
            {
                dealt += Taken(target);
            }
            Assert.True(dealt > last, $"{kind} at {rarity} dealt {dealt}, not more than the rarity below ({last})");
            Assert.Equal(0, range.Runtime.ExceptionCount);
            last = dealt;
        }
    }

    [Theory]
    [InlineData(RarityTypes.Common, 1, 20f)]
    [InlineData(RarityTypes.Rare, 2, 26f)]
    [InlineData(RarityTypes.Legendary, 4, 45f)]
    public void A_rocket_volley_holds_the_projectile_count_and_each_rocket_the_rarity_damage(RarityTypes rarity, int rockets, float damage)
    {
        using var range = new WeaponRange(Kind(WeaponTypes.Rocket, rarity));
        var handler = range.Weapon<RocketShootHandler>();
        range.Target(new Vector3(0f, 9f, 0f));
        // Launches are 0.2 s apart, so four rockets need 0.6 s from first to last; the 0.9 s run
        // leaves 0.3 s for the first to get away.
        range.Game.Seconds(0.2f * rockets + 0.1f);

        List<RocketMovement> launched = handler.objectPoolHandler!.pooledObjects.ConvertAll(o => o.GetComponent<RocketMovement>()!);
        Assert.Equal(rockets, launched.Count);
        Assert.All(launched, rocket => Assert.Equal(damage, rocket.rocketDamage));
    }

    [Theory]
    [InlineData(RarityTypes.Common, 2, 1, 2.5f)]
    [InlineData(RarityTypes.Epic, 3, 2, 3f)]
    [InlineData(RarityTypes.Legendary, 3, 3, 3.5f)]
    public void A_star_volley_holds_the_projectile_count_each_star_its_bounces_and_its_flight_time(
        RarityTypes rarity, int stars, int bounces, float flight)
    {
        using var range = new WeaponRange(Kind(WeaponTypes.BoucingStar, rarity));
        var handler = range.Weapon<BounceStarShootHandler>();
        EnemyDamageReceiver target = range.Target(new Vector3(0f, 6f, 0f));
        Assert.True(range.RunUntil(() => handler.objectPoolHandler!.pooledObjects.Count > 0));
        float firstLaunch = range.Now;
        // With the target gone no later volley has it to aim at, yet the volley under way must
        // still launch its full count.
        range.Kill(target);
        // Half a second per star is at most 1.5 s here, shorter than the flight in each case, so
        // the first star is still up.
        range.Game.Seconds(0.5f * stars);

        List<BulletMovement> launched = handler.objectPoolHandler!.pooledObjects.ConvertAll(o => o.GetComponent<BulletMovement>()!);
        Assert.Equal(stars, launched.Count);
        Assert.All(launched, star => Assert.Equal(bounces, star.maxBounceCount));
        BulletMovement first = launched[0];
        // Runs to 0.05 s before the flight time ends. For the common star, about 1 s has passed
        // since launch, so 2.5 - 1 - 0.05 = 1.45 s remain; the 0.1 s step below then ends 0.05 s
        // past it.
        range.Game.Seconds(firstLaunch + flight - range.Now - 0.05f);
        Assert.True(first.SceneObject.ActiveSelf, "the first star ended before its flight time");
        range.Game.Seconds(0.1f);
        Assert.False(first.SceneObject.ActiveSelf, "the first star outlived its flight time");
    }
}
