namespace Tidewing.Engine.Tweens;

/// <summary>The value side of a tween of a caller-defined type, read and written through delegates.</summary>
internal abstract class ValueChannel
{
    public abstract Type ValueType { get; }

    /// <summary>Takes the current value as the start.</summary>
    public abstract void Capture();

    /// <summary>Writes the blend at <paramref name="t"/> between start and end.</summary>
    public abstract void Apply(float t);

    /// <summary>Moves start and end one whole change further, for an incremental loop.</summary>
    public abstract void Shift();

    /// <summary>Drops the delegates so that a pooled channel keeps nothing of its last user alive.</summary>
    public abstract void Release();
}

internal sealed class ValueChannel<T> : ValueChannel
{
    public Func<T>? Getter;
    public Action<T>? Setter;
    public Interpolator<T>? Interpolate;
    public T From = default!;
    public T To = default!;

    public override Type ValueType => typeof(T);

    public override void Capture() => From = Getter!();

    public override void Apply(float t) => Setter!(Interpolate!(From, To, t));

    public override void Shift()
    {
        T next = Interpolate!(From, To, 2f);
        From = To;
        To = next;
    }

    public override void Release()
    {
        Getter = null;
        Setter = null;
        Interpolate = null;
        From = default!;
        To = default!;
    }
}
