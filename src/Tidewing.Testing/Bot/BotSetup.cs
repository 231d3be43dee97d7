using System.Globalization;
using System.Text;
using Tidewing.Content.data;
using Tidewing.Workshop;
using VantelVariables;

namespace Tidewing.Testing.Bot;

/// <summary>What a bot's run starts from: a storm level (unlocked up to it), every workshop upgrade bought or none, and whether it flies on after a win.</summary>
public sealed record BotSetup
{
    public int Storm { get; init; }

    public bool FullWorkshop { get; init; }

    public bool Endless { get; init; }

    /// <summary>Whether the run needs saves of its own written before the game starts.</summary>
    public bool NeedsSaves => Storm > 0 || FullWorkshop;

    /// <summary>Writes the settings (the storm chosen and unlocked) and, for a full workshop, the workshop file with every rank paid for, into <paramref name="folder"/>.</summary>
    public void WriteSaves(string folder)
    {
        Directory.CreateDirectory(folder);
        int spent = 0;
        var ranks = new List<int>();
        if (FullWorkshop)
        {
            foreach (WorkshopUpgrade upgrade in DataAssets.Workshop.Load().upgrades)
            {
                ranks.Add(upgrade.prices.Count);
                spent += upgrade.prices.Sum();
            }
            File.WriteAllText(Path.Combine(folder, WorkshopStore.FileName), FormattableString.Invariant(
                $"{{\"ranks\":[{string.Join(',', ranks)}],\"spent\":{spent}}}"), Encoding.UTF8);
        }
        string storm = Storm.ToString(CultureInfo.InvariantCulture);
        File.WriteAllText(Path.Combine(folder, "settings.json"), FormattableString.Invariant(
            $"{{\"{SettingKeys.Storm}\":{storm},\"{SettingKeys.StormUnlocked}\":{storm},\"{SettingKeys.WorkshopCharged}\":{spent},\"{SettingKeys.CoinCount}\":0}}"),
            Encoding.UTF8);
    }
}
