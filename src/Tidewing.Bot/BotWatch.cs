using Tidewing.Game;
using Tidewing.Waves;

namespace Tidewing.Bot;

/// <summary>
/// What the bot's line reports beside the outcome: how long the submarine lasted from its arrival to its end, and
/// how full the sky was in the late waves (the mean of the enemies alive over the running frames of those waves).
/// Both are counted on the game clock, so screens that stop it (level-up cards, the shop) do not count.
/// </summary>
internal sealed class BotWatch
{
    /// <summary>The late waves whose sky is counted.</summary>
    public const int FirstLateWave = 10, LastLateWave = 13;

    private double bossArrived = double.NaN;
    private double bossEnded = double.NaN;
    private double aliveSum;
    private long lateFrames;
    private double lastSampled = double.NaN;

    /// <summary>Seconds from the submarine's arrival to its sinking or the plane's loss; 0 when it never came.</summary>
    public float BossSeconds =>
        double.IsNaN(bossArrived) ? 0f : (float)((double.IsNaN(bossEnded) ? lastSampled : bossEnded) - bossArrived);

    /// <summary>The mean number of enemy planes alive in waves 10 to 13 while they ran; 0 when none was flown.</summary>
    public float AliveLate => lateFrames == 0 ? 0f : (float)(aliveSum / lateFrames);

    /// <summary>Looks at the game once a frame, before the frame runs.</summary>
    public void Sample(GameManager manager)
    {
        if (WaveAndLevelController.instance is not { } waves || manager.SceneObject.Runtime is not { } runtime)
        {
            return;
        }
        double now = runtime.Clock.TimeExact;
        bool advanced = now != lastSampled;
        lastSampled = now;
        if (waves.isThisBossLevel && waves.waveStat == VantelVariables.WaveStat.WaveStarted && double.IsNaN(bossArrived))
        {
            bossArrived = now;
        }
        bool over = manager.gameState is GameManager.GameState.LevelComplete or GameManager.GameState.GameOver;
        if (over && !double.IsNaN(bossArrived) && double.IsNaN(bossEnded))
        {
            bossEnded = now;
        }
        if (advanced && manager.gameState == GameManager.GameState.Running && waves.waveStat == VantelVariables.WaveStat.WaveStarted &&
            waves.currentEnemyWave is >= FirstLateWave and <= LastLateWave && EnemyManager.instance is { } enemies)
        {
            aliveSum += enemies.enemyPlaneHandlers.Count;
            lateFrames++;
        }
    }
}
