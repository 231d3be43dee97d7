/*
 * Plays the level-up effect of the plane. PlaylevelUpEffect flashes the model, spawns the burst
 * and starts LevelUpCaptionFollow, which then runs by itself frame after frame and moves the HUD
 * caption along with the plane.
 */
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
    public IEnumerable<Wait> LevelUpCaptionFollow()
    {
        UIManager? hud = Managers.Find<UIManager>();
        hud?.leveUpAnimation?.Play();
        Managers.Get<SoundManager>().PlayLevelUpSound();
        InterfaceRect? caption = hud?.levelUpTextParent;
        float timer = 0f;
        yield return Wait.NextFrame;

        while (true)
        {
            timer += Time.DeltaTime;
            if (caption != null && mainCamera != null)
            {
                // The viewport point is a fraction of the view, so multiplying by the canvas size
                // gives canvas units: (0.5, 0.6) on a 1920 × 1080 canvas becomes (960, 648). The
                // size is read anew each frame, so a resize is followed.
                Vector3 viewport = mainCamera.WorldToViewportPoint(PlaneViewPosition() + LevelUpCaptionOffset);
                Vector2 canvasSize = InterfaceSystem.Of(Runtime).CanvasSize;
                caption.SetCanvasPosition(new Vector2(viewport.X * canvasSize.X, viewport.Y * canvasSize.Y));
            }
            // Tested after the caption is placed, so the last frame still gets a position.
            if (timer > LevelUpCaptionSeconds)
            {
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }
}
