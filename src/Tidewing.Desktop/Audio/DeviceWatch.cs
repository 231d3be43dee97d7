namespace Tidewing.Desktop.Audio;

/// <summary>
/// Notices an audio device that stops taking sound (unplugged, taken by another program, its server gone): the
/// sound it has read stands still for <see cref="StallSeconds"/> while the game goes on. The game then runs on
/// silent; if the device comes back, the sound goes on.
/// </summary>
internal sealed class DeviceWatch
{
    public const double StallSeconds = 2.0;

    private long lastRead = -1;
    private double lastProgress;

    public bool Stalled { get; private set; }

    /// <summary>Called each frame with the device's running count of samples read; says when the device stopped or came back.</summary>
    public DeviceChange Note(long read, double now)
    {
        if (read != lastRead)
        {
            lastRead = read;
            lastProgress = now;
            if (Stalled)
            {
                Stalled = false;
                return DeviceChange.CameBack;
            }
            return DeviceChange.None;
        }
        if (!Stalled && now - lastProgress >= StallSeconds)
        {
            Stalled = true;
            return DeviceChange.Stopped;
        }
        return DeviceChange.None;
    }
}

internal enum DeviceChange
{
    None,
    Stopped,
    CameBack,
}
