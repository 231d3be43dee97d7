/*
 * Flies the player plane and serves as the hub that weapons, camera and upgrades read from. Tick
 * turns the stick into an eased flight direction and a thrust, starts a bounce at the sea or the
 * clouds, feeds the look-at animator and raises the firing events; PhysicsStep then moves the body
 * along that direction, and LateTick adjusts the field of view. The steering state is shared
 * through tempDirection, velocityDirection, thrustMultiplier and planeControl, which the bounce
 * routine also sets. At the first run the managers are looked up before anything else, because the
 * game state is read through gameManager without a null check.
 */
using System.Numerics;
using Tidewing.Audio;
using Tidewing.Engine.Animation;
using Tidewing.Engine.Effects;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Physics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using Tidewing.Game;
using Tidewing.UI;
using Tidewing.Upgrades;
using Tidewing.Waves;
using VantelVariables;
using GameState = Tidewing.Game.GameManager.GameState;

namespace Tidewing.Player;

/// <summary>
/// The player plane's central component: steering, the sea and cloud bounce, the idle circle, the selected plane,
/// the player-variable readers and the two firing events. Health, targeting, pickups, the level-up effect and the
/// camera rig live in the other partial files of this class.
/// </summary>
public sealed partial class PlayerPlaneMovement : Component
{
    /// <summary>
    /// Decides who owns the flight direction: Tick steers or coasts only under PlayerCotroling,
    /// while under Jumping the direction stays as JumpPlayerOnWater set it.
    /// </summary>
    public enum PlaneControlStatus
    {
        PlayerCotroling = 0,
        Jumping = 1,
    }

    public static PlayerPlaneMovement? instance;

    public PlaneControlStatus planeControl = PlaneControlStatus.PlayerCotroling;
    public GameManager gameManager = null!;
    public WaveAndLevelController? waveAndLevelController;

    /// <summary>Plane model templates by plane index; entry 0 is the model already in the scene.</summary>
    public List<Template> playerPlaneList = [];

    public FighterPlaneHandler? fighterPlaneHandlers;
    public PlayerTargetHandler? playerTargetHandler;
    public FloatingJoystick? floatingJoystick;
    /// <summary>
    /// The stick's direction scaled by 0.1, so a full push has length 0.1; it is the target that
    /// tempDirection moves towards.
    /// </summary>
    public Vector3 joystickDirection;
    /// <summary>
    /// The eased stick input. It bends velocityDirection while steering and widens the camera's
    /// field of view.
    /// </summary>
    public Vector3 tempDirection;
    /// <summary>
    /// The flight direction. Steering keeps it at unit length, but coasting and bouncing can leave
    /// it longer or shorter, which changes the pace in PhysicsStep.
    /// </summary>
    public Vector3 velocityDirection;
    public float speed = 20f;
    public Vector3 rotationOffset;
    [Optional]
    public SceneObject? meshTransform;
    public StateMachineAnimator? playerLookAtAnimator;
    public PhysicsBody? rb;
    public Camera? mainCamera;
    public CameraShake? cameraShaker;
    [Optional]
    public StateMachineAnimator? mainCameraAnimator;
    public bool canControl = true;
    public float dashSpeed = 10f;
    /// <summary>
    /// Eased towards 1 at full stick and towards 0 when coasting; PhysicsStep multiplies it by
    /// dashSpeed.
    /// </summary>
    public float thrustMultiplier;
    public HealthHandler? healthHandler;
    public ClipPlayer? healthBarFlashAnim;
    public float patternAnimationTimer;
    public Vector3 cameraOffset;
    /// <summary>
    /// Set while FocusOnObject moves the camera rig; Tick then leaves the rig alone so that the two
    /// do not fight over its position.
    /// </summary>
    public bool cameraFocusOnOtherObject;
    public bool targetedFov;
    public float fovForFocus = 95f;
    public Template? waterSplashParticle;
    public Template? cloudCollisionParticle;
    public UpgradeManager? upgradeManager;
    public SceneObject? pickupTriggerTransform;
    public SceneObject? shootRangeTransform;
    /// <summary>
    /// A point in game time, not a duration: Damage sets it 2 s ahead, and the shield regains
    /// nothing until the clock has passed it.
    /// </summary>
    public float timeToRegenShield;

