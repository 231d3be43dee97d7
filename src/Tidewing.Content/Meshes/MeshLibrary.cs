/*
 * Builds meshes on demand and hands the same instance to each caller. A property or method reads
 * the Value of a Lazy field, so the first read runs the builder and later reads return its result.
 * Planes pass through WithDistant, which chains three meshes by LowDetail: full, simplified,
 * distant. Since renderers share the instances, a change to one mesh shows wherever it is drawn.
 */
using Tidewing.Engine.Rendering;

namespace Tidewing.Content.Meshes;

/// <summary>
/// Every mesh of the game, built once on first use and shared by all renderers (meshes are not
/// changed after they are built).
/// </summary>
public static class MeshLibrary
{
    /// <summary>
    /// Must equal the number of entries in CloudMeshes. CloudPuffs picks
    /// random.Next(CloudVariants), so 0 to 2, and Cloud wraps by it; a larger value would index
    /// past the array.
    /// </summary>
    public const int CloudVariants = 3;

    /// <summary>Planes drawn smaller than this (pixels across) use their simplified model.</summary>
    public const float SimplifiedPlanePixels = 80f;

    /// <summary>
    /// The numbers for the distant version follow the full model: its body runs from y = -1.25 to
    /// 1.3, about 2.5 long, and its wing tips lie near x = 1.5. Span is therefore measured from the
    /// centre line to one tip, not from tip to tip.
    /// </summary>
    private static readonly Lazy<Mesh> PropellerPlaneMesh =
        new(() => WithDistant(PlaneMeshes.PropellerPlane, 2.5f, 1.5f, 0.05f, WorldPalette.Red, WorldPalette.Cream, WorldPalette.Red));
    private static readonly Lazy<Mesh> PropellerMesh = new(PlaneMeshes.Propeller);
    private static readonly Lazy<Mesh> JetMesh =
        new(() => WithDistant(PlaneMeshes.Jet, 3f, 1.35f, 0.6f, WorldPalette.Steel, WorldPalette.Steel, WorldPalette.Navy));
    private static readonly Lazy<Mesh> GunshipMesh =
        new(() => WithDistant(PlaneMeshes.Gunship, 2.9f, 2f, 0.05f, WorldPalette.Sand, WorldPalette.Sand, WorldPalette.Orange));
    private static readonly Lazy<Mesh> DeltaMesh =
        new(() => WithDistant(PlaneMeshes.Delta, 3.45f, 1.55f, 1f, WorldPalette.White, WorldPalette.White, WorldPalette.Sky));
    /// <summary>
    /// The position in this array is the shape index that Enemy takes, so reordering entries
    /// changes which plane a caller gets. The fourth entry's sweep is negative, which puts its
    /// distant wing tips forward.
    /// </summary>
    private static readonly Lazy<Mesh>[] EnemyMeshes =
    [
        new(() => WithDistant(PlaneMeshes.Scout, 2.1f, 1.15f, 0f, WorldPalette.Olive, WorldPalette.Leaf, WorldPalette.Yellow)),
        new(() => WithDistant(PlaneMeshes.Raider, 2.4f, 1.4f, 0.5f, WorldPalette.Yellow, WorldPalette.Yellow, WorldPalette.Charcoal)),
        new(() => WithDistant(PlaneMeshes.Bomber, 3f, 2.3f, 0.1f, WorldPalette.SteelDark, WorldPalette.Steel, WorldPalette.Red)),
        new(() => WithDistant(PlaneMeshes.Interceptor, 2.9f, 1.3f, -0.3f, WorldPalette.Purple, WorldPalette.Violet, WorldPalette.Charcoal)),
        new(() => WithDistant(PlaneMeshes.Ace, 3.3f, 1.7f, 0.9f, WorldPalette.Charcoal, WorldPalette.Gunmetal, WorldPalette.Red)),
    ];
    private static readonly Lazy<Mesh> SubmarineMesh = new(VehicleMeshes.Submarine);
    private static readonly Lazy<Mesh> BulletMesh = new(() =>
    {
        // The flat version is attached before the Lazy hands the bullet out, so no caller sees it
        // without its low detail.
        Mesh bullet = VehicleMeshes.Bullet();
        bullet.LowDetail = VehicleMeshes.FlatBullet();
        return bullet;
    });
    private static readonly Lazy<Mesh> SeaPieceMesh = new(SceneryMeshes.SeaPiece);
    private static readonly Lazy<Mesh>[] CloudMeshes = [new(() => SceneryMeshes.Cloud(0)), new(() => SceneryMeshes.Cloud(1)), new(() => SceneryMeshes.Cloud(2))];
    private static readonly Lazy<Mesh> OrbMesh = new(SceneryMeshes.ExperienceOrb);
    private static readonly Lazy<Mesh> GemMesh = new(SceneryMeshes.Gem);
    private static readonly Lazy<Mesh> RocketMesh = new(WeaponMeshes.Rocket);
    private static readonly Lazy<Mesh> HammerMesh = new(WeaponMeshes.Hammer);
    private static readonly Lazy<Mesh> StarMesh = new(WeaponMeshes.Star);
    private static readonly Lazy<Mesh> TracerMesh = new(WeaponMeshes.Tracer);

