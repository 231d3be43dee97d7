/*
 * Checks how a WeaponSlotHandler takes in weapons, draws their level, frame and picture, finds
 * duplicates and switches the merge button. Build wires a small shop by hand, spawns it and runs
 * one frame, after which the handler already holds its starting weapon. BuildSlot and Child make
 * the objects behind the slot template, and Weapon makes the values that go in and are compared.
 * What the handler reads at its start, such as the stored weapon or the plane's weapon handler,
 * must be in place before Build spawns the shop.
 */
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Game.Tests.game;
using Tidewing.Player;
using Tidewing.Shop;
using VantelVariables;

namespace Tidewing.Game.Tests.shop;

public sealed class WeaponSlotHandlerTests
{
    /// <summary>
    /// Ordered by rarity, because the tests expect the rarity's number to pick the frame: common
    /// shows Frames[0] and L1, rare Frames[1] and L2, up to legendary with Frames[3] and L4.
    /// </summary>
    private static readonly Picture[] Frames =
        [new("Common", 1, 1), new("Rare", 1, 1), new("Epic", 1, 1), new("Legendary", 1, 1)];

    /// <summary>The slot row with its template, merge button and count text, and a shop whose catalogue has a picture per kind.</summary>
    private static WeaponSlotHandler Build(SceneFixture game, int? selectedWeapon = null, bool withTemplate = true)
    {
        GameManager manager = game.AddGameManager();
        // Finds a handler only when the test has called WeaponHandlerWithPlane before Build;
        // otherwise the manager keeps what AddGameManager gave it.
        if (game.Runtime.Managers.Find<PlayerAutoShootWeaponHandler>() is { } weapons)
        {
            manager.playerAutoShootWeaponHandler = weapons;
        }
        // Null leaves the setting unwritten, which is a different case from a stored 0, although
        // both must end at the base gun.
        if (selectedWeapon is int stored)
        {
            game.Runtime.Settings.SetInt(SettingKeys.SelectedWeapon, stored);
        }
        var shopObject = new SceneObject("Shop");
        InventoryManager shop = shopObject.AddComponent<InventoryManager>();
        shop.allWeaponsData = new WeaponReferencesScriptable();
        // Each picture carries the name of its kind, so a test can tell from Picture.Name which
        // catalogue entry a slot has taken.
        foreach (WeaponTypes kind in Enum.GetValues<WeaponTypes>())
        {
            shop.allWeaponsData.individualWeaponDatas.Add(new IndividualWeaponData { weaponType = kind, weaponImage = new Picture(kind.ToString(), 1, 1) });
        }

        var row = new SceneObject("SlotRow");
        row.SetParent(shopObject, false);
        WeaponSlotHandler slots = row.AddComponent<WeaponSlotHandler>();
        shop.weaponSlotHandler = slots;
        slots.inventoryManager = shop;
        // Leaving the template out gives the last test its case of a handler that has nothing to
        // build slots from.
        if (withTemplate)
        {
            slots.weaponSlotObj = new Template("WeaponSlot", BuildSlot, row);
        }
        slots.weaponCountText = new SceneObject("Count").AddComponent<TextElement>();
        slots.weaponCountText.SceneObject.SetParent(row, false);
        slots.mergeButtonInSlotParent = new SceneObject("MergeButton");
        slots.mergeButtonInSlotParent.SetParent(row, false);
        // Starts hidden, so a test that finds the button active knows that the handler has shown
        // it.
        slots.mergeButtonInSlotParent.SetActive(false);
        // The spawn comes after all the wiring, and the one frame lets the components start. The
        // tests rely on the first weapon being in its slot when Build returns.
        game.Runtime.Spawn(shopObject);
        game.Frames(1);
        return slots;
    }

    private static SceneObject BuildSlot()
    {
        var slot = new SceneObject("WeaponSlot");
        // Built inactive, so the active slot that the first test finds must have been switched on
        // after it was built.
        slot.SetActive(false);
        WeaponSlotReferences references = slot.AddComponent<WeaponSlotReferences>();
        references.weaponSlotRef.weaponLevelText = Child<TextElement>(slot, "Level");
        references.weaponSlotRef.frame = Child<ImageElement>(slot, "Frame");
        references.weaponSlotRef.weaponImage = Child<ImageElement>(slot, "Picture");
        // The list is new but holds the same Picture objects, which is what lets Assert.Same match
        // a slot's frame with Frames[0].
        references.weaponSlotRef.frameSprites = [.. Frames];
        return slot;
    }

    private static T Child<T>(SceneObject parent, string name) where T : Component, new()
    {
        var child = new SceneObject(name);
        child.SetParent(parent, false);
        return child.AddComponent<T>();
    }