    /// <summary>The level-up burst; each copy is made at the template's own place under its home (beside the plane).</summary>
    public Template? levelUpParticle;

    [Optional]
    public ClipPlayer? levelUpTextAnimation;
    [FilledAtRunTime]
    public List<EnemyDamageReceiver> enemyDamageReceivers = [];

    /// <summary>Raised every frame tick of a running wave while the plane is under steering control.</summary>
    public List<Action> shootAtPlayerControlEvent = [];

    /// <summary>Raised every frame tick of a running wave.</summary>
    public List<Action> autoShootPlayerControlEvent = [];

    public PlayerAutoShootWeaponHandler? playerAutoShootWeaponHandler;
    public SceneObject? directionParent;
    public SceneObject? directionChild;
    public List<Vector3> calculatedDirections = [];
    public int planeIndex;

    private const float SeaBounceHeight = -1f;
    private const float CloudBounceHeight = 50f;
    private const float WaterContactBelow = 10f;
    /// <summary>
    /// Control returns well inside the band, 4 units above the sea limit and 3 below the cloud
    /// limit, so a plane that has just bounced does not trigger the next bounce at once.
    /// </summary>
    private const float SeaControlBackAbove = 3f;
    private const float CloudControlBackBelow = 47f;

    /// <summary>
    /// Smallest vertical part of the direction after a bounce: a plane that touches the sea or the clouds nearly level
    /// must still leave the surface, or it would stay out of control for good.
    /// </summary>
    private const float MinimumBounceClimb = 0.25f;

    protected override void WhenCreated()
    {
        instance = this;
        Managers.Register(this);
    }

    protected override void WhenFirstRuns()
    {
        gameManager = Managers.Get<GameManager>();
        waveAndLevelController = Managers.Find<WaveAndLevelController>();
        floatingJoystick = Managers.Find<UIManager>()?.floatingJoystick;
        playerLookAtAnimator = GetComponent<StateMachineAnimator>();
        mainCamera = Runtime.Render.MainCamera;
        cameraShaker = mainCamera?.GetComponent<CameraShake>();
        mainCameraAnimator = mainCamera?.GetComponent<StateMachineAnimator>();
        ReportMissingReferences();

        healthHandler?.SetStartHealth();
        // The routine waits a frame before it updates the maximum health, by which time
        // SetPlayerData below has added the selected plane's strengths to the variables.
        StartRoutine(RegenerateShield());
        SetCurrentValues();
        SetPlayerData();
    }

    protected override void WhenDestroyed()
    {
        // Skipped when a newer plane has already taken over the reference.
        if (instance == this)
        {
            instance = null;
        }
        Managers.Unregister(this);
    }

    protected override void Tick()
    {
        GameState state = CurrentGameState();
        if (Input.PointerDown || Input.ConfirmDown)
        {
            gameManager.StartTheGame();
            // Read again because the start call may have changed the state, and the rest of the
            // tick should act on the new one.
            state = CurrentGameState();
        }

        if (planeControl == PlaneControlStatus.PlayerCotroling)
        {
            // A won level is steered even when canControl is off, since Steer then replaces the
            // stick with a fixed climb.
            if (state == GameState.LevelComplete || (state == GameState.Running && canControl))
            {
                Steer(state);
            }
            else
            {
                Coast(state);
            }

            float height = rb?.Position.Y ?? 0f;
            // Checked only under steering control, so a plane that is already bouncing does not
            // start a second bounce while still outside the band.
            if (height < SeaBounceHeight || height > CloudBounceHeight)
            {
                StartRoutine(JumpPlayerOnWater());
            }
        }

        tempDirection.Z = 0f;
        if (playerLookAtAnimator != null)
        {
            // PlanePose reads the same two names. It takes the angle of the pair, so the factor
            // 100 does not alter the heading, and it keeps a unit direction far above the length
            // below which PlanePose ignores the input.
            playerLookAtAnimator.SetFloat("x", velocityDirection.X * 100f);
            playerLookAtAnimator.SetFloat("y", velocityDirection.Y * 100f);
        }
        fighterPlaneHandlers?.SetPlaneThrustEffect(thrustMultiplier);
        if (!cameraFocusOnOtherObject)
        {
            SetMainCameraPosition();
        }

        if (state == GameState.LevelComplete)
        {
            // Comes after the call in Steer, so the fixed 90 is the last value given in this tick.
            fighterPlaneHandlers?.PlayFlipAnimation(90f);
        }
        else if (state == GameState.Running && IsWaveStarted())
        {
            Raise(autoShootPlayerControlEvent);
        }
    }

