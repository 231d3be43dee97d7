using System.Numerics;

namespace Tidewing.Engine.Physics;

/// <summary>A pair found overlapping in this step; A has the lower id, the normal points from B to A.</summary>
internal struct StepContact
{
    public Collider A;
    public Collider B;
    public int MembershipA;
    public int MembershipB;
    public Vector3 Normal;
    public Vector3 Point;
    public float Depth;
    public bool Trigger;
}
