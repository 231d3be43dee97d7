/*
 * Creates effects, coins, collectibles and floating numbers by copying templates at a given
 * position. Points and gems share one path, DropCollectible, which lists them in xpPoints; the
 * list then serves both the gathering around the plane and the removal of leftovers. Damage and
 * healing texts meet in ShowFloatingNumber, which picks a template by index and limits the copy's
 * life. The manager publishes itself through instance and Managers from creation until
 * destruction.
 */
using System.Numerics;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Scene;
using Tidewing.Player;
using VantelVariables;

namespace Tidewing.Pools;

/// <summary>Spawns one-shot effects, dropped points and gems, and floating numbers; keeps the points lying on the sea.</summary>
public sealed class ParticleManager : Component
{
    /// <summary>
    /// FloatingNumber fades out by 0.8 + 0.45 = 1.25 seconds, so a copy carrying one is no longer
    /// visible when it is destroyed.
    /// </summary>
    private const float FloatingNumberLifetime = 2f;

    public static ParticleManager? instance;

    [Optional]
    public Template? coin;
    public Template? xpPointObj;
    public Template? gemObj;
    /// <summary>
    /// Holds gems as well as points, since both are dropped through DropCollectible.
    /// </summary>
    [FilledAtRunTime]
    public List<CollectibleCollection> xpPoints = [];

    /// <summary>By text index: 0 player damage, 1 enemy damage, 2 healing.</summary>
    public List<Template> damageTexts = [];

    // The gathering walks this copy, because every collection takes its point off the real list.
    private readonly List<CollectibleCollection> gathering = [];

    protected override void WhenCreated()
    {
        instance = this;
        Managers.Register(this);
    }

    protected override void WhenDestroyed()
    {
        // Cleared only if it still points here, so destroying an older manager does not wipe out a
        // newer one's entry.
        if (instance == this)
        {
            instance = null;
        }
        Managers.Unregister(this);
    }

    public void GenerateParticle(Template particle, Vector3 pos)
    {
        Instantiate(particle, pos, Quaternion.Identity).SetActive(true);
    }

    /// <summary>
    /// Coins are not entered in xpPoints here, unlike points and gems.
    /// </summary>
    public void InstantateCoin(Vector3 pos, int count)
    {
        if (coin == null)
        {
            Log.Error("No coin template is set on the particle manager");
            return;
        }
        for (int i = 0; i < count; i++)
        {
            Instantiate(coin, pos, coin.Rotation).SetActive(true);
        }
    }

    /// <summary>A coin's arrival shows no effect of its own; the coin sound marks it.</summary>
    public void InstantiateCoinParticle(Vector3 pos)
    {
    }

    public void InstantiateXpPoints(Vector3 pos, int count)
    {
        DropCollectible(xpPointObj, pos);
    }

    public void InstantiateGem(Vector3 pos, int count)
    {
        DropCollectible(gemObj, pos);
    }

    public void RemoveXpPointFromList(CollectibleCollection xpPoint)
    {
        ReferenceList.Remove(xpPoints, xpPoint);
    }

    public void CollectXpPointsAtWaveComplete(float collectionRadius)
    {
        if (Managers.Find<PlayerPlaneMovement>() is not { } plane)
        {
            return;
        }
        Vector3 planePosition = plane.GetPlayerPlanePosition();
        gathering.Clear();
        gathering.AddRange(xpPoints);
        for (int i = 0; i < gathering.Count; i++)
        {
            CollectibleCollection point = gathering[i];
            // An earlier collection may have destroyed a point still in the copy, so that is
            // tested before its position is read. The radius itself is excluded: at radius 5, a
            // point exactly 5 away stays.
            if (!point.IsDestroyed && Vector3.Distance(point.SceneObject.Position, planePosition) < collectionRadius)
            {
                point.OnCollect(plane);
            }
        }
        // Emptied again so that the copy does not keep references to collected points until the
        // next gathering.
        gathering.Clear();
    }

    public void DestroyExtraXpPoints()
    {
        for (int i = 0; i < xpPoints.Count; i++)
        {
            Destroy(xpPoints[i].SceneObject);
        }
        xpPoints.Clear();
    }

    public void InstantiateEnemyDamageText(Vector3 pos, int damage, int textIndex)
    {
        if (!Settings.Allows(SettingKeys.DamageNumbers))
        {
            return;
        }
        // The setting governs damage numbers alone; InstantiatePlayerHealthText shows its text
        // without consulting it.
        ShowFloatingNumber(pos, textIndex, FloatingNumberTexts.Number(damage));
    }

    public void InstantiatePlayerHealthText(Vector3 pos, int damage, int textIndex, string addString)
    {
        // A damage of 25 with addString " HP" reads "+25 HP".
        ShowFloatingNumber(pos, textIndex, FloatingNumberTexts.Gain(damage, addString));
    }

    private void DropCollectible(Template? template, Vector3 pos)
    {
        if (template == null)
        {
            Log.Error("A dropped point or gem has no template on the particle manager");
            return;
        }
        SceneObject copy = Instantiate(template, pos, Quaternion.Identity);
        // A copy without the component stays in the scene but is never listed, so neither
        // gathering nor DestroyExtraXpPoints reaches it.
        if (copy.GetComponent<CollectibleCollection>() is { } collectible)
        {
            xpPoints.Add(collectible);
        }
        else
        {
            Log.Error($"The template '{template.Name}' has no CollectibleCollection; its copy cannot be collected");
        }
    }

    private void ShowFloatingNumber(Vector3 pos, int textIndex, string text)
    {
        // The cast turns a negative index into a huge one (-1 becomes 4294967295), so one
        // comparison rejects both ends.
        if ((uint)textIndex >= (uint)damageTexts.Count)
        {
            Log.Error($"No floating-number template for text index {textIndex}");
            return;
        }
        SceneObject copy = Instantiate(damageTexts[textIndex], pos, Quaternion.Identity);
        // Inactive children are searched too, because the copy is activated only after its text is
        // set; the template's own wording is thus not shown first.
        if (copy.GetComponentInChildren<TextElement>(includeInactive: true) is { } element)
        {
            element.Text = text;
        }
        copy.SetActive(true);
        Destroy(copy, FloatingNumberLifetime);
    }
}
