using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Testing;
using VantelVariables;

namespace Tidewing.Content.Tests.GameScene;

/// <summary>
/// No component of the real scene is left with an empty designer-set reference: on the home screen, and through
/// the first seconds of a running wave with every weapon kind in play, whose enemies, projectiles, pickups and
/// effects are looked at while they are out.
/// </summary>
public sealed class WiringCheckTests
{
    private const int Looks = 8;

    public static TheoryData<string, int?> Moments => new()
    {
        { "the home screen", null },
        { "wave 2 with every weapon", 2 },
        { "the boss wave with every weapon", 14 },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void No_reference_is_left_empty(string moment, int? wave)
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 5, start: wave is null ? null : EveryWeaponAt(wave.Value));

        var empty = new SortedSet<string>(WiringCheck.EmptyReferences(game.Runtime.Objects), StringComparer.Ordinal);
        for (int look = 1; wave is not null && look <= Looks; look++)
        {
            game.Seconds(1f);
            empty.UnionWith(WiringCheck.EmptyReferences(game.Runtime.Objects));
        }

        Assert.True(empty.Count == 0, $"On {moment}, {empty.Count} references are empty:\n" + string.Join("\n", empty));
    }

    private static RunStart EveryWeaponAt(int wave)
    {
        WeaponTypes[] kinds = [WeaponTypes.Rocket, WeaponTypes.Hammer, WeaponTypes.MachineGun, WeaponTypes.BoucingStar];
        return new RunStart { Loadout = Array.ConvertAll(kinds, k => new WeaponWithLevel { weaponType = k, rarityTypes = RarityTypes.Common }), Wave = wave };
    }
}
