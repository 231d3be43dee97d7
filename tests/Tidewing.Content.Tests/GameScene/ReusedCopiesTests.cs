using System.Numerics;
using Tidewing.Engine.Scene;
using Tidewing.Player;
using Tidewing.Pools;
using Tidewing.Testing;
using Tidewing.Waves;

namespace Tidewing.Content.Tests.GameScene;

/// <summary>The game scene's short-lived copies (numbers, effects, points, enemy planes) cost no garbage once their like has been seen.</summary>
public sealed class ReusedCopiesTests
{
    [Fact]
    public void Showing_numbers_and_effects_and_dropping_and_clearing_points_and_planes_allocates_nothing_once_warm()
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 3);
        ParticleManager particles = ParticleManager.instance!;
        Template blast = game.Find<FighterPlaneHandler>()!.destroyParticle!;
        Template plane = game.Find<EnemyManager>()!.enemyPlanes[0];
        var planes = new Queue<SceneObject>();
        int frame = 0;
        void Step()
        {
            // Far from the plane, so that no point is drawn in (its flight is a routine of its own, made per flight).
            var at = new Vector3(200f + frame % 7, 20f, 0f);
            particles.InstantiateEnemyDamageText(at, frame % 40, 1);
            particles.InstantiatePlayerHealthText(at, frame % 40, 2, "%");
            if (frame % 10 == 0)
            {
                particles.GenerateParticle(blast, at);
                particles.InstantiateXpPoints(at, 1);
                particles.InstantiateGem(at, 1);
                planes.Enqueue(game.Runtime.Instantiate(plane, at + new Vector3(0f, 30f, 0f), plane.Rotation));
            }
            if (frame % 60 == 59)
            {
                particles.DestroyExtraXpPoints();
                while (planes.Count > 0)
                {
                    game.Runtime.Destroy(planes.Dequeue());
                }
            }
            game.Frames(1);
            frame++;
        }

        for (int i = 0; i < 600; i++)
        {
            Step();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
