/*
 * Checks the zone ahead of the plane that picks its target: it must follow the plane's position
 * and roll, and choose the enemy that has been inside longest. Zone builds a carrier with a
 * trigger sphere as its child, and the tests move the plane or enemies and step frames so that
 * physics can report who enters and leaves.
 */
using System.Numerics;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;
using Tidewing.Game.Tests.weapons;
using Tidewing.Player;

namespace Tidewing.Game.Tests.player;

public sealed class PlayerTargetHandlerTests
{
    private sealed class Zone
    {
        /// <summary>
        /// The sphere sits 2 above the carrier with radius 1, so with the plane unturned at the
        /// origin it covers heights 1 to 3. The plane is assigned inside the spawn callback, before
        /// Spawn returns.
        /// </summary>
        public Zone(SceneFixture game, SceneObject plane)
        {
            SceneObject carrier = game.Spawn("TargetCarrier", o =>
            {
                var zone = new SceneObject("TargetZone");
                zone.SetParent(o, false);
                zone.LocalPosition = new Vector3(0f, 2f, 0f);
                SphereCollider sphere = zone.AddComponent<SphereCollider>();
                sphere.IsTrigger = true;
                sphere.Radius = 1f;
                PlayerTargetHandler handler = zone.AddComponent<PlayerTargetHandler>();
                handler.playerPlaneTransform = plane;
            });
            Carrier = carrier;
            Handler = carrier.GetChild(0).GetComponent<PlayerTargetHandler>()!;
        }

        public SceneObject Carrier { get; }

        public PlayerTargetHandler Handler { get; }
    }

    [Fact]
    public void The_carrier_follows_the_plane_and_turns_only_about_the_depth_axis()
    {
        using var game = new GameSceneFixture();
        var rig = new CombatRig(game);
        var zone = new Zone(game, rig.Body);

        rig.Body.Position = new Vector3(3f, 4f, 0f);
        // The tilt of 10 about the first axis is there to be ignored: the carrier may copy only
        // the turn about depth.
        rig.Body.Rotation = Mathx.Euler(10f, 0f, 30f);
        game.Frames(1);

        AssertNear.Equal(new Vector3(3f, 4f, 0f), zone.Carrier.Position);
        AssertNear.Equal(new Vector3(0f, 0f, rig.Body.EulerAngles.Z), zone.Carrier.EulerAngles, 1e-2f);
    }

    [Fact]
    public void The_enemy_in_the_zone_longest_is_the_target_listed_once_by_its_top_level_object()
    {
        using var game = new GameSceneFixture();
        var rig = new CombatRig(game);
        var zone = new Zone(game, rig.Body);
        Assert.Null(zone.Handler.GetPlayerTarget());

        SceneObject first = rig.Enemy(new Vector3(50f, 0f, 0f), "First").SceneObject;
        // The wing carries the enemy tag and its own collider, so it touches the zone separately
        // from its parent. Both contacts must resolve to the top-level object, or the list would
        // hold two entries.
        var wing = new SceneObject("Wing") { Tag = PlayerRangeCollision.EnemyTag, LocalPosition = new Vector3(0.3f, 0f, 0f) };
        wing.AddComponent<SphereCollider>().Radius = 0.3f;
        wing.SetParent(first, false);
        SceneObject second = rig.Enemy(new Vector3(50f, 10f, 0f), "Second").SceneObject;
        game.Frames(3);

        first.Position = new Vector3(0f, 2f, 0f);
        game.Frames(3);
        // Inside the sphere as well, 0.5 from its centre, but three frames later, so it has to
        // queue behind the first.
        second.Position = new Vector3(0f, 2.5f, 0f);
        game.Frames(3);
        Assert.Equal([first, second], zone.Handler.enemiesInRange);
        Assert.Same(first, zone.Handler.GetPlayerTarget());

        // Leaving removes the first enemy, and the next in order of arrival becomes the target
        // without entering again.
        first.Position = new Vector3(50f, 0f, 0f);
        game.Frames(3);
        Assert.Same(second, zone.Handler.GetPlayerTarget());
        Assert.Equal([second], zone.Handler.enemiesInRange);
    }
}
