/*
 * Tests UIManager by itself on a hand-built HUD instead of the full game scene. The nested Hud
 * class creates the elements the tests read, wires them into UIManager's fields and spawns the
 * root; a test then calls one UIManager method, lets time pass for the animations and reads texts,
 * scales, colours and active flags. Settings belong to the fixture's runtime, so values a test
 * writes must be stored before its Hud is built, and a second Hud on the same fixture sees what
 * the first one saved.
 */
using System.Numerics;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Game.Tests.game;
using Tidewing.UI;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Game.Tests.ui;

public sealed class UIManagerTests
{
    /// <summary>A HUD with every element these tests read, under one root.</summary>
    private sealed class Hud
    {
        /// <summary>
        /// The order matters: the game manager comes first, then the fields are wired, then setUp
        /// adds a test's own data, and Spawn comes last. UIManager already reads its fields and the
        /// settings during Spawn, as the unlock test shows by checking the result without running a
        /// frame.
        /// </summary>
        public Hud(SceneFixture game, Action<UIManager>? setUp = null)
        {
            game.AddGameManager();
            var root = new SceneObject("HUD");
            Ui = root.AddComponent<UIManager>();
            Ui.timerText = Child<TextElement>(root, "Timer");
            Ui.waveNumberText = Child<TextElement>(root, "WaveNumber");
            Ui.countdownText = Child<TextElement>(root, "CountdownText");
            // The holder that Child puts around each element serves as the countdown's parent
            // here, so scaling it leaves the rest of the HUD alone.
            Ui.countdownParent = Ui.countdownText.SceneObject.Parent;
            Ui.countdownParent!.LocalScale = Vector3.Zero;
            Ui.countdownParent.SetActive(false);
            // The clip name must keep this spelling, because the countdown test asks for it letter
            // by letter.
            Ui.countdownAnimation = Clips(root, "CountdownAnim", "CoutdownText");
            Ui.waveCompleteTextAni = Clips(root, "WaveCompleteAnim", "WaveComplete");
            Ui.surviveXSecAnim = Clips(root, "SurviveBanner", "Banner");
            Ui.destroyBossTextAnimation = Clips(root, "BossBanner", "BossBanner");
            Ui.destroyBossTextAnimation.SceneObject.SetActive(false);
            Ui.surviveWaveNumText = Child<TextElement>(root, "SurviveWave");
            Ui.surviveTimeText = Child<TextElement>(root, "SurviveTime");
            Ui.uiToDisableInBossLevel = [new SceneObject("WaveCounter"), new SceneObject("Timer")];
            Ui.uiToDisableInBossLevel.ForEach(o => o.SetParent(root, false));
            Ui.tutorialPanel = new SceneObject("Tutorial");
            Ui.tutorialPanel.SetParent(root, false);
            Ui.tutorialPanel.SetActive(false);
            Ui.miniMovementTutTransform = new SceneObject("SteeringHint");
            Ui.miniMovementTutTransform.SetParent(root, false);
            Ui.floatingJoystick = Child<FloatingJoystick>(root, "Joystick");
            Ui.floatingJoystick.SceneObject.SetActive(false);
            Ui.rewardPanel = new SceneObject("RewardPanel");
            Ui.rewardPanel.SetParent(root, false);
            Ui.fillAmountText = Child<TextElement>(root, "Fill");
            Ui.targetAmountText = Child<TextElement>(root, "Target");
            Ui.unlockSliderImage = Child<ImageElement>(root, "UnlockBar");
            Ui.unlockItemImage = Child<ImageElement>(root, "UnlockItem");
            Ui.rewardUnlockedImage = Child<ImageElement>(root, "UnlockedItem");
            Ui.gameOverPanel = new SceneObject("GameOver");
            Ui.gameOverPanel.SetParent(root, false);
            Ui.gameOverPanel.SetActive(false);
            // Their order is the order of appearance, and the game over test addresses them by
            // index: 2 is the one passed over and 4 the last to appear.
            string[] panelNames = ["Title", "Stats", "Rewards", "Level", "Buttons"];
            for (int i = 0; i < panelNames.Length; i++)
            {
                var panel = new SceneObject(panelNames[i]);
                panel.SetParent(Ui.gameOverPanel, false);
                Ui.gameOverActivationPanels[i] = panel;
            }
            Ui.playerLevelAtGamgeOver = Child<TextElement>(Ui.gameOverPanel, "Level");
            Ui.waveNumberInGameOver = Child<TextElement>(Ui.gameOverPanel, "Wave");
            Ui.surviveTimeInGameOver = Child<TextElement>(Ui.gameOverPanel, "Time");
            Ui.gameOverText = Child<TextElement>(Ui.gameOverPanel, "Title");
            // Written here so that a title the victory flow did not touch can be told from one it
            // replaced.
            Ui.gameOverText.Text = "GAME OVER";
            Ui.colorChangeImageInGOPanel = [Child<ImageElement>(Ui.gameOverPanel, "Back"), Child<ImageElement>(Ui.gameOverPanel, "Band")];
            // Green and yellow go to the two images in order and red to the title. Black matches
            // none of the asserted colours, so it would show up if it were picked by mistake.
            Ui.victoryColorsInGOPanel = [Color.Green, Color.Yellow, Color.Black, Color.Red];
            setUp?.Invoke(Ui);
            game.Runtime.Spawn(root);
        }

