using Tidewing.Content.Showcase;
using Tidewing.Engine.Rendering;

namespace Tidewing.Content.Game;

/// <summary>The materials of one game scene, shared by every renderer that uses them (the weather may recolour them).</summary>
public sealed class GameMaterials
{
    public Material Sea { get; } = Seascape.SeaMaterial();

    public Material Cloud { get; } = Seascape.CloudMaterial();

    public Material Plane { get; } = Seascape.PlaneMaterial();

    public Material PlayerBullet { get; } = Seascape.BulletMaterial();

    public Material EnemyBullet { get; } = Glowing("EnemyBullet", new Color(1f, 0.35f, 0.3f), new Color(0.6f, 0.08f, 0.05f));

    /// <summary>The see-through red disc of a suicide plane about to blow.</summary>
    public Material WarningRing { get; } = new("WarningRing", Shading.Unlit)
    {
        Transparent = true,
        DoubleSided = true,
        Color = new Color(1f, 0.25f, 0.2f, 0.32f),
    };

    public Material Pickup { get; } = Glowing("Pickup", Color.White, new Color(0.1f, 0.32f, 0.22f));

    public Material Gem { get; } = Glowing("Gem", Color.White, new Color(0.32f, 0.08f, 0.3f));

    private static Material Glowing(string name, Color color, Color emission)
    {
        var material = new Material(name) { Color = color };
        material.SetColor(MaterialProperties.EmissionColor, emission);
        return material;
    }
}
