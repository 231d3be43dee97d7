/*
 * Checks the list of enemies within shooting range and the choices made from it. Some tests move
 * enemies through real trigger zones and need frames for contacts to register, others fill the
 * list directly through the plane's methods. The list must hold an enemy once, in order of entry,
 * and the random choices must reach each permitted enemy and leave the list unchanged. The last
 * test covers the size of the shooting zone.
 */
using System.Numerics;
using Tidewing.Engine.Physics;
using Tidewing.Game.Tests.weapons;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Game.Tests.player;

public sealed class TargetingTests
{
    /// <summary>
    /// A parking place outside the zones, so enemies start without contact and enter only when a
    /// test moves them.
    /// </summary>
    private static readonly Vector3 Far = new(50f, 0f, 0f);

    /// <summary>
    /// The row selects which of the two colliders is switched off, since the result must not depend
    /// on the order of contacts.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void An_enemy_touching_the_shooting_zone_with_two_colliders_is_listed_once_and_leaves_when_either_contact_ends(int endingCollider)
    {
        using var game = new GameSceneFixture();
        var rig = new CombatRig(game);
        EnemyDamageReceiver enemy = rig.Enemy(Far, colliders: 2);
        game.Frames(3);

        enemy.SceneObject.Position = new Vector3(0.5f, 0f, 0f);
        game.Frames(3);
        Assert.Equal([enemy], rig.Plane.enemyDamageReceivers);

        var colliders = new List<SphereCollider>();
        enemy.SceneObject.GetComponents(colliders);
        colliders[endingCollider].Enabled = false;
        // Switching the collider off ends its contact at once, without a frame. The enemy leaves
        // the list although its other collider still touches the zone.
        Assert.Empty(rig.Plane.enemyDamageReceivers);
    }

    [Fact]
    public void A_dead_enemy_entering_the_shooting_zone_is_not_listed_and_the_pickup_zone_ignores_enemies()
    {
        using var game = new GameSceneFixture();
        var rig = new CombatRig(game);
        // The pickup zone is enlarged so that the living enemy at distance 3 is inside it but
        // still outside the shooting zone. Its absence from the list then shows that pickup
        // contacts do not count.
        rig.PickupZone.LocalScale = new Vector3(5f);
        EnemyDamageReceiver alive = rig.Enemy(Far, "Alive");
        EnemyDamageReceiver dead = rig.Enemy(Far, "Dead");
        dead.enemyType = EnemyDamageReceiver.EnemyType.Planes;
        EnemyPlaneHandler plane = dead.SceneObject.AddComponent<EnemyPlaneHandler>();
        plane.Enabled = false;
        plane.healthHandler = dead.weaponHealthBar!;
        dead.enemyPlaneHandler = plane;
        // Death is read from the health bar that the receiver and its plane handler share, so
        // marking the bar is enough.
        dead.weaponHealthBar!.healthStat = HealthStat.Dead;
        game.Frames(3);

        alive.SceneObject.Position = new Vector3(3f, 0f, 0f);
        // At 0.5 from the centre a living enemy would be listed, as in the test above, so only its
        // death keeps this one out.
        dead.SceneObject.Position = new Vector3(0f, 0.5f, 0f);
        game.Frames(3);

        Assert.Empty(rig.Plane.enemyDamageReceivers);
        // Growing the shooting zone over the living enemy lists it without any movement, while the
        // dead one inside stays out.
        rig.ShootZone.LocalScale = new Vector3(5f);
        game.Frames(3);
        Assert.Equal([alive], rig.Plane.enemyDamageReceivers);
    }

    [Fact]
    public void The_range_list_keeps_entry_order_without_duplicates_and_empties_at_the_wave_end()
    {
        using var game = new GameSceneFixture();
        var rig = new CombatRig(game);
        EnemyDamageReceiver a = rig.Enemy(Far, "A"), b = rig.Enemy(Far, "B");

        // B goes in before A, so the expected order is that of entry and not of creation. Adding B
        // again neither duplicates nor moves it.
        rig.Plane.AddEnemyToRangetList(b);
        rig.Plane.AddEnemyToRangetList(a);
        rig.Plane.AddEnemyToRangetList(b);
        Assert.Equal([b, a], rig.Plane.enemyDamageReceivers);
        Assert.True(rig.Plane.CheckEnemyIsInRange(a));

        rig.Plane.RemoveEnemyFromRangeList(a);
        // Removing an enemy that is no longer listed has no effect.
        rig.Plane.RemoveEnemyFromRangeList(a);
        Assert.False(rig.Plane.CheckEnemyIsInRange(a));
        Assert.Equal([b], rig.Plane.enemyDamageReceivers);

        rig.Plane.RemoveAllEnemiesAfterWaveComplete();
        Assert.Empty(rig.Plane.enemyDamageReceivers);
        Assert.Null(rig.Plane.GetInRangeEnemyPlane());
    }

