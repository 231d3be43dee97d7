/*
 * Sets up the game view and keeps the player's plane moving in it. Build adds the scenery and an
 * empty plane object that holds the model, and puts CirclingFlight on that outer object. The
 * flight then advances one angle per Tick and derives both position and rotation from it, while
 * the propeller found inside the model spins on its own.
 */
using System.Numerics;
using Tidewing.Engine;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Scenes;

/// <summary>The game scene: the sea, the sky, the clouds, the camera and the player's plane circling.</summary>
public static class GameScene
{
    public static readonly Vector3 CameraPosition = new(0f, 7.5f, -15f);

    public static void Build(GameRuntime runtime, List<SceneObject> roots)
    {
        Seascape.ApplySunnyLook(runtime.Render.Settings);
        roots.Add(Seascape.CameraRig(CameraPosition, 4f, out _));
        roots.Add(Seascape.SeaTile("SeaTile0", 0f, Seascape.SeaMaterial()));
        roots.Add(Seascape.Clouds(Seascape.CloudMaterial(), 12));

        // This position lasts until the flight first runs: Place then sets Center + offset, which
        // at angle 0 is (0, 4, 0).
        var plane = new SceneObject("PlayerPlane") { LocalPosition = new Vector3(0f, 8f, 0f) };
        SceneObject model = PlaneModels.PropellerPlane(Seascape.PlaneMaterial(), trails: true);
        PlaneModels.AddExhaust(model, new Vector3(0f, -1.25f, 0f), 96);
        model.SetParent(plane, keepWorldPosition: false);
        plane.AddComponent<CirclingFlight>();
        roots.Add(plane);
    }
}

/// <summary>Flies its object round a circle in the play plane, nose first, with the propeller turning.</summary>
public sealed class CirclingFlight : Component
{
    public Vector3 Center { get; set; } = new(0f, 8.5f, 0f);

    public float Radius { get; set; } = 4.5f;

    /// <summary>Radians per second.</summary>
    public float AngularSpeed { get; set; } = 0.9f;

    /// <summary>Roll about the nose, degrees, so the model shows its depth.</summary>
    public float Bank { get; set; } = 28f;

    /// <summary>Propeller turn per second, degrees.</summary>
    public float PropellerSpeed { get; set; } = 1800f;

    private SceneObject? propeller;
    private float angle;

    protected override void WhenFirstRuns()
    {
        // Looked up once, so the model must already be attached; if nothing matches, the field
        // stays null and Tick skips the spin.
        propeller = FindChild(SceneObject, "Propeller");
        Place();
    }

    protected override void Tick()
    {
        angle += AngularSpeed * Time.DeltaTime;
        Place();
        if (propeller != null)
        {
            // Multiplying on the right turns the propeller about its own Y axis; 1800 degrees is
            // five turns a second.
            propeller.LocalRotation *= Mathx.AngleAxis(PropellerSpeed * Time.DeltaTime, Vector3.UnitY);
        }
    }

    private void Place()
    {
        var offset = new Vector3(MathF.Sin(angle), -MathF.Cos(angle), 0f) * Radius;
        // The direction of travel along the circle, reversed for a negative speed. Zero counts as
        // positive, since a zero heading would lose the nose direction.
        var heading = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * MathF.Sign(AngularSpeed == 0f ? 1f : AngularSpeed);
        // The angle about Z that brings +Y onto the heading: at angle 0 the heading is +X and the
        // turn is -90 degrees.
        float turn = MathF.Atan2(-heading.X, heading.Y);
        SceneObject.LocalPosition = Center + offset;
        SceneObject.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn) * Mathx.AngleAxis(Bank, Vector3.UnitY);
    }

    /// <summary>
    /// Depth first, without testing the parent itself; returns the first match or null.
    /// </summary>
    private static SceneObject? FindChild(SceneObject parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            SceneObject child = parent.GetChild(i);
            if (child.Name == name)
            {
                return child;
            }
            SceneObject? deeper = FindChild(child, name);
            if (deeper != null)
            {
                return deeper;
            }
        }
        return null;
    }
}
