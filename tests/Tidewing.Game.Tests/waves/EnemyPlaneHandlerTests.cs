/*
 * Checks how an enemy plane aims, takes hits, blinks, explodes and dies, and how a damage receiver
 * handles hits for a plane or a submarine weapon. Each test builds a LevelScene, places its
 * targets, advances time through scene.Fixture and then reads public fields, the fixture's log or
 * the number of effect copies. RunWave has to come before plane hits that should count, because
 * Damage is ignored between waves. Unless a tweak changes it, a spawned plane has speed 0 and 10
 * health, so the distances chosen at spawn hold and the damage sums stay simple.
 */
using System.Numerics;
using Tidewing.Engine.Physics;
using Tidewing.Player;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Game.Tests.waves;

public sealed class EnemyPlaneHandlerTests
{
    /// <summary>
    /// Tests that need no special height put the player here and give plane positions as offsets
    /// from it, so the length of an offset is the starting distance between the two.
    /// </summary>
    private static readonly Vector3 PlayerAt = new(0f, 20f, 0f);

    [Fact]
    public void A_new_plane_turns_its_nose_to_the_player()
    {
        using LevelScene scene = LevelScene.Start(s => s.PlayerBody.Position = PlayerAt);
        EnemyPlaneHandler plane = scene.SpawnEnemy(PlayerAt + new Vector3(3f, -10f, 0f));

        scene.Fixture.Frames(1);

        // The plane sits at offset (3, −10), so the way back is (−3, 10). Its length is √109,
        // about 10.44, which puts the nose near (−0.287, 0.958).
        Vector3 expected = Vector3.Normalize(new Vector3(-3f, 10f, 0f));
        Assert.True(Vector3.Distance(expected, plane.FlightDirection) < 1e-4f, $"nose {plane.FlightDirection}");
        Assert.Equal(10f, plane.healthHandler!.currentHealth);
        // The side is drawn at random, so both signs are accepted; zero or a fraction would fail.
        Assert.Contains(plane.randomSideFromPlayer, new[] { -1f, 1f });
    }

    [Fact]
    public void A_plane_left_behind_dies_silently_in_the_next_frame()
    {
        using LevelScene scene = LevelScene.Start(s =>
        {
            s.PlayerBody.Position = PlayerAt;
            // With a drop chance of 1, an ordinary death would be certain to leave an XP point, so
            // finding none proves that this death skips the drop.
            s.Waves.xpPossibilityByEnemies = [1f];
        });
        scene.RunWave();
        // SpawnEnemy does not raise the count of living planes. It is set by hand so that the
        // death has one to take away.
        scene.Waves.enemiesCountByType[0] = 1;
        EnemyPlaneHandler plane = scene.SpawnEnemy(PlayerAt + new Vector3(11.5f, 0f, 0f));

        scene.Fixture.Frames(1);
        Assert.False(plane.CheckEnemyIsAlive());
        Assert.Equal(0, scene.Waves.enemiesCountByType[0]);
        // Death has two stages: the plane counts as dead and leaves the wave's count at once,
        // while its scene object is destroyed a little later. The extra time covers the second
        // stage.
        scene.Fixture.Seconds(0.2f);

        Assert.True(plane.SceneObject.IsDestroyed);
        Assert.Equal(0, scene.CopiesOf(scene.DestroyEffect));
        Assert.Equal(0, scene.CopiesOf(scene.PartsEffect));
        Assert.Equal(0, scene.CopiesOf(scene.XpPoint));
        Assert.Equal(0, scene.CopiesOf(scene.EnemyNumber));
    }

