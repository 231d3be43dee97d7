using System.Numerics;

namespace Tidewing.Engine.Scene;

/// <summary>
/// Told when a watched object's world transform goes stale and when it is worked out again. A watcher that keeps
/// many objects (the trail pass) gives each a key when it starts watching, and hears that key back.
/// </summary>
internal interface ITransformWatcher
{
    void WorldTransformChanged(int key);

    /// <summary>The object's world position, just worked out; it holds until the next <see cref="WorldTransformChanged"/>.</summary>
    void WorldPositionWorkedOut(int key, Vector3 position);
}
