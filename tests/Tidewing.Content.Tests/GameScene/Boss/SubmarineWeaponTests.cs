/*
 * Measures the turrets' rhythm, aim and damage against exact numbers. Each test takes BossGame to
 * the phase it needs, silences the other turrets where their shots would disturb the measurement,
 * and then uses RunUntil to catch a state change to within a frame. Bullets and rockets are
 * counted or inspected in flight, whereas laser hits are read from the "Did Hit" lines in the game
 * log. Because Seconds re-pins the plane every frame, moving it takes a call to HoldPlaneAt.
 */
using System.Numerics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Player;
using Tidewing.Waves;
using static Tidewing.Waves.EnemySubmarineHandler;
using static Tidewing.Waves.SubmarineWeaponShoot;

namespace Tidewing.Content.Tests.GameScene.Boss;

/// <summary>The turrets' timings and damage on the real scene, with the escorts held back and the plane's guns quiet.</summary>
public sealed class SubmarineWeaponTests
{
    /// <summary>
    /// The columns are linked: projectiles per volley are rounds times salvo size, and the volley
    /// lasts rounds times the gap. For the spread, 4 rounds of 3 bullets make 12, and 4 gaps of 0.2
    /// s make 0.8 s, so the volley ends one gap after its last salvo.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.SpreadeBullet, 0.5f, 4, 12, 0.8f)] // three bullets a salvo, 0.2 s apart
    [InlineData(WeaponType.MachineBullet, 0.5f, 6, 6, 0.6f)] // one bullet a salvo, 0.1 s apart
    [InlineData(WeaponType.Rocket, 0.25f, 2, 2, 1f)] // one rocket a salvo, 0.5 s apart
    public void A_turret_fires_its_volley_then_waits_its_fire_rate_from_the_volleys_end(WeaponType kind, float fireRate, int rounds, int perVolley,
        float volleySeconds)
    {
        using BossGame boss = BossGame.Start(escorts: false);
        boss.PassIntroduction();
        // Brings the plane into range without EngageAndArm, whose 4.2 s wait could let the turret
        // fire before its rounds and rate are set.
        boss.HoldPlaneAt(boss.Submarine.SceneObject.Position + new Vector3(0f, 14f, 0f));
        SubmarineWeaponShoot turret = boss.Turret(kind);
        foreach (SubmarineWeaponShoot other in boss.Turrets(AttackPhase.Phase1))
        {
            other.roundCount = 0;
        }
        // Set after the loop, because the loop has zeroed this turret's rounds as well.
        turret.fireRate = fireRate;
        turret.roundCount = rounds;

        Assert.True(boss.RunUntil(() => turret.isFiring, 6f));
        // Shortly before the end all shots are out, yet the turret still counts as firing during
        // the last gap.
        boss.Seconds(volleySeconds - 0.05f);
        Assert.Equal(perVolley, boss.ProjectilesInFlight());
        Assert.True(turret.isFiring);

        Assert.True(boss.RunUntil(() => !turret.isFiring, 0.1f));
        // The pause is 1 / fireRate seconds from the volley's end: 2 s at a rate of 0.5 and 4 s at
        // 0.25. Counting from the volley's start would make it shorter by volleySeconds.
        Assert.Equal(1f / fireRate, turret.timeToShoot - boss.Game.Runtime.Clock.Time, 2);
    }