    protected override void PhysicsStep()
    {
        GameState state = CurrentGameState();
        if (rb == null || state == GameState.GameOver || state == GameState.EnemyIntro)
        {
            return;
        }
        Vector3 heading = Mathx.Normalized(velocityDirection);
        float pace = GetSumValue(SlotOf(VariableTypes.Speed)) * 0.1f * 0.1f + thrustMultiplier * dashSpeed;
        // The plane advances 0.1 per step along its heading even without thrust, plus a part that
        // grows with pace. With Speed 100, thrust 1 and dashSpeed 10 the pace is 1 + 10 = 11, so a
        // unit direction and a step of 0.02 s give 0.1 + 0.22 = 0.32.
        Vector3 next = rb.Position + 0.1f * heading + velocityDirection * Time.DeltaTime * pace;
        // Z is forced to 0, which holds the plane in the flat plane of play.
        rb.MovePosition(new Vector3(next.X, next.Y, 0f));
    }

    /// <summary>
    /// Uses the eased input, which Tick has already updated, so the view widens and narrows
    /// smoothly. A length of 0.0375 is enough for the limit: 0.0375 × 400 + 95 = 110.
    /// </summary>
    protected override void LateTick() => AdjustCameraFOW(tempDirection);

    /// <summary>The steering of a running (or won) game: the stick turns the flight direction and sets the thrust.</summary>
    private void Steer(GameState state)
    {
        Vector2 stick = floatingJoystick != null ? floatingJoystick.Direction : Vector2.Zero;
        joystickDirection = new Vector3(stick.X * 0.1f, stick.Y * 0.1f, 0f);
        if (state == GameState.LevelComplete)
        {
            // The stick is overridden by a gentle climb straight up, which also pulls the thrust
            // towards 0.02 × 10 = 0.2.
            joystickDirection = new Vector3(0f, 0.02f, 0f);
        }

        tempDirection = Mathx.MoveTowards(tempDirection, joystickDirection, 2f * Time.DeltaTime);
        // Adding the weighted input to the old direction turns the plane gradually instead of
        // snapping it round. Flying straight up with the input settled at full right, (0, 1) + 4 ×
        // (0.1, 0) = (0.4, 1), a turn of about 22 degrees in one tick. With no input the direction
        // stays as it was.
        velocityDirection = Mathx.Normalized(4f * tempDirection + velocityDirection);
        float turnAngle = Mathx.Angle(velocityDirection, joystickDirection);
        fighterPlaneHandlers?.PlayFlipAnimation(turnAngle);
        playerLookAtAnimator?.SetInteger("AnimNumber", 1);
        // Closes half the gap to the stick's push per tick: at full stick the thrust goes 0, 0.5,
        // 0.75, 0.875.
        thrustMultiplier += (joystickDirection.Length() * 10f - thrustMultiplier) * 0.5f;

        if (state == GameState.Running && IsWaveStarted())
        {
            Raise(shootAtPlayerControlEvent);
        }
    }

