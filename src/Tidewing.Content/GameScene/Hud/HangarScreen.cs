/*
 * Builds the between-waves screen in code and hands its live parts to the objects that update them
 * later. Build creates the root, lets Statistics and WeaponRow fill their panels, and wires the
 * shop's currency, boss and wave texts. The upgrade manager receives the statistic texts and
 * icons, and the slot handler receives the count text and a template that makes filled slots
 * through SlotFace. The finished screen is switched off and given to the shop as its
 * inventoryShop.
 */
using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.LevelUp;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Shop;
using Tidewing.Upgrades;
using VantelVariables;

namespace Tidewing.Content.GameScene.Hud;

/// <summary>
/// The between-waves screen: the plane's statistics, the weapon slots, the shop currency, the boss count
/// and the button that starts the next wave.
/// </summary>
public static class HangarScreen
{
    /// <summary>
    /// Shared by the empty frames, the row and the filled slot, which must agree for a weapon to
    /// cover its frame.
    /// </summary>
    private const float SlotSize = 196f;
    /// <summary>
    /// The starting caption "WEAPONS 0/4" spells this number out, so change both together.
    /// </summary>
    private const int Slots = 4;

    public static void Build(SceneObject screens, InventoryManager shop, WeaponSlotHandler slots, UpgradeUIManager levels, List<VariableData> variables)
    {
        InterfaceRect root = InterfaceKit.Fill(screens, "Hangar");
        InterfaceKit.Veil(root.SceneObject, "Backdrop", Color.FromRgb(0x0C1D3A));
        ImageElement glow = InterfaceKit.Picture(root.SceneObject, "Glow", LevelUpIcons.Glow, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1600f, 900f),
            Palette.Accent.WithAlpha(0.22f));
        // Lets the glow stretch to its 1600 by 900 box instead of keeping the picture's own
        // proportions.
        glow.PreserveAspect = false;

        InterfaceKit.Label(root.SceneObject, "Title", "HANGAR", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(900f, 130f), 110f, Palette.Text);
        InterfaceKit.Label(root.SceneObject, "Subtitle", "WAVE SURVIVED. REFIT AND FLY ON.", new Vector2(0.5f, 1f), new Vector2(0f, -196f),
            new Vector2(900f, 56f), 38f, Palette.Accent);
        shop.gemText = HudStyle.Counter(root.SceneObject, "ShopCurrency", LevelUpIcons.ForVariable(VariableTypes.PerXPGain), Color.White, new Vector2(1f, 1f), new Vector2(-40f, -40f),
            new Vector2(220f, 62f), "0");

        Statistics(root.SceneObject, levels, variables);
        WeaponRow(root.SceneObject, slots);

        shop.bossLevelTextOnStartWaveButton = InterfaceKit.Label(root.SceneObject, "Boss", "", new Vector2(0.5f, 0f), new Vector2(0f, 318f),
            new Vector2(900f, 56f), 38f, Palette.Danger);
        // Keeps the button's wave text, not the button itself; the bot reaches the button by
        // searching upwards from this text, so the text must stay beneath it.
        shop.waveTextOnStartWaveButton = HudStyle.TwoLineButton(root.SceneObject, "StartWave", "START", "WAVE 1", new Vector2(0.5f, 0f),
            new Vector2(0f, 120f), new Vector2(640f, 170f), () => shop.ToggleInventoryShop(false));