    [Fact]
    public void The_random_choice_reaches_every_listed_enemy()
    {
        // The fixed seed makes the draws repeat from run to run, so the test cannot fail by chance
        // now and then.
        using var game = new GameSceneFixture(seed: 3);
        var rig = new CombatRig(game);
        EnemyDamageReceiver[] enemies = [rig.Enemy(Far, "A"), rig.Enemy(Far, "B"), rig.Enemy(Far, "C")];
        foreach (EnemyDamageReceiver enemy in enemies)
        {
            rig.Plane.AddEnemyToRangetList(enemy);
        }

        var drawn = new HashSet<EnemyDamageReceiver>();
        // With three equally likely enemies, 200 draws practically cannot miss one.
        for (int i = 0; i < 200; i++)
        {
            drawn.Add(rig.Plane.GetInRangeEnemyPlane()!);
        }

        Assert.Equal(enemies.ToHashSet(), drawn);
    }

    /// <summary>
    /// The numbers are positions in the enemies array. Ignoring all three gives the same result as
    /// ignoring none: the exceptions are dropped rather than leaving the plane without a target.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, new[] { 2 })]
    [InlineData(new[] { 2 }, new[] { 0, 1 })]
    [InlineData(new[] { 0, 1, 2 }, new[] { 0, 1, 2 })]
    [InlineData(new int[0], new[] { 0, 1, 2 })]
    public void The_choice_with_exceptions_avoids_the_ignored_enemies_unless_all_are_ignored(int[] ignored, int[] expected)
    {
        using var game = new GameSceneFixture(seed: 11);
        var rig = new CombatRig(game);
        EnemyDamageReceiver[] enemies = [rig.Enemy(Far, "A"), rig.Enemy(Far, "B"), rig.Enemy(Far, "C")];
        foreach (EnemyDamageReceiver enemy in enemies)
        {
            rig.Plane.AddEnemyToRangetList(enemy);
        }
        List<EnemyDamageReceiver> ignore = ignored.Select(i => enemies[i]).ToList();

        var drawn = new HashSet<EnemyDamageReceiver>();
        for (int i = 0; i < 200; i++)
        {
            drawn.Add(rig.Plane.GetInRangeEnemyWithException(ignore)!);
        }

        Assert.Equal(expected.Select(i => enemies[i]).ToHashSet(), drawn);
        // The exceptions must be filtered in a copy, because removing them from the range list
        // itself would lose targets for later draws.
        Assert.Equal(3, rig.Plane.enemyDamageReceivers.Count);
    }

    [Fact]
    public void The_choice_with_exceptions_finds_nothing_in_an_empty_range()
    {
        using var game = new GameSceneFixture();
        var rig = new CombatRig(game);

        // Dropping the exceptions helps only while something is listed; an empty range yields
        // null, which callers have to handle.
        Assert.Null(rig.Plane.GetInRangeEnemyWithException([]));
    }

    /// <summary>
    /// The scale is 9 x (1 + range / 200): 100 gives 13.5 and 200 gives 18. The boss value of 15 is
    /// a lower bound, so it lifts 9 and 13.5 but leaves 18 alone.
    /// </summary>
    [Theory]
    [InlineData(0f, 9f, 15f)]
    [InlineData(100f, 13.5f, 15f)]
    [InlineData(200f, 18f, 18f)]
    public void The_shooting_zone_grows_with_range_and_the_boss_wave_only_enlarges_it(float range, float scale, float bossScale)
    {
        using var game = new GameSceneFixture();
        var rig = new CombatRig(game);
        rig.ShootZone.LocalScale = new Vector3(4f);
        rig.SetVariable(VariableTypes.Range, 0f, range);

        rig.Plane.SetShootRange();
        AssertNear.Equal(new Vector3(scale), rig.ShootZone.LocalScale);
        Assert.Contains("1.Range setup....", game.Log);

        // Called after the normal setup because it compares with the scale already in place.
        rig.Plane.SetShootRangeForBossLevel(15f);
        AssertNear.Equal(new Vector3(bossScale), rig.ShootZone.LocalScale);
    }
}
