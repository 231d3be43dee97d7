/*
 * Checks the machine gun in a WeaponRange, first its rate, damage and bullet lifetime from a still
 * plane, then its fire during a bounce off the sea. The second test flies the plane for real and
 * sets the machine gun in slot 0 against the base gun in slot 1, counting shots by the changes in
 * each gun's nextFireTime.
 */
using System.Numerics;
using Tidewing.Player;
using Tidewing.Waves;
using Tidewing.Weapons;
using VantelVariables;
using static Tidewing.Game.Tests.weapons.WeaponRange;

namespace Tidewing.Game.Tests.weapons;

public sealed class MachineGunTests
{
    [Fact]
    public void Eight_a_second_at_one_target_each_bullet_gone_half_a_second_after_it_was_fired()
    {
        using var range = new WeaponRange(Kind(WeaponTypes.MachineGun));
        var handler = range.Weapon<MachineGunShootHandler>();
        EnemyDamageReceiver near = range.Target(new Vector3(0f, 4f, 0f));
        // Waiting for the first hit keeps target finding and the first flight out of the second
        // measured next.
        Assert.True(range.RunUntil(() => Taken(near) > 0f));

        range.Game.Seconds(1f);
        // Eight bullets of 4 damage make 32; the tolerance of one bullet admits the hit that ended
        // the wait.
        Assert.Equal(8f * 4f, Taken(near), 4f + 0.01f);
        Assert.Same(near, handler.targetedEnemy);

        // Out of reach of a half-second flight: the bullets end on their own.
        range.Kill(near);
        range.Target(new Vector3(0f, 40f, 0f));
        range.Plane.AddEnemyToRangetList(range.Target(new Vector3(0f, 40f, 0f)));
        // 0.6 s outlasts a half-second flight, so bullets fired before the kill are gone. Eight a
        // second living 0.5 s leaves 4 in the air, give or take one.
        range.Game.Seconds(0.6f);
        int flying = handler.objectPoolHandler!.pooledObjects.Count(b => b.ActiveSelf);
        Assert.InRange(flying, 3, 5);
    }

    [Fact]
    public void The_gun_keeps_firing_while_the_plane_bounces_off_the_sea_where_the_base_gun_pauses()
    {
        using var range = new WeaponRange(stillPlane: false, Kind(WeaponTypes.MachineGun), Kind(WeaponTypes.BaseGun));
        var handler = range.Weapon<MachineGunShootHandler>();
        var gun = range.Weapon<BaseGunShootHandler>(1);
        range.Plane.AddEnemyToRangetList(range.Target(new Vector3(0f, 3f, 0f)));
        range.Body.Position = new Vector3(range.Body.Position.X, -1.5f, 0f);
        Assert.True(range.RunUntil(() => range.Plane.planeControl == PlayerPlaneMovement.PlaneControlStatus.Jumping, 0.5f));

        int machineGunShots = 0, baseGunVolleys = 0, frames = 0;
        // Taken once the bounce has begun, so earlier shots are not counted.
        float machineGunNext = handler.nextFireTime, gunNext = gun.nextFireTime;
        // The cap of 600 frames ends the loop even if the plane stays in the Jumping state.
        for (; range.Plane.planeControl == PlayerPlaneMovement.PlaneControlStatus.Jumping && frames < 600; frames++)
        {
            range.Game.Frames(1);
            machineGunShots += handler.nextFireTime != machineGunNext ? 1 : 0;
            baseGunVolleys += gun.nextFireTime != gunNext ? 1 : 0;
            (machineGunNext, gunNext) = (handler.nextFireTime, gun.nextFireTime);
        }

        Assert.True(frames >= 24, $"the bounce lasted only {frames} frames");
        // A bounce of 60 frames lasts 0.5 s, which makes 4 shots due and 3 enough.
        Assert.True(machineGunShots >= (int)(frames / 120f * 8f) - 1, $"{machineGunShots} shots in a bounce of {frames} frames");
        Assert.Equal(0, baseGunVolleys);
    }
}
