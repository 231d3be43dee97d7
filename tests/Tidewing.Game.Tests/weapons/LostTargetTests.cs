/*
 * Stresses four legendary weapons by destroying targets on a steady beat while shots are in the
 * air, then destroying the rest and running on for half a second. It passes when nothing threw or
 * logged an error and neither the rockets nor the machine gun still hold a destroyed target.
 */
using System.Numerics;
using Tidewing.Waves;
using Tidewing.Weapons;
using VantelVariables;
using static Tidewing.Game.Tests.weapons.WeaponRange;

namespace Tidewing.Game.Tests.weapons;

public sealed class LostTargetTests
{
    [Fact]
    public void Targets_shot_down_in_every_moment_of_every_weapon_s_fire_are_never_a_crash_and_never_stay_aimed_at()
    {
        using var range = new WeaponRange(
            Kind(WeaponTypes.Rocket, RarityTypes.Legendary), Kind(WeaponTypes.Hammer, RarityTypes.Legendary),
            Kind(WeaponTypes.MachineGun, RarityTypes.Legendary), Kind(WeaponTypes.BoucingStar, RarityTypes.Legendary));
        var live = new List<EnemyDamageReceiver>();
        // At 120 frames a second this is 8 s. Targets arrive every 5 frames during the first 7 s
        // and one dies every 7 frames, so the crowd grows until arrivals stop.
        for (int frame = 0; frame < 8 * 120; frame++)
        {
            if (frame % 7 == 0 && live.Count > 0)
            {
                // The count must not change between these two lines, or the target killed and the
                // one removed would differ.
                range.Kill(live[frame / 7 % live.Count]);
                live.RemoveAt(frame / 7 % live.Count);
            }
            if (frame % 5 == 0 && frame < 7 * 120)
            {
                // The x offsets run 2, -7, 6, -5, 4, -3 and repeat every 30 frames.
                float side = frame % 2 == 0 ? 1f : -1f;
                live.Add(range.Target(new Vector3(side * (2f + (frame % 6)), 3f + (frame % 5), 0f)));
            }
            range.Game.Frames(1);
        }
        foreach (EnemyDamageReceiver target in live)
        {
            range.Kill(target);
        }
        range.Game.Seconds(0.5f);

        Assert.Equal(0, range.Runtime.ExceptionCount);
        Assert.DoesNotContain(range.Game.Log, line => line.StartsWith("ERROR", StringComparison.Ordinal));
        var rockets = range.Weapon<RocketShootHandler>().objectPoolHandler!.pooledObjects;
        // The pattern fails for a target that is destroyed but still referenced.
        Assert.All(rockets, r => Assert.True(r.GetComponent<RocketMovement>()!.target is null or { IsDestroyed: false }));
        Assert.Null(range.Weapon<MachineGunShootHandler>(2).targetedEnemy);
    }
}
