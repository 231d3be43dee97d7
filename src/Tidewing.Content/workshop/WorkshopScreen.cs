/*
 * Builds the workshop screen once, in code, and leaves it hidden. Build adds a WorkshopView first,
 * because the buttons call its methods and the Then callbacks give it the text and button elements
 * it works with. A column of upgrade rows and a bottom row of buttons are then built into one
 * window. Focus is set up after that, when the first buy button is known, and a button on the
 * hangar page opens the screen.
 */
using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.Workshop;
using VantelVariables;

namespace Tidewing.Content.Workshop;

/// <summary>
/// The hangar's workshop: a screen beside the menu's pages (so it keeps the keys, and Escape or B closes it) with a
/// row per upgrade, the coins owned and a refund of everything; opened by the WORKSHOP button on the hangar page.
/// </summary>
public static class WorkshopScreen
{
    private const float WindowWidth = 1000f;
    /// <summary>
    /// Fixed, whatever the number of upgrades. The rows fill the window from the top and the refund
    /// and close buttons sit at its bottom, so check that they still clear each other when upgrades
    /// are added.
    /// </summary>
    private const float WindowHeight = 1660f;
    /// <summary>
    /// The distance from one row to the next, gap included: each box is RowHeight less RowGap, and
    /// the column puts RowGap back as spacing. Four upgrades thus take up 600 units.
    /// </summary>
    private const float RowHeight = 150f;
    private const float BuyWidth = 200f;

    /// <summary>Builds the screen on the menu's <paramref name="root"/> and its button on the <paramref name="hangar"/> page.</summary>
    public static void Build(SceneObject root, SceneObject hangar, TextElement? menuCoins, IReadOnlyList<WorkshopUpgrade> upgrades)
    {
        InterfaceRect screen = InterfaceKit.Fill(root, "Workshop");
        InterfaceKit.Veil(screen.SceneObject, "Veil", Palette.Veil);
        WorkshopView view = screen.SceneObject.AddComponent<WorkshopView>();
        view.menuCoins = menuCoins;
        var window = new Panel("Window") { Anchor = Anchor.Center, Width = WindowWidth, Height = WindowHeight };
        SceneObject panel = window.Build(screen.SceneObject);
        var rows = new Column
        {
            Spacing = Metrics.RowGap,
            Padding = new InterfacePadding(Metrics.PanelPad, Metrics.PanelPad, Metrics.TitleTop, Metrics.PanelPad),
            Children =
            {
                new Text("WORKSHOP") { Width = Metrics.RowWidth, Height = Metrics.TitleHeight, Style = TextStyle.Title },
                new Text("COINS 0") { Width = Metrics.RowWidth, Height = 60f, Style = TextStyle.Body.In(Palette.Legendary), Then = t => view.coins = t },
                new Text("Upgrades last for every run, on top of the plane's own bonuses. A refund gives back every coin.")
                {
                    Width = Metrics.RowWidth, Height = 60f, Style = TextStyle.Muted, OneLine = true,
                },
            },
        };
        // Filled by the first buy button's Then callback, and still null when there are no
        // upgrades.
        Button? first = null;
        for (int i = 0; i < upgrades.Count; i++)
        {
            // A copy for the button's lambda. The loop variable is shared by all the lambdas that
            // capture it, so with four upgrades each button would otherwise ask to buy number 4,
            // one past the end.
            int effect = i;
            var row = new WorkshopView.Row();
            // Added in loop order, so the row at an index shows the upgrade at that index, the
            // same number that Buy receives.
            view.rows.Add(row);
            // Even and odd rows take different colours to keep neighbours apart. The box lets the
            // pointer through, as only the button in it is meant to be pressed.
            rows.Children.Add(new Box("Upgrade " + i, i % 2 == 0 ? Palette.PanelRaised.WithAlpha(0.55f) : Palette.Track)
            {
                Width = Metrics.RowWidth,
                Height = RowHeight - Metrics.RowGap,
                Radius = Metrics.RadiusSmall,
                BlocksPointer = false,
                Children =
                {
                    new Text(upgrades[i].name.ToUpperInvariant())
                    {
                        // The name is the one text fixed here; rank, effect and price start as
                        // placeholders, and their elements go to the row object for the view to
                        // fill in.
                        Anchor = Anchor.TopLeft, Offset = new Vector2(Metrics.RowPad, -10f), Width = 480f, Height = 56f, Style = TextStyle.Body.Left, OneLine = true,
                    },
                    new Text("RANK 0/0")
                    {
                        Anchor = Anchor.TopLeft, Offset = new Vector2(520f, -10f), Width = 150f, Height = 56f, Style = TextStyle.Small.In(Palette.Accent).Left,
                        OneLine = true, Then = t => row.rank = t,
                    },
                    new Text("")
                    {
                        Anchor = Anchor.BottomLeft, Offset = new Vector2(Metrics.RowPad, 12f), Width = 660f, Height = 60f, Style = TextStyle.Small.In(Palette.TextMuted).Left,
                        OneLine = true, Then = t => row.effect = t,
                    },
                    new ButtonNode("Buy " + i, "0")
                    {
                        Anchor = Anchor.Right, Offset = new Vector2(-Metrics.RowPad, 0f), Width = BuyWidth, Height = Metrics.RowButtonHeight + 20f,
                        OnPress = () => view.Buy(effect),
                        Then = b =>
                        {
                            row.buy = b;
                            // The price is the button's own label, so it is looked up among the
                            // children of the built button.
                            row.price = b.SceneObject.GetComponentInChildren<TextElement>();
                            // Only the first button built is kept; later rows leave it as it is.
                            first ??= b;
                        },
                    },
                },
            });
        }
        // Must come before FocusScreen, since building the rows is what produces the button stored
        // in first.
        rows.BuildInto(panel);
        new Row
        {
            Anchor = Anchor.Bottom,
            Offset = new Vector2(0f, Metrics.PanelPad),
            Width = Metrics.RowWidth,
            Height = Metrics.ButtonHeight,
            Spacing = Metrics.Gap,
            ChildAlignment = Alignment.MiddleCenter,
            Children =
            {
                new ButtonNode("Refund", "REFUND ALL")
                {
                    Anchor = Anchor.Center, Width = 520f, Height = Metrics.ButtonHeight, Color = Palette.Danger, OnPress = view.RefundAll, Then = b => view.refund = b,
                },
                new ButtonNode("Close", "CLOSE")
                {
                    Anchor = Anchor.Center, Width = 340f, Height = Metrics.ButtonHeight, Color = Palette.PanelRaised, OnPress = view.Close,
                },
            },
        }.Build(panel);
        FocusScope scope = InterfaceKit.FocusScreen(screen.SceneObject, first);
        // Back takes the same path as the CLOSE button, so both ways out behave alike.
        scope.Back.AddListener(view.Close);
        // Hidden only after its contents and focus are in place; from here on, view.Open is the
        // way in.
        screen.SceneObject.SetActive(false);

        // Built on the hangar page and not under the screen, so it stays usable while the screen
        // is inactive.
        new ButtonNode("Workshop", "WORKSHOP")
        {
            Anchor = Anchor.Top,
            Offset = new Vector2(0f, -130f),
            Width = 460f,
            Height = Metrics.RowButtonHeight + 24f,
            Color = Palette.Accent,
            OnPress = view.Open,
        }.Build(hangar);
    }
}
