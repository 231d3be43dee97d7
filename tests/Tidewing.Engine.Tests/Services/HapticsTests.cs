/*
 * Checks that a light pulse raises Pulsed and is counted while haptics are enabled, that neither
 * happens once they are off, and that one runtime keeps returning the same Haptics.
 */
using Tidewing.Engine.Services;

namespace Tidewing.Engine.Tests.Services;

public sealed class HapticsTests
{
    [Fact]
    public void A_light_pulse_reaches_the_host_only_while_haptics_are_on()
    {
        using var fixture = new SceneFixture();
        Haptics haptics = Haptics.Of(fixture.Runtime);
        var felt = new List<HapticPulse>();
        haptics.Pulsed += felt.Add;

        haptics.LightPulse();
        haptics.Enabled = false;
        haptics.LightPulse();

        Assert.Equal([Haptics.Light], felt);
        Assert.Equal(1, haptics.PulseCount);
        Assert.Same(haptics, Haptics.Of(fixture.Runtime));
    }
}
