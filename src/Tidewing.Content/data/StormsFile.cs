using VantelVariables;

namespace Tidewing.Content.data;

/// <summary>Shape of data/storms.json: the storm levels, the endless flight's growth and the coins a run earns.</summary>
public sealed class StormsFile
{
    /// <summary>Level 0 first (the game as it is), each later level adding one modifier.</summary>
    public List<StormLevel> stormLevels = [];

    public EndlessRule endless;

    public CoinRule coins;
}
