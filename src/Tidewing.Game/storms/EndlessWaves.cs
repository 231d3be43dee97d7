using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Storms;

/// <summary>The waves after the designer's list: later waves of the list replayed in turn, more crowded with every wave, and the submarine every fifteenth.</summary>
public static class EndlessWaves
{
    /// <summary>Wave <paramref name="index"/> (past the <paramref name="listed"/> waves of <paramref name="waves"/>) as <paramref name="rule"/> makes it.</summary>
    public static WaveData Make(List<WaveData> waves, int listed, int index, EndlessRule rule)
    {
        if (WaveAndLevelController.IsBossWave(index))
        {
            return Copy(waves[listed - 1], 1f);
        }
        int span = rule.lastRepeatedWave - rule.firstRepeatedWave + 1;
        int past = index - listed;
        int depth = index - (listed - 1);
        WaveData source = waves[rule.firstRepeatedWave + past % span];
        WaveData wave = Copy(source, 1f + rule.crowdPerWave * depth);
        wave.name = "Endless wave " + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return wave;
    }

    private static WaveData Copy(WaveData source, float crowd)
    {
        var streams = new List<EnemiesInWave>(source.enemiesInWaves.Count);
        foreach (EnemiesInWave stream in source.enemiesInWaves)
        {
            streams.Add(new EnemiesInWave
            {
                enemyLevel = stream.enemyLevel,
                maxCountInWave = (int)MathF.Ceiling(stream.maxCountInWave * crowd - 0.001f),
                spawnRate = stream.spawnRate * crowd,
            });
        }
        return new WaveData { name = source.name, playerSurviveTime = source.playerSurviveTime, enemiesInWaves = streams };
    }
}
