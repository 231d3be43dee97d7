using System.Numerics;
using Tidewing.Content.Interface;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.UI;

namespace Tidewing.Content.UI;

/// <summary>The frame rate in the bottom-left corner, over every screen, shown while its option is on.</summary>
public static class FrameRateOverlay
{
    public const int SortOrder = 90;

    public static SceneObject Build(OptionsManager options)
    {
        SceneObject canvas = InterfaceKit.Canvas("FrameRate", SortOrder);
        TextElement text = InterfaceKit.Label(canvas, "Rate", "", new Vector2(0f, 0f), new Vector2(24f, 16f), new Vector2(260f, 48f),
            Metrics.SmallSize, Palette.Text, Alignment.MiddleLeft);
        FPSDisplay display = text.SceneObject.AddComponent<FPSDisplay>();
        display.text = text;
        HudStyle.PassPointerThrough(canvas);
        options.fpsDisplay = display;
        text.SceneObject.SetActive(false);
        return canvas;
    }
}
