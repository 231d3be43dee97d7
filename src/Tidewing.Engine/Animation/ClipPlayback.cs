using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Animation;

/// <summary>
/// Playing one clip on an animated object: its time, its pose, and the events it passes. Shared by the
/// clip player and the state-machine animator. Bindings are made once per clip and kept.
/// </summary>
internal sealed class ClipPlayback
{
    private readonly Dictionary<AnimationClip, ClipBinding> bindings = new(ReferenceEqualityComparer.Instance);
    private readonly List<IClipEventReceiver> receivers = new(2);
    private readonly Component owner;
    private ClipBinding? current;
    private float time;
    private float lastEventTime;

    public ClipPlayback(Component owner) => this.owner = owner;

    public AnimationClip? Clip => current?.Clip;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since the clip started, counting every loop.</summary>
    public float Time => time;

    /// <summary>Time over the clip's length (1 at the end of the first pass); 1 for a clip of no length.</summary>
    public float NormalizedTime => current == null ? 0f : current.Clip.Length > 0f ? time / current.Clip.Length : 1f;

    /// <summary>Starts <paramref name="clip"/> from its beginning and shows its first pose.</summary>
    public void Start(AnimationClip clip)
    {
        current = BindingFor(clip);
        time = 0f;
        lastEventTime = -1f;
        IsPlaying = true;
        current.Sample(0f);
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Back to no clip at all, as made; the bindings stay.</summary>
    public void Forget()
    {
        current = null;
        time = 0f;
        lastEventTime = -1f;
        IsPlaying = false;
    }

    /// <summary>Advances by <paramref name="seconds"/>, poses the objects and raises the events passed.</summary>
    public void Advance(float seconds)
    {
        if (!IsPlaying || current == null)
        {
            return;
        }
        AnimationClip clip = current.Clip;
        float previous = time;
        time += MathF.Max(seconds, 0f);
        if (!clip.Loops && time >= clip.Length)
        {
            time = clip.Length;
            IsPlaying = false;
        }
        float local = clip.Loops && clip.Length > 0f ? time % clip.Length : time;
        current.Sample(local);
        RaiseEvents(clip, previous, time);
    }

    private void RaiseEvents(AnimationClip clip, float from, float to)
    {
        IReadOnlyList<ClipEvent> events = clip.Events;
        if (events.Count == 0)
        {
            return;
        }
        float length = clip.Length;
        if (!clip.Loops || length <= 0f)
        {
            RaiseBetween(events, lastEventTime < 0f ? -1f : from, to);
            lastEventTime = to;
            return;
        }
        float passStart = MathF.Floor(from / length) * length;
        bool passBegins = lastEventTime < 0f || (from > 0f && from == passStart);
        float start = passBegins ? -1f : from - passStart;
        float end = to - passStart;
        while (end > length)
        {
            RaiseBetween(events, start, length);
            start = -1f;
            end -= length;
            if (owner.IsDestroyed)
            {
                return;
            }
        }
        RaiseBetween(events, start, end);
        lastEventTime = to;
    }

    /// <summary>Raises events with from &lt; time ≤ to (from −1 includes time 0).</summary>
    private void RaiseBetween(IReadOnlyList<ClipEvent> events, float from, float to)
    {
        for (int i = 0; i < events.Count; i++)
        {
            ClipEvent e = events[i];
            if (e.Time > from && e.Time <= to)
            {
                Deliver(e);
            }
        }
    }

    private void Deliver(ClipEvent clipEvent)
    {
        SceneObject target = owner.SceneObject;
        receivers.Clear();
        target.GetComponents(receivers);
        for (int i = 0; i < receivers.Count; i++)
        {
            try
            {
                receivers[i].ReceiveClipEvent(clipEvent);
            }
            catch (Exception e)
            {
                target.Runtime?.ReportException(e, receivers[i] as Component);
            }
        }
    }

    private ClipBinding BindingFor(AnimationClip clip)
    {
        if (!bindings.TryGetValue(clip, out ClipBinding? binding))
        {
            binding = new ClipBinding(clip, owner.SceneObject, owner.SceneObject.Runtime?.Log);
            bindings[clip] = binding;
        }
        return binding;
    }
}
