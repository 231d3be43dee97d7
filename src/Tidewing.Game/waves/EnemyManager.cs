/*
 * Spawns the planes of each stream, keeps the live ones in enemyPlaneHandlers and lowers the
 * stream's count when one dies or cannot be made. GenerateEnemyPlane hands out a pooled routine
 * that moves the border markers to the view's corners, waits for a physics step and then calls
 * Spawn. The spawn point comes from a ray cast from the player plane towards the edge, or from a
 * random point on a rectangle around the player when that ray gives nothing usable. OnResetWave
 * destroys the listed planes and raises resetCount, which also drops the spawns still waiting.
 */
using System.Numerics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.Player;
using Tidewing.Pools;
using Tidewing.Storms;
using VantelVariables;

namespace Tidewing.Waves;

/// <summary>Creates enemy planes at the edge of the view, keeps the live ones and clears the field.</summary>
public sealed class EnemyManager : Component
{
    /// <summary>Half the width and half the height of the fallback rectangle around the player plane.</summary>
    public const float FallbackHalfWidth = 7.5f, FallbackHalfHeight = 15f;

    /// <summary>Degrees to either side of the heading a stream without its own approach comes in from.</summary>
    public const float AheadAngle = 20f;

    /// <summary>Band of heights in which a fallback spawn point must lie.</summary>
    public const float LowestSpawnHeight = 1f, HighestSpawnHeight = 60f;

    public static EnemyManager? instance;

    public GameManager gameManager = null!;

    /// <summary>One template per enemy level, indexed by its value.</summary>
    public List<Template> enemyPlanes = [];

    public PlayerPlaneMovement playerPlaneMovement = null!;
    public WaveAndLevelController? waveAndLevelController;
    public Camera? mainCamera;
    public ObjectPoolHandler? objectPoolHandler;
    [FilledAtRunTime]
    public List<EnemyPlaneHandler> enemyPlaneHandlers = [];
    /// <summary>
    /// Working list of GetRandomPointOnRectangleBorder, emptied at the start of each draw. Sides
    /// are numbered 0 top, 1 bottom, 2 left and 3 right.
    /// </summary>
    public List<int> excludingSides = [];

    /// <summary>Border markers; entry k follows the interface's corner marker k.</summary>
    public List<SceneObject> screenEdges = [];

    /// <summary>
    /// Layers the corner rays may hit when the border markers are placed.
    /// </summary>
    public int positionMask;
    /// <summary>
    /// Layers the spawn ray may hit; the point it hits becomes the spawn point.
    /// </summary>
    public int edgeDetectionLayer;

    /// <summary>Raised by every wave reset, so that a spawn still waiting for its physics step is dropped with the wave.</summary>
    private int resetCount;
    private readonly RoutinePool<SpawnRoutine> spawnRoutines = new();

    protected override void WhenCreated()
    {
        instance = this;
        Managers.Register(this);
    }

    protected override void WhenFirstRuns()
    {
        gameManager = Managers.Get<GameManager>();
        mainCamera = Runtime.Render.MainCamera;
        enemyPlaneHandlers = [];
        playerPlaneMovement ??= Managers.Get<PlayerPlaneMovement>();
        waveAndLevelController ??= Managers.Find<WaveAndLevelController>();
    }

    protected override void WhenDestroyed()
    {
        // Clears the static reference only while it still points here, so a manager created later
        // keeps its place.
        if (instance == this)
        {
            instance = null;
        }
        Managers.Unregister(this);
    }

    /// <summary>One plane of a stream: placed after the next physics step unless the wave has been reset since.</summary>
    public PooledRoutine GenerateEnemyPlane(int enemyListIndex, EnemyLevels enemyLevel) =>
        spawnRoutines.Take().For(this, enemyListIndex, enemyLevel);

    /// <summary>
    /// The two steps of one spawn. The routine is pooled, so For must set its stream and level
    /// before each run.
    /// </summary>
    private sealed class SpawnRoutine : PooledRoutine
    {
        private EnemyManager manager = null!;
        private int enemyListIndex;
        private EnemyLevels enemyLevel;
        private int wave;

        public SpawnRoutine For(EnemyManager spawner, int stream, EnemyLevels level)
        {
            manager = spawner;
            enemyListIndex = stream;
            enemyLevel = level;
            return this;
        }

        protected override bool Step(int resumed)
        {
            if (resumed == 0)
            {
                // Remembers the wave this spawn belongs to. If OnResetWave runs during the wait,
                // say raising the count from 3 to 4, the comparison after the wait fails and no
                // plane appears in the new wave.
                wave = manager.resetCount;
                // The markers are moved before the wait, so Spawn casts its ray after a physics
                // step has passed with them in their new places.
                manager.SetScreenCorners();
                return WaitFor(Wait.PhysicsStep);
            }
            if (wave == manager.resetCount)
            {
                manager.Spawn(enemyListIndex, enemyLevel);
            }
            return false;
        }

