/*
 * Follows the opponent search in the booted game, from the play button to the running match, and
 * checks the badge that shows the opponent. The search leaves its result in the settings as a face
 * number, a name and a rank, and SetOpponentInfo displays them during the run. The tests compare
 * the stored values with what is on screen, check that the badge leaves the pause button usable,
 * and cover a stored face that is out of range.
 */
using Tidewing.Engine.Interface;
using Tidewing.Menu;
using Tidewing.UI;
using VantelVariables;

namespace Tidewing.Game.Tests.menu;

/// <summary>The opponent search between the menu's play button and the run.</summary>
public sealed class OpponentSearchTests
{
    /// <summary>
    /// A null rank leaves the setting unwritten, which makes the search work around the starting
    /// rank of 20000. The different seeds vary the random choices.
    /// </summary>
    [Theory]
    [InlineData(1, 15000)]
    [InlineData(4, 15000)]
    [InlineData(9, null)]
    public void The_search_settles_on_a_face_and_name_stores_them_and_lets_the_run_start(int seed, int? rank)
    {
        using HeadlessGame game = HeadlessGame.Boot(seed);
        game.Find<UIManager>()!.DisableTutorial();
        if (rank is int r)
        {
            game.Runtime.Settings.SetInt(SettingKeys.PlayerRank, r);
        }
        game.Seconds(0.6f);
        RandomOpponent search = game.Find<RandomOpponent>()!;
        HeadlessGame.PlayButton(game.Find<MainMenuUIManager>()!)!.PerformClick();
        game.Frames(2);
        Assert.True(search.IsSearching);

        float started = game.Runtime.Clock.Time;
        GameManager manager = game.Find<GameManager>()!;
        // The state leaves HomeScreen when the search ends. The ten second limit on the game clock
        // keeps a stuck search from hanging the test.
        while (manager.gameState == GameManager.GameState.HomeScreen && game.Runtime.Clock.Time - started < 10f)
        {
            game.Frames(1);
        }
        float took = game.Runtime.Clock.Time - started;

        Assert.Equal(GameManager.GameState.Running, manager.gameState);
        // The search may last 2.5 or 3.5 seconds, with 0.05 s of tolerance for the frame steps.
        Assert.True(MathF.Abs(took - 2.5f) < 0.05f || MathF.Abs(took - 3.5f) < 0.05f, $"the search took {took} s");
        Assert.Equal("OPPONENT FOUND !", search.searchingText!.Text);
        int face = game.Runtime.Settings.GetInt(SettingKeys.AiFaceNumber);
        string name = game.Runtime.Settings.GetString(SettingKeys.AiName);
        Assert.Equal(search.randomFaceNumber, face);
        // Faces 0 to 2 take a name from the boys' list and higher numbers one from the girls'
        // list.
        Assert.Contains(name, face < 3 ? search.boyNames : search.girlNames);
        int opponent = game.Runtime.Settings.GetInt(SettingKeys.OpponentRank);
        int around = rank ?? 20000;
        // For a player at 15000 the opponent must lie between 14980 and 15019, both included.
        Assert.InRange(opponent, around - 20, around + 19);

        SetOpponentInfo badge = game.Find<SetOpponentInfo>()!;
        Assert.Equal(name, badge.opponentNameTextInGame!.Text);
        Assert.True(badge.OpponentInfoPanelInGame!.ActiveSelf);
        // Builds the expected flags by index, so exactly the chosen face is active and the others
        // are off.
        Assert.Equal(Enumerable.Range(0, badge.AiFacesInGame.Length).Select(i => i == face), badge.AiFacesInGame.Select(f => f.ActiveSelf));
        game.Seconds(1f);
        Assert.False(search.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_opponent_badge_leaves_the_pause_button_free_and_a_press_on_it_steers()
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 5);
        UIManager ui = game.Find<UIManager>()!;
        ui.DisableTutorial();
        game.StartRun();
        game.Seconds(1f);
        SetOpponentInfo badge = game.Find<SetOpponentInfo>()!;
        Assert.True(badge.OpponentInfoPanelInGame!.ActiveInHierarchy);
        InterfaceRect pause = ui.inRunHud!.SceneObject.FindChild("Pause")!.GetComponent<InterfaceRect>()!;
        InterfaceBox badgeBox = badge.OpponentInfoPanelInGame.GetComponent<InterfaceRect>()!.CanvasBounds;

        InterfaceBox overlap = badgeBox.Intersect(pause.CanvasBounds);
        // An overlap without area is accepted, so the boxes may touch at an edge.
        Assert.Equal(0f, overlap.Width * overlap.Height);
        // The hit test at the badge's centre must reach the joystick, which means the badge lets
        // presses through to the steering.
        Assert.IsType<FloatingJoystick>(InterfaceSystem.Of(game.Runtime).TargetAt(badgeBox.Center));

        game.Tap(pause.CanvasCenter.X, pause.CanvasCenter.Y);
        game.Seconds(0.5f);
        Assert.True(ui.IsPauseOpen);
    }

    /// <summary>
    /// Face 42 lies outside the face array; the badge must fall back to index 0 and log the number
    /// instead of failing.
    /// </summary>
    [Fact]
    public void A_stored_face_that_does_not_exist_shows_face_0_with_a_log_line()
    {
        using HeadlessGame game = HeadlessGame.Boot();
        game.Runtime.Settings.SetInt(SettingKeys.AiFaceNumber, 42);
        SetOpponentInfo badge = game.Find<SetOpponentInfo>()!;

        badge.ActiveOpponentInfo();

        Assert.True(badge.AiFacesInGame[0].ActiveSelf);
        Assert.Contains(game.Log, line => line.Contains("opponent face 42 does not exist", StringComparison.Ordinal));
    }
}
