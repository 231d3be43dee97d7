using System.Numerics;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;

namespace Tidewing.Player;

/// <summary>
/// The look-at animation of a plane: from its animator's "x" and "y" parameters it turns the plane's body
/// about the depth axis to face its flight direction (the player's plane; an enemy is turned by physics),
/// and it rolls the model about its nose towards the side the plane is flying to, so a plane seen from
/// behind its line of flight shows its top and its wings.
/// </summary>
public sealed class PlanePose : Component
{
    public const string X = "x";
    public const string Y = "y";

    /// <summary>The animator whose parameters drive the pose.</summary>
    public StateMachineAnimator? animator;

    /// <summary>The body turned to face the direction ("x", "y"); none leaves the heading to physics.</summary>
    [Optional]
    public PhysicsBody? headingBody;

    /// <summary>The object rolled about its nose (its local up axis).</summary>
    public SceneObject? bank;

    /// <summary>Roll in degrees when the plane flies straight sideways.</summary>
    public float maxBank = 55f;

    /// <summary>How fast the roll follows, in degrees per second.</summary>
    public float bankRate = 300f;

    private float roll;

    // The roll last put on the bank, and the rotation it gave: an unchanged roll is not worked out again.
    private float appliedRoll = float.NaN;
    private Quaternion appliedRotation;

    protected override void PhysicsStep()
    {
        if (headingBody == null || animator == null)
        {
            return;
        }
        float x = animator.GetFloat(X);
        float y = animator.GetFloat(Y);
        if (x * x + y * y < 1e-6f)
        {
            return;
        }
        headingBody.MoveRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-x, y)));
    }

    protected override void LateTick()
    {
        // An enemy's heading is left to physics, so its physics step has nothing to do.
        SetPhysicsStepIdle(headingBody == null || animator == null);
        if (bank == null || animator == null)
        {
            return;
        }
        float sideways = headingBody != null ? headingBody.SceneObject.Up.X : animator.GetFloat(X);
        float target = maxBank * Math.Clamp(sideways * 2.5f, -1f, 1f);
        roll = Mathx.MoveTowards(roll, target, bankRate * Time.DeltaTime);
        if (roll != appliedRoll || bank.LocalRotation != appliedRotation)
        {
            bank.LocalRotation = Mathx.Euler(0f, roll, 0f);
            appliedRoll = roll;
            appliedRotation = bank.LocalRotation;
        }
    }
}
