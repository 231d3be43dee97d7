namespace Tidewing.Engine.Scene;

/// <summary>Told each time a watched object becomes active or inactive in the hierarchy (it or a parent switched).</summary>
public interface IActivityWatcher
{
    /// <param name="target">The watched object; its <see cref="SceneObject.ActiveInHierarchy"/> is already the new state.</param>
    /// <param name="key">The number the watcher gave when it started watching.</param>
    void ActivityChanged(SceneObject target, int key);
}
