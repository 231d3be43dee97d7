/*
 * Fills in the movement references that PlayerPlaneBuilder.Build leaves unset, so the scene's
 * player, managers, effects and models must already exist when it runs.
 */
using Tidewing.Content.Game;
using Tidewing.Content.Meshes;
using Tidewing.Engine.Scene;
using Tidewing.Player;

namespace Tidewing.Content.Player;

/// <summary>The plane's references to the managers it calls, its splash and cloud effects, and every plane it can be.</summary>
public static class PlayerWiring
{
    public static void Wire(SceneParts scene)
    {
        PlayerPlaneMovement movement = scene.Player.Movement;
        movement.upgradeManager = scene.Managers.Upgrades;
        movement.playerAutoShootWeaponHandler = scene.Managers.WeaponBuilder;
        movement.waterSplashParticle = scene.Effects.PlaneSplash;
        movement.cloudCollisionParticle = scene.Effects.CloudPuff;
        movement.playerPlaneList = PlayerPlanes(scene.Models);
    }

    private static List<Template> PlayerPlanes(PlaneModels models)
    {
        var planes = new List<Template>(PlaneModels.PlayerPlaneCount);
        for (int i = 0; i < PlaneModels.PlayerPlaneCount; i++)
        {
            // A copy for each pass, since the closures share the loop variable: a factory run
            // after the loop would otherwise ask for model PlayerPlaneCount, one past the last
            // index.
            int index = i;
            planes.Add(new Template("PlayerPlane" + index, () => models.PlayerModel(index, null)));
        }
        return planes;
    }
}
