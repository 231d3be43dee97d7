namespace VantelVariables;

/// <summary>One wave of a level.</summary>
public struct WaveData
{
    /// <summary>Label for designers only.</summary>
    public string name = "";

    /// <summary>Seconds the player must survive; becomes the wave's countdown.</summary>
    public float playerSurviveTime;

    /// <summary>Spawning streams, all running at once during the wave.</summary>
    public List<EnemiesInWave> enemiesInWaves = [];

    /// <summary>Shop currency paid when the wave is survived, so that even a wave with few drops buys something.</summary>
    public int clearReward;

    /// <summary>
    /// The wave's planes hurt by this share of their kind's damage, their ramming, blast and gun alike, so a wave can
    /// fill the sky with more planes without being deadlier.
    /// </summary>
    public float enemyDamageScale = 1f;

    public WaveData()
    {
    }
}

/// <summary>One spawning stream of a wave.</summary>
public struct EnemiesInWave
{
    public EnemyLevels enemyLevel;

    /// <summary>The most enemies of this stream alive at once; an attempt is skipped while that many live.</summary>
    public int maxCountInWave;

    /// <summary>Spawn attempts per second of scaled time.</summary>
    public float spawnRate;

    /// <summary>
    /// Degrees to either side of the plane's heading the stream's planes come in from; 0 keeps the usual 20 ahead,
    /// 180 brings them from every side.
    /// </summary>
    public float approachAngle;
}
