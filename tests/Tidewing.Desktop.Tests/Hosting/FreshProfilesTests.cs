/*
 * Checks how FreshProfiles decides from a folder's name, its last write and its owner's start time
 * whether it is left over from a finished run. The clock and the process lookup are both passed
 * in, so no real process or folder is involved.
 */
using Tidewing.Desktop.Hosting;

namespace Tidewing.Desktop.Tests.Hosting;

public sealed class FreshProfilesTests
{
    private static readonly DateTime Now = new(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <param name="writtenHoursAgo">When the profile was last written.</param>
    /// <param name="ownerStartedHoursAgo">When the process with the profile's id started; null when none runs.</param>
    [Theory]
    [InlineData("tidewing-run-4242-ab12", 1.0, null, true)]
    [InlineData("tidewing-run-4242-ab12", 1.0, 2.0, false)]
    [InlineData("tidewing-run-4242-ab12", 72.0, 80.0, false)]
    [InlineData("tidewing-run-4242-ab12", 1.0, 0.5, true)]
    [InlineData("tidewing-run-0123456789abcdef0123456789abcdef", 30.0, null, true)]
    [InlineData("tidewing-run-0123456789abcdef0123456789abcdef", 2.0, null, false)]
    [InlineData("tidewing-replay-4242-ab12", 500.0, null, false)]
    [InlineData("tidewing-window-4242-ab12", 1.0, null, true)]
    [InlineData("tidewing-window-4242-ab12", 1.0, 2.0, false)]
    [InlineData("tidewing-window-x7Qp2Lm", 30.0, null, true)]
    public void A_profile_is_stale_only_when_no_running_copy_can_own_it(string name, double writtenHoursAgo, double? ownerStartedHoursAgo, bool stale)
    {
        // Stands in for the process lookup and checks the id read from the name. An owner that
        // started 2 hours ago may have written the profile an hour ago, so it is kept; one that
        // started half an hour ago merely has the same id, so the profile is stale. Names without
        // an id go by age: 2 hours is kept, 30 is stale.
        DateTime? OwnerStart(int processId)
        {
            Assert.Equal(4242, processId);
            return ownerStartedHoursAgo is double hours ? Now.AddHours(-hours) : null;
        }

        Assert.Equal(stale, FreshProfiles.IsStale(name, Now.AddHours(-writtenHoursAgo), Now, OwnerStart));
    }
}
