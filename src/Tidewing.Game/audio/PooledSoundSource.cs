using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;

namespace Tidewing.Audio;

/// <summary>Rides on a member of the sound pool: switches it on for its busy time, then off, and tells the pool when it comes free.</summary>
public sealed class PooledSoundSource : Component
{
    public SoundObjectPoolingManager? pool;

    /// <summary>The member's position in the pool's list.</summary>
    public int index = -1;

    // Cached once, so that a use allocates nothing.
    private Action? release;
    private DelayedCallHandle pendingRelease;

    /// <summary>Switches the member on and schedules its switching off after <paramref name="seconds"/> of game time.</summary>
    public void Occupy(float seconds)
    {
        CancelRelease();
        SceneObject.SetActive(true);
        release ??= Release;
        pendingRelease = Invoke(release, seconds);
    }

    public void CancelRelease()
    {
        if (pendingRelease.IsValid)
        {
            CancelInvoke(pendingRelease);
            pendingRelease = default;
        }
    }

    protected override void WhenDeactivated()
    {
        if (index >= 0)
        {
            pool?.NoteFree(index);
        }
    }

    private void Release()
    {
        pendingRelease = default;
        SceneObject.SetActive(false);
    }
}
