/*
 * Builds enemy planes from the scene's templates and compares them with the enemy data asset and
 * with the live player. The theory repeats this for each enemy level, using the level's number as
 * the index into both the spawner's templates and the asset's records, so those two lists must
 * keep the order of the enum. A separate test builds one template twice to show that the copies
 * are independent.
 */
using Tidewing.Content.data;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;
using Tidewing.Player;
using Tidewing.Testing;
using Tidewing.Waves;
using VantelVariables;

namespace Tidewing.Content.Tests.GameScene;

/// <summary>Each enemy template builds a fresh plane with its hit interface, its health and the designer values of its kind.</summary>
public sealed class EnemyTemplateTests
{
    /// <summary>
    /// The cases come from the enum itself, so a new level is tested without editing this list and
    /// fails until it has a template and a data record at its index.
    /// </summary>
    public static TheoryData<EnemyLevels> Kinds() => [.. Enum.GetValues<EnemyLevels>()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_enemy_template_builds_a_hittable_plane_with_its_kind_s_values(EnemyLevels level)
    {
        using HeadlessGame game = HeadlessGame.Boot();
        EnemyManager spawner = game.Find<EnemyManager>()!;
        EnemyKindData kind = DataAssets.Enemies.Load().enemyPlanes[(int)level];

        SceneObject plane = spawner.enemyPlanes[(int)level].Build();

        Assert.Equal(level.ToString(), spawner.enemyPlanes[(int)level].Name);
        // Fails for two matching colliders as well as for none, so a plane must have exactly one
        // hull with the enemy tag.
        Collider hull = Assert.Single(Colliders(plane), collider => collider.CompareTag(PlayerRangeCollision.EnemyTag));
        Assert.False(hull.IsTrigger);
        EnemyDamageReceiver receiver = hull.SceneObject.GetComponent<EnemyDamageReceiver>()!;
        EnemyPlaneHandler handler = plane.GetComponent<EnemyPlaneHandler>()!;
        Assert.Equal(EnemyDamageReceiver.EnemyType.Planes, receiver.enemyType);
        Assert.Same(handler, receiver.enemyPlaneHandler);
        Assert.Equal(level, handler.enemyLevels);
        Assert.Same(game.Find<PlayerPlaneMovement>()!.rb!.SceneObject, handler.target);
        Assert.NotNull(handler.rb);
        Assert.False(handler.rb.IsKinematic);
        Assert.False(handler.rb.UseGravity);
        Assert.Equal((kind.speed, kind.rotateSpeed, kind.enemyDamageAmount, kind.minYToFollow),
            (handler.speed, handler.rotateSpeed, handler.enemyDamageAmount, handler.minYToFollow));
        Assert.Equal(kind.startHealth, handler.healthHandler!.startHealth);
        Assert.NotNull(handler.currentFighterPlane);
        Assert.NotNull(handler.currentFighterPlane.destroyParticle);
        Assert.NotNull(handler.currentFighterPlane.partsExplode);
        Assert.NotNull(handler.planeLookAtAnimator);
        Assert.NotNull(handler.collisionSparkExplosion);
        // Level_2 alone carries the explosion parts. For other levels the handler's radius must be
        // 0 whatever the data record holds, and both effects must be null.
        bool suicide = level == EnemyLevels.Level_2;
        Assert.Equal(suicide, handler.explosionRadiusAnim != null);
        Assert.Equal(suicide, handler.explosionRingEffect != null);
        Assert.Equal(suicide ? kind.explosionRadius : 0f, handler.explosionRadius);
    }

    [Fact]
    public void Two_copies_of_a_template_share_no_object()
    {
        using HeadlessGame game = HeadlessGame.Boot();
        Template scout = game.Find<EnemyManager>()!.enemyPlanes[0];

        SceneObject first = scout.Build();
        SceneObject second = scout.Build();

        Assert.NotSame(first, second);
        // Different roots alone would not prove independence, since both could still point to one
        // health handler and damage to one plane would then count on the other.
        Assert.NotSame(first.GetComponent<EnemyPlaneHandler>()!.healthHandler, second.GetComponent<EnemyPlaneHandler>()!.healthHandler);
    }

    private static List<Collider> Colliders(SceneObject root)
    {
        var colliders = new List<Collider>();
        // Inactive children are searched too, so a tagged collider on a switched-off child still
        // counts towards the single hull expected above.
        root.GetComponentsInChildren(colliders, includeInactive: true);
        return colliders;
    }
}
