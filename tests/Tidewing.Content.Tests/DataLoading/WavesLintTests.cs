/*
 * Plants faults in wave tables and checks that WavesLint.Problems reports them. The first test
 * parses small JSON documents through DataAssets.Waves, while the second loads the full table and
 * spoils one wave in memory. Assert.Contains with a predicate passes as soon as one problem
 * matches, so other problems raised by such short documents do not disturb a case.
 */
using Tidewing.Content.data;
using Tidewing.Content.data.Lint;
using VantelVariables;

namespace Tidewing.Content.Tests.Data;

public sealed class WavesLintTests
{
    /// <summary>
    /// A value can break two separate rules with separate messages: a playerSurviveTime of 0 must
    /// give "must be above 0", while 6000 passes that rule and must give "must lie in".
    /// </summary>
    [Theory]
    [InlineData("""{ "waveDatas": [] }""", "at least 15 waves")]
    [InlineData("""{ "waveDatas": [ { "playerSurviveTime": 0, "enemiesInWaves": [] } ] }""", "waveDatas[0] playerSurviveTime must be above 0")]
    [InlineData("""{ "waveDatas": [ { "playerSurviveTime": 6000 } ] }""", "waveDatas[0] playerSurviveTime must lie in")]
    [InlineData("""{ "waveDatas": [ { "playerSurviveTime": 20 } ] }""", "waveDatas[0] must hold at least one enemy stream")]
    [InlineData("""{ "waveDatas": [ { "playerSurviveTime": 20, "enemiesInWaves": [ { "enemyLevel": "Level_1", "maxCountInWave": 0, "spawnRate": 1 } ] } ] }""", "enemiesInWaves[0] maxCountInWave must be at least 1")]
    [InlineData("""{ "waveDatas": [ { "playerSurviveTime": 20, "enemiesInWaves": [ { "enemyLevel": "Level_1", "maxCountInWave": 2, "spawnRate": 0 } ] } ] }""", "enemiesInWaves[0] spawnRate must be above 0")]
    [InlineData("""{ "waveDatas": [ { "playerSurviveTime": 20, "enemiesInWaves": [ { "enemyLevel": "Level_1", "maxCountInWave": 2, "spawnRate": 40 } ] } ] }""", "enemiesInWaves[0] spawnRate must lie in")]
    [InlineData("""{ "waveDatas": [ { "playerSurviveTime": 20, "clearReward": -5 } ] }""", "waveDatas[0] clearReward must lie in")]
    [InlineData("""{ "waveDatas": [ { "playerSurviveTime": 20, "enemiesInWaves": [ { "enemyLevel": "Level_1", "maxCountInWave": 2, "spawnRate": 1, "approachAngle": 270 } ] } ] }""", "enemiesInWaves[0] approachAngle must lie in")]
    [InlineData("""{ "waveDatas": [ { "playerSurviveTime": 20, "enemyDamageScale": 0 } ] }""", "waveDatas[0] enemyDamageScale must be above 0")]
    [InlineData("""{ "waveDatas": [ { "playerSurviveTime": 20, "enemyDamageScale": 15 } ] }""", "waveDatas[0] enemyDamageScale must lie in")]
    public void Faults_are_reported(string json, string expected) =>
        Assert.Contains(WavesLint.Problems(DataAssets.Waves.Parse(json)), problem => problem.Contains(expected, StringComparison.Ordinal));

    [Fact]
    public void The_submarines_wave_must_leave_time_for_the_fight()
    {
        WavesFile file = DataAssets.Waves.Load();
        // Index 14 is the fifteenth wave, the same one BossGame.BossWave names.
        WaveData boss = file.waveDatas[14];
        boss.playerSurviveTime = 20;
        // Storing the wave back puts the edit into the table even if reading the element yielded a
        // copy.
        file.waveDatas[14] = boss;

        Assert.Contains(WavesLint.Problems(file), problem => problem.Contains("waveDatas[14] is a submarine's wave", StringComparison.Ordinal));
    }
}
