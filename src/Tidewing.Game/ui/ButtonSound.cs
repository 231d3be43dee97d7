using Tidewing.Audio;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.Game;

namespace Tidewing.UI;

/// <summary>Gives every button of the scene, hidden ones too, the click sound when it first runs.</summary>
public sealed class ButtonSound : Component
{
    public GameManager gameManager = null!;

    private readonly List<Button> buttons = [];

    protected override void WhenFirstRuns()
    {
        gameManager = Managers.Get<GameManager>();
        Action click = PlayButtonClickSound;
        buttons.Clear();
        Runtime.FindComponents(buttons);
        for (int i = 0; i < buttons.Count; i++)
        {
            buttons[i].Click.AddListener(click);
        }
        buttons.Clear();
    }

    public void PlayButtonClickSound() => (Managers.Find<SoundManager>())?.PlayButtonClickSound();
}