    public static int EnemyCount => EnemyMeshes.Length;

    public static Mesh PropellerPlane => PropellerPlaneMesh.Value;

    /// <summary>The propeller plane's blades, turning about their own +y; mount at (0, 1.14, 0).</summary>
    public static Mesh Propeller => PropellerMesh.Value;

    public static Mesh Jet => JetMesh.Value;

    public static Mesh Gunship => GunshipMesh.Value;

    public static Mesh Delta => DeltaMesh.Value;

    /// <summary>Enemy plane shape 0..4: scout, raider, bomber, interceptor, ace.</summary>
    public static Mesh Enemy(int index) => EnemyMeshes[Math.Clamp(index, 0, EnemyMeshes.Length - 1)].Value;

    public static Mesh Submarine => SubmarineMesh.Value;

    public static Mesh Bullet => BulletMesh.Value;

    /// <summary>One 50-wide piece of sea; twenty side by side make a 1000-wide sea tile.</summary>
    public static Mesh SeaPiece => SeaPieceMesh.Value;

    /// <summary>
    /// The double remainder keeps negative variants in range, as C# gives -1 % 3 = -1: adding 3
    /// gives 2, a valid index. Variant 4 wraps to 1.
    /// </summary>
    public static Mesh Cloud(int variant) => CloudMeshes[((variant % CloudVariants) + CloudVariants) % CloudVariants].Value;

    public static Mesh ExperienceOrb => OrbMesh.Value;

    public static Mesh Gem => GemMesh.Value;

    public static Mesh Rocket => RocketMesh.Value;

    public static Mesh Hammer => HammerMesh.Value;

    public static Mesh Star => StarMesh.Value;

    public static Mesh Tracer => TracerMesh.Value;

    /// <summary>A plane model with its simplified version for mid-range sizes and its distant version below that.</summary>
    private static Mesh WithDistant(Func<PlaneDetail, Mesh> model, float length, float span, float sweep, Color body, Color wing, Color accent)
    {
        // The same model method runs twice, so both levels come from one set of measurements.
        Mesh mesh = model(PlaneDetail.Full);
        Mesh simplified = model(PlaneDetail.Simplified);
        mesh.LowDetail = simplified;
        mesh.LowDetailPixels = SimplifiedPlanePixels;
        // The distant mesh hangs from the simplified one, not from the full one, so it is reached
        // in a second step. It takes the full mesh's name, which gives "JetDistant" rather than
        // "JetSimplifiedDistant".
        simplified.LowDetail = PlaneMeshes.Distant(mesh.Name, length, span, sweep, body, wing, accent);
        return mesh;
    }
}
