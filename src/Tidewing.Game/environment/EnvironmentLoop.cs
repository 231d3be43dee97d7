using System.Numerics;
using Tidewing.Engine.Scene;

namespace Tidewing.Environment;

/// <summary>Two sea tiles 1000 units apart that leapfrog beside the plane.</summary>
public sealed class EnvironmentLoop : Component
{
    public const float TilePitch = 1000f;

    public List<SceneObject> loopObjs = [];

    /// <summary>Puts the other tile next to tile <paramref name="objIndex"/>, on the side <paramref name="sideMultiplier"/> (+1 or −1 along x).</summary>
    public void SetLoopObjs(int objIndex, int sideMultiplier)
    {
        if (loopObjs.Count < 2 || objIndex < 0 || objIndex > 1)
        {
            Log.Error($"EnvironmentLoop: needs two tiles and a tile index of 0 or 1 (got {objIndex} with {loopObjs.Count} tiles).");
            return;
        }
        float x = loopObjs[objIndex].Position.X;
        SceneObject other = loopObjs[objIndex == 0 ? 1 : 0];
        other.Position = new Vector3(x + sideMultiplier * TilePitch, 0f, 0f);
    }
}
