using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.UI;

namespace Tidewing.Content.UI;

/// <summary>
/// The frame rate in the bottom-left corner, over every screen, shown while its option is on. It sits low and
/// small, under the menu's tabs and the shop's start button, so it covers none of them.
/// </summary>
public static class FrameRateOverlay
{
    public const int SortOrder = 90;

    public static SceneObject Build(OptionsManager options)
    {
        SceneObject canvas = InterfaceKit.Canvas("FrameRate", SortOrder);
        TextElement text = new Text("") { Name = "Rate", Anchor = Anchor.BottomLeft, Offset = new(24f, 4f), Size = (240, 32), Style = TextStyle.Small.Sized(24f).Left }
            .Build(canvas).GetComponent<TextElement>()!;
        FPSDisplay display = text.SceneObject.AddComponent<FPSDisplay>();
        display.text = text;
        HudStyle.PassPointerThrough(canvas);
        options.fpsDisplay = display;
        text.SceneObject.SetActive(false);
        return canvas;
    }
}
