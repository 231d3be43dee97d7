/*
 * Arms a GunRig's activator with each weapon type in turn and looks at which plane events gained
 * listeners. The rig's weapon object carries only the base gun's handler, so that type alone
 * subscribes to steering; the others must leave both events empty without logging an error.
 */
using VantelVariables;

namespace Tidewing.Game.Tests.weapons;

public sealed class WeaponActivatorTests
{
    [Theory]
    [InlineData(WeaponTypes.BaseGun, 1)]
    [InlineData(WeaponTypes.Rocket, 0)]
    [InlineData(WeaponTypes.Hammer, 0)]
    [InlineData(WeaponTypes.MachineGun, 0)]
    [InlineData(WeaponTypes.BoucingStar, 0)]
    public void The_activator_keeps_weapon_and_mount_and_arms_only_the_handler_of_its_type(WeaponTypes type, int steeringListeners)
    {
        using var game = new GameSceneFixture();
        var gun = new GunRig(new CombatRig(game));
        var weapon = new WeaponWithLevel { weaponType = type, rarityTypes = RarityTypes.Common };

        // Called directly because Arm passes the base gun type whatever the test case.
        gun.Activator.ActiveWeapon(weapon, gun.Mount);

        Assert.Equal(weapon, gun.Activator.weaponWithLevel);
        Assert.Same(gun.Mount, gun.Activator.slotTransform);
        Assert.Equal(steeringListeners, gun.Plane.Plane.shootAtPlayerControlEvent.Count);
        Assert.Empty(gun.Plane.Plane.autoShootPlayerControlEvent);
        Assert.DoesNotContain(game.Log, line => line.StartsWith("ERROR", StringComparison.Ordinal));
    }
}
