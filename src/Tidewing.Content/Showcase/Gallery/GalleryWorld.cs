/*
 * Assembles a small scene in one call and hands back the pieces that other code can drive. Build
 * appends five roots (camera rig, sea, ball, sparks, far target) to the caller's list, takes the
 * light and the sea tile from Seascape, and wraps the shake, the flash and the two targets in an
 * instance with get-only properties. Build itself animates nothing: movement comes from the
 * attached components and from whoever uses the returned references.
 */
using System.Numerics;
using Tidewing.Engine;
using Tidewing.Engine.Effects;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Content.Showcase.Gallery;

/// <summary>The gallery's 3D side over the game's sea: a shaking camera, a ball that flashes and follows the stick, a burst of sparks, and a far target off to the right.</summary>
internal sealed class GalleryWorld
{
    private GalleryWorld(CameraShake shake, HighlightFlash flash, SceneObject target, SceneObject farTarget)
    {
        Shake = shake;
        Flash = flash;
        Target = target;
        FarTarget = farTarget;
    }

    public CameraShake Shake { get; }

    public HighlightFlash Flash { get; }

    public SceneObject Target { get; }

    public SceneObject FarTarget { get; }

    public static GalleryWorld Build(GameRuntime runtime, List<SceneObject> roots)
    {
        var rig = new SceneObject("Camera Rig") { LocalPosition = new Vector3(0f, 2f, -14f) };
        var cameraObject = new SceneObject("Main Camera") { Tag = RenderWorld.MainCameraTag };
        cameraObject.SetParent(rig, keepWorldPosition: false);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Clear = CameraClear.Sky;
        camera.BackgroundColor = Seascape.SkyColor;
        // The shake sits on the child and not on the rig, so the rig's position at (0, 2, -14)
        // stays a separate transform that can be moved on its own.
        CameraShake shake = cameraObject.AddComponent<CameraShake>();
        roots.Add(rig);

        Seascape.ApplySunnyLook(runtime.Render.Settings);
        SceneObject sea = Seascape.SeaTile("Sea", 0f, Seascape.SeaMaterial());
        // Replaces the whole position that SeaTile set, so x has to be given again. The water lies
        // at y -2.5, below the ball, whose lowest point starts at 1.3 - 0.8 = 0.5.
        sea.LocalPosition = new Vector3(0f, -2.5f, 0f);
        roots.Add(sea);

        var target = new SceneObject("Ball") { LocalPosition = new Vector3(-2.2f, 1.3f, 0f) };
        var ball = new MeshBuilder();
        ball.Icosphere(Vector3.Zero, 0.8f, Color.FromRgb(0xE8EEF5), finer: true);
        MeshRenderer ballRenderer = target.AddComponent<MeshRenderer>();
        ballRenderer.Mesh = ball.Build("Gallery Ball");
        ballRenderer.Material = new Material("Gallery Ball", Shading.Lit) { Color = Color.FromRgb(0xFF8A5B) };
        HighlightFlash flash = target.AddComponent<HighlightFlash>();
        roots.Add(target);

        var sparks = new SceneObject("Sparks") { LocalPosition = new Vector3(2.3f, 1.3f, 0f) };
        ParticleSystem burst = sparks.AddComponent<ParticleSystem>();
        burst.Looping = true;
        burst.Duration = 1.4f;
        burst.RateOverTime = 0f;
        // With the steady rate at zero, sparks come from this burst alone. The longest life, 1.2
        // s, is shorter than the 1.4 s loop, so one burst has died out before the next.
        burst.AddBurst(0f, 70);
        burst.Shape = ParticleShape.Sphere;
        burst.Radius = 0.15f;
        burst.StartSpeed = new FloatRange(2.5f, 6f);
        burst.StartLifetime = new FloatRange(0.6f, 1.2f);
        burst.StartSize = new FloatRange(0.18f, 0.4f);
        burst.StartColor = new ColorRange(Color.FromRgb(0xFFD23F), Color.FromRgb(0xFF7A1A));
        burst.Gravity = 0.6f;
        burst.Drag = 1.5f;
        burst.SizeOverLife = new FloatRange(1f, 0.1f);
        burst.ColorOverLife = new ColorGradient(Color.White, Color.FromRgb(0xE8452C, 0f));
        roots.Add(sparks);

        // Has no renderer, so it draws nothing and serves only as a position.
        var farTarget = new SceneObject("Far Target") { LocalPosition = new Vector3(14f, 1.3f, 0f) };
        roots.Add(farTarget);
        return new GalleryWorld(shake, flash, target, farTarget);
    }
}
