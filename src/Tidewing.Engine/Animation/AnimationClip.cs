using Tidewing.Engine.Rendering;
using Tidewing.Engine.Tweens;

namespace Tidewing.Engine.Animation;

/// <summary>
/// A named animation defined in code: property tracks over time and events at given times. Built once
/// by the content and shared by every player that plays it.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> tracks = [];
    private readonly List<ClipEvent> events = [];

    public AnimationClip(string name, float length, bool loops = false)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        Length = float.IsFinite(length) && length > 0f ? length : 0f;
        Loops = loops;
    }

    public string Name { get; }

    /// <summary>Duration in seconds; a looping clip starts over after it.</summary>
    public float Length { get; }

    public bool Loops { get; }

    public IReadOnlyList<ClipTrack> Tracks => tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    public AnimationClip Track(string path, ClipProperty property, params ClipKey[] keys)
    {
        tracks.Add(new ClipTrack(path, property, keys));
        return this;
    }

    public AnimationClip Scale(string path, params ClipKey[] keys) => Track(path, ClipProperty.Scale, keys);

    public AnimationClip Position(string path, params ClipKey[] keys) => Track(path, ClipProperty.Position, keys);

    public AnimationClip Rotation(string path, params ClipKey[] keys) => Track(path, ClipProperty.Rotation, keys);

    public AnimationClip Tint(string path, params ClipKey[] keys) => Track(path, ClipProperty.Color, keys);

    public AnimationClip Alpha(string path, params ClipKey[] keys) => Track(path, ClipProperty.Alpha, keys);

    public AnimationClip Active(string path, params ClipKey[] keys) => Track(path, ClipProperty.Active, keys);

    /// <summary>A colour fade from one colour to another over the whole clip.</summary>
    public AnimationClip Tint(string path, Color from, Color to, Ease ease = Ease.Linear) =>
        Track(path, ClipProperty.Color, ClipKey.At(0f, from), ClipKey.At(Length, to, ease));

    public AnimationClip Event(float time, string name, int argument = 0)
    {
        var added = new ClipEvent(Math.Clamp(time, 0f, Length), name, argument);
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > added.Time)
        {
            at--;
        }
        events.Insert(at, added);
        return this;
    }

    public override string ToString() => Name;
}
