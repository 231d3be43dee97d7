using System.Numerics;
using Tidewing.Audio;
using Tidewing.Engine.Interface;
using Tidewing.Engine.Routines;
using Tidewing.Engine.Scene;
using Tidewing.UI;
using GameState = Tidewing.Game.GameManager.GameState;

namespace Tidewing.Player;

public sealed partial class PlayerPlaneMovement
{
    private const float LevelUpCaptionSeconds = 2f;
    private static readonly Vector3 LevelUpCaptionOffset = new(0f, 2.5f, 0f);

    private readonly RoutinePool<CaptionFollowRoutine> captionRoutines = new();

    /// <summary>The level-up effect of a running game: a flash, a burst beside the plane and the caption over it.</summary>
    public void PlaylevelUpEffect()
    {
        if (CurrentGameState() != GameState.Running)
        {
            return;
        }
        fighterPlaneHandlers?.BlinkPlaneMesh();
        if (levelUpParticle != null)
        {
            SceneObject burst = Instantiate(levelUpParticle);
            burst.Rotation = Quaternion.Identity;
            burst.SetActive(true);
        }
        StartRoutine(LevelUpCaptionFollow());
    }

    /// <summary>Keeps the HUD's level-up caption over the plane for 2 s of game time.</summary>
    public PooledRoutine LevelUpCaptionFollow() => captionRoutines.Take().For(this);

    private sealed class CaptionFollowRoutine : PooledRoutine
    {
        private PlayerPlaneMovement plane = null!;
        private InterfaceRect? caption;
        private float timer;

        public CaptionFollowRoutine For(PlayerPlaneMovement following)
        {
            plane = following;
            return this;
        }

        protected override bool Step(int resumed)
        {
            if (resumed == 0)
            {
                UIManager? hud = UIManager.instance;
                hud?.leveUpAnimation?.Play();
                SoundManager.instance?.PlayLevelUpSound();
                caption = hud?.levelUpTextParent;
                timer = 0f;
                return WaitFor(Wait.NextFrame);
            }
            timer += plane.Time.DeltaTime;
            plane.PlaceLevelUpCaption(caption);
            return timer <= LevelUpCaptionSeconds && WaitFor(Wait.NextFrame);
        }

        protected override void Clear()
        {
            plane = null!;
            caption = null;
        }
    }

    private void PlaceLevelUpCaption(InterfaceRect? caption)
    {
        if (caption != null && mainCamera != null)
        {
            Vector3 viewport = mainCamera.WorldToViewportPoint(PlaneViewPosition() + LevelUpCaptionOffset);
            Vector2 canvasSize = InterfaceSystem.Of(Runtime).CanvasSize;
            caption.SetCanvasPosition(new Vector2(viewport.X * canvasSize.X, viewport.Y * canvasSize.Y));
        }
    }
}
