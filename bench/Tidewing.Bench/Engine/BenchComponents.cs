using System.Numerics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using Tidewing.Engine.Tweens;

namespace Tidewing.Bench.Engine;

/// <summary>Counts contact events, as a game component listening to them would.</summary>
internal sealed class ContactCounter : Component
{
    public static long Begins;
    public static long Ends;

    protected internal override void OnTriggerBegin(Collider other) => Begins++;

    protected internal override void OnTriggerEnd(Collider other) => Ends++;

    protected internal override void OnCollisionBegin(Collision collision) => Begins++;

    protected internal override void OnCollisionEnd(Collision collision) => Ends++;
}

/// <summary>Keeps its body inside the arena every physics step.</summary>
internal sealed class Wanderer : Component
{
    public Arena Arena = null!;
    private PhysicsBody body = null!;

    protected internal override void WhenFirstRuns() => body = GetComponent<PhysicsBody>()!;

    protected internal override void PhysicsStep()
    {
        Vector3 p = body.Position;
        Vector3 v = body.Velocity;
        Vector2 turned = Arena.Reflect(new Vector2(p.X, p.Y), new Vector2(v.X, v.Y));
        body.Velocity = new Vector3(turned, 0f);
    }
}

/// <summary>Runs timed routines that wait some seconds, then a frame, forever.</summary>
internal sealed class Ticker : Component
{
    public static long Beats;

    public int Routines;
    public float Interval;

    protected internal override void WhenFirstRuns()
    {
        for (int i = 0; i < Routines; i++)
        {
            StartRoutine(Beat(Interval * (1f + 0.37f * i)));
        }
    }

    private static IEnumerator<Wait> Beat(float seconds)
    {
        while (true)
        {
            yield return Wait.ForSeconds(seconds);
            Beats++;
            yield return Wait.NextFrame;
        }
    }
}

/// <summary>Swells and shrinks its object forever with a scale tween.</summary>
internal sealed class Pulser : Component
{
    public float Seconds;

    protected internal override void WhenFirstRuns() =>
        SceneObject.TweenLocalScale(1.5f, Seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
}