        public UIManager Ui { get; }

        /// <summary>
        /// Creates the element inside a holder of its own, named after it with "Parent" added. The
        /// element's direct parent is therefore never the object passed in.
        /// </summary>
        private static T Child<T>(SceneObject parent, string name) where T : Component, new()
        {
            var holder = new SceneObject(name + "Parent");
            holder.SetParent(parent, false);
            var child = new SceneObject(name);
            child.SetParent(holder, false);
            return child.AddComponent<T>();
        }

        /// <summary>
        /// Adds a single half-second clip under the given name; the tests only ask which clip is
        /// playing, not what it animates.
        /// </summary>
        private static ClipPlayer Clips(SceneObject parent, string name, string clip)
        {
            ClipPlayer player = Child<ClipPlayer>(parent, name);
            player.AddClip(new AnimationClip(clip, 0.5f));
            return player;
        }
    }

    /// <summary>
    /// The countdown shows above 0 and up to and including 3: 3 and 0.5 bring it in, 3.5 does not.
    /// A negative time is still written to the timer but leaves the countdown alone. Zero has its
    /// own test below.
    /// </summary>
    [Theory]
    [InlineData(3f, "3", true)]
    [InlineData(0.5f, "0.5", true)]
    [InlineData(2f, "2", true)]
    [InlineData(3.5f, "3.5", false)]
    [InlineData(30f, "30", false)]
    [InlineData(-1f, "-1", false)]
    public void The_last_three_seconds_pop_the_countdown_in(float timer, string text, bool countdown)
    {
        using var game = new GameSceneFixture();
        UIManager ui = new Hud(game).Ui;

        ui.UpdateTimer(timer);
        // Long enough for the pop-in to finish, so the scale can be compared exactly.
        game.Seconds(0.3f);

        Assert.Equal(text, ui.timerText!.Text);
        Assert.Equal(countdown, ui.countdownParent!.ActiveSelf);
        Assert.Equal(countdown ? Vector3.One : Vector3.Zero, ui.countdownParent.LocalScale);
        // The countdown text is written only while the countdown shows; otherwise it stays as
        // empty as it was built.
        Assert.Equal(countdown ? text : "", ui.countdownText!.Text);
        Assert.Equal(countdown, ui.countdownAnimation!.IsPlayingClip("CoutdownText"));
        Assert.False(ui.waveCompleteTextAni!.IsPlaying);
    }

    [Fact]
    public void Zero_shrinks_the_countdown_and_plays_the_wave_complete_caption()
    {
        using var game = new GameSceneFixture();
        UIManager ui = new Hud(game).Ui;
        ui.UpdateTimer(1f);
        game.Seconds(1f);

        ui.UpdateTimer(0f);
        game.Seconds(0.3f);

        Assert.Equal("0", ui.timerText!.Text);
        // Zero goes to the timer only. The countdown keeps its last "1" while it shrinks, and its
        // parent ends at scale zero but still active.
        Assert.Equal("1", ui.countdownText!.Text);
        Assert.True(ui.countdownParent!.ActiveSelf);
        Assert.Equal(Vector3.Zero, ui.countdownParent.LocalScale);
        Assert.True(ui.waveCompleteTextAni!.IsPlayingClip("WaveComplete"));
    }

    [Fact]
    public void A_first_run_shows_the_tutorial_until_it_is_dismissed_once()
    {
        using var game = new GameSceneFixture();
        UIManager ui = new Hud(game).Ui;
        game.Frames(1);

        Assert.True(ui.tutorialActivated);
        Assert.True(ui.tutorialPanel!.ActiveSelf);
        Assert.True(ui.floatingJoystick!.SceneObject.ActiveSelf);
        // The default of -1 tells a stored 0 from a missing key, so this proves that the first run
        // wrote both values.
        Assert.Equal(0, game.Runtime.Settings.GetInt(SettingKeys.UnlockIndex, -1));
        Assert.Equal(0, game.Runtime.Settings.GetInt(SettingKeys.FillAmount, -1));

        ui.DisableTutorial();

        Assert.False(ui.tutorialActivated);
        Assert.False(ui.tutorialPanel.ActiveSelf);
        Assert.True(game.Runtime.Settings.HasKey(SettingKeys.TutorialIntroduced));
        // The dismissal is recorded as 0, hence the key check above and the -1 default here.
        Assert.Equal(0, game.Runtime.Settings.GetInt(SettingKeys.TutorialIntroduced, -1));

        // A second HUD on the same settings stands in for the next start of the game; the tutorial
        // must stay away.
        UIManager next = new Hud(game).Ui;
        Assert.False(next.tutorialActivated);
        Assert.False(next.tutorialPanel!.ActiveSelf);
    }

