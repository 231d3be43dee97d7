using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Interface;

/// <summary>Sets a field that the layout or the pointer reads; a change tells the interface to look again.</summary>
internal static class InterfaceInput
{
    public static void Set<T>(Component owner, ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            owner.SceneObject?.InterfaceChanged();
        }
    }
}
