/*
 * Checks that BossLint reports each kind of mistake listed here for the boss data. A row of Faults
 * pairs an edit that spoils the file with a piece of the message it must cause; the test loads the
 * file, applies the edit and searches the problems.
 */
using Tidewing.Content.data;
using Tidewing.Content.data.Lint;


namespace Tidewing.Content.Tests.Data;

public sealed class BossLintTests
{
    /// <summary>
    /// The edits index into the built-in file, which must keep two phases and three weapons in the
    /// first. Range messages are cut at "must lie in", so a limit may move as long as the spoiled
    /// value stays outside it.
    /// </summary>
    public static TheoryData<Action<BossFile>, string> Faults() => new()
    {
        { file => file.phases.RemoveAt(1), "one phase per AttackPhase value" },
        { file => file.phases[0].weapons.Clear(), "phases[0] must hold at least one weapon" },
        { file => file.phases[1].weapons[0].health = 0, "phases[1].weapons[0] health must be above 0" },
        { file => file.phases[0].weapons[1].fireRate = 40, "phases[0].weapons[1] fireRate must lie in" },
        { file => file.phases[0].weapons[2].roundCount = 0, "phases[0].weapons[2] roundCount must be at least 1" },
        { file => file.phases[0].weapons[0].x = 9, "phases[0].weapons[0] x must lie in" },
        { file => file.rocket.moveSpeed = 0, "rocket moveSpeed must be above 0" },
        { file => file.rocket.destroyTime = -1, "rocket destroyTime must be above 0" },
        { file => file.weather.fog = "grey", "weather fog 'grey' is not a colour" },
        { file => file.weather.transitionTime = 0, "weather transitionTime must be above 0" },
        { file => file.hiddenDepth = 1, "hiddenDepth must lie in" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Faults_are_reported(Action<BossFile> breakIt, string expected)
    {
        BossFile file = DataAssets.Boss.Load();
        breakIt(file);

        Assert.Contains(BossLint.Problems(file), problem => problem.Contains(expected, StringComparison.Ordinal));
    }
}
