/*
 * Stores the weapon and mount it is given, then passes itself to the shoot handler on the same
 * object that matches the weapon's type. The rocket handler reads both fields back through this
 * reference.
 */
using Tidewing.Engine.Scene;
using VantelVariables;

namespace Tidewing.Weapons;

/// <summary>Knows which weapon an object is and where it is mounted; activates the matching handler.</summary>
public sealed class WeaponActivator : Component
{
    public WeaponWithLevel weaponWithLevel;
    public SceneObject? slotTransform;

    public void ActiveWeapon(WeaponWithLevel weapon, SceneObject slotTransform)
    {
        // Both fields are set before the switch because the rocket handler looks up its statistics
        // by weaponWithLevel while it is being activated.
        weaponWithLevel = weapon;
        this.slotTransform = slotTransform;
        switch (weapon.weaponType)
        {
            // Without the matching handler component nothing is activated and no error is raised.
            case WeaponTypes.BaseGun:
                GetComponent<BaseGunShootHandler>()?.ActiveWeapon(this);
                break;
            case WeaponTypes.Rocket:
                GetComponent<RocketShootHandler>()?.ActiveWeapon(this);
                break;
            case WeaponTypes.Hammer:
                GetComponent<ChainLightningShootHandler>()?.ActiveWeapon(this);
                break;
            case WeaponTypes.MachineGun:
                GetComponent<MachineGunShootHandler>()?.ActiveWeapon(this);
                break;
            case WeaponTypes.BoucingStar:
                GetComponent<BounceStarShootHandler>()?.ActiveWeapon(this);
                break;
        }
    }
}