    [Fact]
    public void A_plane_that_touches_the_sea_dies_with_its_effects_and_drop()
    {
        using LevelScene scene = LevelScene.Start(s =>
        {
            // The player sits straight below the plane and under the surface, so the chase leads
            // down into the water. The sea box is centred at −0.25 and 0.5 high, which puts its
            // surface at height 0.
            s.PlayerBody.Position = new Vector3(0f, -1.5f, 0f);
            s.Waves.xpPossibilityByEnemies = [1f];
            s.Fixture.Spawn("Sea", o =>
            {
                o.Tag = "Water";
                o.Position = new Vector3(0f, -0.25f, 0f);
                o.AddComponent<BoxCollider>().Size = new Vector3(100f, 0.5f, 4f);
            });
        });
        scene.RunWave();
        // The collider's radius is 0.5, so from height 1.5 its lower edge has 1 unit to fall. At
        // speed 10 that takes about 0.1 s, well inside the 0.2 s that follow.
        EnemyPlaneHandler plane = scene.SpawnEnemy(new Vector3(0f, 1.5f, 0f), tweak: p => p.speed = 10f);

        scene.Fixture.Seconds(0.2f);
        Assert.False(plane.CheckEnemyIsAlive());
        Assert.Equal(1, scene.CopiesOf(scene.DestroyEffect));
        scene.Fixture.Seconds(0.2f);

        Assert.True(plane.SceneObject.IsDestroyed);
        Assert.Equal(1, scene.CopiesOf(scene.PartsEffect));
        Assert.Equal(1, scene.CopiesOf(scene.XpPoint));
        // The ring belongs to an explosion; a Level_1 plane that falls into the sea makes none.
        Assert.Equal(0, scene.CopiesOf(scene.RingEffect));
    }

    [Fact]
    public void A_suicide_plane_blinks_at_once_then_every_015_s_and_explodes_on_the_fourth_blink_even_when_left()
    {
        using LevelScene scene = LevelScene.Start(s => s.PlayerBody.Position = PlayerAt);
        scene.RunWave();
        EnemyPlaneHandler plane = scene.SpawnEnemy(PlayerAt + new Vector3(2.9f, 0f, 0f), EnemyLevels.Level_2, p => p.blinkDelay = 0f);
        var blinks = new List<float>();
        float? deadAt = null;

        for (int frame = 0; frame < 120 && deadAt == null; frame++)
        {
            // The count is read before and after a single frame, so a rise dates the blink to that
            // frame. Running several frames at once would blur the times compared below.
            int before = plane.blinkCount;
            scene.Fixture.Frames(1);
            if (plane.blinkCount > before)
            {
                blinks.Add(scene.Runtime.Clock.Time);
            }
            // The condition holds for many frames until the second blink, but the position
            // assigned is absolute, so repeating it does not push the player further. The gap
            // grows from 2.9 to 8.9 units.
            if (blinks.Count == 1)
            {
                scene.PlayerBody.Position = PlayerAt + new Vector3(-6f, 0f, 0f); // flying away does not stop it
            }
            if (!plane.CheckEnemyIsAlive())
            {
                deadAt = scene.Runtime.Clock.Time;
            }
        }

        Assert.Equal(4, blinks.Count);
        for (int k = 1; k < 4; k++)
        {
            Assert.InRange(blinks[k] - blinks[k - 1], 0.149f, 0.159f);
        }
        // Both times are read from the clock in the same pass of the loop, so exact equality means
        // the plane died in the very frame of its fourth blink.
        Assert.Equal(blinks[3], deadAt);
        // Four blinks enclose three gaps of 0.15 s, 0.45 s together. The slack is for the frames
        // on which the blinks land.
        Assert.InRange(deadAt!.Value - blinks[0], 0.449f, 0.476f);
        scene.Fixture.Seconds(0.2f);
        Assert.Equal(1, scene.CopiesOf(scene.RingEffect));
    }

    [Fact]
    public void An_explosion_hurts_the_player_and_the_enemies_around_it_and_only_the_exploding_plane_rings()
    {
        using LevelScene scene = LevelScene.Start(s => s.PlayerBody.Position = PlayerAt);
        scene.RunWave();
        // Distances decide who is hit. The bomber is 2.5 from the player and 3 from the neighbour
        // at 5.5, both within the explosion radius of 4 that LevelScene sets; the plane at −8 is
        // 10.5 away and must survive.
        EnemyPlaneHandler bomber = scene.SpawnEnemy(PlayerAt + new Vector3(2.5f, 0f, 0f), EnemyLevels.Level_2, p =>
        {
            p.blinkDelay = 0f;
            p.enemyDamageAmount = 20f;
        });
        EnemyPlaneHandler neighbour = scene.SpawnEnemy(PlayerAt + new Vector3(5.5f, 0f, 0f), EnemyLevels.Level_2);
        EnemyPlaneHandler farAway = scene.SpawnEnemy(PlayerAt + new Vector3(-8f, 0f, 0f));

        scene.Fixture.Seconds(1f);

        Assert.False(bomber.CheckEnemyIsAlive());
        Assert.False(neighbour.CheckEnemyIsAlive());
        Assert.Equal(0, neighbour.blinkCount); // killed by the blast, it does not explode itself
        Assert.True(farAway.CheckEnemyIsAlive());
        Assert.Contains("Player Damage _ : 20", scene.Fixture.Log);
        Assert.Equal(1, scene.CopiesOf(scene.RingEffect));
    }

