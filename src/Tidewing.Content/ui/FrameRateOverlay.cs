/*
 * Builds a canvas holding one small text, puts the FPSDisplay that writes to it on the same
 * object, and hands that display to the options manager.
 */
using Tidewing.Content.Interface;
using Tidewing.Content.Interface.Layout;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.UI;

namespace Tidewing.Content.UI;

/// <summary>The frame rate in the bottom-left corner, over every screen, shown while its option is on.</summary>
public static class FrameRateOverlay
{
    /// <summary>
    /// Well above the HUD canvas, which uses 0.
    /// </summary>
    public const int SortOrder = 90;

    public static SceneObject Build(OptionsManager options)
    {
        SceneObject canvas = InterfaceKit.Canvas("FrameRate", SortOrder);
        TextElement text = new Text("Rate", "", TextStyle.Small.Sized(24f).Left) { Place = (Anchor.BottomLeft, 24f, 4f), Size = (240, 32) }
            .Build(canvas).GetComponent<TextElement>()!;
        FPSDisplay display = text.SceneObject.AddComponent<FPSDisplay>();
        display.text = text;
        HudStyle.PassPointerThrough(canvas);
        options.fpsDisplay = display;
        // Starts hidden; text and display share this object, so activating it brings back both.
        text.SceneObject.SetActive(false);
        return canvas;
    }
}
