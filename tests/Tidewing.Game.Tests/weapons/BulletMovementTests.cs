/*
 * Checks the life of a single bullet: launch, timed end, hits through triggers and collisions,
 * bounces, and reuse from a pool. Most tests create one with Bullet, which fits it with
 * recognisable effect templates, and start it with Launch or with the same calls made by hand. The
 * scene then runs for a few frames, and the outcome is read from the bullet's active state, from
 * health values and from effect objects found by name. An ended bullet is switched off rather than
 * destroyed, which is what makes a relaunch possible.
 */
using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;
using Tidewing.Game.Tests.game;
using Tidewing.Player;
using Tidewing.Pools;
using Tidewing.Waves;
using Tidewing.Weapons;
using VantelVariables;

namespace Tidewing.Game.Tests.weapons;

public sealed class BulletMovementTests
{
    private static BulletMovement Bullet(SceneFixture game, Vector3 position, bool solid = false, BulletTypes type = BulletTypes.Normal,
        DamageFrom from = DamageFrom.Player)
    {
        // The named effect templates are set on the new instance before it is launched, so a test
        // can tell by the name "Hit" or "Splash" which effect was spawned.
        SceneObject bullet = game.Runtime.Instantiate(GunRig.BulletTemplate(solid, type, from), position, Quaternion.Identity);
        BulletMovement movement = bullet.GetComponent<BulletMovement>()!;
        movement.hitParticle = new Template("Hit", () => new SceneObject("Hit"));
        movement.waterSplashParticle = new Template("Splash", () => new SceneObject("Splash"));
        return movement;
    }

    /// <summary>
    /// Direction and speed have to be set before MoveBullet, which turns them into the body's
    /// velocity. The five seconds outlast every run that uses this helper, so such a bullet ends
    /// through a touch and not through its timer. A speed of zero leaves it where it is put.
    /// </summary>
    private static void Launch(BulletMovement bullet, Vector3 direction, float speed = 0f)
    {
        bullet.velocityDirection = direction;
        bullet.bulletSpeed = speed;
        bullet.DeactiveAfterSec(5f);
        bullet.MoveBullet();
    }

    private static SceneObject? Find(SceneFixture game, string name) => game.Runtime.FindObject(name);

    [Theory]
    [InlineData(BulletTypes.Normal)]
    [InlineData(BulletTypes.Bouncy)]
    public void A_launch_flies_flat_along_its_direction_and_only_a_normal_bullet_turns_to_it(BulletTypes type)
    {
        using var game = new GameSceneFixture();
        game.AddGameManager();
        BulletMovement bullet = Bullet(game, Vector3.Zero, type: type);
        // A starting rotation other than identity makes it visible whether the launch changed it.
        Quaternion before = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        bullet.SceneObject.Rotation = before;
        // Spin and a bounce count are left on the bullet as from an earlier flight; a launch has
        // to clear both, or a reused bullet would tumble and run out of bounces early.
        bullet.bullet_Rb!.AngularVelocity = new Vector3(1f, 2f, 3f);
        bullet.bounceCount = 4;

        Launch(bullet, new Vector3(3f, 4f, 5f), speed: 10f);

        // The Z part is dropped, but the direction is not normalised: (3, 4) at speed 10 gives
        // (30, 40), which is a real speed of 50. Only the facing below is brought to length one,
        // 3/5 and 4/5.
        AssertNear.Equal(new Vector3(3f, 4f, 0f), bullet.velocityDirection);
        AssertNear.Equal(new Vector3(30f, 40f, 0f), bullet.bullet_Rb.Velocity);
        AssertNear.Equal(Vector3.Zero, bullet.bullet_Rb.AngularVelocity);
        Assert.Equal(0, bullet.bounceCount);
        if (type == BulletTypes.Normal)
        {
            AssertNear.Equal(new Vector3(0.6f, 0.8f, 0f), bullet.SceneObject.Forward);
        }
        else
        {
            Assert.Equal(before, bullet.SceneObject.Rotation);
        }
    }

