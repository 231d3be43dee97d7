using VantelVariables;

namespace Tidewing.Content.data;

/// <summary>Shape of data/tips.json: the tips the results screen draws from.</summary>
public sealed class TipsFile
{
    public List<RunTip> tips = [];
}
