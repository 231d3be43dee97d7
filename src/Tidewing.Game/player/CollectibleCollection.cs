/*
 * Flies a collected pickup to the plane and credits it on arrival. OnCollect takes the pickup off
 * the particle manager's list and starts a pooled FlightRoutine, which blends from the starting
 * position to the plane's, then calls Credit and destroys the pickup. A plane destroyed during the
 * flight gets no credit, yet the pickup still goes.
 */
using System.Numerics;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using Tidewing.Game;

namespace Tidewing.Player;

/// <summary>A dropped experience point or gem: flies to the plane when collected and is credited.</summary>
public sealed class CollectibleCollection : Component
{
    public enum CollectibleTypes
    {
        XPPoint = 0,
        Gem = 1,
    }

    /// <summary>The flight takes a fifth of a second of game time.</summary>
    private const float FlightSpeed = 5f;

    public CollectibleTypes collectibleType;
    [FilledAtRunTime]
    public PlayerPlaneMovement? planeParentMovement;
    public bool moving;

    private readonly RoutinePool<FlightRoutine> flights = new();

    public void OnCollect(PlayerPlaneMovement planeParentMovement)
    {
        // The flag is not reset here, so a repeated call cannot start a second flight and credit
        // twice.
        if (moving)
        {
            return;
        }
        moving = true;
        Managers.Get<GameManager>().particleManager.RemoveXpPointFromList(this);
        this.planeParentMovement = planeParentMovement;
        StartRoutine(flights.Take().For(this));
    }

    /// <summary>The flight to the plane, a frame at a time from the next frame on, and the credit on arrival.</summary>
    private sealed class FlightRoutine : PooledRoutine
    {
        private CollectibleCollection point = null!;
        private SceneObject? target;
        private Vector3 start;
        private float timer;

        public FlightRoutine For(CollectibleCollection collected)
        {
            point = collected;
            return this;
        }

        protected override bool Step(int resumed)
        {
            // A pooled routine may carry values from an earlier flight, so the first step sets
            // target, timer and start anew.
            if (resumed == 0)
            {
                target = point.planeParentMovement?.GetPlayerPlaneTransform();
                timer = 0f;
                start = point.SceneObject.Position;
                return WaitFor(Wait.NextFrame);
            }
            // The plane's position is read again each frame to follow its movement; without a live
            // plane the pickup stays put while the timer runs on.
            if (target is { IsDestroyed: false })
            {
                point.SceneObject.Position = start + ((target.Position - start) * Mathx.Clamp01(timer));
            }
            // A frame of 0.025 s adds 0.125, so about eight such frames finish the flight.
            timer += point.Time.DeltaTime * FlightSpeed;
            if (timer >= 1f)
            {
                point.Credit();
                Destroy(point.SceneObject);
                return false;
            }
            return WaitFor(Wait.NextFrame);
        }

        protected override void Clear()
        {
            // Drops the references so that an idle routine does not keep the pickup or plane
            // reachable.
            point = null!;
            target = null;
        }
    }

    private void Credit()
    {
        if (planeParentMovement is not { IsDestroyed: false } plane)
        {
            return;
        }
        if (collectibleType == CollectibleTypes.XPPoint)
        {
            plane.OnCollectXpPoint();
        }
        else
        {
            plane.OnCollectGem();
        }
    }
}
