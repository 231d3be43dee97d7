namespace Tidewing.Engine.Scene;

/// <summary>Told when its object's world transform may have changed since it was last read.</summary>
internal interface ITransformWatcher
{
    void WorldTransformChanged();
}
