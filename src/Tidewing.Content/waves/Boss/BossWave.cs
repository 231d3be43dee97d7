using System.Numerics;
using Tidewing.Content.Game;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;
using Tidewing.Environment;

namespace Tidewing.Content.Waves.Boss;

/// <summary>The boss wave's own pieces of the scene: the submarine with its interface, and the rain of its weather.</summary>
public static class BossWave
{
    private const int RainStreakCount = 140;

    /// <summary>The submarine and its interface canvas, both added to the scene's top-level objects.</summary>
    public static SceneObject Submarine(SceneParts scene)
    {
        var canvas = new BossCanvas();
        scene.Roots.Add(canvas.Root);
        SubmarineBuilder.Build(scene.Data.Boss, scene.Materials, scene.Effects, scene.Weapons.EnemyBullet, canvas, out SceneObject submarine);
        scene.Roots.Add(submarine);
        return submarine;
    }

    /// <summary>Streaks falling through the view in front of the camera; inactive until the weather turns.</summary>
    public static SceneObject Rain(SceneObject cameraRig)
    {
        var holder = new SceneObject("Rain") { LocalPosition = new Vector3(0f, 0f, 9f) };
        holder.SetParent(cameraRig, keepWorldPosition: false);
        holder.AddComponent<RainStreaks>().Build(RainStreakCount, 0.035f, new Color(0.8f, 0.87f, 1f, 0.55f));
        holder.SetActive(false);
        return holder;
    }
}