        InterfaceKit.FocusScreen(root.SceneObject);
        // The screen starts hidden, and the shop keeps the root so that it can be shown later.
        root.SceneObject.SetActive(false);
        shop.inventoryShop = root.SceneObject;
    }

    /// <summary>Every player variable with its icon and total, in two columns.</summary>
    private static void Statistics(SceneObject root, UpgradeUIManager levels, List<VariableData> variables)
    {
        ImageElement panel = InterfaceKit.Panel(root, "Stats", new Vector2(0.5f, 1f), new Vector2(0f, -290f), new Vector2(980f, 760f));
        InterfaceKit.Label(panel.SceneObject, "Heading", "YOUR PLANE", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(900f, 70f),
            Palette.HeadingSize, Palette.Text);
        // Both lists are started afresh and filled in the order of variables, so index i in either
        // one belongs to variables[i].
        levels.variablesTexts = [];
        levels.variableIconsStatsPanel = [];
        // Rounds up so that an odd count puts the extra entry in the first column: 7 variables
        // give 4 per column, so i = 3 is column 0, row 3 and i = 4 is column 1, row 0. An empty
        // list gives 0, but the loop that divides by it then never runs.
        int perColumn = (variables.Count + 1) / 2;
        for (int i = 0; i < variables.Count; i++)
        {
            int column = i / perColumn;
            int row = i % perColumn;
            // With 7 variables, i = 5 is column 1, row 1, which lands at (510, -228). Rows are 98
            // apart and tiles 80 high, leaving 18 between them. A seventh row would start at -718
            // in a panel 760 high, too little for another tile, so twelve variables fill the
            // panel.
            var at = new Vector2(40f + column * 470f, -130f - row * 98f);
            ImageElement tile = InterfaceKit.Shape(panel.SceneObject, "Tile" + i, new Vector2(0f, 1f), at, new Vector2(80f), Palette.PanelRaised, 22f);
            // A variable without an icon shows a star.
            ImageElement icon = InterfaceKit.Picture(tile.SceneObject, "Icon", variables[i].icon ?? InterfacePictures.Star, new Vector2(0.5f), Vector2.Zero,
                new Vector2(60f), Color.White);
            TextElement name = InterfaceKit.Label(panel.SceneObject, "Name" + i, variables[i].variableName, new Vector2(0f, 1f), at + new Vector2(100f, 0f),
                new Vector2(200f, 80f), 34f, Palette.TextMuted, Alignment.MiddleLeft);
            // A long variable name shrinks to fit its 200 wide box, which ends where the value
            // begins.
            name.AutoShrink = true;
            TextElement value = InterfaceKit.OneLine(InterfaceKit.Label(panel.SceneObject, "Value" + i, "0", new Vector2(0f, 1f), at + new Vector2(300f, 0f),
                new Vector2(160f, 80f), 40f, Palette.Text, Alignment.MiddleRight));
            levels.variablesTexts.Add(value);
            levels.variableIconsStatsPanel.Add(icon);
        }
    }

    /// <summary>
    /// Lays two rows over the same spot: fixed empty frames, and above them a layout row that takes
    /// the filled slots. Size, spacing and left alignment must match in both, or the weapons drift
    /// off their frames.
    /// </summary>
    private static void WeaponRow(SceneObject root, WeaponSlotHandler slots)
    {
        ImageElement panel = InterfaceKit.Panel(root, "Weapons", new Vector2(0.5f, 0f), new Vector2(0f, 400f), new Vector2(980f, 380f));
        slots.weaponCountText = InterfaceKit.Label(panel.SceneObject, "Count", "WEAPONS 0/4", new Vector2(0.5f, 1f), new Vector2(0f, -26f),
            new Vector2(900f, 64f), Palette.HeadingSize, Palette.Text);
        // Four slots and the three gaps between them: 4 * 196 + 3 * 30 = 874, inside the 980 wide
        // panel.
        float rowWidth = Slots * SlotSize + (Slots - 1) * 30f;
        InterfaceRect empty = InterfaceKit.Node(panel.SceneObject, "EmptySlots", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(rowWidth, SlotSize));
        for (int i = 0; i < Slots; i++)
        {
            ImageElement frame = InterfaceKit.Shape(empty.SceneObject, "Empty" + i, new Vector2(0f, 0.5f), new Vector2(i * (SlotSize + 30f), 0f),
                new Vector2(SlotSize), Palette.Track, 40f);
            frame.BorderColor = Palette.PanelEdge.WithAlpha(0.6f);
            frame.BorderWidth = 4f;
        }
        InterfaceRect row = InterfaceKit.Node(panel.SceneObject, "SlotRow", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(rowWidth, SlotSize));
        HorizontalLayout layout = row.SceneObject.AddComponent<HorizontalLayout>();
        // The same gap as between the empty frames, so the third slot starts at 2 * (196 + 30) =
        // 452 in both rows.
        layout.Spacing = 30f;
        layout.ChildAlignment = Alignment.MiddleLeft;
        // Passes SlotFace as the recipe for a slot, with the layout row as the parent.
        slots.weaponSlotObj = new Template("WeaponSlot", SlotFace, row.SceneObject);
        slots.inventoryCardObj = panel.SceneObject;
    }

    /// <summary>One filled weapon slot: the rarity frame, the weapon's picture and its level.</summary>
    private static SceneObject SlotFace()
    {
        var slot = new SceneObject("WeaponSlot");
        InterfaceRect rect = slot.AddComponent<InterfaceRect>();
        rect.Size = new Vector2(SlotSize);
        ImageElement frame = slot.AddComponent<ImageElement>();
        frame.Picture = RarityFrames.ByRarity[0];
        frame.Shadow = Palette.ButtonShadow;
        ImageElement weapon = InterfaceKit.Picture(slot, "Weapon", IconPictures.Gun, new Vector2(0.5f), new Vector2(0f, 12f), new Vector2(120f), Palette.Text);
        TextElement level = InterfaceKit.Label(slot, "Level", "L1", new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(120f, 48f), 36f, Palette.Text);
        WeaponSlotReferences references = slot.AddComponent<WeaponSlotReferences>();
        // The frames are copied in rarity order, so a rarity's number picks its frame; the slot
        // starts with the frame at index 0, and its gun picture and "L1" are starting values.
        references.weaponSlotRef = new WeaponSlotRef
        {
            frame = frame,
            weaponImage = weapon,
            weaponLevelText = level,
            frameSprites = [.. RarityFrames.ByRarity],
        };
        return slot;
    }
}
