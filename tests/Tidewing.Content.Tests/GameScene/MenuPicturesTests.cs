using Tidewing.Content.Menu;
using Tidewing.Engine.Rendering;

namespace Tidewing.Content.Tests.GameScene;

public sealed class MenuPicturesTests
{
    [Theory]
    [InlineData(0.88f, 0.5f, true)] // the outer wave, in front of the speaker
    [InlineData(0.74f, 0.5f, true)] // the inner wave
    [InlineData(0.32f, 0.26f, false)] // where a wave bent back over the speaker would be
    [InlineData(0.32f, 0.74f, false)]
    public void The_sound_icons_waves_spread_in_front_of_the_speaker_only(float x, float y, bool painted)
    {
        Picture icon = MenuPictures.Sound;
        int px = (int)(x * icon.Width), py = (int)(y * icon.Height);
        byte alpha = icon.Pixels[((py * icon.Width) + px) * 4 + 3];
        Assert.Equal(painted, alpha > 128);
    }
}
