using System.Collections;

namespace Tidewing.Engine.Routines;

/// <summary>
/// A routine body written as a class of numbered steps instead of an iterator method. It is taken from a
/// <see cref="RoutinePool{T}"/> and goes back to it when its run ends (finished, stopped or never started), so a
/// routine that a component starts again and again allocates nothing once its pool holds as many as run at once.
/// </summary>
public abstract class PooledRoutine : IEnumerator<Wait>
{
    private IRoutinePool? home;
    private int step;

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    /// <summary>
    /// Runs the part of the routine after <paramref name="resumed"/> resumes (0 for the part before its first wait);
    /// returns <see cref="WaitFor"/> of what it waits for next, or false when the run is over.
    /// </summary>
    protected abstract bool Step(int resumed);

    /// <summary>What <see cref="Step"/> returns to wait for <paramref name="wait"/> before the next part.</summary>
    protected bool WaitFor(Wait wait)
    {
        Current = wait;
        return true;
    }

    /// <summary>Lets go of what the run held, before the body goes back to its pool.</summary>
    protected abstract void Clear();

    public bool MoveNext() => Step(step++);

    public void Reset() => throw new NotSupportedException("A routine runs once per start.");

    public void Dispose()
    {
        if (home == null)
        {
            return;
        }
        IRoutinePool pool = home;
        home = null;
        step = 0;
        Current = default;
        Clear();
        pool.Return(this);
    }

    internal void TakenFrom(IRoutinePool pool) => home = pool;
}

internal interface IRoutinePool
{
    void Return(PooledRoutine routine);
}

/// <summary>The free bodies of one kind of <see cref="PooledRoutine"/>; a component keeps one for each routine it repeats.</summary>
public sealed class RoutinePool<T> : IRoutinePool where T : PooledRoutine, new()
{
    private readonly Stack<T> free = new();

    /// <summary>A body ready to be given its arguments and started.</summary>
    public T Take()
    {
        T routine = free.Count > 0 ? free.Pop() : new T();
        routine.TakenFrom(this);
        return routine;
    }

    void IRoutinePool.Return(PooledRoutine routine) => free.Push((T)routine);
}