    [Fact]
    public void The_spread_fans_ten_degrees_either_side_of_the_line_to_the_player()
    {
        using BossGame boss = BossGame.Start(escorts: false);
        boss.PassIntroduction();
        boss.HoldPlaneAt(boss.Submarine.SceneObject.Position + new Vector3(-6f, 12f, 0f));
        SubmarineWeaponShoot turret = boss.Turret(WeaponType.SpreadeBullet);
        foreach (SubmarineWeaponShoot other in boss.Turrets(AttackPhase.Phase1))
        {
            // A single round gives a single salvo, so exactly three bullets are there to measure.
            other.roundCount = other == turret ? 1 : 0;
        }
        Assert.True(boss.RunUntil(() => boss.ProjectilesInFlight() > 0, 6f));
        Assert.Equal(3, boss.ProjectilesInFlight());

        Vector3 toPlayer = Vector3.Normalize(boss.HeldAt - turret.spawnPoint!.Position);
        var bullets = new List<Tidewing.Weapons.BulletMovement>();
        boss.Game.Runtime.FindComponents(bullets);
        // Atan2 of cross and dot gives the signed angle from the line to the player, which tells
        // left from right where the dot product alone could not. Sorting makes the result
        // independent of the order in which the bullets are found.
        float[] angles = bullets.Where(b => b.SceneObject.ActiveInHierarchy)
            .Select(b => MathF.Atan2(Cross(toPlayer, b.velocityDirection), Vector3.Dot(toPlayer, b.velocityDirection)) * 180f / MathF.PI)
            .Order().ToArray();
        Assert.Equal([-10f, 0f, 10f], angles, (a, b) => MathF.Abs(a - b) < 1.5f);
        Assert.All(bullets.Where(b => b.SceneObject.ActiveInHierarchy), b => Assert.Equal(0f, b.velocityDirection.Z, 4));
    }

    [Fact]
    public void The_laser_aims_3s_fires_3s_and_rests_3s_dealing_2_every_quarter_second_to_a_plane_in_its_line()
    {
        using BossGame boss = BossGame.Start(escorts: false);
        SubmarineWeaponShoot laser = boss.LaserAlone();
        // A shield and health that outlast the test, so every hit is counted.
        boss.Plane.healthHandler!.startHealth = boss.Plane.healthHandler.currentHealth = 10000f;

        Assert.True(boss.RunUntil(() => laser.laserStats == LaserStats.Aiming, 4f));
        float aimStart = boss.Game.Runtime.Clock.Time;
        Assert.True(laser.aimLaser!.IsActiveAndEnabled);
        Assert.Equal(new Tidewing.Engine.Rendering.Color(1f, 0f, 0f), laser.aimLaser.StartColor);
        // The aim follows the plane for a little over 2.1 s and must be frozen by 2.2 s. The next
        // 0.76 s lead to 2.96 s, when the aiming line has turned white just before the shot.
        boss.Seconds(2.1f);
        Assert.True(laser.canLaserAim);
        boss.Seconds(0.1f);
        Assert.False(laser.canLaserAim); // frozen 2.15 s into the aim
        boss.Seconds(0.76f);
        Assert.Equal(new Tidewing.Engine.Rendering.Color(1f, 1f, 1f), laser.aimLaser.StartColor);

        int hitsBefore = boss.Game.Log.Count(line => line == "Did Hit");
        // Shield and health are added together, so the measured loss is right whichever of them
        // absorbs a hit.
        float health = boss.Plane.healthHandler.currentHealth + boss.Plane.healthHandler.shieldHealthbar!.currentHealth;
        Assert.True(boss.RunUntil(() => laser.laserStats == LaserStats.Attacking, 0.2f));
        Assert.Equal(3f, boss.Game.Runtime.Clock.Time - aimStart, 1);
        Assert.False(laser.aimLaser.IsActiveAndEnabled);
        Assert.All(laser.attackLasers, beam => Assert.True(beam.IsActiveAndEnabled));

        Assert.True(boss.RunUntil(() => laser.laserStats == LaserStats.Idle, 3.2f));
        // A hit every 0.25 s over a 3 s attack makes 12.
        Assert.Equal(12, boss.Game.Log.Count(line => line == "Did Hit") - hitsBefore);
        // Twelve hits of 2 make 24, less one percent per point of armour; with 10 points the loss
        // would be 21.6.
        Assert.Equal(24f * (1f - boss.Plane.GetArmor() * 0.01f),
            health - boss.Plane.healthHandler.currentHealth - boss.Plane.healthHandler.shieldHealthbar.currentHealth, 1);
        Assert.All(laser.attackLasers, beam => Assert.False(beam.IsActiveAndEnabled));

        // Still at rest after 2.9 s and aiming again within the next 0.2 s, which brackets the
        // rest at about 3 s.
        boss.Seconds(2.9f);
        Assert.Equal(LaserStats.Idle, laser.laserStats);
        Assert.True(boss.RunUntil(() => laser.laserStats == LaserStats.Aiming, 0.2f));
    }