        /// <summary>
        /// Lets go of the manager, so that an idle routine in the pool does not hold on to it.
        /// </summary>
        protected override void Clear() => manager = null!;
    }

    private void Spawn(int enemyListIndex, EnemyLevels enemyLevel)
    {
        int kind = (int)enemyLevel;
        if (kind < 0 || kind >= enemyPlanes.Count)
        {
            Log.Error($"The enemy spawner has no template for {enemyLevel}.");
            // A plane that cannot be made still comes off its stream's count, as a dead one does;
            // otherwise the count would go on including a plane that nobody can shoot down.
            LowerStreamCount(enemyListIndex);
            return;
        }
        Template template = enemyPlanes[kind];
        SceneObject plane = Instantiate(template, GetEnemyPositionUsingRaycast(ApproachAngle(enemyListIndex)), template.Rotation);
        EnemyPlaneHandler? handler = plane.GetComponent<EnemyPlaneHandler>();
        if (handler == null)
        {
            Log.Error($"The enemy template '{template.Name}' has no enemy plane.");
            Destroy(plane);
            LowerStreamCount(enemyListIndex);
            return;
        }
        // The stream index is stored on the plane because its death hands it back to
        // RemovePlaneFromList, which uses it to find the count to lower.
        handler.SetStartVariables(this, enemyListIndex);
        if (waveAndLevelController is { waveDatas.Count: > 0 } waves)
        {
            // The wave's damage share is applied before the storm hardening, and both before the
            // plane is listed and switched on.
            handler.ScaleDamageForWave(waves.waveDatas[waves.GetCurrentWaveIndex()].enemyDamageScale);
        }
        if (Managers.Find<StormManager>() is { } storms)
        {
            StormHardening.Harden(storms, handler);
        }
        enemyPlaneHandlers.Add(handler);
        plane.SetActive(true);
    }

    public void RemovePlaneFromList(int enemyListIndex, EnemyPlaneHandler enemyPlaneHandler)
    {
        // The count falls only when the plane was really in the list, so reporting the same plane
        // twice lowers it once.
        if (ReferenceList.Remove(enemyPlaneHandlers, enemyPlaneHandler))
        {
            LowerStreamCount(enemyListIndex);
        }
    }

    public void OnResetWave()
    {
        // Raised first, so that waiting spawns are already out of date while the field is being
        // cleared.
        resetCount++;
        for (int i = 0; i < enemyPlaneHandlers.Count; i++)
        {
            EnemyPlaneHandler plane = enemyPlaneHandlers[i];
            if (plane != null && !plane.IsDestroyed && !plane.SceneObject.IsDestroyed)
            {
                // Destroys the object directly instead of going through EnemyPlaneHandler.Damage,
                // so a reset starts no death routine, drops no experience and leaves the stream
                // counts as they are.
                Destroy(plane.SceneObject);
            }
        }
        enemyPlaneHandlers.Clear();
        objectPoolHandler?.OnResetWave();
    }

    /// <summary>
    /// Projects each corner marker of the interface into the world: canvas position to screen
    /// point, screen point to camera ray, and the ray's hit on positionMask becomes the border
    /// marker's position. A marker whose ray hits nothing stays where it was.
    /// </summary>
    public void SetScreenCorners()
    {
        mainCamera ??= Runtime.Render.MainCamera;
        if (mainCamera == null || gameManager.uiManager is not { } ui)
        {
            return;
        }
        List<Engine.Interface.InterfaceRect> corners = ui.cornerImageRects;
        // The lists are paired by index, so the longer one's extra entries are left alone.
        int count = Math.Min(corners.Count, screenEdges.Count);
        for (int k = 0; k < count; k++)
        {
            if (corners[k] == null || screenEdges[k] == null)
            {
                continue;
            }
            Vector2 screen = Runtime.Display.CanvasToScreen(corners[k].CanvasPosition);
            Ray ray = mainCamera.ScreenPointToRay(screen);
            if (Physics.Raycast(ray.Origin, ray.Direction, float.PositiveInfinity, positionMask, out RaycastHit hit))
            {
                screenEdges[k].Position = hit.Point;
            }
        }
    }

    /// <summary>The approach of a stream of the current wave, in degrees to either side of the heading.</summary>
    private float ApproachAngle(int enemyListIndex)
    {
        if (waveAndLevelController is not { } waves || waves.waveDatas.Count == 0)
        {
            return AheadAngle;
        }
        List<EnemiesInWave> streams = waves.waveDatas[waves.GetCurrentWaveIndex()].enemiesInWaves;
        // An index outside the wave's streams counts as angle 0, and 0 or less means the stream
        // has no approach of its own. An approachAngle of 45 is used as it is, while 0 becomes 20.
        float angle = enemyListIndex >= 0 && enemyListIndex < streams.Count ? streams[enemyListIndex].approachAngle : 0f;
        return angle > 0f ? angle : AheadAngle;
    }

