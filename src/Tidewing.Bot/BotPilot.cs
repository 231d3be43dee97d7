using System.Numerics;
using Tidewing.Player;
using Tidewing.Waves;

namespace Tidewing.Bot;

/// <summary>
/// Chooses a stick position: away from the nearest enemies (closer ones weigh more), back toward the
/// middle of the height band, and otherwise along the current heading so the plane keeps sweeping. On the
/// submarine's wave it leaves the flying to <see cref="BotBossPilot"/>.
/// </summary>
internal static class BotPilot
{
    private const float ThreatRadius = 9f;
    private const float CruiseHeight = 24f;
    private const float HeightBand = 12f;

    public static Vector2 Steer(PlayerPlaneMovement plane, EnemyManager? enemies)
    {
        Vector3 position = plane.GetPlayerPlanePosition();
        var me = new Vector2(position.X, position.Y);
        Vector2 away = Vector2.Zero;
        if (enemies != null)
        {
            List<EnemyPlaneHandler> live = enemies.enemyPlaneHandlers;
            for (int i = 0; i < live.Count; i++)
            {
                EnemyPlaneHandler enemy = live[i];
                if (enemy == null || enemy.IsDestroyed || !enemy.CheckEnemyIsAlive())
                {
                    continue;
                }
                Vector3 p = enemy.SceneObject.Position;
                Vector2 offset = me - new Vector2(p.X, p.Y);
                float distance = offset.Length();
                if (distance < ThreatRadius && distance > 1e-3f)
                {
                    away += offset / (distance * distance);
                }
            }
        }

        if (BotBossPilot.FightingBoss() is { } boss)
        {
            return BotBossPilot.Steer(plane, boss, away);
        }

        float heightError = (CruiseHeight - me.Y) / HeightBand;
        var toBand = new Vector2(0f, Math.Clamp(heightError, -1f, 1f));
        var heading = new Vector2(plane.velocityDirection.X, plane.velocityDirection.Y);
        if (heading.LengthSquared() < 1e-6f)
        {
            heading = Vector2.UnitX;
        }

        Vector2 wish = Vector2.Normalize(heading) * 0.6f + toBand * 1.2f + away * 6f;
        return wish.LengthSquared() < 1e-6f ? Vector2.Zero : Vector2.Normalize(wish);
    }
}