    /// <summary>
    /// Waves are counted from 0 inside and from 1 on screen, so 3 reads "WAVE 4" and 14 is the
    /// fifteenth, a boss wave. Its texts are filled in as well, although the boss banner replaces
    /// the one that carries them.
    /// </summary>
    [Theory]
    [InlineData(3, 30f, "WAVE 4", "SURVIVE 30 SECS", false)]
    [InlineData(0, 20.5f, "WAVE 1", "SURVIVE 20.5 SECS", false)]
    [InlineData(14, 60f, "WAVE 15", "SURVIVE 60 SECS", true)]
    public void The_wave_banner_names_the_wave_and_its_time(int wave, float time, string waveText, string timeText, bool boss)
    {
        using var game = new GameSceneFixture();
        UIManager ui = new Hud(game).Ui;

        ui.SetTextAtStartWave(wave, time);
        ui.UpdateWaveNumber(wave);

        Assert.Equal(waveText, ui.surviveWaveNumText!.Text);
        Assert.Equal(waveText, ui.waveNumberText!.Text);
        Assert.Equal(timeText, ui.surviveTimeText!.Text);
        Assert.Equal(!boss, ui.surviveXSecAnim!.SceneObject.ActiveSelf);
        Assert.Equal(boss, ui.destroyBossTextAnimation!.SceneObject.ActiveSelf);
        // The wave counter and the timer leave the screen in a boss wave and are on in the others.
        Assert.All(ui.uiToDisableInBossLevel, o => Assert.Equal(!boss, o.ActiveSelf));
    }

    [Fact]
    public void The_steering_hint_shrinks_away_when_the_first_wave_starts()
    {
        using var game = new GameSceneFixture();
        UIManager ui = new Hud(game).Ui;

        ui.TurnOffMiniMovementTutorial();
        game.Seconds(0.2f);
        Assert.True(ui.miniMovementTutTransform!.ActiveSelf);
        // The hint is still active at 0.2 s and gone by 0.3 s, so it is switched off only at the
        // end of its shrinking.
        game.Seconds(0.1f);

        Assert.False(ui.miniMovementTutTransform.ActiveSelf);
        Assert.Equal(Vector3.Zero, ui.miniMovementTutTransform.LocalScale);
    }

    /// <summary>
    /// With targets of 30 and 60, the first row gives 10 / 30 = 1/3 of the bar. 45 is capped at 30,
    /// which fills it. Index 5 is past the second target but still within the six unlocks, so it
    /// uses 60; index 6 equals their number, so the panel is hidden and no texts are written.
    /// </summary>
    [Theory]
    [InlineData(0, 10, "10s", "30s", 1f / 3f, true)]
    [InlineData(1, 0, "0s", "60s", 0f, true)]
    [InlineData(0, 45, "30s", "30s", 1f, true)] // seconds left over from a long run show a full track
    [InlineData(5, 0, "0s", "60s", 0f, true)] // more unlocks than targets: the last target counts
    [InlineData(6, 7, "", "", 1f, false)] // every unlock taken
    public void The_hud_shows_the_progress_towards_the_next_unlock(int unlockIndex, int fill, string fillText, string targetText, float bar, bool shown)
    {
        using var game = new GameSceneFixture();
        game.Runtime.Settings.SetInt(SettingKeys.UnlockIndex, unlockIndex);
        game.Runtime.Settings.SetInt(SettingKeys.FillAmount, fill);
        var pictures = new Picture[6];
        UIManager ui = new Hud(game, u =>
        {
            for (int i = 0; i < pictures.Length; i++)
            {
                pictures[i] = new Picture("Unlock" + i, 1, 1);
                u.unlockDataSequence.Add(new UnlockData { unlockItemSprite = pictures[i], itemIndex = i });
            }
            u.unlockMinuteTargets = [30, 60];
        }).Ui;

        Assert.Equal(shown, ui.rewardPanel!.ActiveSelf);
        Assert.Equal(fillText, ui.fillAmountText!.Text);
        Assert.Equal(targetText, ui.targetAmountText!.Text);
        Assert.Equal(bar, ui.unlockSliderImage!.FillAmount, 4);
        // Both images get the same picture, the one at the current unlock index, and neither gets
        // one when all are taken.
        Assert.Same(shown ? pictures[unlockIndex] : null, ui.unlockItemImage!.Picture);
        Assert.Same(ui.unlockItemImage.Picture, ui.rewardUnlockedImage!.Picture);
    }

