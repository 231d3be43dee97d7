using VantelVariables;

namespace Tidewing.Content.data;

/// <summary>Shape of data/workshop.json: the hangar's permanent upgrades, one per effect.</summary>
public sealed class WorkshopFile
{
    public List<WorkshopUpgrade> upgrades = [];
}
