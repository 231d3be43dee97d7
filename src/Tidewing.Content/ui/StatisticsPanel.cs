/*
 * Builds the statistics panel and collects the elements whose contents change later. Build
 * describes the header and the rows, builds them in one go, and returns the live elements as
 * StatisticsPanelParts. AssignTo then passes those elements to an UpgradeUIManager, which does the
 * filling. From then on StatisticsHeaderRefresh asks the current manager to update the header
 * whenever the panel is activated, so AssignTo should have run before the panel is first shown.
 */
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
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
    /// <summary>
    /// AssignTo does not pass this on; it is for the caller that places or shows the panel.
    /// </summary>
    public required SceneObject Root { get; init; }

    /// <summary>One per player variable, in slot order.</summary>
    public required List<TextElement> Values { get; init; }

    /// <summary>
    /// In the same slot order as Values, since both lists are filled by the same rows.
    /// </summary>
    public required List<ImageElement> Icons { get; init; }

    public required TextElement PlaneName { get; init; }

    public required ImageElement PlaneIcon { get; init; }

    public required TextElement Wave { get; init; }

    public required TextElement Level { get; init; }

    /// <summary>
    /// Goes to the manager's xpCountText and wears the icon of the PerXPGain variable, so the shop
    /// currency and the XP count are one number here.
    /// </summary>
    public required TextElement ShopCurrency { get; init; }

    public required TextElement Gems { get; init; }

    /// <summary>
    /// Copies both lists, so adding to Values or Icons afterwards does not reach the manager,
    /// though the elements themselves are shared.
    /// </summary>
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
    /// <summary>
    /// With no manager instance this does nothing, and the header keeps the texts it already has.
    /// </summary>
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
    /// <summary>
    /// Includes RowGap: a box is 82 - 6 = 76 high. Ten variables make the panel 330 + 820 = 1150
    /// high, plus one margin.
    /// </summary>
    private const float RowHeight = 82f;
    private const float RowGap = 6f;
    private const float FrameSize = 170f;
    private const float ChipHeight = 76f;

    /// <summary>Where the header's words start, right of the plane's frame.</summary>
    private const float InfoLeft = Metrics.Margin * 2f + FrameSize;

    /// <summary>An unborn panel centred in <paramref name="parent"/>, with a row per entry of <paramref name="playerVariables"/>.</summary>
    public static StatisticsPanelParts Build(SceneObject parent, IReadOnlyList<VariableData> playerVariables)
    {
        // Both lists stay empty until the rows are built; each row's Then callbacks then add its
        // icon and its value, so an index in either list is the variable's slot.
        var values = new List<TextElement>(playerVariables.Count);
        var icons = new List<ImageElement>(playerVariables.Count);
        // Only a description at this point. The panel's own Then callback builds it, once there is
        // a scene object to hold the rows.
        var rows = new Column
        {
            Spacing = RowGap,
            Padding = Pad.Top(HeaderHeight),
            Children =
            [
                .. playerVariables.Select((variable, slot) => new Box("Row " + slot, slot % 2 == 0 ? Palette.PanelRaised.WithAlpha(0.55f) : Color.Clear)
                {
                    Size = (Width - Metrics.Margin * 2f, RowHeight - RowGap), Radius = Metrics.RadiusSmall, BlocksPointer = false,
                    Children =
                    {
                        new Image("Icon", variable.icon ?? InterfacePictures.Star) { Place = (Anchor.Left, 18f, 0), Size = (56, 56), Then = icons.Add },
                        new Text("Name", variable.variableName, TextStyle.Body.Left) { Place = (Anchor.Left, 96f, 0), Size = (560, 60), Wrap = false },
                        new Text("Value", "0", TextStyle.Body.In(Color.White).Right) { Place = (Anchor.Right, -22f, 0), Size = (220, 60), Wrap = false, Then = values.Add },
                    },
                }),
            ],
        };
        // Kept in a local, like the name and the captions below, because its Built element is read
        // after the tree is built.
        var planeIcon = new Image("Plane", InterfacePictures.Arrow) { Size = (140, 140) };
        var planeName = new Text("Plane Name", "", TextStyle.Heading.Left) { Place = (Anchor.TopLeft, InfoLeft, -Metrics.Margin - 50f), Size = (560, 72), OneLine = true };
        Caption wave = Chip(), level = Chip();
        // The counters are created directly on a scene object rather than described as children,
        // so they can only be captured inside the Currencies callback.
        TextElement? shopCurrency = null, gems = null;
        SceneObject root = new Panel("Statistics")
        {
            Size = (Width, HeaderHeight + RowHeight * playerVariables.Count + Metrics.Margin),
            Children =
            {
                new Box("Plane Frame", Palette.Track)
                {
                    // The frame ends 170 below the margin and the chips start at 196, which leaves
                    // 26 between them. The chips end at 272, and the margin plus that must stay
                    // under HeaderHeight, where the rows begin.
                    Anchor = Anchor.TopLeft, X = Metrics.Margin, Y = -Metrics.Margin, Size = (FrameSize, FrameSize), Radius = Metrics.RadiusSmall,
                    Edge = new(Palette.Accent, 4f), BlocksPointer = false, Children = { planeIcon },
                },
                new Text("Title", "PLANE STATS", TextStyle.Muted.Left) { Place = (Anchor.TopLeft, InfoLeft, -Metrics.Margin), Size = (560, 50) },
                planeName,
                new Group("Header Chips")
                {
                    Anchor = Anchor.TopLeft, X = Metrics.Margin, Y = -Metrics.Margin - 196f, Size = (Width - Metrics.Margin * 2f, ChipHeight),
                    Children =
                    {
                        ChipBox("Wave", 200f, wave), ChipBox("Level", 210f, level),
                        new Box("Currencies", Palette.PanelRaised)
                        {
                            Anchor = Anchor.Left, Size = (430, ChipHeight), Radius = ChipHeight / 2f, BlocksPointer = false,
                            Then = c =>
                            {
                                shopCurrency = ExperienceStrip.Counter(c.SceneObject, "Shop Currency", LevelUpIcons.ForVariable(VariableTypes.PerXPGain), Color.White, 18f);
                                gems = ExperienceStrip.Counter(c.SceneObject, "Gems", InterfacePictures.Gem, Palette.Gem, 226f);
                            },
                        },
                    },
                    Then = chips =>
                    {
                        // The chips have no X of their own; this layout sets them side by side.
                        // They need 200 + 210 + 430 and two gaps of 16, 872 in all, within the
                        // panel's width less two margins.
                        HorizontalLayout chipRow = chips.SceneObject.AddComponent<HorizontalLayout>();
                        chipRow.Spacing = 16f;
                        chipRow.ChildAlignment = Alignment.MiddleLeft;
                    },
                },
            },
            Then = panel => rows.BuildInto(panel.SceneObject),
        }.Build(parent);
        root.AddComponent<StatisticsHeaderRefresh>();

        // The ! marks hold because Build has already run every callback. A node left out of the
        // tree would have no Built element to return.
        return new StatisticsPanelParts
        {
            Root = root,
            Values = values,
            Icons = icons,
            PlaneName = planeName.Built!,
            PlaneIcon = planeIcon.Built!,
            Wave = wave.Built!,
            Level = level.Built!,
            ShopCurrency = shopCurrency!,
            Gems = gems!,
        };
    }

    /// <summary>
    /// A new caption on each call, since wave and level each need their own built element.
    /// </summary>
    private static Caption Chip() => new("") { Inset = 12f, Style = TextStyle.Small };

    /// <summary>
    /// The caption comes from the caller, who keeps it to read the built text. Half the height as
    /// radius, 38, gives round ends.
    /// </summary>
    private static Box ChipBox(string name, float width, Caption caption) =>
        new(name, Palette.PanelRaised) { Anchor = Anchor.Left, Size = (width, ChipHeight), Radius = ChipHeight / 2f, BlocksPointer = false, Children = { caption } };
}