    /// <summary>
    /// Finds a spawn point by casting a ray from the player plane in a random direction within
    /// approachAngle, and falls back to the rectangle border when the ray misses or hits too low.
    /// Points found from the player plane get depth 0.
    /// </summary>
    public Vector3 GetEnemyPositionUsingRaycast(float approachAngle = AheadAngle)
    {
        if (playerPlaneMovement == null)
        {
            return GetRandomPointOnRectangleBorder();
        }
        Vector3 direction = playerPlaneMovement.GetRandomDirectionFromRange(approachAngle);
        Vector3 origin = playerPlaneMovement.GetPlayerPlanePosition();
        Vector2 p = Vector2.Zero;
        if (Physics.Raycast(origin, new Vector3(direction.X, direction.Y, 0f), float.PositiveInfinity, edgeDetectionLayer, out RaycastHit hit))
        {
            p = new Vector2(hit.Point.X, hit.Point.Y);
        }
        // A miss leaves p at zero and so lands here too. A hit at height 0.4 is below
        // LowestSpawnHeight and is replaced by a fallback point, while one at height 12 is kept.
        if (p.Y < LowestSpawnHeight || p == Vector2.Zero)
        {
            Vector3 fallback = GetRandomPointOnRectangleBorder();
            return new Vector3(fallback.X, fallback.Y, 0f);
        }
        return new Vector3(p.X, p.Y, 0f);
    }

    /// <summary>
    /// Draws a side and a point on it until the height lies in the spawn band. With the player at
    /// height 5 the bottom side lies at -10 and is ruled out after one miss, while the top at 20 is
    /// accepted. The clamp keeps baseY between -13 and 74: at -13 the left and right sides still
    /// reach up to 2, and at 74 down to 59, so an acceptable point remains.
    /// </summary>
    public Vector3 GetRandomPointOnRectangleBorder()
    {
        Vector3 player = playerPlaneMovement.GetPlayerPlanePosition();
        // Far outside the band no side of the rectangle reaches the spawn heights and the draw would never end,
        // so the rectangle is held where its left and right sides still do.
        float baseY = float.IsFinite(player.Y)
            ? Math.Clamp(player.Y, LowestSpawnHeight - FallbackHalfHeight + 1f, HighestSpawnHeight + FallbackHalfHeight - 1f)
            : LowestSpawnHeight;
        excludingSides.Clear();
        while (true)
        {
            int side = GetRandomSideExcludingList(0, 4, excludingSides);
            float dx, dy;
            switch (side)
            {
                case 0:
                    dx = Random.Range(-FallbackHalfWidth, FallbackHalfWidth);
                    dy = FallbackHalfHeight;
                    break;
                case 1:
                    dx = Random.Range(-FallbackHalfWidth, FallbackHalfWidth);
                    dy = -FallbackHalfHeight;
                    break;
                case 2:
                    dx = -FallbackHalfWidth;
                    dy = Random.Range(-FallbackHalfHeight, FallbackHalfHeight);
                    break;
                default:
                    dx = FallbackHalfWidth;
                    dy = Random.Range(-FallbackHalfHeight, FallbackHalfHeight);
                    break;
            }
            float y = baseY + dy;
            if (y >= LowestSpawnHeight && y <= HighestSpawnHeight)
            {
                return new Vector3(player.X + dx, y, player.Z);
            }
            // A point too low on the left or right side rules out the bottom as well, since the
            // bottom edge lies no higher than any point of those sides. The same holds for the top
            // below. Sides 2 and 3 are never ruled out, so the draw always has a side left.
            if (y < LowestSpawnHeight && !excludingSides.Contains(1))
            {
                excludingSides.Add(1);
            }
            if (y > HighestSpawnHeight && !excludingSides.Contains(0))
            {
                excludingSides.Add(0);
            }
        }
    }

    /// <summary>
    /// Picks a random number from min up to but not including max that is not in the list.
    /// </summary>
    public int GetRandomSideExcludingList(int min, int max, List<int> excludedNumbers)
    {
        // Checked before drawing, because the loop below would never end if every number were
        // excluded.
        bool anyAllowed = false;
        for (int value = min; value < max && !anyAllowed; value++)
        {
            anyAllowed = !excludedNumbers.Contains(value);
        }
        if (!anyAllowed)
        {
            Log.Error($"Every side from {min} to {max - 1} is excluded; side {min} is used.");
            return min;
        }
        while (true)
        {
            int value = Random.Range(min, max);
            if (!excludedNumbers.Contains(value))
            {
                return value;
            }
        }
    }

    /// <summary>
    /// Takes one plane off its stream's count. An index outside the list, or no wave controller,
    /// changes nothing.
    /// </summary>
    private void LowerStreamCount(int enemyListIndex)
    {
        List<int>? counts = waveAndLevelController?.enemiesCountByType;
        if (counts != null && enemyListIndex >= 0 && enemyListIndex < counts.Count)
        {
            counts[enemyListIndex]--;
        }
    }
}
