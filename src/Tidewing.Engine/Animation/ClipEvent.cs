namespace Tidewing.Engine.Animation;

/// <summary>A named moment of a clip, delivered to the animated object's <see cref="IClipEventReceiver"/> components.</summary>
public readonly record struct ClipEvent(float Time, string Name, int Argument);

/// <summary>A component that hears the events of the clips played on its object.</summary>
public interface IClipEventReceiver
{
    void ReceiveClipEvent(ClipEvent clipEvent);
}
