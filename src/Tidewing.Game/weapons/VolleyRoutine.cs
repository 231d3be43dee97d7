using System.Collections;
using Tidewing.Engine.Routines;

namespace Tidewing.Weapons;

/// <summary>A weapon that fires its shots one after another with a wait between them.</summary>
public interface IVolley
{
    /// <summary>Starts a volley; false ends it at once, nothing fired.</summary>
    bool BeginVolley();

    /// <summary>Shots in the volley that has begun.</summary>
    int ShotCount { get; }

    /// <summary>Scaled seconds waited after each shot.</summary>
    float ShotSpacing { get; }

    void FireShot(int index);

    /// <summary>After the wait of the last shot.</summary>
    void EndVolley();
}

/// <summary>
/// The timed routine of a volley, made once per weapon and restarted for every volley, so that firing builds
/// no routine object each time.
/// </summary>
public sealed class VolleyRoutine(IVolley volley) : IEnumerator<Wait>
{
    private int shot = -1;

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    /// <summary>Makes the routine start from the beginning of a volley the next time it is run.</summary>
    public VolleyRoutine Restart()
    {
        shot = -1;
        return this;
    }

    public bool MoveNext()
    {
        if (shot < 0)
        {
            if (!volley.BeginVolley())
            {
                return false;
            }
            shot = 0;
        }
        if (shot >= volley.ShotCount)
        {
            volley.EndVolley();
            shot = int.MaxValue;
            return false;
        }
        volley.FireShot(shot);
        shot++;
        Current = Wait.ForSeconds(volley.ShotSpacing);
        return true;
    }

    public void Reset() => Restart();

    public void Dispose()
    {
    }
}
