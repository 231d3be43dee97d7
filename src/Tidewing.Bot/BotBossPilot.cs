using System.Numerics;
using Tidewing.Player;
using Tidewing.Waves;
using VantelVariables;
using static Tidewing.Waves.SubmarineWeaponShoot;

namespace Tidewing.Bot;

/// <summary>
/// Flies the submarine's wave: closes in to start the fight, then holds a firing position above the boss,
/// away from rockets and out of a laser's frozen line, and clear of the escorts.
/// </summary>
internal static class BotBossPilot
{
    /// <summary>Where the bot holds, above the submarine: inside the 15 units that start the fight and inside the plane's range.</summary>
    private const float HoldHeight = 10.5f;

    private const float RocketRadius = 6f;
    private const float BeamMargin = 4f;

    /// <summary>The submarine, once it has surfaced for the fight and while it still fights; null otherwise.</summary>
    public static EnemySubmarineHandler? FightingBoss()
    {
        if (WaveAndLevelController.instance is not { isThisBossLevel: true } waves || waves.bosses.Count == 0 ||
            waves.bosses[0] is not { ActiveInHierarchy: true } boss)
        {
            return null;
        }
        EnemySubmarineHandler? handler = boss.GetComponent<EnemySubmarineHandler>();
        return handler is { submarineHealthStat: HealthStat.Alive } ? handler : null;
    }

    public static Vector2 Steer(PlayerPlaneMovement plane, EnemySubmarineHandler boss, Vector2 awayFromEnemies)
    {
        Vector3 position = plane.GetPlayerPlanePosition();
        var me = new Vector2(position.X, position.Y);
        Vector3 sub = boss.SceneObject.Position;
        // Sway from side to side over the hull, so that the spread and the machine gun have to keep turning.
        float sway = MathF.Sin(plane.gameManager?.waveAndLevelController?.survivalTime * 0.6f ?? 0f) * 4f;
        var hold = new Vector2(sub.X + sway, Math.Max(sub.Y, 0f) + HoldHeight);
        Vector2 toHold = hold - me;
        Vector2 wish = toHold.LengthSquared() > 1f ? Vector2.Normalize(toHold) * MathF.Min(toHold.Length() / 3f, 1.5f) : Vector2.Zero;
        RocketsInFlight.Clear();
        plane.SceneObject.Runtime?.FindComponents(RocketsInFlight);
        // A frozen or firing beam outweighs everything else: a player gets out of its line first.
        wish += awayFromEnemies * 6f + AwayFromRockets(me) * 10f + OutOfBeams(me, boss) * 14f;
        return wish.LengthSquared() < 1e-6f ? Vector2.Zero : Vector2.Normalize(wish);
    }

    private static Vector2 AwayFromRockets(Vector2 me)
    {
        Vector2 away = Vector2.Zero;
        if (RocketsInFlight.Count == 0)
        {
            return away;
        }
        foreach (EnemyRocketMovement rocket in RocketsInFlight)
        {
            if (rocket == null || rocket.IsDestroyed || !rocket.IsActiveAndEnabled)
            {
                continue;
            }
            Vector3 p = rocket.SceneObject.Position;
            Vector2 offset = me - new Vector2(p.X, p.Y);
            float distance = offset.Length();
            if (distance < RocketRadius && distance > 1e-3f)
            {
                away += offset / (distance * distance);
            }
        }
        return away;
    }

    /// <summary>Sideways out of the line of a laser that has stopped following the plane.</summary>
    private static Vector2 OutOfBeams(Vector2 me, EnemySubmarineHandler boss)
    {
        Vector2 away = Vector2.Zero;
        List<EnemySubmarineHandler.WeaponDataByPhase> phases = boss.weaponDataByPhases;
        for (int p = 0; p < phases.Count; p++)
        {
            List<Tidewing.Engine.Scene.SceneObject> weapons = phases[p].weaponObject;
            for (int k = 0; k < weapons.Count; k++)
            {
                if (!weapons[k].ActiveInHierarchy || weapons[k].GetComponent<SubmarineWeaponShoot>() is not { weaponType: WeaponType.Laser } laser)
                {
                    continue;
                }
                bool dangerous = laser.laserStats == LaserStats.Attacking ||
                    (laser.laserStats == LaserStats.Aiming && !laser.canLaserAim);
                if (!dangerous || laser.spawnPoint == null || laser.spawnPointParent == null)
                {
                    continue;
                }
                Vector3 start = laser.spawnPoint.Position;
                Vector3 forward = laser.spawnPointParent.Forward;
                var line = Vector2.Normalize(new Vector2(forward.X, forward.Y));
                Vector2 offset = me - new Vector2(start.X, start.Y);
                // The beam runs forward from the muzzle only; behind it is safe.
                if (Vector2.Dot(offset, line) < -BeamMargin)
                {
                    continue;
                }
                Vector2 across = offset - Vector2.Dot(offset, line) * line;
                float distance = across.Length();
                if (distance < BeamMargin)
                {
                    away += distance > 1e-3f ? across / distance : new Vector2(-line.Y, line.X);
                }
            }
        }
        return away;
    }

    // Rockets are few and short-lived; the list is refilled each decision.
    private static readonly List<EnemyRocketMovement> RocketsInFlight = [];
}
