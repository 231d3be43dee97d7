/*
 * Checks how the automatic weapon handler turns equipped slots into weapons, replaces them on a
 * rebuild, and keeps its mount aligned with the plane. Mount prepares a handler with four mounting
 * points on the plane from a CombatRig and one weapon template for each weapon type. Its Slots
 * method supplies the input, one spawned slot object per requested type, which the tests pass to
 * SetWeaponsFromSlots. They then look at the loaded weapons, the plane's event lists or the
 * mount's rotation.
 */
using System.Numerics;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Scene;
using Tidewing.Game.Tests.weapons;
using Tidewing.Player;
using Tidewing.Shop;
using Tidewing.Weapons;
using VantelVariables;

namespace Tidewing.Game.Tests.player;

public sealed class PlayerAutoShootWeaponHandlerTests
{
    private sealed class Mount
    {
        public Mount(SceneFixture game, CombatRig rig)
        {
            // Spawned before the handler because the templates below capture it as the parent of
            // their copies; the first test confirms that weapons end up there and not under the
            // plane.
            SceneObject weapons = game.Spawn("Weapons");
            SceneObject handlerObject = game.Spawn("AutoShoot", o =>
            {
                PlayerAutoShootWeaponHandler handler = o.AddComponent<PlayerAutoShootWeaponHandler>();
                handler.playerPlaneMovement = rig.Plane;
                handler.weaponSlot = new SceneObject("WeaponSlot");
                handler.weaponSlot.SetParent(rig.Body, false);
                // Each mount lies one unit further along x, from 0 to 3.
                for (int i = 0; i < 4; i++)
                {
                    var slot = new SceneObject("Mount" + i) { LocalPosition = new Vector3(i, 0f, 0f) };
                    slot.SetParent(handler.weaponSlot, false);
                    handler.slotTransfoms.Add(slot);
                }
                // Walking the enum gives one template per type in the order of the enum values, so
                // a new weapon type gets its template without a change here.
                foreach (WeaponTypes type in Enum.GetValues<WeaponTypes>())
                {
                    handler.weaponList.Add(new Template(type.ToString(), () => WeaponObject(type), weapons));
                }
            });
            Handler = handlerObject.GetComponent<PlayerAutoShootWeaponHandler>()!;
            Game = game;
        }

        public PlayerAutoShootWeaponHandler Handler { get; }

        private SceneFixture Game { get; }

        public List<WeaponSlotReferences> Slots(params WeaponTypes[] types)
        {
            var slots = new List<WeaponSlotReferences>();
            foreach (WeaponTypes type in types)
            {
                SceneObject slot = Game.Spawn("Slot", o => o.AddComponent<WeaponSlotReferences>());
                WeaponSlotReferences reference = slot.GetComponent<WeaponSlotReferences>()!;
                // The rarity is set explicitly so that a test can see it carried over to the
                // finished weapon along with the type. Calling Slots without types returns an
                // empty list.
                reference.loadedWeaponWithLevel = new WeaponWithLevel { weaponType = type, rarityTypes = RarityTypes.Rare };
                slots.Add(reference);
            }
            return slots;
        }

        private static SceneObject WeaponObject(WeaponTypes type)
        {
            var weapon = new SceneObject(type.ToString());
            // Weapons leave the template switched off, so the check that they are active in the
            // scene proves that the handler turned them on.
            weapon.SetActive(false);
            weapon.AddComponent<WeaponActivator>();
            return weapon;
        }
    }

    [Fact]
    public void Two_slots_build_two_weapons_on_their_mounts_in_list_order()
    {
        using var game = new GameSceneFixture();
        var rig = new CombatRig(game);
        var mount = new Mount(game, rig);

        mount.Handler.SetWeaponsFromSlots(mount.Slots(WeaponTypes.Hammer, WeaponTypes.Rocket));

        List<WeaponActivator> built = mount.Handler.loadedWeaponsList;
        Assert.Equal(2, built.Count);
        Assert.Equal([WeaponTypes.Hammer, WeaponTypes.Rocket], built.Select(w => w.weaponWithLevel.weaponType));
        Assert.All(built, w => Assert.Equal(RarityTypes.Rare, w.weaponWithLevel.rarityTypes));
        Assert.Same(mount.Handler.slotTransfoms[0], built[0].slotTransform);
        Assert.Same(mount.Handler.slotTransfoms[1], built[1].slotTransform);
        Assert.All(built, w => Assert.True(w.SceneObject.ActiveInHierarchy));
        Assert.All(built, w => Assert.Equal("Weapons", w.SceneObject.Parent?.Name));
    }

    [Fact]
    public void A_rebuild_destroys_the_old_weapons_and_with_empty_slots_only_the_mount_alignment_listens()
    {
        using var game = new GameSceneFixture();
        var rig = new CombatRig(game);
        var mount = new Mount(game, rig);
        // These two outside listeners make both events non-empty before the first build. At the
        // end neither may remain: one list must be empty, and the other must hold a single
        // listener that belongs to the handler.
        rig.Plane.shootAtPlayerControlEvent.Add(() => { });
        rig.Plane.autoShootPlayerControlEvent.Add(() => { });
        mount.Handler.SetWeaponsFromSlots(mount.Slots(WeaponTypes.Rocket));
        SceneObject old = mount.Handler.loadedWeaponsList[0].SceneObject;

        mount.Handler.SetWeaponsFromSlots([]);
        // A frame passes before the check on the old weapon, which gives its destruction time to
        // complete.
        game.Frames(1);

        Assert.True(old.IsDestroyed);
        Assert.Empty(mount.Handler.loadedWeaponsList);
        Assert.Empty(rig.Plane.shootAtPlayerControlEvent);
        Action listener = Assert.Single(rig.Plane.autoShootPlayerControlEvent);
        Assert.Same(mount.Handler, listener.Target);
    }

    [Fact]
    public void The_mount_takes_the_planes_heading_and_nothing_else()
    {
        using var game = new GameSceneFixture();
        var rig = new CombatRig(game);
        var mount = new Mount(game, rig);
        SceneObject slot = mount.Handler.weaponSlot!;
        // Detached from the plane, the mount no longer inherits its rotation, so only ManualUpdate
        // can bring the two into line.
        slot.SetParent(null);
        // Starting askew on all three axes shows what the update replaces: the 25 and 40 degrees
        // must go to 0, and the 5 must become the plane's 70.
        slot.Rotation = Mathx.Euler(25f, 40f, 5f);
        rig.Body.Rotation = Mathx.Euler(0f, 0f, 70f);

        mount.Handler.ManualUpdate();

        AssertNear.Equal(rig.Body.Up, slot.Up);
        // The angles are worked out again from a stored rotation, so a hundredth of a degree is
        // allowed for rounding.
        AssertNear.Equal(new Vector3(0f, 0f, 70f), slot.LocalEulerAngles, 1e-2f);
    }
}
