/*
 * Follows collectibles from the moment they are dropped to the moment they are credited, and
 * checks the size of the pickup zone and the flight of a coin. Field wires the managers that
 * receive the credit and hands out points or gems through Drop. Collection begins when a point
 * touches the zone or when a test calls OnCollect, but the credit arrives only at the end of a
 * short flight, so tests advance the simulated time before they read the totals. The coin test
 * builds its own scene because a coin has its own mover and a different way of being counted.
 */
using System.Numerics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;
using Tidewing.Game.Tests.game;
using Tidewing.Game.Tests.weapons;
using Tidewing.Player;
using Tidewing.Pools;
using Tidewing.Upgrades;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Game.Tests.player;

public sealed class PickupTests
{
    /// <summary>The plane with the managers a pickup credits: experience, gems and the dropped-point list.</summary>
    private sealed class Field
    {
        /// <summary>
        /// The order matters: the screen and the wave controller need the game manager, the rig's
        /// plane needs both managers, and HandOverManagers comes last, when everything it could
        /// hand over exists.
        /// </summary>
        public Field(SceneFixture game)
        {
            Game = game;
            Manager = game.Spawn("Game", o => o.AddComponent<GameManager>().Enabled = false).GetComponent<GameManager>()!;
            // Two currencies starting at zero; gems are counted at index 1.
            Manager.currencyCounts = [0, 0];
            Waves = game.Spawn("Waves", o => o.AddComponent<WaveAndLevelController>().Enabled = false).GetComponent<WaveAndLevelController>()!;
            Waves.gameManager = Manager;
            // A threshold of 1000 is far above the 1 or 1.2 points a test collects, which keeps
            // levelling up out of the totals.
            Waves.pointsByLevel = [1000];
            UpgradeUIManager screen = game.Spawn("LevelUp", o => o.AddComponent<UpgradeUIManager>().Enabled = false).GetComponent<UpgradeUIManager>()!;
            screen.gameManager = Manager;
            Manager.upgradeUIManager = screen;
            Particles = game.Spawn("Particles", o => o.AddComponent<ParticleManager>()).GetComponent<ParticleManager>()!;
            Particles.xpPointObj = Collectible("XPPoint", CollectibleCollection.CollectibleTypes.XPPoint);
            Particles.gemObj = Collectible("Gem", CollectibleCollection.CollectibleTypes.Gem);
            Rig = new CombatRig(game);
            Rig.Plane.waveAndLevelController = Waves;
            Rig.Plane.gameManager = Manager;
            game.HandOverManagers();
        }

        public SceneFixture Game { get; }

        public GameManager Manager { get; }

        public WaveAndLevelController Waves { get; }

        public ParticleManager Particles { get; }

        public CombatRig Rig { get; }

        /// <summary>
        /// Gems and points end up in the same xpPoints list, and one item is made per call, so the
        /// last entry is the one just dropped.
        /// </summary>
        public CollectibleCollection Drop(Vector3 position, bool gem = false)
        {
            if (gem)
            {
                Particles.InstantiateGem(position, 1);
            }
            else
            {
                Particles.InstantiateXpPoints(position, 1);
            }
            return Particles.xpPoints[^1];
        }

        /// <summary>
        /// The lambda runs for each copy, so no two collectibles share an object or a collider. The
        /// tag comes from PlayerRangeCollision's own constant, which keeps the copies recognisable
        /// to the zone if the text of the tag changes.
        /// </summary>
        private static Template Collectible(string name, CollectibleCollection.CollectibleTypes type) => new(name, () =>
        {
            var point = new SceneObject(name) { Tag = PlayerRangeCollision.PickupTag };
            SphereCollider sphere = point.AddComponent<SphereCollider>();
            sphere.IsTrigger = true;
            sphere.Radius = 0.25f;
            point.AddComponent<CollectibleCollection>().collectibleType = type;
            return point;
        });
    }

    [Fact]
    public void A_point_touching_the_pickup_zone_loses_its_collider_flies_to_the_plane_and_is_credited_once()
    {
        using var game = new GameSceneFixture();
        var field = new Field(game);
        // Six units away is outside the zone, so three frames leave the point at rest; at 0.8
        // units, further down, it touches the zone.
        CollectibleCollection point = field.Drop(new Vector3(0f, 6f, 0f));
        game.Frames(3);
        Assert.False(point.moving);

        point.SceneObject.Position = new Vector3(0f, 0.8f, 0f);
        game.Frames(3);
        Assert.True(point.moving);
        Assert.False(point.GetComponent<SphereCollider>()!.Enabled);
        Assert.Empty(field.Particles.xpPoints);
        // Two attempts to collect the point again during its flight: a sweep that can no longer
        // find it in the list, and a direct call. The total of exactly 1 at the end shows that
        // neither adds a second credit.
        field.Particles.CollectXpPointsAtWaveComplete(10f);
        point.OnCollect(field.Rig.Plane);

        // Longer than the flight of a fifth of a second, so the point has arrived and its object
        // is gone.
        game.Seconds(0.3f);
        Assert.True(point.SceneObject.IsDestroyed);
        Assert.Equal(1f, field.Waves.currentPlayerKillPoints, 1e-4f);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(20f, 1.2f)]
    public void Each_point_adds_experience_scaled_by_the_experience_gain(float percent, float experience)
    {
        using var game = new GameSceneFixture();
        var field = new Field(game);
        // A base of 1 with 20 percent on top makes one point worth 1 * 1.2 = 1.2.
        field.Rig.SetVariable(VariableTypes.PerXPGain, 1f, percent);

        field.Rig.Plane.OnCollectXpPoint();

        Assert.Equal(experience, field.Waves.currentPlayerKillPoints, 1e-4f);
    }

