using Tidewing.Content.Game;
using Tidewing.Player;

namespace Tidewing.Content.Weapons;

/// <summary>The weapon builder: one template per weapon kind, the plane it arms and the mount points of the four slots.</summary>
public static class WeaponsWiring
{
    public static void Wire(SceneParts scene)
    {
        PlayerAutoShootWeaponHandler builder = scene.Managers.WeaponBuilder;
        builder.playerPlaneMovement = scene.Player.Movement;
        builder.weaponList = scene.Weapons.ByType(scene.Managers.WeaponsHome, scene.Player.Movement, builder, scene.Data);
        builder.slotTransfoms = scene.Player.WeaponSlots;
        builder.weaponSlot = scene.Player.WeaponMount;
    }
}
