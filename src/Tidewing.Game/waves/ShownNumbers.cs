using System.Globalization;

namespace Tidewing.Waves;

/// <summary>
/// Waves and levels as the player reads them, counted from 1. The wave controller, the wave list and the
/// command line count from 0; only the texts on screen go through here.
/// </summary>
public static class ShownNumbers
{
    public static int Wave(int waveIndex) => waveIndex + 1;

    public static int Level(int playerLevel) => playerLevel + 1;

    /// <summary>"WAVE 4": the HUD's pill and the wave's banner, which the boss wave hides.</summary>
    public static string WaveLabel(int waveIndex) => "WAVE " + Number(Wave(waveIndex));

    /// <summary>"WAVE 4", or "WAVE 15 · BOSS" for a boss wave.</summary>
    public static string WaveTitle(int waveIndex) =>
        WaveLabel(waveIndex) + (WaveAndLevelController.IsBossWave(waveIndex) ? " · BOSS" : "");

    /// <summary>"LVL 1" for a plane that has not levelled up yet.</summary>
    public static string LevelTitle(int playerLevel) => "LVL " + Number(Level(playerLevel));

    /// <summary>What the start button says of the boss: "BOSS WAVE", "BOSS IN 1 WAVE", "BOSS IN 14 WAVES".</summary>
    public static string BossDistance(int nextWaveIndex)
    {
        int spacing = WaveAndLevelController.BossWaveSpacing;
        int away = (spacing - 1) - (((nextWaveIndex % spacing) + spacing) % spacing);
        return away switch
        {
            0 => "BOSS WAVE",
            1 => "BOSS IN 1 WAVE",
            _ => "BOSS IN " + Number(away) + " WAVES",
        };
    }

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
