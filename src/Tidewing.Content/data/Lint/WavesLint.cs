using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Content.data.Lint;

/// <summary>What is wrong with data/waves.json, one line per fault.</summary>
public static class WavesLint
{
    private const string File = "data/waves.json";

    // The submarine's wave sits at position 14, so the list must reach it.
    private const int WavesThroughTheBoss = 15;

    // Once the player reaches the submarine the countdown runs; it must leave time to fight both phases.
    private const float ShortestBossFight = 60;

    // Generous bounds that still catch a slipped digit.
    private const float LongestWave = 600;
    private const float FastestSpawnRate = 20;
    private const int MostAlivePerStream = 100;
    private const int LargestClearReward = 500;
    private const float WidestApproach = 180;

    // A plane's share of its kind's damage: above nothing, and at most four times its kind's.
    private const float LargestDamageScale = 4;

    public static IReadOnlyList<string> Problems(WavesFile file)
    {
        var report = new LintReport();
        List<WaveData> waves = file.waveDatas;
        report.Require(waves.Count >= WavesThroughTheBoss, $"{File} must hold at least {WavesThroughTheBoss} waves, through the submarine's (holds {waves.Count})");
        for (int w = 0; w < waves.Count; w++)
        {
            WaveData wave = waves[w];
            string where = $"{File} waveDatas[{w}]";
            report.Positive(wave.playerSurviveTime, $"{where} playerSurviveTime");
            report.Within(wave.playerSurviveTime, 0, LongestWave, $"{where} playerSurviveTime");
            report.Within(wave.clearReward, 0, LargestClearReward, $"{where} clearReward");
            report.Positive(wave.enemyDamageScale, $"{where} enemyDamageScale");
            report.Within(wave.enemyDamageScale, 0, LargestDamageScale, $"{where} enemyDamageScale");
            if (WaveAndLevelController.IsBossWave(w))
            {
                report.Require(wave.playerSurviveTime >= ShortestBossFight,
                    $"{where} is a submarine's wave: its playerSurviveTime must be at least {ShortestBossFight} (is {wave.playerSurviveTime})");
            }
            report.Require(wave.enemiesInWaves.Count > 0, $"{where} must hold at least one enemy stream");
            for (int s = 0; s < wave.enemiesInWaves.Count; s++)
            {
                EnemiesInWave stream = wave.enemiesInWaves[s];
                string at = $"{where} enemiesInWaves[{s}]";
                report.Require(
                    stream.maxCountInWave is >= 1 and <= MostAlivePerStream,
                    $"{at} maxCountInWave must be at least 1 and at most {MostAlivePerStream} (is {stream.maxCountInWave})");
                report.Positive(stream.spawnRate, $"{at} spawnRate");
                report.Within(stream.spawnRate, 0, FastestSpawnRate, $"{at} spawnRate");
                report.Within(stream.approachAngle, 0, WidestApproach, $"{at} approachAngle");
            }
        }
        return report.Problems;
    }
}
