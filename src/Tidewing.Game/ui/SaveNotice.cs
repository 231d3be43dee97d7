using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;

namespace Tidewing.UI;

/// <summary>
/// Tells the player when progress cannot be saved, and why: a banner at the top that stays a few seconds
/// whenever the data folder meets a problem it had not met before. The game goes on with what it keeps
/// in memory; the banner never takes a tap away from the game.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string Title = "PROGRESS CAN'T BE SAVED";
    public const string Hint = "Coins and unlocks last until you close the game.";

    public static SaveNotice? instance;

    /// <summary>The banner, shown while a notice is up.</summary>
    public SceneObject? noticePanel;

    /// <summary>The line that says why.</summary>
    public TextElement? reasonText;

    /// <summary>How long a notice stays up, in real seconds.</summary>
    public float showSeconds = 8f;

    private int shownNotices;
    private double hideAt;

    /// <summary>Whether the banner is up now.</summary>
    public bool IsShowing => noticePanel != null && noticePanel.ActiveSelf;

    protected override void WhenCreated()
    {
        instance = this;
        Managers.Register(this);
    }

    protected override void WhenFirstRuns()
    {
        noticePanel?.SetActive(false);
        ShowNewProblem();
    }

    protected override void WhenDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
        Managers.Unregister(this);
    }

    protected override void Tick()
    {
        ShowNewProblem();
        if (IsShowing && Time.UnscaledTimeExact >= hideAt)
        {
            noticePanel!.SetActive(false);
        }
    }

    private void ShowNewProblem()
    {
        if (Files.NoticeCount == shownNotices || Files.Notice is not string problem)
        {
            return;
        }
        shownNotices = Files.NoticeCount;
        if (reasonText != null)
        {
            reasonText.Text = char.ToUpperInvariant(problem[0]) + problem[1..] + ". " + Hint;
        }
        hideAt = Time.UnscaledTimeExact + showSeconds;
        noticePanel?.SetActive(true);
    }
}
