using System.Numerics;

namespace Tidewing.Engine.Physics;

/// <summary>
/// Answers a solid contact: moves the dynamic side(s) out of each other in proportion to their lightness, then
/// removes the approach speed along the normal, giving back the bouncier material's share and taking away
/// the smoother material's friction along the surface.
/// </summary>
internal static class ContactSolver
{
    public static void Resolve(in StepContact contact, PhysicsBody? a, PhysicsBody? b, float bounceThreshold)
    {
        float inverseA = a?.InverseMass ?? 0f;
        float inverseB = b?.InverseMass ?? 0f;
        float inverseSum = inverseA + inverseB;
        if (inverseSum <= 0f)
        {
            return;
        }
        Vector3 n = contact.Normal;
        if (contact.Depth > 0f)
        {
            Vector3 correction = n * (contact.Depth / inverseSum);
            if (inverseA > 0f)
            {
                a!.Push(correction * inverseA);
            }
            if (inverseB > 0f)
            {
                b!.Push(-correction * inverseB);
            }
        }
        Vector3 relative = (a?.ContactVelocity ?? Vector3.Zero) - (b?.ContactVelocity ?? Vector3.Zero);
        float approach = Vector3.Dot(relative, n);
        if (approach >= 0f)
        {
            return;
        }
        ReboundMaterial ma = contact.A.Material ?? ReboundMaterial.Default;
        ReboundMaterial mb = contact.B.Material ?? ReboundMaterial.Default;
        float bounce = -approach >= bounceThreshold ? MathF.Max(ma.Bounciness, mb.Bounciness) : 0f;
        float impulse = -(1f + bounce) * approach / inverseSum;
        Vector3 tangent = relative - n * approach;
        float tangentSpeed = tangent.Length();
        float friction = MathF.Min(ma.Friction, mb.Friction);
        Vector3 change = n * impulse;
        if (tangentSpeed > Geometry.Epsilon && friction > 0f)
        {
            float frictionImpulse = MathF.Min(tangentSpeed / inverseSum, friction * impulse);
            change -= tangent * (frictionImpulse / tangentSpeed);
        }
        if (inverseA > 0f)
        {
            a!.ChangeVelocity(change * inverseA);
        }
        if (inverseB > 0f)
        {
            b!.ChangeVelocity(-change * inverseB);
        }
    }
}