    [Fact]
    public void The_game_over_screen_shows_wave_level_and_time_survived()
    {
        using var game = new GameSceneFixture();
        var controllerObject = new SceneObject("Waves");
        WaveAndLevelController waves = controllerObject.AddComponent<WaveAndLevelController>();
        game.Runtime.Spawn(controllerObject);
        // Wave and level are counted from 0 too: 4 is shown as 5 and 7 as 8. The time drops its
        // fraction, so 125.7 s becomes 2 minutes and 5 seconds.
        waves.currentEnemyWave = 4;
        waves.currentPlayerLevel = 7;
        waves.survivalTime = 125.7f;
        UIManager ui = new Hud(game).Ui;
        game.Frames(1);

        ui.StartGameOverUIFlow();
        game.Seconds(0.1f);

        Assert.True(ui.gameOverPanel!.ActiveSelf);
        Assert.Equal("8", ui.playerLevelAtGamgeOver!.Text);
        Assert.Equal("5", ui.waveNumberInGameOver!.Text);
        Assert.Equal("02:05", ui.surviveTimeInGameOver!.Text);
        Assert.Equal("GAME OVER", ui.gameOverText!.Text);
        Assert.Equal(Color.White, ui.colorChangeImageInGOPanel[0].Color);

        // Sub-panels pop in 0.2 s apart; "Rewards" (the unlock track) is passed over without a wait.
        SceneObject?[] panels = ui.gameOverActivationPanels;
        // Each row is one sample and each column one sub-panel. Sampling begins at 0.1 s, which
        // puts the checks between the 0.2 s steps. The row at 0.7 s repeats the one before it,
        // because the buttons come on only after that.
        bool[][] shownAt =
        [
            [true, false, false, false, false], // 0.1 s
            [true, true, false, false, false], // 0.3 s
            [true, true, false, true, false], // 0.5 s
            [true, true, false, true, false], // 0.7 s
            [true, true, false, true, true], // 0.9 s
        ];
        for (int step = 0; step < shownAt.Length; step++)
        {
            for (int i = 0; i < panels.Length; i++)
            {
                Assert.True(shownAt[step][i] == panels[i]!.ActiveSelf, $"sub-panel {i} at step {step}");
            }
            // Time moves on after the check, so the first row is compared at 0.1 s and the last at
            // 0.9 s.
            game.Seconds(0.2f);
        }
        // The last sub-panel was only just switched on, so its pop-in gets extra time before its
        // scale is compared.
        game.Seconds(0.5f);
        Assert.Equal(Vector3.One, panels[4]!.LocalScale);
    }

    /// <summary>
    /// The comparison minds case and spaces: "victory" and "Victory " both leave the title and the
    /// colours as they were built.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("victory", false)]
    [InlineData("Victory ", false)]
    [InlineData("Victory", true)]
    public void Only_the_exact_victory_word_recolours_the_results(string from, bool recoloured)
    {
        using var game = new GameSceneFixture();
        UIManager ui = new Hud(game).Ui;

        ui.SetGameOverVariables(from);

        Assert.Equal(recoloured ? "VICTORY !" : "GAME OVER", ui.gameOverText!.Text);
        Assert.Equal(recoloured ? Color.Red : Color.White, ui.gameOverText.Color);
        Assert.Equal(recoloured ? Color.Green : Color.White, ui.colorChangeImageInGOPanel[0].Color);
        Assert.Equal(recoloured ? Color.Yellow : Color.White, ui.colorChangeImageInGOPanel[1].Color);
    }

    [Fact]
    public void The_victory_flow_shows_the_same_screen_recoloured()
    {
        using var game = new GameSceneFixture();
        UIManager ui = new Hud(game).Ui;

        ui.StartVictoryUIFlow();
        // Outlasts the whole sequence, whose last sub-panel is on by 0.9 s in the game over test.
        game.Seconds(1.5f);

        Assert.Equal("VICTORY !", ui.gameOverText!.Text);
        Assert.True(ui.gameOverPanel!.ActiveSelf);
        Assert.True(ui.gameOverActivationPanels[4]!.ActiveSelf);
        // This test adds no wave controller, so the flow also has to get through without one and
        // without an exception.
        Assert.Equal(0, game.Runtime.ExceptionCount);
    }
}
