using Tidewing.Engine.Animation;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using VantelVariables;

namespace Tidewing.Menu;

/// <summary>
/// The search for an opponent before a run: faces and names flicker for two or three seconds, the last one
/// is announced, stored and shown on the run's badge, and the run may start. It runs once, when its panel is
/// first shown.
/// </summary>
public sealed class RandomOpponent : Component
{
    /// <summary>Faces 0, 1 and 2 take names from the first list, the rest from the second.</summary>
    private const int FirstListFaces = 3;

    /// <summary>A missing rank reads as the ladder's starting rank.</summary>
    private const int StartingRank = 20000;

    public SceneObject[] AIfaces = [];
    public SceneObject[] playerFaces = [];
    [Optional]
    public SceneObject[] AiFacesInGame = [];
    public TextElement? opponentNameText;
    public TextElement? searchingText;
    public string[] boyNames = ["Liam", "Noah", "Oliver", "Ethan", "William", "Elijah", "James", "Benjamin", "Lucas", "Mason"];
    public string[] girlNames = ["Olivia", "Emma", "Ava", "Sophia", "Isabella", "Charlotte", "Amelia", "Mia", "Harper", "Evelyn"];
    public string opponentName = "";
    public int randomFaceNumber;
    public ClipPlayer? VSPanelAnimation;

    private DelayedCallHandle flicker;

    /// <summary>From the first face until the run is told it may start.</summary>
    public bool IsSearching { get; private set; }

    protected override void WhenFirstRuns()
    {
        IsSearching = true;
        flicker = InvokeRepeating(GenerateAIRandomFace, 0f, 0.1f);
        StartRoutine(Search());
    }

    public void GenerateAIRandomFace()
    {
        if (AIfaces.Length == 0)
        {
            return;
        }
        randomFaceNumber = Random.Range(0, AIfaces.Length);
        for (int i = 0; i < AIfaces.Length; i++)
        {
            if (i != randomFaceNumber)
            {
                AIfaces[i].SetActive(false);
                continue;
            }
            AIfaces[i].SetActive(true);
            opponentName = randomFaceNumber < FirstListFaces ? GenerateRandomBoyName() : GenerateRandomGirlName();
            if (opponentNameText != null)
            {
                opponentNameText.Text = opponentName;
            }
        }
    }

    public string GenerateRandomBoyName() => boyNames.Length == 0 ? "" : boyNames[Random.Range(0, boyNames.Length)];

    public string GenerateRandomGirlName() => girlNames.Length == 0 ? "" : girlNames[Random.Range(0, girlNames.Length)];

    public void GeneratePlayerRandomFace()
    {
        if (playerFaces.Length == 0)
        {
            return;
        }
        randomFaceNumber = Random.Range(0, playerFaces.Length);
        for (int i = 0; i < playerFaces.Length; i++)
        {
            playerFaces[i].SetActive(i == randomFaceNumber);
        }
    }

    public void SetActiveopponetUI()
    {
        // Kept for the scene's bindings; the badge is shown at the end of the search.
    }

    private IEnumerable<Wait> Search()
    {
        yield return Wait.ForSeconds(Random.Range(2, 4));
        if (searchingText != null)
        {
            searchingText.Text = "OPPONENT FOUND !";
        }
        CancelInvoke(flicker);
        yield return Wait.ForSeconds(0.5f);

        SetOpponentInfo? badge = Managers.Find<SetOpponentInfo>();
        if (badge != null)
        {
            if (badge.opponentNameTextInGame != null)
            {
                badge.opponentNameTextInGame.Text = opponentName;
            }
            badge.ShowFace(randomFaceNumber);
        }
        VSPanelAnimation?.Play("VSPanelOut");
        badge?.OpponentInfoPanelInGame?.SetActive(true);

        Settings.SetInt(SettingKeys.AiFaceNumber, randomFaceNumber);
        Settings.SetString(SettingKeys.AiName, opponentName);
        int rank = Settings.HasKey(SettingKeys.PlayerRank) ? Settings.GetInt(SettingKeys.PlayerRank) : StartingRank;
        Settings.SetInt(SettingKeys.OpponentRank, Math.Max(1, Random.Range(rank - 20, rank + 20)));

        badge?.ActiveOpponentInfo();
        IsSearching = false;
        Managers.Get<GameManager>().StartTheGame();
    }
}
