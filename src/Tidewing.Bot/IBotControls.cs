namespace Tidewing.Bot;

/// <summary>What the bot plays through: frames that pass, taps on the canvas and the stick. Headless or in a window.</summary>
public interface IBotControls
{
    /// <summary>Lets that many frames run with the pointer and stick as they are.</summary>
    void Frames(int count);

    /// <summary>Whole frames covering that much unscaled time.</summary>
    void Seconds(float seconds);

    /// <summary>Press and release at canvas coordinates (one frame held, one frame released).</summary>
    void Tap(float x, float y);

    /// <summary>Hold the joystick at (h, v); (0, 0) lets go.</summary>
    void Stick(float h, float v);
}
