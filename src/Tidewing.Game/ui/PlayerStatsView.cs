using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.Upgrades;
using VantelVariables;

namespace Tidewing.UI;

/// <summary>The statistics tab of the pause menu: every player variable's bonus with its unit, filled each time the tab is shown.</summary>
public sealed class PlayerStatsView : Component
{
    /// <summary>One text per variable slot, in slot order.</summary>
    public List<TextElement> values = [];

    protected override void WhenActivated() => Refresh();

    public void Refresh()
    {
        List<VariableData>? variables = Managers.Get<UpgradeManager>().playerVariables;
        if (variables == null)
        {
            return;
        }
        for (int i = 0; i < values.Count && i < variables.Count; i++)
        {
            values[i].Text = VariableUnits.Format(i, variables[i]);
        }
    }
}