    [Fact]
    public void A_bullet_vanishes_when_its_flight_time_ends_and_a_relaunch_replaces_the_pending_end()
    {
        using var game = new GameSceneFixture();
        game.AddGameManager();
        BulletMovement bullet = Bullet(game, Vector3.Zero);
        bullet.DeactiveAfterSec(1f);
        bullet.MoveBullet();

        game.Seconds(0.6f);
        bullet.DeactiveAfterSec(1f);
        bullet.MoveBullet();
        // The clock is now 1.3 s after the first launch. The first end, due at 1.0 s, must not
        // have happened, and the second is due at 1.6 s, which the next wait passes.
        game.Seconds(0.7f);
        Assert.True(bullet.SceneObject.ActiveSelf);

        game.Seconds(0.35f);
        Assert.False(bullet.SceneObject.ActiveSelf);

        bullet.SceneObject.SetActive(true);
        bullet.DeactiveAfterSec(1f);
        // Disabling by hand also has to cancel the pending end. Otherwise the old timer would
        // switch off the bullet after it was activated again.
        bullet.DisableObject();
        bullet.SceneObject.SetActive(true);
        game.Seconds(1.2f);
        Assert.True(bullet.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(DamageFrom.Player, PlayerRangeCollision.EnemyTag, true)]
    [InlineData(DamageFrom.Enemy, PlayerRangeCollision.EnemyTag, false)]
    [InlineData(DamageFrom.Player, "Untagged", false)]
    public void A_player_bullet_entering_an_enemy_damages_it_shows_a_hit_on_its_surface_and_vanishes(DamageFrom from, string tag, bool hits)
    {
        using var game = new GameSceneFixture();
        var rig = new CombatRig(game);
        EnemyDamageReceiver enemy = rig.Enemy(Vector3.Zero);
        // The tag alone makes the target an enemy here: with "Untagged" the same receiver is hit
        // by nothing and keeps its 100 health.
        enemy.SceneObject.Tag = tag;
        BulletMovement bullet = Bullet(game, new Vector3(-2f, 0f, 0f), from: from);
        bullet.damageAmount = 7f;
        game.Frames(1);

        Launch(bullet, Vector3.UnitX, speed: 20f);
        // In 0.1 s the bullet covers 2 units, from x = -2 to the centre of the enemy, so it surely
        // enters the sphere of radius 0.5.
        game.Seconds(0.1f);

        Assert.Equal(hits ? 93f : 100f, enemy.weaponHealthBar!.currentHealth);
        Assert.Equal(!hits, bullet.SceneObject.ActiveSelf);
        SceneObject? hit = Find(game, "Hit");
        Assert.Equal(hits, hit != null);
        if (hit != null)
        {
            // On the enemy's sphere, or inside it where the bullet had already entered, on its approach side.
            Assert.InRange(hit.Position.Length(), 0.2f, 0.5f + 1e-4f);
            Assert.True(hit.Position.X < 0f);
            Assert.Equal(Quaternion.Identity, hit.Rotation);
        }
    }

    [Fact]
    public void An_enemy_bullet_touching_the_plane_costs_one_point_and_shows_the_number_one()
    {
        using var game = new GameSceneFixture();
        var rig = new CombatRig(game);
        // Game and wave controllers are disabled so that the states set by hand, running and wave
        // started, stay as they are during the hit.
        GameManager manager = game.Spawn("Game", o => o.AddComponent<GameManager>().Enabled = false).GetComponent<GameManager>()!;
        manager.gameState = GameManager.GameState.Running;
        WaveAndLevelController waves = game.Spawn("Waves", o => o.AddComponent<WaveAndLevelController>().Enabled = false)
            .GetComponent<WaveAndLevelController>()!;
        waves.waveStat = WaveStat.WaveStarted;
        ParticleManager particles = game.Spawn("Particles", o => o.AddComponent<ParticleManager>()).GetComponent<ParticleManager>()!;
        // Three text templates with different names show which one gets chosen; damage to the
        // plane has to use the first.
        string[] texts = ["PlayerDamageText", "EnemyDamageText", "HealText"];
        foreach (string name in texts)
        {
            particles.damageTexts.Add(new Template(name, () =>
            {
                var text = new SceneObject(name);
                new SceneObject("Label").SetParent(text, false);
                text.GetChild(0).AddComponent<TextElement>();
                return text;
            }));
        }
        HealthHandler health = game.Spawn("PlaneHealth", o => o.AddComponent<HealthHandler>().startHealth = 10f).GetComponent<HealthHandler>()!;
        rig.Plane.gameManager = manager;
        rig.Plane.waveAndLevelController = waves;
        rig.Plane.healthHandler = health;
        game.HandOverManagers();
        var model = new SceneObject("PlaneModel");
        // The touched trigger sits below the object with this handler, and the handler's reference
        // leads on to the rig's plane and its health.
        model.AddComponent<FighterPlaneHandler>().planeParentMovement = rig.Plane;
        var trigger = new SceneObject("PlaneTrigger") { Tag = BulletMovement.PlayerTriggerTag };
        SphereCollider sphere = trigger.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.5f;
        trigger.SetParent(model, false);
        model.SetParent(rig.Body, false);
        BulletMovement bullet = Bullet(game, new Vector3(0f, 3f, 0f), from: DamageFrom.Enemy);
        // The damage of 40 is there to be ignored: a hit on the plane costs exactly one point,
        // from 10 to 9, and the text shows 1.
        bullet.damageAmount = 40f;
        game.Frames(1);

        Launch(bullet, -Vector3.UnitY, speed: 20f);
        game.Seconds(0.2f);

        Assert.False(bullet.SceneObject.ActiveSelf);
        Assert.Equal(9f, health.currentHealth);
        Assert.NotNull(Find(game, "Hit"));
        SceneObject? number = Find(game, "PlayerDamageText");
        Assert.NotNull(number);
        Assert.Equal("1", number.GetComponentInChildren<TextElement>()!.Text);
    }

    [Fact]
    public void A_normal_bullet_ends_on_any_collision_and_a_player_bullet_splashes_on_the_sea()
    {
        using var game = new GameSceneFixture();
        var rig = new CombatRig(game);
        game.Spawn("Particles", o => o.AddComponent<ParticleManager>());
        game.Spawn("Sea", o =>
        {
            o.Tag = BulletMovement.WaterTag;
            o.LocalPosition = new Vector3(0f, -1f, 0f);
            // Centred at y = -1 and 2 high, the box has its surface at y = 0, the height at which
            // the splash is expected.
            o.AddComponent<BoxCollider>().Size = new Vector3(100f, 2f, 100f);
        });
        game.Spawn("Wall", o =>
        {
            o.LocalPosition = new Vector3(20f, 5f, 0f);
            // The near face of the wall is at x = 19.5, so a bullet from x = 17 at speed 20 meets
            // it within the 0.3 s.
            o.AddComponent<BoxCollider>().Size = new Vector3(1f, 10f, 10f);
        });
        BulletMovement toSea = Bullet(game, new Vector3(3f, 2f, 0.5f), solid: true);
        BulletMovement toWall = Bullet(game, new Vector3(17f, 5f, 0f), solid: true);
        game.Frames(1);

        Launch(toSea, -Vector3.UnitY, speed: 20f);
        Launch(toWall, Vector3.UnitX, speed: 20f);
        game.Seconds(0.3f);

        Assert.False(toSea.SceneObject.ActiveSelf);
        Assert.False(toWall.SceneObject.ActiveSelf);
        // Exactly one splash means that the wall made none. It lies on the surface but keeps the
        // bullet's own X and Z, here 3 and 0.5.
        SceneObject splash = Assert.Single(game.Runtime.Objects, o => o.Name == "Splash");
        Assert.Equal(0f, splash.Position.Y);
        Assert.Equal(0.5f, splash.Position.Z, 1e-4f);
        Assert.InRange(splash.Position.X, 2.99f, 3.01f);
    }

    [Fact]
    public void A_bouncy_bullet_survives_as_many_enemy_hits_as_it_may_bounce_and_other_collisions_do_not_count()
    {
        using var game = new GameSceneFixture();
        var rig = new CombatRig(game);
        EnemyDamageReceiver enemy = rig.Enemy(new Vector3(0f, 0f, 0f));
        game.Spawn("Crate", o =>
        {
            o.LocalPosition = new Vector3(0f, 10f, 0f);
            o.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
        });
        BulletMovement bullet = Bullet(game, new Vector3(0f, 5f, 0f), solid: true, type: BulletTypes.Bouncy);
        bullet.damageAmount = 10f;
        bullet.maxBounceCount = 2;
        // With no direction and no speed the bullet moves only when TouchAt places it.
        Launch(bullet, Vector3.Zero);

        void TouchAt(Vector3 position)
        {
            // The bullet is put into contact and then taken back to y = 5, clear of enemy and
            // crate, so that the next touch counts as a new collision. Velocity is cleared both
            // times because a contact may push the bullet away.
            bullet.SceneObject.Position = position;
            bullet.bullet_Rb!.Velocity = Vector3.Zero;
            game.Seconds(0.05f);
            bullet.SceneObject.Position = new Vector3(0f, 5f, 0f);
            bullet.bullet_Rb.Velocity = Vector3.Zero;
            game.Seconds(0.05f);
        }

        // The underside of the crate is at y = 9.5, so this is a real collision, yet it must not
        // use up a bounce.
        TouchAt(new Vector3(0f, 9.5f, 0f));
        TouchAt(new Vector3(0f, 0.5f, 0f));
        TouchAt(new Vector3(0f, 0.5f, 0f));
        Assert.True(bullet.SceneObject.ActiveSelf);
        Assert.Equal(2, bullet.bounceCount);
        Assert.Equal(80f, enemy.weaponHealthBar!.currentHealth);

        // With a maximum of 2 the first two enemy hits are survived. The third ends the bullet but
        // still does its damage, hence 100 - 3 × 10 = 70.
        TouchAt(new Vector3(0f, 0.5f, 0f));
        Assert.False(bullet.SceneObject.ActiveSelf);
        Assert.Equal(70f, enemy.weaponHealthBar.currentHealth);
    }

    [Fact]
    public void Relaunching_a_pooled_bullet_allocates_nothing()
    {
        using var game = new GameSceneFixture();
        game.AddGameManager();
        ObjectPoolHandler pool = game.Spawn("Pool", o => o.AddComponent<ObjectPoolHandler>().objectToPool = GunRig.BulletTemplate(from: DamageFrom.Enemy))
            .GetComponent<ObjectPoolHandler>()!;

        void Shots(int count)
        {
            for (int i = 0; i < count; i++)
            {
                SceneObject bullet = pool.GetPooledObject()!;
                bullet.Position = new Vector3(i % 7, 3f, 0f);
                bullet.SetActive(true);
                BulletMovement movement = bullet.GetComponent<BulletMovement>()!;
                movement.velocityDirection = Vector3.UnitX;
                // The flight has to end within the two frames below, so that the pool can hand out
                // the same bullet in the next round instead of creating another.
                movement.DeactiveAfterSec(0.01f);
                movement.MoveBullet();
                game.Frames(2);
            }
        }

        // The first hundred shots create the bullet and warm up everything behind it; only the
        // second hundred are measured.
        Shots(100);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Shots(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
