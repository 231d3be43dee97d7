using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;

namespace Tidewing.UI;

/// <summary>
/// Shows a smoothed frame rate as "(60 fps)". It smooths the real frame time, so a paused game (time
/// scale 0) still shows the rate the window draws at.
/// </summary>
public sealed class FPSDisplay : Component
{
    private const int CachedTexts = 1000;

    private static readonly string?[] Texts = new string?[CachedTexts];

    public float deltaTime;
    public TextElement? text;

    private int shown = -1;

    protected override void Tick()
    {
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;
        if (!(deltaTime > 0f) || text == null)
        {
            return;
        }
        int fps = (int)MathF.Min(MathF.Round(1f / deltaTime), CachedTexts - 1);
        if (fps != shown)
        {
            shown = fps;
            text.Text = Texts[fps] ??= "(" + fps.ToString(System.Globalization.CultureInfo.InvariantCulture) + " fps)";
        }
    }
}
