/*
 * Turns trigger contacts into calls on the plane, with rangeType choosing which behaviour runs. A
 * shooting zone puts a living enemy on the plane's range list at entry and takes it off at exit,
 * while a pickup zone passes a touched point to the plane for collection. Neither handler acts
 * until playerPlaneMovement is set.
 */
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;
using Tidewing.Waves;

namespace Tidewing.Player;

/// <summary>One trigger zone of the plane: the shooting range or the pickup range.</summary>
public sealed class PlayerRangeCollision : Component
{
    public enum RangeType
    {
        PickupRange = 0,
        ShootRange = 1,
    }

    public const string EnemyTag = "EnemyObject";
    public const string PickupTag = "XPPoint";

    public PlayerPlaneMovement playerPlaneMovement = null!;
    public RangeType rangeType;

    protected override void OnTriggerBegin(Collider other)
    {
        if (playerPlaneMovement == null)
        {
            return;
        }
        if (rangeType == RangeType.ShootRange)
        {
            // Being alive is checked at entry alone; OnTriggerEnd removes without asking, so an
            // enemy that died inside still comes off the list.
            if (other.CompareTag(EnemyTag) && other.GetComponent<EnemyDamageReceiver>() is { } enemy && enemy.CheckEnemyIsAlive())
            {
                playerPlaneMovement.AddEnemyToRangetList(enemy);
            }
        }
        else if (other.CompareTag(PickupTag))
        {
            // Off before the collection starts, so that the point cannot be collected twice.
            other.Enabled = false;
            other.GetComponent<CollectibleCollection>()?.OnCollect(playerPlaneMovement);
        }
    }

    protected override void OnTriggerEnd(Collider other)
    {
        if (playerPlaneMovement != null && rangeType == RangeType.ShootRange && other.CompareTag(EnemyTag) &&
            other.GetComponent<EnemyDamageReceiver>() is { } enemy)
        {
            playerPlaneMovement.RemoveEnemyFromRangeList(enemy);
        }
    }
}
