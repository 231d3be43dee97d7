/*
 * Wraps the plane list, whose positions choose each plane's icon.
 */
using VantelVariables;

namespace Tidewing.Content.data;

/// <summary>Shape of data/planes.json.</summary>
public sealed class PlanesFile
{
    public List<PlaneData> planeDatas = [];
}
