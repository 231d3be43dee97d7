using System.Numerics;
using Tidewing.Bot;
using Tidewing.Game;
using Tidewing.Player;
using Tidewing.Waves;

namespace Tidewing.Testing.Bot;

/// <summary>
/// The bot one frame at a time: before each frame it sets the input a player would hold (a tap on the screen that
/// waits for one, held for a frame and let go the next; otherwise the stick), and leaves running the frame to the
/// caller, who may time it or record its input.
/// </summary>
public sealed class BotDriver
{
    private readonly HeadlessGame game;
    private long frame;
    private int menuCooldown;
    private bool pressing;

    public BotDriver(HeadlessGame game) => this.game = game;

    public void BeforeFrame()
    {
        frame++;
        if (pressing)
        {
            game.Release();
            pressing = false;
            return;
        }
        if (GameManager.instance is not { } manager)
        {
            return;
        }
        if (manager.gameState == GameManager.GameState.GameOver)
        {
            game.Stick(0f, 0f);
            return;
        }
        if (menuCooldown > 0)
        {
            menuCooldown--;
        }
        else if (BotRun.TryFindAnswer(manager, out Vector2 at))
        {
            game.Press(at.X, at.Y);
            pressing = true;
            menuCooldown = BotRun.MenuWaitFrames;
            return;
        }
        if (frame % BotRun.DecisionFrames == 0 && PlayerPlaneMovement.instance is { } plane &&
            manager.gameState == GameManager.GameState.Running)
        {
            Vector2 stick = BotPilot.Steer(plane, EnemyManager.instance);
            game.Stick(stick.X, stick.Y);
        }
    }
}
