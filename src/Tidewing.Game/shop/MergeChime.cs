using Tidewing.Audio;
using Tidewing.Engine.Scene;

namespace Tidewing.Shop;

/// <summary>Rides on the merge announcement: each time it shows, the merge sound plays with it.</summary>
public sealed class MergeChime : Component
{
    protected override void WhenActivated() => Managers.Get<SoundManager>().PlayMergeSound();
}
