/*
 * Wraps the player variables, which GameDataSet.StartingSum finds by slot.
 */
using VantelVariables;

namespace Tidewing.Content.data;

/// <summary>Shape of data/playerVariables.json.</summary>
public sealed class PlayerVariablesFile
{
    public List<VariableData> playerVariables = [];
}
