/*
 * Reads the outline settings of the texts drawn over the sky in a freshly booted game. The
 * countdown and timer come from UIManager, while taglines are found by their exact wording among
 * the scene's labels. Both tests pass their labels to AssertRimmed.
 */
using Tidewing.Engine.Interface;
using Tidewing.Testing;
using Tidewing.UI;

namespace Tidewing.Content.Tests.GameScene;

/// <summary>The light lines that sit straight on the sky carry a dark rim, so white clouds cannot swallow them.</summary>
public sealed class SkyTextRimTests
{
    private const string Tagline = "HOLD THE SKY. OUTLAST THE SWARM.";

    [Fact]
    public void The_wave_countdown_and_timer_have_a_dark_rim()
    {
        using HeadlessGame game = HeadlessGame.Boot();
        UIManager ui = game.Find<UIManager>()!;

        AssertRimmed(ui.countdownText!);
        AssertRimmed(ui.timerText!);
    }

    [Fact]
    public void Every_tagline_under_the_title_has_a_dark_rim()
    {
        using HeadlessGame game = HeadlessGame.Boot();
        var labels = new List<TextElement>();
        game.Runtime.FindComponents(labels);

        List<TextElement> taglines = labels.FindAll(label => label.Text == Tagline);

        // Assert.All passes on an empty list, so a changed wording would otherwise go unnoticed.
        Assert.NotEmpty(taglines);
        Assert.All(taglines, AssertRimmed);
    }

    private static void AssertRimmed(TextElement label)
    {
        Assert.True(label.OutlineColor.A > 0.9f, $"'{label.Text}' has no rim");
        Assert.True(label.OutlineWidth > 0f);
        // The three channels together stay under 0.6, an average below 0.2 each.
        Assert.True(label.OutlineColor.R + label.OutlineColor.G + label.OutlineColor.B < 0.6f, $"'{label.Text}' has a light rim");
    }
}
