using System.Numerics;
using Tidewing.Content.Interface;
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
    public const int DefaultSortOrder = 30;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Center = new(0.5f);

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

        InterfaceRect cards = InterfaceKit.Node(canvas, "Level Up Cards", Center, new Vector2(0f, -230f), new Vector2(980f, 1300f));
        VerticalLayout column = cards.SceneObject.AddComponent<VerticalLayout>();
        column.Spacing = slotCount > 3 ? 28f : 40f;
        column.ChildAlignment = Alignment.UpperCenter;
        var cardSize = new Vector2(940f, slotCount > 3 ? 300f : 390f);
        var slots = new List<UpgradeCardRefs>(slotCount);
        for (int i = 0; i < slotCount; i++)
        {
            slots.Add(LevelUpCard.Build(cards.SceneObject, i, cardSize));
        }

        InterfaceKit.FocusScreen(cards.SceneObject);
        backdrop.SetActive(false);
        header.SetActive(false);
        cards.SceneObject.SetActive(false);
        return new LevelUpPanelParts
        {
            Root = canvas,
            Backdrop = backdrop,
            Header = header,
            Cards = cards.SceneObject,
            LevelReached = levelReached,
            Slots = slots,
        };
    }

    private static SceneObject Backdrop(SceneObject canvas)
    {
        ImageElement backdrop = InterfaceKit.Veil(canvas, "Level Up Backdrop", Color.FromRgb(0x071428));
        InterfaceKit.Picture(backdrop.SceneObject, "Glow", LevelUpIcons.Glow, Top, new Vector2(0f, 500f), new Vector2(1700f), Palette.Experience.WithAlpha(0.35f));
        InterfaceKit.Picture(backdrop.SceneObject, "Inner Glow", LevelUpIcons.Glow, Top, new Vector2(0f, 260f), new Vector2(900f), Palette.Action.WithAlpha(0.3f));
        return backdrop.SceneObject;
    }

    private static SceneObject Header(SceneObject canvas, out TextElement levelReached)
    {
        InterfaceRect header = InterfaceKit.Node(canvas, "Level Up Header", Top, new Vector2(0f, -70f), new Vector2(1000f, 390f));
        header.SceneObject.AddComponent<PopIn>().Duration = 0.45f;
        TextElement title = InterfaceKit.Label(header.SceneObject, "Title", "LEVEL UP!", Top, Vector2.Zero, new Vector2(1000f, 110f),
            Metrics.TitleSize * 1.25f, Palette.Action);
        title.Wrap = false;

        ImageElement badge = InterfaceKit.Shape(header.SceneObject, "Level Badge", Top, new Vector2(0f, -118f), new Vector2(200f), Palette.PanelRaised, 100f);
        badge.BorderColor = Palette.Experience;
        badge.BorderWidth = 9f;
        badge.Shadow = Palette.PanelShadow;
        InterfaceKit.Label(badge.SceneObject, "Caption", "LEVEL", Top, new Vector2(0f, -34f), new Vector2(180f, 40f), Metrics.SmallSize, Palette.TextMuted);
        levelReached = InterfaceKit.OneLine(InterfaceKit.Label(badge.SceneObject, "Level", "1", Center, new Vector2(0f, -16f), new Vector2(180f, 110f), 92f, Palette.Text));

        InterfaceKit.Label(header.SceneObject, "Prompt", "Choose an upgrade", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1000f, 60f),
            Metrics.BodySize, Palette.TextMuted);
        return header.SceneObject;
    }
}