    /// <summary>
    /// Makes a new value per call. The tests compare it with the one a slot holds, so they depend
    /// on WeaponWithLevel being equal by content.
    /// </summary>
    private static WeaponWithLevel Weapon(WeaponTypes kind, RarityTypes rarity) => new() { weaponType = kind, rarityTypes = rarity };

    /// <summary>
    /// The stored number is read as the value of the kind: 3 gives MachineGun and 4 gives
    /// BoucingStar. With nothing stored the run begins as if 0 had been, with BaseGun.
    /// </summary>
    [Theory]
    [InlineData(null, WeaponTypes.BaseGun)]
    [InlineData(0, WeaponTypes.BaseGun)]
    [InlineData(3, WeaponTypes.MachineGun)]
    [InlineData(4, WeaponTypes.BoucingStar)]
    public void A_run_starts_with_the_selected_weapon_at_common(int? selected, WeaponTypes expected)
    {
        using var game = new GameSceneFixture();
        WeaponSlotHandler slots = Build(game, selected);

        WeaponSlotReferences slot = Assert.Single(slots.weaponSlotReferences);
        Assert.Equal(Weapon(expected, RarityTypes.Common), slot.loadedWeaponWithLevel);
        Assert.True(slot.SceneObject.ActiveSelf);
        Assert.Same(slots.SceneObject, slot.SceneObject.Parent);
        Assert.Equal("L1", slot.weaponSlotRef.weaponLevelText!.Text);
        Assert.Same(Frames[0], slot.weaponSlotRef.frame!.Picture);
        Assert.Equal(expected.ToString(), slot.weaponSlotRef.weaponImage!.Picture!.Name);
        Assert.Equal("WEAPONS 1/4", slots.weaponCountText!.Text);
        Assert.Same(InventoryManager.instance, slot.inventoryManager);
    }

    [Fact]
    public void The_plane_is_armed_from_the_slots_one_second_into_the_run()
    {
        using var game = new GameSceneFixture();
        // Has to come before Build, which looks the weapon handler up once and passes it to the
        // game manager.
        PlayerPlaneMovement plane = WeaponHandlerWithPlane(game);
        Build(game);

        // The delay is bracketed from both sides: 0.9 seconds stops short of one second, and 0.15
        // more makes 1.05, which is past it. The margins also absorb the frame that Build has run.
        game.Seconds(0.9f);
        Assert.Empty(plane.autoShootPlayerControlEvent);
        game.Seconds(0.15f);
        Assert.Single(plane.autoShootPlayerControlEvent);
    }

    /// <summary>The plane's weapon handler, listening to a plane that is never brought to life.</summary>
    internal static PlayerPlaneMovement WeaponHandlerWithPlane(SceneFixture game)
    {
        PlayerPlaneMovement plane = new SceneObject("Plane").AddComponent<PlayerPlaneMovement>();
        var handlerObject = new SceneObject("WeaponHandler");
        handlerObject.AddComponent<PlayerAutoShootWeaponHandler>().playerPlaneMovement = plane;
        // Only the handler is spawned. The plane stays outside the runtime, so the test can read
        // from its event list what the handler has added.
        game.Runtime.Spawn(handlerObject);
        return plane;
    }

    /// <summary>
    /// The two values lie just outside the kinds, 5 after BoucingStar at 4 and -1 before BaseGun at
    /// 0. Both must fall back to the base gun and leave a line in the log.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void A_stored_weapon_that_names_no_kind_starts_with_the_base_gun(int selected)
    {
        using var game = new GameSceneFixture();
        WeaponSlotHandler slots = Build(game, selected);

        Assert.Equal(Weapon(WeaponTypes.BaseGun, RarityTypes.Common), Assert.Single(slots.weaponSlotReferences).loadedWeaponWithLevel);
        Assert.Contains(game.Log, line => line.Contains("names no weapon", StringComparison.Ordinal));
    }