    [Theory]
    [InlineData(5f, 1)]
    [InlineData(1000f, 0)] // the forced deaths show no number
    public void A_hit_shows_its_number_unless_it_is_exactly_1000(float damage, int numbers)
    {
        using LevelScene scene = LevelScene.Start(s => s.PlayerBody.Position = PlayerAt);
        scene.RunWave();
        EnemyPlaneHandler plane = scene.SpawnEnemy(PlayerAt + new Vector3(6f, 0f, 0f));
        scene.Fixture.Frames(1);

        plane.Damage(damage, "");

        Assert.Equal(numbers, scene.CopiesOf(scene.EnemyNumber));
        // Health stops at zero: a hit of 5 leaves 5, while 1000 leaves 0 and not −990.
        Assert.Equal(Math.Max(0f, 10f - damage), plane.healthHandler!.currentHealth);
    }

    [Fact]
    public void Hits_between_waves_and_hits_on_a_dead_plane_are_ignored()
    {
        using LevelScene scene = LevelScene.Start(s => s.PlayerBody.Position = PlayerAt);
        scene.RunWave();
        EnemyPlaneHandler plane = scene.SpawnEnemy(PlayerAt + new Vector3(6f, 0f, 0f));
        scene.Fixture.Frames(1);
        // The plane is alive and the level is running, so the wave state alone is what makes the
        // next hit void.
        scene.Waves.waveStat = WaveStat.Idle;

        plane.Damage(4f, "");
        Assert.Equal(10f, plane.healthHandler!.currentHealth);

        scene.Waves.waveStat = WaveStat.WaveStarted;
        scene.Waves.enemiesCountByType[0] = 1;
        plane.Damage(10f, "");
        // The first hit of 10 uses up the whole health. If this second one counted, the wave would
        // lose another plane from its count and a second number would appear.
        plane.Damage(10f, "");
        Assert.Equal(0, scene.Waves.enemiesCountByType[0]);
        Assert.Equal(1, scene.CopiesOf(scene.EnemyNumber));
    }

    [Theory]
    [InlineData(2f, true)] // below minYToFollow: aim at height 10, 5 to 9 units to the plane's side of the player
    [InlineData(11f, false)] // above it: aim at the player
    public void A_plane_chases_no_lower_than_its_minimum_height(float playerHeight, bool heldUp)
    {
        using LevelScene scene = LevelScene.Start(s => s.PlayerBody.Position = new Vector3(0f, playerHeight, 0f));
        EnemyPlaneHandler plane = scene.SpawnEnemy(new Vector3(0f, 12f, 0f), tweak: p =>
        {
            p.minYToFollow = 10f;
            p.rb!.IsKinematic = true; // it stays where it is, so each step's aim can be read back
        });
        scene.Fixture.Frames(1);
        // A turn of −90° about Z carries local +Y onto +X, so local +Y is the plane's nose. A
        // kinematic body keeps this heading, which gives each reading the same starting point.
        plane.rb!.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f); // nose along +x
        var sideOffsets = new SortedSet<int>();

        for (int step = 0; step < 60; step++)
        {
            scene.Fixture.Frames(3);
            float turn = plane.rb.AngularVelocity.Z;
            if (heldUp)
            {
                // The aim is (±dx, 10) from a plane at (0, 12) heading +x: the turn is −5 × 2 / √(dx² + 4).
                float dx = MathF.Sqrt(100f / (turn * turn) - 4f);
                Assert.Equal(MathF.Round(dx), dx, 3);
                sideOffsets.Add((int)MathF.Round(dx));
            }
            else
            {
                // The player at height 11 is straight below the plane at 12, at a right angle to
                // the nose, so the turn has its full size of 5. The minus sign means clockwise,
                // from +X towards −Y.
                Assert.Equal(-5f, turn, 4);
            }
            Assert.Equal(new Vector3(1f, 0f, 0f) * plane.speed, plane.rb.Velocity);
        }

