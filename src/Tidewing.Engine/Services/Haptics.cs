using System.Runtime.CompilerServices;

namespace Tidewing.Engine.Services;

/// <summary>One vibration request: strength 0..1 and length in seconds.</summary>
public readonly record struct HapticPulse(float Strength, float Seconds);

/// <summary>
/// Haptic feedback of one running game: a global switch and a light pulse. A pulse while switched on
/// raises <see cref="Pulsed"/>, which the host turns into gamepad rumble where it can; without a host
/// that listens nothing happens.
/// </summary>
public sealed class Haptics
{
    public static readonly HapticPulse Light = new(0.35f, 0.08f);

    private static readonly ConditionalWeakTable<GameRuntime, Haptics> PerRuntime = new();

    public static Haptics Of(GameRuntime runtime) => PerRuntime.GetValue(runtime, static _ => new Haptics());

    public bool Enabled { get; set; } = true;

    /// <summary>Pulses given while switched on, since the game started.</summary>
    public int PulseCount { get; private set; }

    public event Action<HapticPulse>? Pulsed;

    public void LightPulse() => Pulse(Light);

    public void Pulse(HapticPulse pulse)
    {
        if (!Enabled)
        {
            return;
        }
        PulseCount++;
        Pulsed?.Invoke(pulse);
    }
}
