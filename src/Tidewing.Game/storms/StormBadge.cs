using System.Globalization;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;

namespace Tidewing.Storms;

/// <summary>The HUD's line naming the run's storm level, following the home page's choice until the run starts.</summary>
public sealed class StormBadge : Component
{
    public TextElement? label;

    private StormManager? storms;

    protected override void WhenFirstRuns()
    {
        storms = Managers.Find<StormManager>();
        if (storms != null)
        {
            storms.Changed += Show;
        }
        Show();
    }

    protected override void WhenDestroyed()
    {
        if (storms != null)
        {
            storms.Changed -= Show;
        }
    }

    private void Show()
    {
        if (label != null && storms != null)
        {
            label.Text = "STORM " + storms.chosenStorm.ToString(CultureInfo.InvariantCulture);
        }
    }
}