    [Fact]
    public void A_gem_credits_exactly_one_gem_and_no_experience()
    {
        using var game = new GameSceneFixture();
        var field = new Field(game);
        CollectibleCollection gem = field.Drop(new Vector3(2f, 2f, 0f), gem: true);

        // Called directly, so the gem's distance from the pickup zone plays no part.
        gem.OnCollect(field.Rig.Plane);
        game.Seconds(0.3f);

        Assert.Equal(1, field.Manager.currencyCounts[1]);
        Assert.Equal(0f, field.Waves.currentPlayerKillPoints);
    }

    [Fact]
    public void A_point_follows_the_moving_plane_and_is_credited_after_a_fifth_of_a_second()
    {
        using var game = new GameSceneFixture();
        var field = new Field(game);
        CollectibleCollection point = field.Drop(new Vector3(5f, 5f, 0f));
        game.Frames(1);

        point.OnCollect(field.Rig.Plane);
        Vector3 last = point.SceneObject.Position;
        int frames = 0;
        // The limit of 100 frames ends the loop if the point never arrives, so the range check
        // below fails instead of the test hanging.
        while (!point.SceneObject.IsDestroyed && frames < 100)
        {
            // The plane moves 0.2 units a frame, about 5 units during the flight. A point aimed at
            // the place where the plane started would miss the 0.5 unit limit below by far.
            field.Rig.Body.Position += new Vector3(0.2f, 0f, 0f);
            // Read before the frame runs, so after the loop it holds the point's last position
            // before it was destroyed.
            last = point.SceneObject.Position;
            game.Frames(1);
            frames++;
        }

        // About 25 frames for 0.2 seconds means steps of roughly 8 milliseconds; the range allows
        // one frame either way for rounding.
        Assert.InRange(frames, 24, 26);
        Assert.True(Vector3.Distance(last, field.Rig.Body.Position) < 0.5f, $"{last} is far from {field.Rig.Body.Position}");
        Assert.Equal(1f, field.Waves.currentPlayerKillPoints, 1e-4f);
    }

    [Theory]
    [InlineData(0f, 2.5f)]
    [InlineData(10f, 3f)]
    public void The_pickup_zone_grows_with_pickup_range(float range, float scale)
    {
        using var game = new GameSceneFixture();
        var rig = new CombatRig(game);
        rig.SetVariable(VariableTypes.PickUpRange, 0f, range);

        rig.Plane.UpgradePickupRange();

        // The zone grows equally on all three axes, and 10 points of range widen it by a fifth,
        // from 2.5 to 3.
        AssertNear.Equal(new Vector3(scale), rig.PickupZone.LocalScale);
    }

    [Fact]
    public void A_coin_tumbles_for_half_a_second_to_a_second_then_flies_to_its_target_and_adds_nothing_to_the_coins_stored()
    {
        // The tumbling time differs from coin to coin, so a fixed seed makes the run repeatable;
        // the test still reads the chosen delay from the mover instead of assuming it.
        using var game = new GameSceneFixture(seed: 4);
        GameManager manager = game.Spawn("Game", o => o.AddComponent<GameManager>().Enabled = false).GetComponent<GameManager>()!;
        SceneObject target = game.Spawn("CoinTarget", o => o.LocalPosition = new Vector3(0f, 10f, 0f));
        SceneObject coin = game.Spawn("Coin", o =>
        {
            PhysicsBody body = o.AddComponent<PhysicsBody>();
            o.AddComponent<SphereCollider>().Radius = 0.2f;
            CoinMoveToTarget mover = o.AddComponent<CoinMoveToTarget>();
            mover.rb = body;
            mover.targetTransform = target;
        });
        CoinMoveToTarget mover = coin.GetComponent<CoinMoveToTarget>()!;
        game.Spawn("Particles", o => o.AddComponent<ParticleManager>());
        game.HandOverManagers();
        // The coin's value is announced before it flies. The final count equals that single value,
        // so the arrival must not add it again.
        manager.AddCoinShownLater(CoinMoveToTarget.CoinValue);
        game.Frames(1);
        float delay = mover.delayTimeToMove;
        Assert.InRange(delay, 0.5f, 1f);

        // The two checks sit just before and just after the delay: for 0.7 seconds, at about 0.65
        // with the body still attached and at about 0.75 with body and collider removed.
        game.Seconds(delay - 0.05f);
        Assert.NotNull(coin.GetComponent<PhysicsBody>());
        game.Seconds(0.1f);
        Assert.Null(coin.GetComponent<PhysicsBody>());
        Assert.Null(coin.GetComponent<Collider>());

        game.Seconds(5f);
        Assert.True(coin.IsDestroyed);
        Assert.Equal(CoinMoveToTarget.CoinValue, manager.coinCount);
    }
}
