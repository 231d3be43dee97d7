using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Content.Pictures;
using Tidewing.Content.Storms;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.UI;

namespace Tidewing.Content.UI;

/// <summary>
/// The results screen: a title ribbon, the run's wave, level and time, the unlock track, a tip and the
/// button to fly again. Its five parts pop in one after another.
/// </summary>
public static class GameOverScreen
{
    /// <summary>The part holding the unlock track; the results sequence looks for it by this name.</summary>
    public const string RewardsName = "Rewards";

    private const float StatsEdge = 6f;
    private const float PartWidth = 900f;

    // The stats rows and the best-run line under them keep one pitch, with the same margin above the first
    // row as below the best-run line.
    private const float RowTop = 36f;
    private const float RowHeight = 88f;
    private const int RowCount = 5;
    private const float StatsHeight = RowTop + RowCount * RowHeight + RowHeight + RowTop;

    /// <summary>Where the unlock track's words start, right of its tile.</summary>
    private const float TrackLeft = 220f;
    private const float UnlockedLeft = 230f;

    private static readonly TextStyle Muted = new(40f, Palette.TextMuted);
    private static readonly TextStyle Figure = new(36f, Palette.Text);
    private static readonly TextStyle Best = Figure.In(Palette.Legendary);
    private static readonly TextStyle Value = new TextStyle(64f, Palette.Text).Right;

