using Tidewing.Content.Game;

namespace Tidewing.Content.Workshop;

/// <summary>The workshop's designer data: its upgrades, one per effect.</summary>
public static class WorkshopWiring
{
    public static void Wire(SceneParts scene) => scene.Managers.Workshop.upgrades = scene.Data.Workshop.upgrades;
}
