/*
 * Shows the workshop's ranks, effects, prices and coins, and passes button presses to
 * WorkshopManager, which decides and stores the result. A press does not redraw anything here: a
 * completed purchase or refund raises Changed, and that runs Refresh. Refresh also runs on
 * activation and rebuilds its texts from the manager's current state, so no rank or price is
 * cached in the view.
 */
using System.Globalization;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using VantelVariables;

namespace Tidewing.Workshop;

/// <summary>The workshop screen of the hangar: a row per upgrade with its rank, its exact effect now and at the next rank, and its price; the coins owned; a refund of everything.</summary>
public sealed class WorkshopView : Component
{
    /// <summary>One row's parts, by effect.</summary>
    public sealed class Row
    {
        public TextElement? rank;
        public TextElement? effect;
        public Button? buy;
        public TextElement? price;
    }

    public List<Row> rows = [];
    public TextElement? coins;
    public Button? refund;

    /// <summary>The menu's own coin counter, which follows every purchase.</summary>
    [Optional]
    public TextElement? menuCoins;

    private WorkshopManager? workshop;

    protected override void WhenFirstRuns()
    {
        workshop = Managers.Find<WorkshopManager>();
        if (workshop != null)
        {
            workshop.Changed += Refresh;
        }
        Refresh();
    }

    protected override void WhenActivated() => Refresh();

    protected override void WhenDestroyed()
    {
        if (workshop != null)
        {
            // Left subscribed, the manager's event would keep this view reachable and call Refresh
            // on it after its destruction.
            workshop.Changed -= Refresh;
        }
    }

    /// <summary>
    /// The number is the effect's value, the same as its row index; a refused purchase changes
    /// nothing and raises no event.
    /// </summary>
    public void Buy(int effect) => workshop?.Buy((WorkshopEffect)effect);

    public void RefundAll() => workshop?.RefundAll();

    public void Open() => SceneObject.SetActive(true);

    public void Close() => SceneObject.SetActive(false);

    public void Refresh()
    {
        workshop ??= Managers.Find<WorkshopManager>();
        if (workshop == null)
        {
            return;
        }
        int owned = GameManager.instance?.coinCount ?? Settings.GetInt(SettingKeys.CoinCount);
        string ownedText = owned.ToString(CultureInfo.InvariantCulture);
        Set(coins, "COINS " + ownedText);
        Set(menuCoins, ownedText);
        // Row i shows effect i, so rows must stand in the same order as the upgrades.
        for (int i = 0; i < rows.Count && i < workshop.upgrades.Count; i++)
        {
            var effect = (WorkshopEffect)i;
            int rank = workshop.RankOf(effect);
            int most = workshop.upgrades[i].prices.Count;
            bool full = workshop.IsFull(effect);
            Row row = rows[i];
            Set(row.rank, FormattableString.Invariant($"RANK {rank}/{most}"));
            // With 5 max health per rank and three ranks, rank 0 reads "Next +5 max health", rank
            // 2 "Now +10 max health · next +15 max health", and rank 3 "Now +15 max health
            // (full)".
            Set(row.effect, full
                ? "Now " + workshop.EffectText(effect, rank) + " (full)"
                : (rank > 0 ? "Now " + workshop.EffectText(effect, rank) + " · next " : "Next ") + workshop.EffectText(effect, rank + 1));
            Set(row.price, full ? "FULL" : workshop.PriceOf(effect).ToString(CultureInfo.InvariantCulture));
            if (row.buy != null)
            {
                // A full upgrade has price 0, which zero coins would cover, so full is tested
                // separately.
                row.buy.Interactable = !full && owned >= workshop.PriceOf(effect);
            }
        }
        if (refund != null)
        {
            refund.Interactable = workshop.Spent > 0;
            Set(refund.SceneObject.GetComponentInChildren<TextElement>(), "REFUND ALL (+" + workshop.Spent.ToString(CultureInfo.InvariantCulture) + ")");
        }
    }

    private static void Set(TextElement? element, string text)
    {
        if (element != null)
        {
            element.Text = text;
        }
    }
}
