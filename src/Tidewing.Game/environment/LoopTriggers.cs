using Tidewing.Engine.Physics;
using Tidewing.Engine.Scene;

namespace Tidewing.Environment;

/// <summary>A trigger on a sea tile that moves the other tile ahead when the plane enters it.</summary>
public sealed class LoopTriggers : Component
{
    public const string PlaneTriggerTag = "PlayerPlaneTrigger";

    public EnvironmentLoop? environmentLoop;
    public int sideIndex;
    public int objIndex;

    protected override void WhenFirstRuns()
    {
        environmentLoop = GetComponentInParent<EnvironmentLoop>();
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.CompareTag(PlaneTriggerTag))
        {
            environmentLoop?.SetLoopObjs(objIndex, sideIndex);
        }
    }
}