    [Fact]
    public void Weapons_fill_the_next_free_slot_until_four_are_held()
    {
        using var game = new GameSceneFixture();
        WeaponSlotHandler slots = Build(game);

        // The base gun from Build already holds the first slot, so these adds go to the second and
        // third, and one place is left.
        slots.AddWeapon(Weapon(WeaponTypes.Rocket, RarityTypes.Rare));
        slots.AddWeapon(Weapon(WeaponTypes.Hammer, RarityTypes.Epic));
        Assert.True(slots.IsWeaponSlotAvailable());
        slots.AddWeapon(Weapon(WeaponTypes.MachineGun, RarityTypes.Legendary));
        Assert.False(slots.IsWeaponSlotAvailable());
        // A fifth weapon with all slots taken is dropped without replacing one: BoucingStar must
        // not appear in the kinds below.
        slots.AddWeapon(Weapon(WeaponTypes.BoucingStar, RarityTypes.Common));

        Assert.Equal(
            [WeaponTypes.BaseGun, WeaponTypes.Rocket, WeaponTypes.Hammer, WeaponTypes.MachineGun],
            slots.weaponSlotReferences.Select(s => s.loadedWeaponWithLevel.weaponType));
        Assert.Equal(["L1", "L2", "L3", "L4"], slots.weaponSlotReferences.Select(s => s.weaponSlotRef.weaponLevelText!.Text));
        Assert.Equal(Frames, slots.weaponSlotReferences.Select(s => s.weaponSlotRef.frame!.Picture!));
        Assert.Equal("WEAPONS 4/4", slots.weaponCountText!.Text);
        // Counts the slot objects under the row as well as the list, so a fifth object made for
        // the dropped weapon would be noticed.
        Assert.Equal(4, slots.SceneObject.Children.Count(c => c.GetComponent<WeaponSlotReferences>() != null));
    }

    /// <summary>
    /// Each array is a flat run of kind and rarity pairs, since an attribute can take an int array
    /// but not weapon values. In the third case the legendary pair comes first, so a search that
    /// gave up at the first equal pair would miss the base guns.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 0, 1, 0, 2, 1 }, true)] // rocket common twice, hammer rare
    [InlineData(new[] { 3, 3, 3, 3 }, false)] // two legendary machine guns
    [InlineData(new[] { 3, 3, 3, 3, 0, 0, 0, 0 }, true)] // two legendary machine guns, then two common base guns
    [InlineData(new[] { 1, 0, 1, 1 }, false)] // same kind, other rarity
    public void The_merge_button_shows_exactly_when_a_pair_below_legendary_is_held(int[] kindsAndRarities, bool mergeable)
    {
        using var game = new GameSceneFixture();
        game.Runtime.Settings.SetInt(SettingKeys.SelectedWeapon, kindsAndRarities[0]);
        WeaponSlotHandler slots = Build(game);
        // The starting weapon comes in at common, so the first pair is put into its slot directly
        // to give it the wanted rarity.
        slots.weaponSlotReferences[0].SetWeaponInSlot(Weapon((WeaponTypes)kindsAndRarities[0], (RarityTypes)kindsAndRarities[1]));

        // Starts at 2 because the first pair is already in slot 0. The longest case has four pairs
        // and so fills the slots exactly.
        for (int i = 2; i < kindsAndRarities.Length; i += 2)
        {
            slots.AddWeapon(Weapon((WeaponTypes)kindsAndRarities[i], (RarityTypes)kindsAndRarities[i + 1]));
        }

        Assert.Equal(mergeable, slots.CheckMergeIsAvailableInSlots());
        Assert.Equal(mergeable, slots.mergeButtonInSlotParent!.ActiveSelf);
    }

    [Fact]
    public void A_duplicate_is_the_first_other_slot_with_the_same_kind_and_rarity()
    {
        using var game = new GameSceneFixture();
        WeaponSlotHandler slots = Build(game);
        slots.AddWeapon(Weapon(WeaponTypes.BaseGun, RarityTypes.Rare));
        slots.AddWeapon(Weapon(WeaponTypes.BaseGun, RarityTypes.Common));
        slots.AddWeapon(Weapon(WeaponTypes.BaseGun, RarityTypes.Common));
        List<WeaponSlotReferences> held = slots.weaponSlotReferences;

        // The slots hold common, rare, common and common base guns. Slot 0 must skip itself and
        // the rare one and stop at slot 2, not 3; slot 2 finds slot 0 by searching from the front;
        // the rare one has no partner and gives null.
        Assert.Same(held[2], slots.CheckDuplicateWeaponInSlot(held[0]));
        Assert.Same(held[0], slots.CheckDuplicateWeaponInSlot(held[2]));
        Assert.Null(slots.CheckDuplicateWeaponInSlot(held[1]));
    }

    [Fact]
    public void Without_a_slot_template_the_weapon_is_still_held()
    {
        using var game = new GameSceneFixture();
        WeaponSlotHandler slots = Build(game, withTemplate: false);

        // The list still gets an entry that carries the weapon, so code that reads the held
        // weapons works without a visible slot.
        Assert.Equal(Weapon(WeaponTypes.BaseGun, RarityTypes.Common), Assert.Single(slots.weaponSlotReferences).loadedWeaponWithLevel);
        Assert.Contains(game.Log, line => line.Contains("no slot template", StringComparison.Ordinal));
        Assert.Equal(0, game.Runtime.ExceptionCount);
    }
}
