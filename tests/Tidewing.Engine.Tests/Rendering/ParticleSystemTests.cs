/*
 * Runs particle systems frame by frame in a scene fixture and checks how many particles live,
 * where they are and when the effect ends. Each system is configured inside the spawn callback and
 * then driven by advancing frames of 1/120 s, so the frame counts in the tests stand for exact
 * spans of the system's duration and lifetimes. Two tests stand apart: one evaluates gradients and
 * ranges without a scene, the other measures allocated memory.
 */
using System.Numerics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    private static ParticleSystem Spawn(SceneFixture game, Action<ParticleSystem> setup)
    {
        SceneObject emitter = game.Spawn("Emitter", o => setup(o.AddComponent<ParticleSystem>()));
        return emitter.GetComponent<ParticleSystem>()!;
    }

    [Fact]
    public void BurstsFireOncePerCycleAndParticlesDieAtTheEndOfTheirLife()
    {
        using var game = new SceneFixture();
        ParticleSystem system = Spawn(game, p =>
        {
            p.RateOverTime = 0f;
            p.Duration = 1f;
            p.StartLifetime = new FloatRange(0.5f);
            p.AddBurst(0f, 12);
        });
        // The burst fires in frame 1 and lives 0.5 s, or 60 frames. It is therefore still there at
        // frame 51 and gone at frame 71, and at frame 131 the second cycle, begun after 120
        // frames, has fired again.
        game.Frames(1);
        Assert.Equal(12, system.ParticleCount);
        game.Frames(50);
        Assert.Equal(12, system.ParticleCount);
        game.Frames(20);
        Assert.Equal(0, system.ParticleCount);
        game.Frames(60);
        Assert.Equal(12, system.ParticleCount);
    }

    [Fact]
    public void RateOverTimeAndOverDistanceAddUpAndTheCapacityIsNeverExceeded()
    {
        using var game = new SceneFixture();
        ParticleSystem system = Spawn(game, p =>
        {
            p.Capacity = 1000;
            p.RateOverTime = 60f;
            p.RateOverDistance = 10f;
            // A life of 10 s outlasts the whole test, so no particle expires and the count shows
            // emission and capacity alone.
            p.StartLifetime = new FloatRange(10f);
        });
        for (int i = 0; i < 120; i++)
        {
            system.SceneObject.LocalPosition = new Vector3(i * 0.05f, 0f, 0f);
            game.Frames(1);
        }
        // 1 s at 60 per second, plus 5.95 units moved at 10 per unit.
        Assert.InRange(system.ParticleCount, 117, 121);

        // None of the roughly 119 live particles is old enough to die, so the drop to 16 can come
        // from the smaller capacity alone, and continued emission must not push the count up
        // again.
        system.Capacity = 16;
        game.Frames(120);
        Assert.Equal(16, system.ParticleCount);
    }

    [Fact]
    public void EmitAtPlacesOneParticleAtTheWorldPointInEitherSpace()
    {
        using var game = new SceneFixture();
        foreach (SimulationSpace space in new[] { SimulationSpace.World, SimulationSpace.Local })
        {
            ParticleSystem system = Spawn(game, p =>
            {
                // Without automatic play, the particle made by EmitAt is the one at index 0.
                p.PlayOnActivate = false;
                p.SimulationSpace = space;
                p.StartSpeed = new FloatRange(0f);
            });
            system.SceneObject.LocalPosition = new Vector3(5f, 1f, 0f);
            system.SceneObject.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            system.EmitAt(new Vector3(2f, 3f, 0f));
            Particle particle = system.Particles[0];
            // A local particle is stored relative to its emitter, so it is rotated and then
            // shifted by the emitter's position before the comparison. Scale is left out because
            // the emitter keeps its default.
            Vector3 world = space == SimulationSpace.World
                ? particle.Position
                : system.SceneObject.Position + Vector3.Transform(particle.Position, system.SceneObject.Rotation);
            Assert.Equal(1, system.ParticleCount);
            Assert.True(Vector3.Distance(new Vector3(2f, 3f, 0f), world) < 1e-4f);
        }
    }

    [Fact]
    public void StoppingLetsParticlesFinishAndAFinishedEffectCanDestroyItself()
    {
        using var game = new SceneFixture();
        ParticleSystem system = Spawn(game, p =>
        {
            p.Looping = false;
            p.Duration = 0.25f;
            p.RateOverTime = 100f;
            p.StartLifetime = new FloatRange(0.5f);
            p.WhenFinished = EffectEnd.Destroy;
        });
        // Emission lasts 0.25 s, which is these 30 frames. The last particles live another 0.5 s,
        // to about frame 90, so by frame 100 the system is empty and must have destroyed its
        // object.
        game.Frames(30);
        Assert.False(system.IsEmitting);
        Assert.True(system.ParticleCount > 0);
        Assert.True(system.IsAlive);
        game.Frames(70);
        Assert.True(system.SceneObject.IsDestroyed);
    }

    [Fact]
    public void PausedTimeFreezesTheParticles()
    {
        using var game = new SceneFixture();
        ParticleSystem system = Spawn(game, p =>
        {
            p.RateOverTime = 600f;
            p.StartLifetime = new FloatRange(0.1f);
        });
        // Five particles appear per frame and live 12 frames. If time still ran, 100 frames would
        // replace them all several times over.
        game.Frames(5);
        int count = system.ParticleCount;
        Vector3 first = system.Particles[0].Position;
        game.Runtime.Clock.TimeScale = 0f;
        game.Frames(100);
        Assert.Equal(count, system.ParticleCount);
        Assert.Equal(first, system.Particles[0].Position);
    }

    [Fact]
    public void ColourAndSizeFollowTheirCurvesOverLife()
    {
        var gradient = new ColorGradient(Color.White, Color.Black);
        // The keys replace the constructor's colours and are given out of order, so SetKeys must
        // cope with unsorted input. At 0.75 the result is halfway from red to black, and times
        // outside 0 to 1 take the nearest end key.
        gradient.SetKeys((1f, Color.Black), (0f, Color.White), (0.5f, Color.Red));
        Assert.Equal(Color.White, gradient.Evaluate(-1f));
        Assert.Equal(Color.Red, gradient.Evaluate(0.5f));
        Assert.Equal(new Color(0.5f, 0f, 0f), gradient.Evaluate(0.75f));
        Assert.Equal(Color.Black, gradient.Evaluate(2f));
        Assert.Equal(1.5f, new FloatRange(1f, 2f).Lerp(0.5f));
    }

    [Fact]
    public void A_system_given_a_small_capacity_when_built_holds_no_more_memory_than_that()
    {
        using var game = new SceneFixture();
        // The counter covers the current thread alone, so tests running in parallel do not disturb
        // it. The fixture is built before the reading and stays out of the sum.
        long before = GC.GetAllocatedBytesForCurrentThread();
        SceneObject effect = game.Spawn("Sparks", o =>
        {
            ParticleSystem sparks = o.AddComponent<ParticleSystem>();
            sparks.Capacity = 8;
            sparks.AddBurst(0f, 8);
        });
        game.Frames(1);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(8, effect.GetComponent<ParticleSystem>()!.ParticleCount);
        // The limit also covers the object, its component and one frame. A buffer for 64 or more
        // particles, allocated before Capacity is set, would break it.
        Assert.True(allocated < 64 * System.Runtime.CompilerServices.Unsafe.SizeOf<Particle>(), $"{allocated} bytes for eight particles");
    }
}
