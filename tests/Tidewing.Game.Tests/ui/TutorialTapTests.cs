/*
 * Checks that one tap cannot both close the tutorial and start the run. It builds a small scene by
 * hand from a GameManager, a wave controller and a canvas whose tutorial panel is a full-size
 * button, then sends taps through the pointer input and calls StartTheGame directly.
 */
using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.UI;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Game.Tests.ui;

public sealed class TutorialTapTests
{
    private static readonly Vector2 Middle = new(540f, 960f);

    /// <summary>
    /// Press and release take a frame each, since a change within one frame would go unseen.
    /// </summary>
    private static void Tap(SceneFixture game)
    {
        game.Runtime.Input.SetPointer(Middle, true);
        game.Frames(1);
        game.Runtime.Input.SetPointer(Middle, false);
        game.Frames(1);
    }

    [Fact]
    public void The_tap_that_closes_the_tutorial_starts_nothing_and_the_next_one_starts_the_first_wave()
    {
        using var game = new GameSceneFixture();
        GameManager manager = new SceneObject("GameManager").AddComponent<GameManager>();
        game.Runtime.Spawn(manager.SceneObject);
        WaveAndLevelController waves = new SceneObject("Waves").AddComponent<WaveAndLevelController>();
        waves.waveDatas = [new WaveData { playerSurviveTime = 20f }];
        game.Runtime.Spawn(waves.SceneObject);

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        UIManager ui = canvas.AddComponent<UIManager>();
        var tutorial = new SceneObject("Tutorial");
        tutorial.SetParent(canvas, false);
        tutorial.AddComponent<InterfaceRect>().Stretch();
        tutorial.AddComponent<Button>().Click.AddListener(ui.DisableTutorial);
        // Starts hidden; UIManager itself has to bring the tutorial up once the canvas is spawned.
        tutorial.SetActive(false);
        ui.tutorialPanel = tutorial;
        game.Runtime.Spawn(canvas);
        game.Frames(1);
        Assert.True(ui.tutorialActivated);

        // The start is asked for while the tutorial is still up and must be refused, even though
        // the tap then closes it.
        manager.StartTheGame();
        Tap(game);

        Assert.False(ui.tutorialActivated);
        Assert.False(tutorial.ActiveSelf);
        Assert.False(waves.gameStarted);
        Assert.Equal(GameManager.GameState.HomeScreen, manager.gameState);

        Tap(game);
        // The same call now succeeds, with the tutorial gone.
        manager.StartTheGame();

        Assert.True(waves.gameStarted);
        Assert.Equal(GameManager.GameState.Running, manager.gameState);
    }
}
