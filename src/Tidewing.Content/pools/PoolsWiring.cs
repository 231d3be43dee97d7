using Tidewing.Content.Game;
using Tidewing.Pools;

namespace Tidewing.Content.Pools;

/// <summary>The particle manager's pickups (experience points and gems) and its floating numbers.</summary>
public static class PoolsWiring
{
    public static void Wire(SceneParts scene)
    {
        ParticleManager particles = scene.Managers.Particles;
        particles.xpPointObj = PickupTemplates.ExperiencePoint(scene.Materials);
        particles.gemObj = PickupTemplates.Gem(scene.Materials);
        particles.damageTexts = FloatingNumberTemplates.Build();
    }
}
