using System.Globalization;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.Game;

namespace Tidewing.Storms;

/// <summary>
/// The results' storm and coins lines, and their RETRY and FLY ON buttons: FLY ON only after a win that has not flown on
/// yet. Filled each time the results open.
/// </summary>
public sealed class RunOutcomeView : Component
{
    public TextElement? stormLine;
    public TextElement? coinsLine;
    public Button? retry;
    public Button? flyOn;

    protected override void WhenActivated() => Refresh();

    public void Refresh()
    {
        if (Managers.Find<StormManager>() is not { } storms)
        {
            return;
        }
        bool won = GameManager.instance is { gameState: GameManager.GameState.LevelComplete };
        string storm = "STORM " + storms.chosenStorm.ToString(CultureInfo.InvariantCulture) + " · " + storms.Chosen.name.ToUpperInvariant();
        if (storms.flyingOn)
        {
            int wave = storms.EndlessDepth + storms.listedWaves - 1;
            storm += " · ENDLESS WAVE " + wave.ToString(CultureInfo.InvariantCulture) + (storms.newEndlessBest ? " · NEW BEST!" : "");
        }
        if (stormLine != null)
        {
            stormLine.Text = storm;
        }
        RunCoins coins = storms.earned;
        if (coinsLine != null)
        {
            coinsLine.Text = FormattableString.Invariant(
                $"COINS EARNED +{coins.Total}: WAVES {coins.Waves} + KILLS {coins.Kills} + WIN {coins.Win}, ×{coins.Scale:0.##} STORM");
        }
        flyOn?.SceneObject.SetActive(won && !storms.flyingOn);
    }

    public static void Retry() => GameManager.instance?.Retry();

    public static void FlyOn() => StormManager.instance?.FlyOn();
}
