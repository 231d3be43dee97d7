using Tidewing.Game;
using Tidewing.UI;
using Tidewing.Waves;

namespace Tidewing.Storms;

/// <summary>The end of a run under a storm: its coins, the next storm's unlock and the best endless wave; and the flight on after the submarine.</summary>
public sealed partial class StormManager
{
    /// <summary>The run's coins as last paid (all of them, also those paid at an earlier end of the same flight).</summary>
    public RunCoins earned;

    /// <summary>Whether the last end of the run set a new best endless wave.</summary>
    public bool newEndlessBest;

    private int coinsPaid;

    /// <summary>Seconds already counted on the unlock track by the results of the win before the flight on.</summary>
    public int SecondsCounted { get; private set; }

    /// <summary>How far a won run climbs the ranking at the chosen storm, from its climb at storm 0.</summary>
    public int ScaleClimb(int climb) => chosenStorm == 0 ? climb : (int)MathF.Round(climb * (1f + coinRule.rankClimbPerStorm * chosenStorm));

    /// <summary>
    /// A run has ended (won at the submarine, or the plane down): pays what its coins have grown to since the last end,
    /// unlocks the next storm on a first win and keeps an endless flight's furthest wave.
    /// </summary>
    public void OnRunEnded(GameManager game, WaveAndLevelController? waves, bool won)
    {
        int wave = waves?.currentEnemyWave ?? 0;
        bool completed = won || flyingOn;
        earned = RunCoins.Of(coinRule, chosenStorm, won ? wave + 1 : wave, waves?.enemiesDestroyed ?? 0, completed);
        game.AddCoin(Math.Max(0, earned.Total - coinsPaid));
        coinsPaid = Math.Max(coinsPaid, earned.Total);
        if (won && !flyingOn)
        {
            RecordWin();
        }
        newEndlessBest = flyingOn && RecordEndlessWave(wave);
    }

    /// <summary>FLY ON on the results of a win: the results close, the run's display comes back and the shop opens before the wave after the submarine.</summary>
    public void FlyOn()
    {
        if (GameManager.instance is not { gameState: GameManager.GameState.LevelComplete } game || flyingOn ||
            game.waveAndLevelController is not { } waves)
        {
            return;
        }
        flyingOn = true;
        SecondsCounted = (int)waves.survivalTime;
        if (game.uiManager is { } ui)
        {
            ui.gameOverPanel?.SetActive(false);
            ui.ShowRunDisplay();
            ui.floatingJoystick?.SceneObject.SetActive(true);
        }
        game.gameState = GameManager.GameState.Running;
        Log.Info($"Flying on after the submarine at storm {chosenStorm}.");
        ContinueAfterSubmarine(game, waves);
    }

    /// <summary>A submarine of the endless flight sunk: the flight goes on as after any wave.</summary>
    public void SunkInFlight(GameManager game)
    {
        if (game.waveAndLevelController is { } waves)
        {
            game.enemyManager?.OnResetWave();
            ContinueAfterSubmarine(game, waves);
        }
    }

    private static void ContinueAfterSubmarine(GameManager game, WaveAndLevelController waves)
    {
        waves.StopRoutine(waves.waveTimerRoutine);
        // The wreck rests until the next fifteenth wave brings it back (StormManager.Surface).
        if (waves.bosses.Count > 0 && waves.bosses[0] is { IsDestroyed: false } boss)
        {
            boss.SetActive(false);
        }
        if (game.uiManager is UIManager ui)
        {
            ui.bossHealthSliderParent?.SetActive(false);
            ui.waveNumberText?.SceneObject.Parent?.SetActive(true);
        }
        game.soundManager?.PlayLevelBGMusic();
        waves.StartRoutine(waves.OnSurvivalCompleteInWave());
    }
}
