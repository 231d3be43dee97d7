using Tidewing.Content.data;
using Tidewing.Game;
using Tidewing.Player;
using Tidewing.Testing;
using Tidewing.UI;
using VantelVariables;

namespace Tidewing.Content.Tests.GameScene;

/// <summary>The results' tip speaks to what ended the run and changes from one results screen to the next.</summary>
public sealed class ResultsTipTests
{
    [Theory]
    [InlineData(RunEnd.Crash)]
    [InlineData(RunEnd.Blast)]
    [InlineData(RunEnd.Bullets)]
    [InlineData(RunEnd.Laser)]
    [InlineData(RunEnd.Victory)]
    public void The_tip_is_about_what_ended_the_run_or_general_and_never_the_same_twice_in_a_row(RunEnd end)
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 4);
        UIManager ui = game.Find<UIManager>()!;
        ui.DisableTutorial();
        game.StartRun();
        game.Seconds(1f);
        if (end == RunEnd.Victory)
        {
            game.Find<GameManager>()!.LevelComplete();
        }
        else
        {
            game.Find<PlayerPlaneMovement>()!.Damage(10000f, generateDamageText: true, end);
        }
        game.Seconds(5f);

        List<RunTip> tips = DataAssets.Tips.Load().tips;
        var shown = new List<string> { ui.tipText!.Text };
        for (int i = 0; i < 6; i++)
        {
            ui.SetGameOverVariables(end == RunEnd.Victory ? "Victory" : "");
            shown.Add(ui.tipText.Text);
        }

        Assert.All(shown, text => Assert.Contains(tips, t => t.text == text && (t.about == end || t.about == RunEnd.Any)));
        // One tip about the end may stand in every other results screen at the most; the rest are general.
        Assert.True(shown.Count(text => tips.Exists(t => t.text == text && t.about == end)) >= 3, string.Join(" | ", shown));
        for (int i = 1; i < shown.Count; i++)
        {
            Assert.NotEqual(shown[i - 1], shown[i]);
        }
    }
}
