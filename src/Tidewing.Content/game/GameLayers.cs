using Tidewing.Engine.Interface;
using Tidewing.Engine.Physics;

namespace Tidewing.Content.Game;

/// <summary>
/// The physics layers of the game scene and which of them meet. Everything that does not need to touch
/// is kept apart, so bullets of one volley never hit each other and the big scenery colliders only meet
/// what they are for.
/// </summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int Water = 4;
    public const int Player = 8;
    public const int TargetZone = 9;
    public const int PickupZone = 10;
    public const int Enemy = 11;
    public const int PlayerBullet = 12;
    public const int EnemyBullet = 13;
    public const int Pickup = 14;

    /// <summary>The invisible surface in the play plane that the rays through the screen corners land on.</summary>
    public const int PlayArea = 15;

    /// <summary>The border markers at the edge of the view that the spawn ray meets.</summary>
    public const int Border = 16;

    public const int LoopTrigger = 17;

    /// <summary>The camera's normal view: the world and the interface.</summary>
    public const int WorldView = LayerMask.Everything;

    /// <summary>The camera's view while a full-screen panel covers the world.</summary>
    public const int InterfaceView = InterfaceLayer.Mask;

    private static readonly int[] GameLayerList =
        [Water, Player, TargetZone, PickupZone, Enemy, PlayerBullet, EnemyBullet, Pickup, PlayArea, Border, LoopTrigger];

    private static readonly (int A, int B)[] Meetings =
    [
        (Player, Enemy),
        (Player, EnemyBullet),
        (Player, LoopTrigger),
        (TargetZone, Enemy),
        (PickupZone, Pickup),
        (Enemy, PlayerBullet),
        (Enemy, Water),
        (PlayerBullet, Water),
    ];

    /// <summary>Sets the layer matrix for the game scene: the game's layers meet only the pairs listed above.</summary>
    public static void ConfigureCollisions(PhysicsWorld physics)
    {
        foreach (int layer in GameLayerList)
        {
            for (int other = 0; other < 32; other++)
            {
                physics.SetLayerCollision(layer, other, false);
            }
        }
        foreach ((int a, int b) in Meetings)
        {
            physics.SetLayerCollision(a, b, true);
        }
    }
}
