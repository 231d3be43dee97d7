using System.Numerics;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using Tidewing.Pools;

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
    public PlayerPlaneMovement? planeParentMovement;
    public bool moving;

    public void OnCollect(PlayerPlaneMovement planeParentMovement)
    {
        if (moving)
        {
            return;
        }
        moving = true;
        Managers.Get<ParticleManager>().RemoveXpPointFromList(this);
        this.planeParentMovement = planeParentMovement;
        StartRoutine(MoveToPlane());
    }

    public IEnumerable<Wait> MoveToPlane()
    {
        SceneObject? target = planeParentMovement?.GetPlayerPlaneTransform();
        float timer = 0f;
        Vector3 start = SceneObject.Position;
        yield return Wait.NextFrame;
        while (true)
        {
            if (target is { IsDestroyed: false })
            {
                SceneObject.Position = start + ((target.Position - start) * Mathx.Clamp01(timer));
            }
            timer += Time.DeltaTime * FlightSpeed;
            if (timer >= 1f)
            {
                Credit();
                Destroy(SceneObject);
                yield break;
            }
            yield return Wait.NextFrame;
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
