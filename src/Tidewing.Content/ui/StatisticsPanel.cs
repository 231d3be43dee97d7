using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Pictures;
using Tidewing.Content.Upgrades;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Upgrades;
using VantelVariables;

namespace Tidewing.Content.UI;

/// <summary>The parts of the statistics panel that the level-up manager fills.</summary>
public sealed class StatisticsPanelParts
{
    public required SceneObject Root { get; init; }

    /// <summary>One per player variable, in slot order.</summary>
    public required List<TextElement> Values { get; init; }

    public required List<ImageElement> Icons { get; init; }

    public required TextElement PlaneName { get; init; }

    public required ImageElement PlaneIcon { get; init; }

    public required TextElement Wave { get; init; }

    public required TextElement Level { get; init; }

    public required TextElement ShopCurrency { get; init; }

    public required TextElement Gems { get; init; }

    public void AssignTo(UpgradeUIManager manager)
    {
        manager.variablesTexts = [.. Values];
        manager.variableIconsStatsPanel = [.. Icons];
        manager.planeNameText = PlaneName;
        manager.planeIcon = PlaneIcon;
        manager.waveNumberText = Wave;
        manager.levelNumberText = Level;
        manager.xpCountText = ShopCurrency;
        manager.gemCountText = Gems;
    }
}

/// <summary>Refreshes the statistics panel's header (plane, wave, level, currencies) each time the panel is shown.</summary>
public sealed class StatisticsHeaderRefresh : Component
{
    protected override void WhenActivated() => UpgradeUIManager.instance?.SetPlaneVariables();
}

/// <summary>
/// The statistics panel: a header with the selected plane's picture and name, the wave, the player level and
/// the two currencies, then one row per player variable with its icon, name and current total.
/// </summary>
public static class StatisticsPanel
{
    private const float Width = 960f;
    private const float HeaderHeight = 330f;
    private const float RowHeight = 82f;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>An unborn panel centred in <paramref name="parent"/>, with a row per entry of <paramref name="playerVariables"/>.</summary>
    public static StatisticsPanelParts Build(SceneObject parent, IReadOnlyList<VariableData> playerVariables)
    {
        float height = HeaderHeight + RowHeight * playerVariables.Count + Metrics.Margin;
        ImageElement panel = InterfaceKit.Panel(parent, "Statistics", new Vector2(0.5f), Vector2.Zero, new Vector2(Width, height));
        SceneObject root = panel.SceneObject;
        root.AddComponent<StatisticsHeaderRefresh>();

        ImageElement planeFrame = InterfaceKit.Shape(root, "Plane Frame", TopLeft, new Vector2(Metrics.Margin, -Metrics.Margin), new Vector2(170f),
            Palette.Track, Metrics.RadiusSmall);
        planeFrame.BorderColor = Palette.Accent;
        planeFrame.BorderWidth = 4f;
        planeFrame.BlocksPointer = false;
        ImageElement planeIcon = InterfaceKit.Picture(planeFrame.SceneObject, "Plane", InterfacePictures.Arrow, new Vector2(0.5f), Vector2.Zero,
            new Vector2(140f), Color.White);

        float infoLeft = Metrics.Margin * 2f + 170f;
        InterfaceKit.Label(root, "Title", "PLANE STATS", TopLeft, new Vector2(infoLeft, -Metrics.Margin), new Vector2(560f, 50f),
            Metrics.SmallSize, Palette.TextMuted, Alignment.MiddleLeft);
        TextElement planeName = InterfaceKit.OneLine(InterfaceKit.Label(root, "Plane Name", "", TopLeft, new Vector2(infoLeft, -Metrics.Margin - 50f),
            new Vector2(560f, 72f), Metrics.HeadingSize, Palette.Text, Alignment.MiddleLeft));

        InterfaceRect chips = InterfaceKit.Node(root, "Header Chips", TopLeft, new Vector2(Metrics.Margin, -Metrics.Margin - 196f), new Vector2(Width - Metrics.Margin * 2f, 76f));
        HorizontalLayout chipRow = chips.SceneObject.AddComponent<HorizontalLayout>();
        chipRow.Spacing = 16f;
        chipRow.ChildAlignment = Alignment.MiddleLeft;
        TextElement wave = Chip(chips.SceneObject, "Wave", 200f);
        TextElement level = Chip(chips.SceneObject, "Level", 210f);
        ImageElement currencies = InterfaceKit.Shape(chips.SceneObject, "Currencies", Left, Vector2.Zero, new Vector2(430f, 76f), Palette.PanelRaised, 38f);
        currencies.BlocksPointer = false;
        TextElement shopCurrency = ExperienceStrip.Counter(currencies.SceneObject, "Shop Currency", LevelUpIcons.ForVariable(VariableTypes.PerXPGain), Color.White, 18f);
        TextElement gems = ExperienceStrip.Counter(currencies.SceneObject, "Gems", InterfacePictures.Gem, Palette.Gem, 226f);

        var values = new List<TextElement>(playerVariables.Count);
        var icons = new List<ImageElement>(playerVariables.Count);
        for (int i = 0; i < playerVariables.Count; i++)
        {
            Row(root, i, playerVariables[i], values, icons);
        }

        return new StatisticsPanelParts
        {
            Root = root,
            Values = values,
            Icons = icons,
            PlaneName = planeName,
            PlaneIcon = planeIcon,
            Wave = wave,
            Level = level,
            ShopCurrency = shopCurrency,
            Gems = gems,
        };
    }

    private static TextElement Chip(SceneObject row, string name, float width)
    {
        ImageElement chip = InterfaceKit.Shape(row, name, Left, Vector2.Zero, new Vector2(width, 76f), Palette.PanelRaised, 38f);
        chip.BlocksPointer = false;
        return InterfaceKit.Caption(chip.SceneObject, "", Metrics.SmallSize, Palette.Text, inset: 12f);
    }

    private static void Row(SceneObject panel, int slot, VariableData variable, List<TextElement> values, List<ImageElement> icons)
    {
        float y = -HeaderHeight - RowHeight * slot;
        Color stripe = slot % 2 == 0 ? Palette.PanelRaised.WithAlpha(0.55f) : Color.Clear;
        ImageElement row = InterfaceKit.Shape(panel, "Row " + slot, Top, new Vector2(0f, y), new Vector2(Width - Metrics.Margin * 2f, RowHeight - 6f),
            stripe, Metrics.RadiusSmall);
        row.BlocksPointer = false;
        ImageElement icon = InterfaceKit.Picture(row.SceneObject, "Icon", variable.icon ?? InterfacePictures.Star, Left, new Vector2(18f, 0f),
            new Vector2(56f), Color.White);
        icons.Add(icon);
        InterfaceKit.Label(row.SceneObject, "Name", variable.variableName, Left, new Vector2(96f, 0f), new Vector2(560f, 60f),
            Metrics.BodySize, Palette.Text, Alignment.MiddleLeft).Wrap = false;
        TextElement value = InterfaceKit.Label(row.SceneObject, "Value", "0", Right, new Vector2(-22f, 0f), new Vector2(220f, 60f),
            Metrics.BodySize, Color.White, Alignment.MiddleRight);
        value.Wrap = false;
        values.Add(value);
    }
}
