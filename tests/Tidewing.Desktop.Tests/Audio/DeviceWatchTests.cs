using Tidewing.Desktop.Audio;

namespace Tidewing.Desktop.Tests.Audio;

public class DeviceWatchTests
{
    [Theory]
    // Samples read so far at each second: a device that keeps reading is never reported.
    [InlineData(new long[] { 0, 800, 1600, 2400, 3200 }, "")]
    // A device that stops reading is reported once, two seconds after its last read.
    [InlineData(new long[] { 0, 800, 800, 800, 800, 800 }, "3:Stopped")]
    // One that comes back is reported back on its first read.
    [InlineData(new long[] { 0, 800, 800, 800, 800, 1600, 2400 }, "3:Stopped 5:CameBack")]
    // A slow start (nothing read for a moment) is no stall.
    [InlineData(new long[] { 0, 0, 800, 1600 }, "")]
    public void A_device_that_stops_reading_is_noticed_once_and_its_return_too(long[] readBySecond, string expected)
    {
        var watch = new DeviceWatch();
        var changes = new List<string>();
        for (int second = 0; second < readBySecond.Length; second++)
        {
            DeviceChange change = watch.Note(readBySecond[second], second);
            if (change != DeviceChange.None)
            {
                changes.Add($"{second}:{change}");
            }
        }
        Assert.Equal(expected, string.Join(' ', changes));
    }
}
