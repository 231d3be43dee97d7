/*
 * Shows the storm manager's present choice on the home page and sends the arrows' steps back to
 * it. The manager holds the state; Refresh reads it anew and rewrites the texts and both buttons.
 * Previous and Next don't redraw: an accepted Choose raises Changed, which runs Refresh. That
 * subscription lasts from the first run until the component is destroyed.
 */
using System.Globalization;
using System.Text;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using VantelVariables;

namespace Tidewing.Storms;

/// <summary>The home page's storm choice: the chosen level with every modifier it brings and its best endless wave; the arrows step through the unlocked levels.</summary>
public sealed class StormChoiceView : Component
{
    public TextElement? title;
    public TextElement? modifiers;
    public TextElement? best;
    public Button? previous;
    public Button? next;

    private StormManager? storms;

    protected override void WhenFirstRuns()
    {
        storms = Managers.Find<StormManager>();
        if (storms != null)
        {
            storms.Changed += Refresh;
        }
        Refresh();
    }

    protected override void WhenDestroyed()
    {
        // Still null when no manager was found or the component never ran, so there is nothing to
        // unsubscribe.
        if (storms != null)
        {
            storms.Changed -= Refresh;
        }
    }

    /// <summary>
    /// Needs no range check: at storm 0 this asks for -1, which Choose refuses without raising
    /// Changed.
    /// </summary>
    public void Previous() => storms?.Choose(storms.chosenStorm - 1);

    public void Next() => storms?.Choose(storms.chosenStorm + 1);

    public void Refresh()
    {
        if (storms == null)
        {
            return;
        }
        int storm = storms.chosenStorm;
        Set(title, "STORM " + storm.ToString(CultureInfo.InvariantCulture) + " · " + storms.Chosen.name.ToUpperInvariant());
        Set(modifiers, Describe(storms.stormLevels, storm));
        int wave = storms.BestEndlessWave(storm);
        // RecordWin unlocks only from the highest unlocked storm, so the hint names that one, not
        // the chosen one. With four levels TopStorm is 3, and 2 unlocked reads "WIN AT STORM 2".
        string locked = storms.unlockedStorm < storms.TopStorm
            ? "WIN AT STORM " + storms.unlockedStorm.ToString(CultureInfo.InvariantCulture) + " TO UNLOCK THE NEXT"
            : "EVERY STORM UNLOCKED";
        Set(best, (wave > 0 ? "BEST ENDLESS WAVE " + wave.ToString(CultureInfo.InvariantCulture) : "NO ENDLESS FLIGHT YET") + " · " + locked);
        if (previous != null)
        {
            previous.Interactable = storm > 0;
        }
        if (next != null)
        {
            next.Interactable = storm < storms.unlockedStorm;
        }
    }

    /// <summary>Every modifier of the levels up to <paramref name="storm"/>, one a line; storm 0 says it has none.</summary>
    public static string Describe(List<StormLevel> levels, int storm)
    {
        if (storm == 0 || levels.Count < 2)
        {
            return levels.Count > 0 ? levels[0].explanation : "";
        }
        var text = new StringBuilder();
        // Starts at 1, as the manager's multipliers do, because level 0 adds no modifier; storm 2
        // lists levels 1 and 2.
        for (int i = 1; i <= storm && i < levels.Count; i++)
        {
            text.Append(CultureInfo.InvariantCulture, $"{i}. {levels[i].name}: {levels[i].explanation}");
            if (i < storm)
            {
                text.Append('\n');
            }
        }
        return text.ToString();
    }

    private static void Set(TextElement? element, string text)
    {
        if (element != null)
        {
            element.Text = text;
        }
    }
}