    [Fact]
    public void The_warning_band_lies_on_the_frozen_line_until_the_beam_fires_along_it_and_the_beam_glows_where_it_meets_the_plane()
    {
        using BossGame boss = BossGame.Start(escorts: false);
        SubmarineWeaponShoot laser = boss.LaserAlone();
        // Enough health for the plane to survive the beam, since BossGame stops pinning a dead
        // plane.
        boss.Plane.healthHandler!.startHealth = boss.Plane.healthHandler.currentHealth = 10000f;
        LineRenderer band = laser.warningBand!;
        SceneObject impact = laser.beamImpact!;

        Assert.True(boss.RunUntil(() => laser.laserStats == LaserStats.Aiming, 4f));
        Assert.False(band.IsActiveAndEnabled);
        // Tracking has just stopped. The band is off while the laser follows the plane and appears
        // only once the line is fixed.
        Assert.True(boss.RunUntil(() => !laser.canLaserAim, 2.3f));
        Assert.True(band.IsActiveAndEnabled);
        Vector3 along = Vector3.Normalize(band.WorldEnd - band.WorldStart);
        Vector3 toPlane = Vector3.Normalize(boss.Plane.GetPlayerPlanePosition() - band.WorldStart);
        // A dot product of 0.99 allows about 8 degrees between the band and the plane; the 0.999
        // used for the beam below allows about 2.6.
        Assert.True(Vector3.Dot(along, toPlane) > 0.99f, $"the band points {along}, the plane lies {toPlane}");
        // The beam may not be wider than its warning, or it would hurt a plane outside the marked
        // strip.
        Assert.All(laser.attackLasers, beam => Assert.True(beam.StartWidth <= band.StartWidth));

        Assert.True(boss.RunUntil(() => laser.laserStats == LaserStats.Attacking, 1f));
        boss.Seconds(0.1f);
        Assert.False(band.IsActiveAndEnabled);
        Assert.All(laser.attackLasers, beam => Assert.True(Vector3.Dot(Vector3.Normalize(beam.WorldEnd - beam.WorldStart), along) > 0.999f));
        Assert.True(impact.ActiveInHierarchy);
        Assert.True(Vector3.Distance(impact.Position, boss.Plane.GetPlayerPlanePosition()) < 1.5f);

        // Five units sideways takes the plane off the line. The beam then no longer ends at the
        // plane but runs on for more than 50 units, and the glow goes out.
        boss.HoldPlaneAt(boss.HeldAt + new Vector3(5f, 0f, 0f));
        boss.Seconds(0.1f);
        Assert.False(impact.ActiveInHierarchy);
        Assert.All(laser.attackLasers, beam => Assert.True(Vector3.Distance(beam.WorldStart, beam.WorldEnd) > 50f));
    }

    [Fact]
    public void Leaving_the_frozen_line_escapes_the_beam_and_entering_it_during_the_attack_is_hurt()
    {
        using BossGame boss = BossGame.Start(escorts: false);
        SubmarineWeaponShoot laser = boss.LaserAlone();
        Vector3 inLine = boss.HeldAt;
        Assert.True(boss.RunUntil(() => laser.laserStats == LaserStats.Aiming, 4f));
        Assert.True(boss.RunUntil(() => !laser.canLaserAim, 2.3f));

        // The plane moves only after the aim has frozen; earlier, the laser would simply have
        // followed it.
        boss.HoldPlaneAt(inLine + new Vector3(5f, 0f, 0f));
        Assert.True(boss.RunUntil(() => laser.laserStats == LaserStats.Attacking, 1f));
        boss.Seconds(1f);
        // Checks the whole log, which works because this is the laser's first attack. In the line,
        // one second would have brought about four hits.
        Assert.DoesNotContain("Did Hit", boss.Game.Log);

        boss.HoldPlaneAt(inLine);
        // Longer than the quarter second between hits, and still only about 1.3 s into the 3 s
        // attack.
        boss.Seconds(0.3f);
        Assert.Contains("Did Hit", boss.Game.Log);
    }