    /// <summary>No steering: the thrust dies, the nose drops, and on the home screen the plane flies its idle circle.</summary>
    private void Coast(GameState state)
    {
        // Keeps a fifth of the thrust per tick: 0.5 falls to 0.1, then to 0.02.
        thrustMultiplier += (0f - thrustMultiplier) * 0.8f;
        if (state == GameState.HomeScreen)
        {
            patternAnimationTimer += 2f * Time.DeltaTime;
            // The timer runs at 2 radians a second, so a full circle takes about 3.14 s; it starts
            // straight up and turns to the right first.
            velocityDirection = new Vector3(MathF.Sin(patternAnimationTimer), MathF.Cos(patternAnimationTimer), 0f);
        }
        else
        {
            // The vertical part loses 1 per second down to −2 while the sideways part stays, so
            // the plane tips over and falls faster the longer it coasts.
            velocityDirection.Y = Math.Clamp(velocityDirection.Y - Time.DeltaTime, -2f, 1f);
        }
        tempDirection = Mathx.MoveTowards(tempDirection, Vector3.Zero, 0.6f * Time.DeltaTime);
    }

    /// <summary>The bounce off the sea or the cloud ceiling; steering waits until the plane is back inside the band.</summary>
    public IEnumerable<Wait> JumpPlayerOnWater()
    {
        Vector3 position = rb?.Position ?? Vector3.Zero;
        // Tick starts the bounce only below −1 or above 50, so a height between the two limits is
        // enough to tell sea from clouds.
        bool water = position.Y < WaterContactBelow;
        Template? effect = water ? waterSplashParticle : cloudCollisionParticle;
        if (effect != null)
        {
            gameManager.particleManager.GenerateParticle(effect, position);
        }
        if (water)
        {
            Managers.Get<SoundManager>().PlaySeaWaterSplashSounds();
        }
        // Set before the first wait, so that Tick stops steering, coasting and checking the height
        // before the new direction is put in place below.
        planeControl = PlaneControlStatus.Jumping;
        Log.Info("Jump Start...");
        float x = velocityDirection.X;
        float y = velocityDirection.Y;
        yield return Wait.NextFrame;

        // The vertical part turns away from the surface that was touched, whatever the stick did meanwhile.
        float climb = MathF.Max(MathF.Abs(y), MinimumBounceClimb);
        thrustMultiplier = 0.5f;
        // Touching the sea with (0.98, −0.1) gives a climb of max(0.1, 0.25) = 0.25 and the
        // direction (0.98, 0.25); at the clouds the vertical part would be −0.25. The sideways
        // part is kept.
        velocityDirection = new Vector3(x, water ? climb : -climb, 0f);
        yield return Wait.NextFrame;

        while (true)
        {
            float height = rb?.Position.Y ?? 0f;
            if (water ? height > SeaControlBackAbove : height < CloudControlBackBelow)
            {
                planeControl = PlaneControlStatus.PlayerCotroling;
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// The body's position as physics holds it, which can differ from the drawn position that the
    /// camera and the caption follow.
    /// </summary>
    public Vector3 GetPlayerPlanePosition() => rb?.Position ?? SceneObject.Position;

    public SceneObject? GetPlayerPlaneTransform() => rb?.SceneObject;

    /// <summary>Shows or hides the plane's model with its trails; hidden, the plane flies on unseen.</summary>
    public void ShowModel(bool shown) => fighterPlaneHandlers?.SceneObject.SetActive(shown);

    public void ChangeControlStat(bool var)
    {
        floatingJoystick?.SceneObject.SetActive(var);
        // Switching control off sends a running game into Coast, so the plane loses thrust and
        // sinks instead of stopping.
        canControl = var;
    }

    /// <summary>The plane's heading turned about the depth axis by one of −range, −range/2, 0, +range/2, +range degrees.</summary>
    public Vector3 GetRandomDirectionFromRange(float angleRange)
    {
        Vector3 heading = rb?.SceneObject.Up ?? Vector3.UnitY;
        if (directionParent == null || directionChild == null)
        {
            return Mathx.Normalized(new Vector3(heading.X, heading.Y, 0f));
        }
        directionParent.Up = heading;
        // Only the turn about Z is kept, so the fan of directions below is not tilted by how Up
        // was reached.
        directionParent.LocalRotation = Mathx.Euler(0f, 0f, directionParent.LocalEulerAngles.Z);

        calculatedDirections.Clear();
        for (int k = 0; k < 5; k++)
        {
            // The middle step, −90, is the heading itself. A range of 30 gives −120, −105, −90,
            // −75 and −60, which are offsets of −30, −15, 0, 15 and 30 degrees.
            float a = -90f - angleRange + k * angleRange / 2f;
            directionChild.LocalRotation = Mathx.Euler(a, -90f, 90f);
            calculatedDirections.Add(directionChild.Forward);
        }
        return Mathx.Normalized(calculatedDirections[Random.Range(0, 5)]);
    }

    /// <summary>
    /// A missing upgrade manager or an index outside the list reads as 0, so callers need no check
    /// of their own.
    /// </summary>
    public float GetSumValue(int index) => TryGetVariable(index, out VariableData data) ? data.SumForm() : 0f;

    public float GetPercentValue(int index) => TryGetVariable(index, out VariableData data) ? data.PercentForm() : 0f;

    public void UpdateVariableDataInUI() => Managers.Get<UpgradeUIManager>().SetVariables();

    public float GetAttackSpeed() => GetPercentValue(SlotOf(VariableTypes.AttackSpeed));

    public float GetSpeed() => GetSumValue(SlotOf(VariableTypes.Speed)) * 0.1f;

    public float GetXPGain() => GetPercentValue(SlotOf(VariableTypes.PerXPGain));

    public float GetPickupRange() => GetSumValue(SlotOf(VariableTypes.PickUpRange));

    public float GetPlayerDamage() => GetPercentValue(SlotOf(VariableTypes.Damage));

    public float GetAttackRange() => 1f;

    public float GetArmor() => GetSumValue(SlotOf(VariableTypes.Armor));

    public float GetMaxShield() => GetSumValue(SlotOf(VariableTypes.MaxShield));

    public float GetShieldRegen()
    {
        float regen = GetSumValue(SlotOf(VariableTypes.ShieldRegen));
        // A plane without the upgrade still regains shield at the base rate: a value of 0 counts
        // as 1 and gives 0.25 a second, while 2 gives 0.5.
        return regen == 0f ? 1f : regen;
    }

    public float GetRange() => GetSumValue(SlotOf(VariableTypes.Range));

    /// <summary>A level starts with every amount variable at its base plus what it already holds.</summary>
    public void SetCurrentValues()
    {
        if (upgradeManager == null)
        {
            return;
        }
        List<VariableData> variables = upgradeManager.playerVariables;
        for (int i = 0; i < variables.Count; i++)
        {
            VariableData data = variables[i];
            if (data.operatorType == Operators.Sum)
            {
                // Meant to run once per level, because a second call would add the base again:
                // start 10 with 5 held gives 15, then 25.
                data.currentValue = data.startValue + data.currentValue;
                variables[i] = data;
            }
        }
    }

    /// <summary>Adds the selected plane's strengths to the variables and puts its model in place of the scene's one.</summary>
    public void SetPlayerData()
    {
        planeIndex = Settings.HasKey(SettingKeys.PlaneIndex) ? Settings.GetInt(SettingKeys.PlaneIndex) : 0;
        List<PlaneData>? planes = gameManager.mainMenuUIManager?.planeDatas;
        if (planes == null || planes.Count == 0)
        {
            Log.Error("PlayerPlaneMovement: no plane records to read the selected plane from.");
            return;
        }
        if (planeIndex < 0 || planeIndex >= planes.Count)
        {
            Log.Error($"PlayerPlaneMovement: saved plane {planeIndex} does not exist; flying plane 0.");
            planeIndex = 0;
        }

        // Uses the corrected index, so a saved plane that no longer exists still gets the
        // strengths of plane 0.
        AddPlaneStrengths(planes[planeIndex]);
        if (upgradeManager != null)
        {
            Managers.Find<Workshop.WorkshopManager>()?.AddTo(upgradeManager.playerVariables);
        }
        if (planeIndex != 0)
        {
            SwapPlaneModel(planeIndex);
        }
    }

    private void AddPlaneStrengths(PlaneData plane)
    {
        List<VariableData>? variables = upgradeManager?.playerVariables;
        if (variables == null)
        {
            return;
        }
        foreach (FPStrengnthVariable strength in plane.fPStrengnthVariables)
        {
            int slot = VantelMethods.GetPlayerVariableIndex(strength.variableType);
            if (slot < 0 || slot >= variables.Count)
            {
                Log.Error($"PlayerPlaneMovement: plane '{plane.planeName}' names {strength.variableType}, which has no player variable.");
                continue;
            }
            VariableData data = variables[slot];
            data.currentValue += strength.value;
            // Stored back into the list, where the readers look the value up. Strengths naming the
            // same variable add up.
            variables[slot] = data;
        }
    }

    private void SwapPlaneModel(int index)
    {
        Template? template = index < playerPlaneList.Count ? playerPlaneList[index] : null;
        if (template == null || fighterPlaneHandlers == null)
        {
            Log.Error($"PlayerPlaneMovement: no model for plane {index}; keeping the scene's plane.");
            return;
        }
        SceneObject oldModel = fighterPlaneHandlers.SceneObject;
        // The copy takes over place, rotation and parent while the old model is still there to be
        // read; only then is the old one destroyed.
        SceneObject copy = Instantiate(template, oldModel.Position, oldModel.Rotation);
        copy.SetParent(oldModel.Parent, keepWorldPosition: true);
        Destroy(oldModel);
        // Inactive objects are searched too because the copy is switched on only at the end, once
        // its handler knows this plane.
        fighterPlaneHandlers = copy.GetComponentInChildren<FighterPlaneHandler>(includeInactive: true);
        if (fighterPlaneHandlers == null)
        {
            Log.Error($"PlayerPlaneMovement: the model of plane {index} has no FighterPlaneHandler.");
        }
        else
        {
            fighterPlaneHandlers.planeParentMovement = this;
        }
        copy.SetActive(true);
    }

    private bool TryGetVariable(int index, out VariableData data)
    {
        List<VariableData>? variables = upgradeManager?.playerVariables;
        if (variables == null || index < 0 || index >= variables.Count)
        {
            data = default;
            return false;
        }
        data = variables[index];
        return true;
    }

    private static int SlotOf(VariableTypes variableType) => VantelMethods.GetPlayerVariableIndex(variableType);

    private GameState CurrentGameState() => gameManager.gameState;

    /// <summary>
    /// Without a wave controller the comparison is false, so no firing event is raised and hits are
    /// dropped.
    /// </summary>
    private bool IsWaveStarted() => waveAndLevelController?.waveStat == WaveStat.WaveStarted;

    private static void Raise(List<Action> listeners)
    {
        // Walks by index and reads the count on each round, so a listener may change the list
        // during the raise, which would make a foreach throw; one added at the end is called in
        // the same pass.
        for (int i = 0; i < listeners.Count; i++)
        {
            listeners[i]();
        }
    }

    /// <summary>
    /// Only logs; the plane keeps running with what it has, and the messages say what will be
    /// missing in play.
    /// </summary>
    private void ReportMissingReferences()
    {
        if (rb == null)
        {
            Log.Error("PlayerPlaneMovement: no plane body is set; the plane cannot move.");
        }
        if (upgradeManager == null)
        {
            Log.Error("PlayerPlaneMovement: no upgrade manager is set; every player variable reads 0.");
        }
        if (directionParent == null || directionChild == null)
        {
            Log.Error("PlayerPlaneMovement: the direction pivots are not set; spawn directions follow the heading only.");
        }
    }
}
