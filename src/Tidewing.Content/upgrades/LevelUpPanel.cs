using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Content.Pictures;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Upgrades;

namespace Tidewing.Content.Upgrades;

/// <summary>The parts of the level-up screen that the level-up manager drives.</summary>
public sealed class LevelUpPanelParts
{
    /// <summary>The screen's own canvas (a top-level object of the scene), or its node under the parent it was built in.</summary>
    public required SceneObject Root { get; init; }

    /// <summary>The backdrop over the whole view; becomes <c>playerLevelUpPanel</c>.</summary>
    public required SceneObject Backdrop { get; init; }

    /// <summary>The header with the level reached; becomes <c>levelUpTopPanel</c>.</summary>
    public required SceneObject Header { get; init; }

    /// <summary>The holder of the cards; becomes <c>cardsPanel</c>.</summary>
    public required SceneObject Cards { get; init; }

    public required TextElement LevelReached { get; init; }

    /// <summary>The card slots, top to bottom.</summary>
    public required List<UpgradeCardRefs> Slots { get; init; }

    public void AssignTo(UpgradeUIManager manager)
    {
        manager.playerLevelUpPanel = Backdrop;
        manager.levelUpTopPanel = Header;
        manager.cardsPanel = Cards;
        manager.playerLevelTextInLevelUpPanel = LevelReached;
        manager.upgradeCardsUI = [.. Slots];
    }
}

/// <summary>
/// The level-up screen above the HUD: a deep backdrop with a soft glow, a header saying "LEVEL UP!" with the
/// level reached in a badge, and a column of card slots that pop in one after another. Everything starts
/// hidden; the level-up manager shows the parts in turn.
/// </summary>
public static class LevelUpPanel
{
    /// <summary>
    /// The game shows the cards a quarter second after the header; the header waits most of that before it
    /// grows, so header and cards arrive together rather than the header standing alone.
    /// </summary>
    public const float HeaderDelay = 0.2f;

    public const int DefaultSortOrder = 30;

    private static readonly TextStyle TitleStyle = new(Metrics.TitleSize * 1.25f, Palette.Action);

    /// <summary>
    /// The unborn screen with <paramref name="slotCount"/> card slots (three, or four to show a whole four-card
    /// hand): on a canvas of its own at <paramref name="sortOrder"/>, or, given <paramref name="parent"/>, filling
    /// that interface object (a full-screen node of another canvas), drawn above its earlier children.
    /// </summary>
    public static LevelUpPanelParts Build(SceneObject? parent = null, int slotCount = UpgradeManager.HandSize, int sortOrder = DefaultSortOrder)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(slotCount, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(slotCount, 4);
        SceneObject canvas = parent == null
            ? InterfaceKit.Canvas("Level Up Canvas", sortOrder)
            : InterfaceKit.Fill(parent, "Level Up Screen").SceneObject;

        SceneObject backdrop = Backdrop(canvas);
        SceneObject header = Header(canvas, out TextElement levelReached);

        InterfaceRect cards = new Group("Level Up Cards") { Place = (Anchor.Center, 0, -230), Size = (980, 1300) }.BuildComponent(canvas);
        VerticalLayout column = cards.SceneObject.AddComponent<VerticalLayout>();
        (column.Spacing, column.ChildAlignment) = (slotCount > 3 ? 28 : 40, Alignment.UpperCenter);
        var cardSize = new Vector2(940, slotCount > 3 ? 300 : 390);
        List<UpgradeCardRefs> slots = [.. Enumerable.Range(0, slotCount).Select(i => LevelUpCard.Build(cards.SceneObject, i, cardSize))];

        InterfaceKit.FocusScreen(cards.SceneObject);
        backdrop.SetActive(false);
        header.SetActive(false);
        cards.SceneObject.SetActive(false);
        return new LevelUpPanelParts { Root = canvas, Backdrop = backdrop, Header = header, Cards = cards.SceneObject, LevelReached = levelReached, Slots = slots };
    }

    private static SceneObject Backdrop(SceneObject canvas) => new Veil("Level Up Backdrop", Color.FromRgb(0x071428))
    {
        Children =
        {
            new Image("Glow", LevelUpIcons.Glow, Palette.Experience.WithAlpha(0.35f)) { Place = (Anchor.Top, 0, 500), Square = 1700 },
            new Image("Inner Glow", LevelUpIcons.Glow, Palette.Action.WithAlpha(0.3f)) { Place = (Anchor.Top, 0, 260), Square = 900 },
        },
    }.Build(canvas);

    private static SceneObject Header(SceneObject canvas, out TextElement levelReached)
    {
        var level = new Text("Level", "1", new TextStyle(92, Palette.Text)) { Place = (Anchor.Center, 0, -16), Size = (180, 110), OneLine = true };
        SceneObject header = new Group("Level Up Header")
        {
            Place = (Anchor.Top, 0, -70),
            Size = (1000, 390),
            Then = GrowsWithTheCards,
            Children =
            {
                new Text("Title", "LEVEL UP!", TitleStyle) { Anchor = Anchor.Top, Size = (1000, 110), Wrap = false },
                new Box("Level Badge", Palette.PanelRaised)
                {
                    Place = (Anchor.Top, 0, -118), Square = 200, Radius = 100, Edge = new(Palette.Experience, 9f), Shadow = Palette.PanelShadow,
                    Children = { new Text("Caption", "LEVEL", TextStyle.Muted) { Place = (Anchor.Top, 0, -34), Size = (180, 40) }, level },
                },
                new Text("Prompt", "Choose an upgrade", TextStyle.Body.In(Palette.TextMuted)) { Anchor = Anchor.Bottom, Size = (1000, 60) },
            },
        }.Build(canvas);
        levelReached = level.Built!;
        return header;
    }

    private static void GrowsWithTheCards(InterfaceRect header)
    {
        PopIn pop = header.SceneObject.AddComponent<PopIn>();
        (pop.Duration, pop.Delay) = (0.45f, HeaderDelay);
    }
}