    /// <summary>
    /// The damage falls off linearly as 25 * (1 - distance / 2). At 0.5 units that is 25 * 0.75 =
    /// 18.75, and at 3 the formula would go negative, so the result has to stop at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 25f)]
    [InlineData(0.5f, 18.75f)]
    [InlineData(1f, 12.5f)]
    [InlineData(1.9f, 1.25f)]
    [InlineData(2f, 0f)]
    [InlineData(3f, 0f)]
    public void A_rocket_blast_hurts_by_distance_from_full_at_its_centre_to_nothing_at_2_units(float distance, float damage)
    {
        using BossGame boss = BossGame.Start(escorts: false);
        boss.PassIntroduction();
        boss.EngageAndArm();
        SubmarineWeaponShoot launcher = boss.Turret(WeaponType.Rocket);
        PlayerPlaneMovement plane = boss.Plane;
        // With the shield empty, the whole blast shows in currentHealth.
        plane.healthHandler!.shieldHealthbar!.currentHealth = 0f;
        float before = plane.healthHandler.currentHealth;
        // Distances are taken from the plane's sphere collider, not from the plane's own position,
        // so that the rows' numbers hold exactly.
        Vector3 trigger = plane.fighterPlaneHandlers!.SceneObject.GetComponentInChildren<Tidewing.Engine.Physics.SphereCollider>()!.SceneObject.Position;

        EnemyRocketMovement rocket = launcher.GenerateRocket()!;
        rocket.rocketDamage = 25f;
        rocket.SceneObject.Position = trigger + new Vector3(distance, 0f, 0f);
        // Called directly with no frame run in between, so the rocket cannot move and no other
        // shot can alter the health being compared.
        rocket.DamagePlayer();

        Assert.Equal(damage * (1f - plane.GetArmor() * 0.01f), before - plane.healthHandler.currentHealth, 3);
    }

    [Fact]
    public void A_rocket_homes_at_a_limited_turn_and_blows_up_harmlessly_at_the_end_of_its_life()
    {
        using BossGame boss = BossGame.Start(escorts: false);
        boss.PassIntroduction();
        boss.EngageAndArm();
        SubmarineWeaponShoot launcher = boss.Turret(WeaponType.Rocket);
        EnemyRocketMovement rocket = launcher.GenerateRocket()!;
        rocket.rotationSpeed = 90f;
        // Released pointing away from the plane, so it has to turn all the way round.
        rocket.SceneObject.Rotation = Tidewing.Engine.Mathematics.Mathx.LookRotation(-Vector3.UnitY, -Vector3.UnitZ);
        rocket.OnReleaseRocket(boss.Plane.GetPlayerPlaneTransform());
        boss.HoldPlaneAt(boss.Submarine.SceneObject.Position + new Vector3(0f, 14f, 0f));
        Quaternion start = rocket.rb!.Rotation;

        boss.Seconds(0.021f);
        // At 90 degrees a second, a step of 0.02 s turns 1.8 degrees. The bound allows two such
        // steps in the short run above, plus a little for rounding.
        Assert.True(Tidewing.Engine.Mathematics.Mathx.Angle(start, rocket.rb.Rotation) <= 1.8f * 2f + 1e-3f);
        // A released rocket no longer hangs on its launcher, so it does not move with the turret.
        Assert.Null(rocket.SceneObject.Parent);

        float health = boss.Plane.healthHandler!.currentHealth;
        // Runs just past the rocket's own lifetime, by which time its object must be gone.
        boss.Seconds(rocket.destroyTime + 0.1f);
        Assert.True(rocket.SceneObject.IsDestroyed);
        Assert.True(boss.Plane.healthHandler.currentHealth <= health);
    }

    /// <summary>
    /// The Z part of the cross product: positive when b lies counter-clockwise from a in the XY
    /// plane, so (1, 0) and (0, 1) give 1.
    /// </summary>
    private static float Cross(Vector3 a, Vector3 b) => a.X * b.Y - a.Y * b.X;
}