        if (heldUp)
        {
            Assert.Subset(new SortedSet<int> { 5, 6, 7, 8, 9 }, sideOffsets);
            Assert.True(sideOffsets.Count >= 3, "the side distance is drawn anew every step");
        }
    }

    [Fact]
    public void Each_new_touch_hurts_the_player_by_the_contact_damage_and_spares_the_enemy()
    {
        using LevelScene scene = LevelScene.Start(s => s.PlayerBody.Position = PlayerAt);
        scene.RunWave();
        // Plane and player trigger have a radius of 0.5 each, so they overlap below a distance of
        // 1. At 0.3 they touch, at 4 they are apart, and coming back makes a second touch.
        EnemyPlaneHandler plane = scene.SpawnEnemy(PlayerAt + new Vector3(0.3f, 0f, 0f), tweak: p => p.enemyDamageAmount = 2f);

        scene.Fixture.Seconds(0.1f);
        plane.rb!.Position = PlayerAt + new Vector3(4f, 0f, 0f);
        scene.Fixture.Seconds(0.1f);
        plane.rb.Position = PlayerAt + new Vector3(0.3f, 0f, 0f);
        scene.Fixture.Seconds(0.1f);

        Assert.Equal(2, scene.Fixture.Log.Count(line => line == "Player Damage _ : 2"));
        Assert.Equal(2, scene.CopiesOf(scene.Spark));
        Assert.True(plane.CheckEnemyIsAlive());
        // Two touches at 2 damage take 4 from 100. Damage repeated while the two overlap would
        // leave less.
        Assert.Equal(96f, scene.PlayerHealth.currentHealth);
    }

    [Fact]
    public void A_plane_part_forwards_hits_and_life_to_its_plane()
    {
        using LevelScene scene = LevelScene.Start(s => s.PlayerBody.Position = PlayerAt);
        scene.RunWave();
        EnemyPlaneHandler plane = scene.SpawnEnemy(PlayerAt + new Vector3(6f, 0f, 0f));
        scene.Fixture.Frames(1);
        // BuildEnemy links this receiver to the plane, so it needs no health of its own: the
        // damage shows up in the plane's handler.
        EnemyDamageReceiver receiver = plane.SceneObject.GetComponent<EnemyDamageReceiver>()!;

        receiver.Damage(4f, "");
        Assert.Equal(6f, plane.healthHandler!.currentHealth);
        Assert.True(receiver.CheckEnemyIsAlive());
        receiver.Damage(6f, "");
        Assert.False(receiver.CheckEnemyIsAlive());
    }

    [Fact]
    public void A_submarine_weapon_takes_hits_until_it_is_destroyed_then_no_more()
    {
        using LevelScene scene = LevelScene.Start(s => s.PlayerBody.Position = PlayerAt);
        HealthHandler health = null!;
        EnemyDamageReceiver weapon = null!;
        // A weapon has no plane behind it and loses health from its own handler. No wave is marked
        // as running in this test, yet its hits count, unlike those on a plane.
        scene.Fixture.Spawn("SubmarineGun", o =>
        {
            o.Tag = "EnemyObject";
            health = o.AddComponent<HealthHandler>();
            health.startHealth = 10f;
            weapon = o.AddComponent<EnemyDamageReceiver>();
            weapon.enemyType = EnemyDamageReceiver.EnemyType.Submarine;
            weapon.weaponHealthBar = health;
            weapon.destroyParticle = scene.DestroyEffect;
        });
        scene.Fixture.Frames(1);
        // The weapon is entered among the player's targets first, so that its removal on
        // destruction can be seen below.
        scene.Player.AddEnemyToRangetList(weapon);

        weapon.Damage(4f, "");
        Assert.Equal(6f, health.currentHealth);
        // Only 6 health is left, so 7 overshoots; the weapon must die all the same.
        weapon.Damage(7f, "");

        Assert.Equal(HealthStat.Dead, health.healthStat);
        Assert.False(weapon.SceneObject.ActiveSelf);
        Assert.Equal(1, scene.CopiesOf(scene.DestroyEffect));
        Assert.False(scene.Player.CheckEnemyIsInRange(weapon));
        Assert.False(weapon.CheckEnemyIsAlive()); // a destroyed turret is no longer anyone's target

        weapon.Damage(5f, "");
        Assert.Equal(1, scene.CopiesOf(scene.DestroyEffect));
    }
}
