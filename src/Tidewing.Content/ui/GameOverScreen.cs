using System.Numerics;
using Tidewing.Content.Interface;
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

    // The stats rows and the best-run line under them keep one pitch, with the same margin above the first
    // row as below the best-run line.
    private const float RowTop = 36f;
    private const float RowPitch = 88f;
    private const float RowHeight = 88f;
    private const int RowCount = 5;
    private const float StatsHeight = RowTop + RowCount * RowPitch + RowHeight + RowTop;

    private static readonly string[] Tips =
    [
        "Skim the waves to scoop up orbs, but mind the spray.",
        "Suicide planes blink before they blow. Break away!",
        "Range upgrades let your guns reach enemies sooner.",
        "Every second you survive counts towards the next plane or weapon.",
        "Two equal weapons in the shop merge into a rarer one.",
        "Pick a plane whose bonuses suit you in the hangar of the main menu.",
        "A won level climbs the world ranking; gifts wait at every 200th rank.",
        "Shields mend between hits: break away and let them come back.",
        "Gems reroll the shop when nothing on offer suits your plane.",
    ];

    /// <summary>Builds the results; <paramref name="onward"/> is what the last button does: on to the world ranking.</summary>
    public static void Build(SceneObject screens, UIManager ui, int tip, Action onward)
    {
        InterfaceRect root = InterfaceKit.Fill(screens, "GameOver");
        InterfaceKit.Veil(root.SceneObject, "Veil", Palette.Veil);
        var parts = new SceneObject?[5];
        var recoloured = new List<ImageElement>();

        ImageElement ribbon = InterfaceKit.Shape(root.SceneObject, "Title", new Vector2(0.5f, 0.885f), Vector2.Zero, new Vector2(940f, 180f), Palette.Danger, 60f);
        ribbon.BorderColor = Color.White.WithAlpha(0.5f);
        ribbon.BorderWidth = 6f;
        ribbon.Shadow = Palette.PanelShadow;
        ui.gameOverText = InterfaceKit.Caption(ribbon.SceneObject, "GAME OVER", 112f, Palette.Text, inset: 20f);
        parts[0] = ribbon.SceneObject;
        recoloured.Add(ribbon);

        // The coloured edge is a frame of its own behind the panel, so a win turns it green while the rows
        // keep the dark panel they read well on.
        ImageElement frame = InterfaceKit.Shape(root.SceneObject, "Stats", new Vector2(0.5f, 0.655f), Vector2.Zero,
            new Vector2(900f + 2f * StatsEdge, StatsHeight + 2f * StatsEdge), Palette.Danger, Metrics.Radius + StatsEdge);
        frame.Shadow = Palette.PanelShadow;
        ImageElement stats = InterfaceKit.Shape(frame.SceneObject, "Panel", new Vector2(0.5f), Vector2.Zero, new Vector2(900f, StatsHeight),
            Palette.Panel.WithAlpha(1f), Metrics.Radius);
        ui.waveNumberInGameOver = Row(stats.SceneObject, 0, "WAVE REACHED");
        ui.playerLevelAtGamgeOver = Row(stats.SceneObject, 1, "PILOT LEVEL");
        ui.surviveTimeInGameOver = Row(stats.SceneObject, 2, "TIME SURVIVED");
        ui.coinsOwnedText = Row(stats.SceneObject, 3, "COINS");
        ui.rankChangeText = Row(stats.SceneObject, 4, "WORLD RANK");
        ui.bestRunText = InterfaceKit.Label(stats.SceneObject, "Best", "", new Vector2(0.5f, 1f), new Vector2(0f, RowY(RowCount)), new Vector2(820f, RowHeight),
            36f, Palette.Legendary);
        parts[1] = frame.SceneObject;
        recoloured.Add(frame);

        parts[2] = Rewards(root.SceneObject, ui);

        ImageElement tipPanel = InterfaceKit.Panel(root.SceneObject, "Tip", new Vector2(0.5f, 0.39f), Vector2.Zero, new Vector2(900f, 130f));
        InterfaceKit.Picture(tipPanel.SceneObject, "Icon", InterfacePictures.Star, new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(90f),
            Palette.Legendary);
        TextElement tipText = InterfaceKit.Label(tipPanel.SceneObject, "Text", Tips[Math.Abs(tip) % Tips.Length], new Vector2(0f, 0.5f),
            new Vector2(150f, 0f), new Vector2(710f, 120f), Metrics.BodySize, Palette.Text, Alignment.MiddleLeft);
        tipText.AutoShrink = true;
        parts[3] = tipPanel.SceneObject;

        InterfaceRect buttons = InterfaceKit.Node(root.SceneObject, "Buttons", new Vector2(0.5f, 0.13f), Vector2.Zero, new Vector2(900f, 170f));
        Button again = InterfaceKit.Button(buttons.SceneObject, "Continue", "CONTINUE", new Vector2(0.5f), Vector2.Zero, new Vector2(640f, 150f));
        again.Click.AddListener(onward);
        InterfaceKit.FocusScreen(root.SceneObject, StormResults.Build(root.SceneObject, buttons.SceneObject));
        parts[4] = buttons.SceneObject;
        recoloured.Add(again.SceneObject.GetComponent<ImageElement>()!);

        foreach (SceneObject? part in parts)
        {
            part?.SetActive(false);
        }
        root.SceneObject.SetActive(false);
        ui.gameOverPanel = root.SceneObject;
        ui.gameOverActivationPanels = parts;
        ui.colorChangeImageInGOPanel = recoloured;
        ui.victoryColorsInGOPanel = [Palette.SuccessDeep, Palette.Success, Palette.Action, Palette.Legendary];
        ui.levelCompletePanel = root.SceneObject;
    }

    private static TextElement Row(SceneObject panel, int index, string label)
    {
        float y = RowY(index);
        InterfaceKit.Label(panel, "Label" + index, label, new Vector2(0f, 1f), new Vector2(60f, y), new Vector2(460f, RowHeight), 40f, Palette.TextMuted,
            Alignment.MiddleLeft);
        return InterfaceKit.Label(panel, "Value" + index, "0", new Vector2(1f, 1f), new Vector2(-60f, y), new Vector2(320f, RowHeight), 64f, Palette.Text,
            Alignment.MiddleRight);
    }

    /// <summary>The top of row <paramref name="index"/>, down from the top of the stats panel.</summary>
    private static float RowY(int index) => -RowTop - index * RowPitch;

    /// <summary>The unlock track: the seconds gathered towards the next plane or weapon, with its picture under a question mark.</summary>
    private static SceneObject Rewards(SceneObject root, UIManager ui)
    {
        ImageElement panel = InterfaceKit.Panel(root, RewardsName, new Vector2(0.5f, 0.28f), Vector2.Zero, new Vector2(900f, 200f));
        InterfaceKit.Label(panel.SceneObject, "Heading", "NEXT UNLOCK", new Vector2(0f, 1f), new Vector2(220f, -24f), new Vector2(600f, 60f), 40f,
            Palette.Text, Alignment.MiddleLeft);
        ImageElement tile = InterfaceKit.Shape(panel.SceneObject, "Tile", new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(140f), Palette.PanelRaised, 30f);
        ui.unlockItemImage = InterfaceKit.Picture(tile.SceneObject, "Item", IconPictures.Plane, new Vector2(0.5f), Vector2.Zero, new Vector2(110f), Color.White);
        ui.unlockItemImage.SceneObject.SetActive(false);
        ImageElement question = InterfaceKit.Shape(tile.SceneObject, "Question", new Vector2(0.5f), Vector2.Zero, new Vector2(140f), Palette.Track, 30f);
        InterfaceKit.Caption(question.SceneObject, "?", 96f, Palette.Legendary);
        ui.questionMarkImage = question;
        Slider bar = InterfaceKit.Bar(panel.SceneObject, "Bar", new Vector2(0f, 0.5f), new Vector2(220f, -10f), new Vector2(620f, 40f), Palette.Legendary, 0f);
        ui.unlockSliderImage = bar.Fill;
        ui.fillAmountText = InterfaceKit.Label(panel.SceneObject, "Gathered", "0s", new Vector2(0f, 0f), new Vector2(220f, 20f), new Vector2(300f, 50f), 36f,
            Palette.Text, Alignment.MiddleLeft);
        ui.targetAmountText = InterfaceKit.Label(panel.SceneObject, "Target", "0s", new Vector2(1f, 0f), new Vector2(-60f, 20f), new Vector2(300f, 50f), 36f,
            Palette.TextMuted, Alignment.MiddleRight);
        ImageElement unlocked = InterfaceKit.Shape(panel.SceneObject, "Unlocked", new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 200f), Palette.PanelRaised,
            Metrics.Radius);
        // White keeps a weapon's own colours; a plane's picture is a white silhouette, as on its hangar tile.
        ui.rewardUnlockedImage = InterfaceKit.Picture(unlocked.SceneObject, "Picture", IconPictures.Plane, new Vector2(0f, 0.5f), new Vector2(60f, 0f),
            new Vector2(130f), Color.White);
        InterfaceKit.Label(unlocked.SceneObject, "Caption", "UNLOCKED !", new Vector2(0f, 1f), new Vector2(230f, -18f), new Vector2(620f, 56f), 44f,
            Palette.Legendary, Alignment.MiddleLeft);
        ui.unlockedItemNameText = InterfaceKit.Label(unlocked.SceneObject, "Name", "", new Vector2(0f, 1f), new Vector2(230f, -74f), new Vector2(620f, 70f), 60f,
            Palette.Text, Alignment.MiddleLeft);
        ui.unlockedItemNameText.AutoShrink = true;
        InterfaceKit.Label(unlocked.SceneObject, "Hint", "PICK IT IN THE MENU", new Vector2(0f, 0f), new Vector2(230f, 16f), new Vector2(620f, 44f),
            Metrics.SmallSize, Palette.TextMuted, Alignment.MiddleLeft);
        unlocked.SceneObject.SetActive(false);
        ui.rewardUnlockedPanel = unlocked.SceneObject;
        ui.rewardPanel = panel.SceneObject;
        return panel.SceneObject;
    }
}
