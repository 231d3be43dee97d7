/*
 * Boots the whole game without a display and drives the main menu by key presses, watching where
 * the focus goes. PressByKeys walks the focus to a named button and presses Enter, and Inside
 * tells whether the focused object lies below an open panel. The single test opens the settings,
 * then the options from within them, and closes both again in reverse order.
 */
using Tidewing.Engine.Input;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.Menu;
using Tidewing.UI;

namespace Tidewing.Game.Tests.menu;

/// <summary>The main menu played with the keys alone: the settings panel and the whole options keep the keys while they are open.</summary>
public sealed class MenuKeyboardTests
{
    /// <summary>
    /// Walks up the parents from node; root itself counts as inside. A null node gives false, so
    /// losing the focus altogether fails the checks too.
    /// </summary>
    private static bool Inside(SceneObject? node, SceneObject root)
    {
        for (; node != null; node = node.Parent)
        {
            if (node == root)
            {
                return true;
            }
        }
        return false;
    }

    private static string? FocusedName(InterfaceSystem focus) => focus.Focused?.SceneObject.Name;

    /// <summary>Moves the focus up to <paramref name="name"/> (the first press only shows the ring) and presses it.</summary>
    private static void PressByKeys(HeadlessGame game, InterfaceSystem focus, string name, Key direction)
    {
        // Twelve presses are the limit, so a button that can't be reached fails the next assertion
        // instead of looping forever.
        for (int i = 0; i < 12 && FocusedName(focus) != name; i++)
        {
            game.PressKey(direction);
        }
        Assert.Equal(name, FocusedName(focus));
        game.PressKey(Key.Enter);
        game.Seconds(0.5f);
    }

    [Fact]
    public void The_settings_and_the_whole_options_keep_the_keys_while_open_and_escape_closes_each_in_turn()
    {
        using HeadlessGame game = HeadlessGame.Boot(seed: 3);
        game.Find<UIManager>()!.DisableTutorial();
        game.Seconds(0.6f);
        MainMenuUIManager menu = game.Find<MainMenuUIManager>()!;
        InterfaceSystem focus = InterfaceSystem.Of(game.Runtime);
        SceneObject settings = menu.settingsPanel!;
        SceneObject options = game.Runtime.FindObject("AllOptions")!;

        PressByKeys(game, focus, "Settings", Key.Up);
        Assert.True(settings.ActiveSelf);
        // Four presses down and four up try to leave the panel at both ends.
        for (int i = 0; i < 8; i++)
        {
            game.PressKey(i < 4 ? Key.Down : Key.Up);
            Assert.True(Inside(focus.Focused?.SceneObject, settings), $"the focus went to {FocusedName(focus)}");
        }

        PressByKeys(game, focus, "MoreOptions", Key.Down);
        Assert.True(options.ActiveSelf);
        for (int i = 0; i < 16; i++)
        {
            game.PressKey(Key.Down);
            Assert.True(Inside(focus.Focused?.SceneObject, options), $"the focus went to {FocusedName(focus)}");
        }

        // The first Escape may close only the options; the settings stay open and the focus
        // returns to the button that opened them.
        game.PressKey(Key.Escape);
        game.Seconds(0.5f);
        Assert.False(options.ActiveSelf);
        Assert.True(settings.ActiveSelf);
        Assert.Equal("MoreOptions", FocusedName(focus));

        game.PressKey(Key.Escape);
        game.Seconds(0.5f);
        Assert.False(settings.ActiveSelf);
        Assert.Equal("Settings", FocusedName(focus));
        Assert.Equal(0, menu.preNum);
    }
}