    /// <summary>Builds the results; <paramref name="onward"/> is what the last button does: on to the world ranking.</summary>
    public static void Build(SceneObject screens, UIManager ui, Action onward)
    {
        var recoloured = new List<ImageElement>();
        Block[] parts =
        [
            new Box("Title", Palette.Danger)
            {
                AnchorPoint = new(0.5f, 0.885f), Size = (940, 180), Radius = 60f, Edge = new(Color.White.WithAlpha(0.5f), 6f), Shadow = Palette.PanelShadow,
                Then = recoloured.Add, Children = { new Caption("GAME OVER") { Inset = 20f, Style = TextStyle.Title.Sized(112f), Then = t => ui.gameOverText = t } },
            },
            // The coloured edge is a frame of its own behind the panel, so a win turns it green while the rows
            // keep the dark panel they read well on.
            new Box("Stats", Palette.Danger)
            {
                AnchorPoint = new(0.5f, 0.655f), Size = (PartWidth + 2f * StatsEdge, StatsHeight + 2f * StatsEdge), Radius = Metrics.Radius + StatsEdge,
                Shadow = Palette.PanelShadow, Then = recoloured.Add,
                Children =
                {
                    new Box("Panel", Palette.Panel.WithAlpha(1f))
                    {
                        Size = (PartWidth, StatsHeight), Radius = Metrics.Radius,
                        Children =
                        [
                            .. Stat(0, "WAVE REACHED", t => ui.waveNumberInGameOver = t), .. Stat(1, "PILOT LEVEL", t => ui.playerLevelAtGamgeOver = t),
                            .. Stat(2, "TIME SURVIVED", t => ui.surviveTimeInGameOver = t), .. Stat(3, "WORLD RANK", t => ui.rankChangeText = t),
                            // Last, so that the best-run line can take its place while it is hidden.
                            .. Stat(4, "COINS", t => ui.coinsOwnedText = t),
                            new Text("Best", "", Best) { Place = (Anchor.Top, 0, RowY(RowCount)), Size = (820, RowHeight), Then = t => ui.bestRunText = t },
                        ],
                    },
                },
            },
            // The unlock track: the seconds gathered towards the next plane or weapon, with its picture under a question mark.
            new Panel(RewardsName)
            {
                AnchorPoint = new Vector2(0.5f, 0.28f), Size = (PartWidth, 200), Then = p => ui.rewardPanel = p.SceneObject,
                Children =
                {
                    new Text("Heading", "NEXT UNLOCK", Muted.In(Palette.Text).Left) { Place = (Anchor.TopLeft, TrackLeft, -24f), Size = (600, 60) },
                    new Box("Tile", Palette.PanelRaised)
                    {
                        Anchor = Anchor.Left, X = 36f, Size = (140, 140), Radius = 30f,
                        Children =
                        {
                            new Image("Item", IconPictures.Plane) { Size = (110, 110), Active = false, Then = i => ui.unlockItemImage = i },
                            new Box("Question", Palette.Track)
                            {
                                Size = (140, 140), Radius = 30f, Then = q => ui.questionMarkImage = q,
                                Children = { new Caption("?") { Style = new TextStyle(96f, Palette.Legendary) } },
                            },
                        },
                    },
                    new Bar(Palette.Legendary) { Anchor = Anchor.Left, X = TrackLeft, Y = -10f, Size = (620, 40), Value = 0f, Then = b => ui.unlockSliderImage = b.Fill },
                    new Text("Gathered", "0s", Figure.Left) { Place = (Anchor.BottomLeft, TrackLeft, 20f), Size = (300, 50), Then = t => ui.fillAmountText = t },
                    new Text("Target", "0s", Figure.In(Palette.TextMuted).Right)
                    {
                        Place = (Anchor.BottomRight, -60f, 20f), Size = (300, 50), Then = t => ui.targetAmountText = t,
                    },
                    new Box("Unlocked", Palette.PanelRaised)
                    {
                        Size = (PartWidth, 200), Radius = Metrics.Radius, Active = false, Then = u => ui.rewardUnlockedPanel = u.SceneObject,
                        Children =
                        {
                            // White keeps a weapon's own colours; a plane's picture is a white silhouette, as on its hangar tile.
                            new Image("Picture", IconPictures.Plane) { Place = (Anchor.Left, 60f, 0), Size = (130, 130), Then = i => ui.rewardUnlockedImage = i },
                            new Text("Caption", "UNLOCKED !", new TextStyle(44f, Palette.Legendary).Left)
                            {
                                Place = (Anchor.TopLeft, UnlockedLeft, -18f), Size = (620, 56),
                            },
                            new Text("Name", "", new TextStyle(60f, Palette.Text).Left)
                            {
                                Place = (Anchor.TopLeft, UnlockedLeft, -74f), Size = (620, 70), AutoShrink = true,
                                Then = t => ui.unlockedItemNameText = t,
                            },
                            new Text("Hint", "PICK IT IN THE MENU", TextStyle.Muted.Left) { Place = (Anchor.BottomLeft, UnlockedLeft, 16f), Size = (620, 44) },
                        },
                    },
                },
            },
            new Panel("Tip")
            {
                AnchorPoint = new(0.5f, 0.39f), Size = (PartWidth, 130),
                Children =
                {
                    new Image("Icon", InterfacePictures.Star, Palette.Legendary) { Place = (Anchor.Left, 36f, 0), Size = (90, 90) },
                    new Text("Text", "", TextStyle.Body.Left) { Place = (Anchor.Left, 150f, 0), Size = (710, 120), AutoShrink = true, Then = t => ui.tipText = t },
                },
            },
            new Group("Buttons")
            {
                AnchorPoint = new(0.5f, 0.13f), Size = (PartWidth, 170),
                Children =
                {
                    new ButtonNode("Continue", "CONTINUE", onward)
                    {
                        Size = (Metrics.ButtonWidth, Metrics.MainButtonHeight),
                        Then = b => recoloured.Add(b.SceneObject.GetComponent<ImageElement>()!),
                    },
                },
            },
        ];
        SceneObject root = new Group("GameOver") { Active = false, Children = { new Veil("Veil", Palette.Veil) } }.Build(screens);
        ui.gameOverActivationPanels = [.. parts.Select(part => part.Build(root))];
        Array.ForEach(ui.gameOverActivationPanels, part => part?.SetActive(false));
        InterfaceKit.FocusScreen(root, StormResults.Build(root, root.FindChild("Buttons")!));
        ui.gameOverPanel = ui.levelCompletePanel = root;
        SceneObject coins = ui.coinsOwnedText!.SceneObject;
        ui.coinsRow = [coins.Parent!.FindChild("Label4")!, coins];
        (ui.colorChangeImageInGOPanel, ui.victoryColorsInGOPanel) = (recoloured, [Palette.SuccessDeep, Palette.Success, Palette.Action, Palette.Legendary]);
    }

    /// <summary>A row of the stats: its name on the left and its value, which <paramref name="keep"/> takes, on the right.</summary>
    private static Block[] Stat(int index, string label, Action<TextElement> keep) =>
    [
        new Text("Label" + index, label, Muted.Left) { Place = (Anchor.TopLeft, 60f, RowY(index)), Size = (460, RowHeight) },
        new Text("Value" + index, "0", Value) { Place = (Anchor.TopRight, -60f, RowY(index)), Size = (320, RowHeight), Then = keep },
    ];

    /// <summary>The top of row <paramref name="index"/>, down from the top of the stats panel.</summary>
    private static float RowY(int index) => -RowTop - index * RowHeight;
}
