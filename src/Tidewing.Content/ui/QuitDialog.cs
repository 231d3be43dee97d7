/*
 * Builds the hidden dialog that asks before a run is given up and connects it to a
 * QuitConfirmation component. The tree is built first and its callbacks capture the two buttons,
 * then the component's Stay and Quit methods are attached to them. UIManager gets the component,
 * not the scene object, as its handle on the dialog.
 */
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.UI;

namespace Tidewing.Content.UI;

/// <summary>The question over the pause menu before QUIT TO MENU ends the run: stay (the first choice) or quit.</summary>
public static class QuitDialog
{
    public static void Build(SceneObject screens, UIManager ui)
    {
        // Both are set by the Then callbacks while Build runs, which is why they start as null and
        // are used with ! only after it.
        Button? stay = null;
        Button? quit = null;
        SceneObject root = new Group("QuitDialog")
        {
            Children =
            {
                new Veil("Veil", Palette.Veil),
                new Panel("Panel")
                {
                    Size = (860, 780),
                    Children =
                    {
                        new Text("QUIT TO MENU?") { Name = "Title", Anchor = Anchor.Top, At = (0, -Metrics.TitleTop), Size = (760, Metrics.TitleHeight), Style = TextStyle.Title },
                        new Text("The run ends here: its waves, weapons and time are lost.")
                        {
                            Name = "Question", Anchor = Anchor.Top, At = (0, -170), Size = (740, 130), Style = TextStyle.Body,
                        },
                        new ButtonNode("Stay", "KEEP FLYING") { Anchor = Anchor.Bottom, At = (0, 210), Size = (520, Metrics.MainButtonHeight), Then = b => stay = b },
                        new ButtonNode("Quit", "QUIT") { Anchor = Anchor.Bottom, At = (0, 50), Size = (420, Metrics.ButtonHeight), Color = Palette.Danger, Then = b => quit = b },
                    },
                },
            },
        }.Build(screens);
        QuitConfirmation dialog = root.AddComponent<QuitConfirmation>();
        dialog.ui = ui;
        stay!.Click.AddListener(dialog.Stay);
        quit!.Click.AddListener(dialog.Quit);
        // Back counts as staying, so backing out of the question cannot end the run.
        InterfaceKit.FocusScreen(root, stay).Back.AddListener(dialog.Stay);
        ui.quitConfirmation = dialog;
        // Hidden only after the listeners and focus are in place.
        root.SetActive(false);
    }
}
