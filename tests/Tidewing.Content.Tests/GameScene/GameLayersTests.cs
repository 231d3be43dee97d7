/*
 * Checks a table of layer pairs against the collision matrix of the booted scene's physics, one
 * boot per row.
 */
using Tidewing.Content.Game;
using Tidewing.Testing;

namespace Tidewing.Content.Tests.GameScene;

/// <summary>The game scene's layers meet exactly where a contact means something.</summary>
public sealed class GameLayersTests
{
    /// <summary>
    /// The first eight rows must collide and the remaining ten must not. Each pair is asked in one
    /// order only, and a pair without a row is not checked, so a new layer needs its own rows. The
    /// attributes accept only compile-time constants, so the layer numbers must stay constants for
    /// this table to compile.
    /// </summary>
    [Theory]
    [InlineData(GameLayers.Player, GameLayers.Enemy, true)]
    [InlineData(GameLayers.Player, GameLayers.EnemyBullet, true)]
    [InlineData(GameLayers.Player, GameLayers.LoopTrigger, true)]
    [InlineData(GameLayers.TargetZone, GameLayers.Enemy, true)]
    [InlineData(GameLayers.PickupZone, GameLayers.Pickup, true)]
    [InlineData(GameLayers.Enemy, GameLayers.PlayerBullet, true)]
    [InlineData(GameLayers.Enemy, GameLayers.Water, true)]
    [InlineData(GameLayers.PlayerBullet, GameLayers.Water, true)]
    [InlineData(GameLayers.PlayerBullet, GameLayers.PlayerBullet, false)]
    [InlineData(GameLayers.PlayerBullet, GameLayers.Player, false)]
    [InlineData(GameLayers.EnemyBullet, GameLayers.Enemy, false)]
    [InlineData(GameLayers.Enemy, GameLayers.Enemy, false)]
    [InlineData(GameLayers.Player, GameLayers.Water, false)]
    [InlineData(GameLayers.TargetZone, GameLayers.Pickup, false)]
    [InlineData(GameLayers.PickupZone, GameLayers.Enemy, false)]
    [InlineData(GameLayers.Border, GameLayers.Enemy, false)]
    [InlineData(GameLayers.PlayArea, GameLayers.Player, false)]
    [InlineData(GameLayers.LoopTrigger, GameLayers.Enemy, false)]
    public void Layers_meet_only_where_a_contact_matters(int a, int b, bool meet)
    {
        using HeadlessGame game = HeadlessGame.Boot();

        Assert.Equal(meet, game.Runtime.Physics.GetLayerCollision(a, b));
    }
}
