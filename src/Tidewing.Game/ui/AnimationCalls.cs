using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;

namespace Tidewing.UI;

/// <summary>Forwards an animation clip's events to the listeners set up for them in the scene.</summary>
public sealed class AnimationCalls : Component
{
    public InterfaceEvent animationEvents = new();
    public List<InterfaceEvent> animationEventsList = [];

    public void InvokeEvent() => animationEvents.Invoke();

    /// <summary>Entry <paramref name="i"/> of the list; an index outside it is logged and ignored.</summary>
    public void InvokeEventFormList(int i)
    {
        if ((uint)i >= (uint)animationEventsList.Count)
        {
            Log.Error($"AnimationCalls on '{SceneObject.Name}' has no event {i}; it has {animationEventsList.Count}.");
            return;
        }
        animationEventsList[i].Invoke();
    }
}
