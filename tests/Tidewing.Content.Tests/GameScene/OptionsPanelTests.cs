/*
 * Builds the options panel on a bare canvas, without the game's own menus, and follows it from
 * opening to closing. Keys are fed through the runtime's input and need a frame to be seen, so
 * each press and release is followed by one. The theory runs the same path twice, closing once by
 * Escape and once by the button. The counter on the closed event shows that the opener is told
 * exactly once.
 */
using Tidewing.Content.Interface;
using Tidewing.Content.UI;
using Tidewing.Engine.Input;
using Tidewing.Engine.Interface;
using Tidewing.Testing;
using Tidewing.UI;
using VantelVariables;

namespace Tidewing.Content.Tests.GameScene;

/// <summary>The options panel opened on its own, as another screen (the main menu) opens it.</summary>
public sealed class OptionsPanelTests
{
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.None)]
    public void Opened_on_its_own_it_shows_its_close_button_takes_the_keys_and_tells_its_opener_when_it_closes(Key back)
    {
        using var fixture = new GameSceneFixture();
        OptionsMenu? menu = null;
        OptionsManager? options = null;
        fixture.Spawn("Options", o => options = o.AddComponent<OptionsManager>());
        fixture.Spawn("Canvas", canvas =>
        {
            canvas.AddComponent<Canvas>();
            menu = OptionsPanel.Build(InterfaceKit.Fill(canvas, "Menu Page").SceneObject, options!);
            // Hidden first, so that Open is what makes the panel and its close button appear.
            menu.SceneObject.SetActive(false);
        });
        int closed = 0;
        menu!.Closed += () => closed++;

        menu.Open();
        fixture.Frames(1);
        Assert.True(menu.closeButton!.SceneObject.ActiveInHierarchy);
        Assert.Same(menu.SceneObject.GetComponent<FocusScope>(), InterfaceSystem.Of(fixture.Runtime).FocusScope);

        fixture.Runtime.Input.SetKey(Key.Right, true);
        fixture.Frames(1);
        fixture.Runtime.Input.SetKey(Key.Right, false);
        fixture.Frames(1);
        fixture.Runtime.Input.SetKey(Key.Left, true);
        fixture.Frames(1);
        fixture.Runtime.Input.SetKey(Key.Left, false);
        fixture.Frames(1);
        // The stored setting and the label beside the slider must agree on the volume.
        Assert.Equal(95, fixture.Runtime.Settings.GetInt(SettingKeys.MasterVolume));
        Assert.Equal("95 %", menu.sliders[0].valueText!.Text);

        // Key.None is not pressed; it selects the button click below.
        if (back == Key.Escape)
        {
            fixture.Runtime.Input.SetKey(Key.Escape, true);
            fixture.Frames(1);
            fixture.Runtime.Input.SetKey(Key.Escape, false);
            fixture.Frames(1);
        }
        else
        {
            menu.closeButton.PerformClick();
            fixture.Frames(1);
        }

        Assert.Equal(1, closed);
        Assert.False(menu.SceneObject.ActiveSelf);
        Assert.Null(InterfaceSystem.Of(fixture.Runtime).FocusScope);
    }
}
