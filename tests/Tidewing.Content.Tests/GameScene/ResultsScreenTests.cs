/*
 * Ends seeded headless runs by victory or by fatal damage, waits for the results screen and checks
 * how it reads. The tests cover overlapping panels, text contrast, leftover red, the hidden run
 * display and the spacing of the last rows. Bounds gives the canvas boxes for the layout checks,
 * while Backdrop finds the colour behind a text and Contrast weighs the two through Luminance and
 * Linear. Time must be simulated after the run ends, because the checks look at the screen once
 * its parts are showing.
 */
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Player;
using Tidewing.Testing;
using Tidewing.UI;

namespace Tidewing.Content.Tests.GameScene;

/// <summary>The results screen after a win and after a loss, as the player reads it.</summary>
public sealed class ResultsScreenTests
{
    private static readonly Color Danger = Color.FromRgb(0xFF5A5F);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_line_of_the_results_reads_clearly_on_what_is_behind_it_and_a_win_shows_no_red(bool won)
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 4);
        game.Find<UIManager>()!.DisableTutorial();
        game.StartRun();
        game.Seconds(1f);
        GameManager manager = game.Find<GameManager>()!;
        if (won)
        {
            manager.LevelComplete();
        }
        else
        {
            game.Find<PlayerPlaneMovement>()!.Damage(10000f, generateDamageText: true);
        }
        // Long enough for the panels to be out, which the check of the fifth one confirms before
        // the layout is judged.
        game.Seconds(9f);

        UIManager ui = game.Find<UIManager>()!;
        Assert.True(ui.gameOverActivationPanels[4]!.ActiveInHierarchy);
        Assert.Equal(won ? "VICTORY !" : "GAME OVER", ui.gameOverText!.Text);
        for (int i = 0; i < ui.gameOverActivationPanels.Length; i++)
        {
            for (int j = i + 1; j < ui.gameOverActivationPanels.Length; j++)
            {
                InterfaceBox a = Bounds(ui.gameOverActivationPanels[i]!), b = Bounds(ui.gameOverActivationPanels[j]!);
                // The comparisons are strict, so boxes that merely share an edge do not overlap.
                // Hidden panels have bounds too, which is why both must also be active to fail.
                bool overlap = a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
                Assert.False(overlap && ui.gameOverActivationPanels[i]!.ActiveInHierarchy && ui.gameOverActivationPanels[j]!.ActiveInHierarchy,
                    $"{ui.gameOverActivationPanels[i]!.Name} {a} overlaps {ui.gameOverActivationPanels[j]!.Name} {b}");
            }
        }
        foreach (TextElement text in ui.gameOverPanel!.GetComponentsInChildren<TextElement>())
        {
            // The title is large and heavy, so it may sit nearer its ribbon's colour than the small lines.
            float least = text == ui.gameOverText ? 2.5f : 4.5f;
            Color behind = Backdrop(text.SceneObject, ui.gameOverPanel);
            Assert.True(Contrast(text.Color, behind) >= least,
                $"\"{text.Text}\" at {Contrast(text.Color, behind):F2}:1 on {behind} (needs {least}:1)");
        }
        if (won)
        {
            foreach (ImageElement image in ui.gameOverPanel.GetComponentsInChildren<ImageElement>())
            {
                // A border's colour counts only when the border has a width, as a borderless image
                // may keep a red that is not drawn.
                Assert.False(Near(image.Color, Danger) || (image.BorderWidth > 0f && Near(image.BorderColor, Danger)), $"{image.SceneObject.Name} is still red");
            }
        }
    }

    [Fact]
    public void The_results_hide_the_runs_display_so_its_bars_and_pause_button_never_show_beside_the_title()
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 4);
        UIManager ui = game.Find<UIManager>()!;
        ui.DisableTutorial();
        game.StartRun();
        game.Seconds(1f);
        // Shows that the display was visible during the run, so the zero below is a real change.
        Assert.Equal(1f, ui.inRunHud!.Alpha);

        game.Find<PlayerPlaneMovement>()!.Damage(10000f, generateDamageText: true);
        game.Seconds(5f);

        Assert.True(ui.gameOverPanel!.ActiveInHierarchy);
        Assert.Equal(0f, ui.inRunHud.Alpha);
        // Being transparent is not enough: the pause button must not take input either.
        Assert.False(ui.inRunHud.Interactable);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(340)]
    public void The_coins_row_shows_only_with_coins_and_the_best_run_line_sits_one_row_pitch_under_the_last_row_shown(int coins)
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 4);
        game.Find<UIManager>()!.DisableTutorial();
        game.Find<GameManager>()!.AddCoin(coins);
        game.StartRun();
        game.Seconds(1f);
        game.Find<PlayerPlaneMovement>()!.Damage(10000f, generateDamageText: true);
        game.Seconds(5f);

        UIManager ui = game.Find<UIManager>()!;
        Assert.StartsWith("NEW BEST!", ui.bestRunText!.Text, StringComparison.Ordinal);
        // Both parts of the coins row must follow the same rule, shown at 340 coins and hidden at
        // 0.
        Assert.All(ui.coinsRow, part => Assert.Equal(coins > 0, part.ActiveInHierarchy));
        Assert.Equal(2, ui.coinsRow.Count);
        InterfaceBox panel = Bounds(ui.bestRunText.SceneObject.Parent!);
        InterfaceBox first = Bounds(ui.waveNumberInGameOver!.SceneObject);
        // The last two rows shown depend on the coins: rank and coins with them, survival time and
        // rank without. Their distance is the pitch the best run line has to keep.
        InterfaceBox before = Bounds((coins > 0 ? ui.rankChangeText : ui.surviveTimeInGameOver)!.SceneObject);
        InterfaceBox last = Bounds((coins > 0 ? ui.coinsOwnedText : ui.rankChangeText)!.SceneObject);
        InterfaceBox best = Bounds(ui.bestRunText.SceneObject);
        // Y grows upwards, so the upper row comes first. With centres at 200 and 160 the pitch is
        // 40, and the best run line must be centred at 120.5 or lower, half a unit being allowed
        // for rounding.
        float pitch = before.Center.Y - last.Center.Y;
        Assert.True(last.Center.Y - best.Center.Y >= pitch - 0.5f, $"the best run is {last.Center.Y - best.Center.Y} under the last row, whose pitch is {pitch}");
        // The space under the best run line must be at least the space above the first row, so the
        // line stays clear of the panel's foot.
        Assert.True(best.Min.Y - panel.Min.Y >= panel.Max.Y - first.Max.Y - 0.5f,
            $"the best run is {best.Min.Y - panel.Min.Y} above the panel's foot, where the first row is {panel.Max.Y - first.Max.Y} under its top");
    }

    private static InterfaceBox Bounds(SceneObject part) => part.GetComponent<InterfaceRect>()!.CanvasBounds;

    /// <summary>The nearest opaque-enough shape under a text: its own object's or an ancestor's.</summary>
    private static Color Backdrop(SceneObject node, SceneObject root)
    {
        // Climbs from the text towards the root and stops before it, so the root's own image is
        // not considered. Images that are disabled, carry a picture or are less than half opaque
        // are passed over.
        for (SceneObject? at = node; at != null && at != root; at = at.Parent)
        {
            if (at.GetComponent<ImageElement>() is { Enabled: true, Picture: null } shape && shape.Color.A >= 0.5f)
            {
                return shape.Color;
            }
        }
        // No shape qualified, so the text is measured against this fixed dark colour.
        return Color.FromRgb(0x06101F);
    }

    /// <summary>
    /// Compares each channel on its own and ignores alpha; 0.02 is about five steps of 255.
    /// </summary>
    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.02f && MathF.Abs(a.G - b.G) < 0.02f && MathF.Abs(a.B - b.B) < 0.02f;

    /// <summary>
    /// The WCAG contrast ratio, the same whichever colour comes first. White on black gives 1.05 /
    /// 0.05 = 21, and equal colours give 1.
    /// </summary>
    private static float Contrast(Color a, Color b)
    {
        float la = Luminance(a);
        float lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>
    /// The weights add up to 1, so white has luminance 1. They apply to linear light, hence the
    /// conversion of each channel first.
    /// </summary>
    private static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    /// <summary>
    /// Undoes the sRGB curve for a channel from 0 to 1; 0.5 becomes about 0.214.
    /// </summary>
    private static float Linear(float channel) => channel <= 0.03928f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
