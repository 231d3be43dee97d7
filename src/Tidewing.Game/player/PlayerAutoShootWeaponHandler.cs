/*
 * Turns a list of weapon slots into live weapon copies and keeps the weapon slot object pointing
 * along the plane's nose. SetWeaponsFromSlots discards the previous set, then lets BuildWeapon
 * copy a template for a slot and activate it on that slot's mount. Last it puts ManualUpdate on
 * the plane's auto-shoot event, so the plane's tick, not this component's own, drives the
 * alignment while a wave runs. The plane must be set before slots are handed in.
 */
using Tidewing.Engine.Scene;
using Tidewing.Shop;
using Tidewing.Weapons;
using VantelVariables;

namespace Tidewing.Player;

/// <summary>Builds the plane's weapons from the weapon slots, aligns the mount, keeps the shared fire-stagger times.</summary>
public sealed class PlayerAutoShootWeaponHandler : Component
{
    public static PlayerAutoShootWeaponHandler? instance;

    public PlayerPlaneMovement playerPlaneMovement = null!;

    /// <summary>One weapon template per weapon type, indexed by its value.</summary>
    public List<Template> weaponList = [];

    [FilledAtRunTime]
    public List<WeaponActivator> loadedWeaponsList = [];
    public List<SceneObject> slotTransfoms = [];
    public SceneObject? weaponSlot;
    public float timeToShootRocket;
    public float timeToShootHammer;
    public float timeToShootStar;

    private Action? manualUpdate;

    protected override void WhenCreated()
    {
        instance = this;
        Managers.Register(this);
    }

    protected override void WhenDestroyed()
    {
        // Only the current holder clears the reference, so a handler destroyed after its successor
        // was created leaves the successor in place.
        if (instance == this)
        {
            instance = null;
        }
        Managers.Unregister(this);
    }

    public void SetWeaponsFromSlots(List<WeaponSlotReferences> weaponSlots)
    {
        if (playerPlaneMovement == null)
        {
            Log.Error("The weapon handler has no plane; no weapon was built");
            return;
        }
        // Emptied before anything is built, so listeners from the previous set are not raised
        // again and those added during the build are kept.
        playerPlaneMovement.shootAtPlayerControlEvent.Clear();
        playerPlaneMovement.autoShootPlayerControlEvent.Clear();
        for (int i = 0; i < loadedWeaponsList.Count; i++)
        {
            Destroy(loadedWeaponsList[i].SceneObject);
        }
        loadedWeaponsList.Clear();
        for (int i = 0; i < weaponSlots.Count; i++)
        {
            // A slot that fails is left out, so indexes here can fall behind slot numbers: if slot
            // 0 fails, slot 1 lands at index 0.
            if (BuildWeapon(weaponSlots[i].loadedWeaponWithLevel, i) is { } activator)
            {
                loadedWeaponsList.Add(activator);
            }
        }
        manualUpdate ??= ManualUpdate;
        playerPlaneMovement.autoShootPlayerControlEvent.Add(manualUpdate);
    }

    public void ManualUpdate()
    {
        if (weaponSlot == null || playerPlaneMovement.GetPlayerPlaneTransform() is not { } plane)
        {
            return;
        }
        weaponSlot.Up = plane.Up;
        // Setting Up can also tilt the object about X and Y; only the Z turn is kept.
        weaponSlot.LocalEulerAngles = new(0f, 0f, weaponSlot.LocalEulerAngles.Z);
    }

    private WeaponActivator? BuildWeapon(WeaponWithLevel weapon, int slot)
    {
        int type = (int)weapon.weaponType;
        if (type < 0 || type >= weaponList.Count || slot >= slotTransfoms.Count)
        {
            Log.Error($"No weapon template or mount for {weapon.weaponType} in slot {slot}; the slot fires nothing");
            return null;
        }
        SceneObject copy = Instantiate(weaponList[type]);
        copy.SetActive(true);
        if (copy.GetComponent<WeaponActivator>() is not { } activator)
        {
            Log.Error($"The weapon template '{weaponList[type].Name}' has no WeaponActivator; the slot fires nothing");
            Destroy(copy);
            return null;
        }
        activator.ActiveWeapon(weapon, slotTransfoms[slot]);
        return activator;
    }
}
