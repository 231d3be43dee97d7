/*
 * Fills the in-run opponent badge from two stored settings: a face index chooses the one face
 * object left active, and a stored string becomes the name text. Both are read when
 * ActiveOpponentInfo runs, so the opponent must be stored before that call.
 */
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using VantelVariables;

namespace Tidewing.Menu;

/// <summary>The run's opponent badge: the face and name the search settled on.</summary>
public sealed class SetOpponentInfo : Component
{
    public static SetOpponentInfo? instance;

    public TextElement? opponentNameTextInGame;
    public SceneObject? OpponentInfoPanelInGame;
    public SceneObject[] AiFacesInGame = [];

    protected override void WhenCreated()
    {
        instance = this;
        Managers.Register(this);
    }

    protected override void WhenDestroyed()
    {
        // Only the badge that still holds the static clears it, so one created later keeps its
        // place.
        if (instance == this)
        {
            instance = null;
        }
        Managers.Unregister(this);
    }

    /// <summary>Shows the stored opponent: face "AiFaceNumber" (face 0 when it names none) and name "AiName".</summary>
    public void ActiveOpponentInfo()
    {
        int face = Settings.GetInt(SettingKeys.AiFaceNumber);
        // With four faces, 0 to 3 pass while -1 or 4 becomes 0.
        if (face < 0 || face >= AiFacesInGame.Length)
        {
            Log.Error($"The stored opponent face {face} does not exist; face 0 is shown.");
            face = 0;
        }
        ShowFace(face);
        if (opponentNameTextInGame != null)
        {
            opponentNameTextInGame.Text = Settings.GetString(SettingKeys.AiName);
        }
        OpponentInfoPanelInGame?.SetActive(true);
    }

    public void ShowFace(int face)
    {
        for (int i = 0; i < AiFacesInGame.Length; i++)
        {
            AiFacesInGame[i].SetActive(i == face);
        }
    }
}
