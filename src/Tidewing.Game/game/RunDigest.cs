using System.Globalization;
using System.Numerics;
using System.Text;
using Tidewing.Player;
using Tidewing.Waves;

namespace Tidewing.Game;

/// <summary>
/// One line saying where a run stands: wave, player level, experience, coins and run currencies, the plane's
/// position and health, the enemies alive and the log lines written so far. Two runs that agree line for line,
/// second by second, played the same game.
/// </summary>
public static class RunDigest
{
    public static string Line(int second, int logLines)
    {
        var line = new StringBuilder(160);
        line.Append(CultureInfo.InvariantCulture, $"t={second}");
        if (WaveAndLevelController.instance is { } waves)
        {
            line.Append(CultureInfo.InvariantCulture, $" wave={waves.currentEnemyWave} level={waves.currentPlayerLevel} xp={waves.currentPlayerKillPoints:R}");
        }
        if (GameManager.instance is { } manager)
        {
            line.Append(CultureInfo.InvariantCulture, $" coins={manager.coinCount} currencies={string.Join(',', manager.currencyCounts)}");
        }
        if (PlayerPlaneMovement.instance is { } plane)
        {
            Vector3 at = plane.GetPlayerPlanePosition();
            line.Append(CultureInfo.InvariantCulture, $" plane=({at.X:R},{at.Y:R}) health={plane.healthHandler?.GetCurrentHealth() ?? 0f:R}");
        }
        line.Append(CultureInfo.InvariantCulture, $" enemies={EnemyManager.instance?.enemyPlaneHandlers.Count ?? 0} log={logLines}");
        return line.ToString();
    }
}
